/*
 * Sets up a host whose scene is a small mission built by the game's own rig, and gives the
 * briefing tests short paths to its panels, buttons and aim. The constructor does the work in
 * order: configure, store the launcher flag, register the scene, select the level, load. Disposing
 * the fixture disposes the host.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Briefing;

/// <summary>A one-area mission built by the real rig for a given level number, opened on its briefing.</summary>
internal sealed class BriefingFixture : IDisposable
{
    public const string Scene = "BriefingTest";
    public const float Frame = 1f / 60f;

    public readonly GameHost Host = new(new HostOptions { EchoLogToConsole = false, FixedFrameTime = Frame });
    public readonly PlayerHands Hands;
    /// <summary>
    /// Stays null until the scene callback runs inside LoadNow, so nothing may read it earlier in
    /// the constructor.
    /// </summary>
    public MissionRig Rig = null!;

    public BriefingFixture(int level, int onTimeLauncer = 0)
    {
        var missions = GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        // Written before the scene loads, so the value is already there when the briefing is
        // built.
        Host.Prefs.SetInt(PrefKeys.OnTimeLauncer, onTimeLauncer);
        var data = new MissionData
        {
            Start = new PoseData { Position = [0, 20, 0] },
            Areas = [new AreaData { Target = 1, Route = [[0, 20, 10]], Hover = new PoseData { Position = [0, 20, 12] } }],
        };
        // The callback assigns the rig on each load, so reloading the scene would replace it.
        Host.Scenes.Register(Scene, h => Rig = missions.Build(h, Scene, data));
        LevelSelection.selectedLevel = level;
        Host.Scenes.LoadNow(Scene);
        Hands = new PlayerHands(Host);
    }

    public GameManager Gm => Rig.GameManager;
    public HUD Hud => Rig.HudRoot.GetComponent<HUD>()!;
    public bool AimOn => Rig.Helicopter.GetComponentInChildren<Game.Player.RotationController>(true)!.Enabled;

    public GameObject FirstContinue => Gm.levelIntroObjects!.Transform.Find("ContinueButton")!.GameObject;
    public GameObject SecondContinue => Gm.levelIntroObjects2!.Transform.Find("ContinueButton")!.GameObject;

    public void Dispose() => Host.Dispose();
}
