using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;

namespace Rotorstrike.Game.Tests.Hud;

/// <summary>A small mission (one empty area unless given) built by the real rig, opened and played until the HUD is up.</summary>
internal sealed class HudFixture : IDisposable
{
    public const string Scene = "HudTest";

    public readonly GameHost Host;
    public MissionRig Rig = null!;

    public HudFixture(float frameSeconds = 1f / 60f, MissionData? data = null)
    {
        var mission = data ?? OneArea;
        Host = new GameHost(new HostOptions { EchoLogToConsole = false, FixedFrameTime = frameSeconds });
        var missions = GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        Host.Scenes.Register(Scene, h => Rig = missions.Build(h, Scene, mission));
        LevelSelection.selectedLevel = 1;
        Host.Scenes.LoadNow(Scene);
        Host.RunFrames(1);
        // Past the briefing: its continue button shows the HUD.
        Rig.GameManager.ContinueGame();
        Host.RunFrames(1);
    }

    public static MissionData OneArea => new()
    {
        Start = new PoseData { Position = [0, 20, 0] },
        Areas =
        [
            new AreaData { Target = 1, Route = [[0, 20, 10]], Hover = new PoseData { Position = [0, 20, 12] } },
        ],
    };

    public HUD Hud => Rig.HudRoot.GetComponent<HUD>()!;
    public GameManager Gm => Rig.GameManager;
    public UIImage Blood => Hud.bloodSplatter!;

    public void Dispose() => Host.Dispose();
}
