using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Scenes.Rig;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Player;

/// <summary>
/// A shooting range: the real mission rig with the helicopter hovering at the origin's south,
/// looking north along +Z, and soldiers placed where a test wants them (in the first area).
/// </summary>
internal sealed class RangeFixture : IDisposable
{
    public const string Scene = "Range";
    public static readonly Vector3 Start = new(0f, 2f, -20f);

    public readonly GameHost Host = new(new HostOptions { EchoLogToConsole = false });
    public MissionRig Rig = null!;

    /// <param name="arrive">Whether the helicopter reaches its area on the first frame, or is still far from it.</param>
    public RangeFixture(int carriedSlot = 0, bool arrive = true, int[]? targets = null, params Vector3[] soldiers)
    {
        var missions = GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        Host.Prefs.SetInt(PrefKeys.CurrentGunSelected, carriedSlot);
        targets ??= [soldiers.Length == 0 ? 1 : soldiers.Length];
        var start = new[] { Start.X, Start.Y, Start.Z };
        var areas = new List<AreaData>();
        for (int a = 0; a < targets.Length; a++)
        {
            var enemies = new List<EnemyData>();
            if (a == 0)
                foreach (var s in soldiers) enemies.Add(new EnemyData { Position = [s.X, s.Y, s.Z], Yaw = 180f });
            float[] point = arrive && a == 0 ? start : [0f, 2f, 5000f + a];
            areas.Add(new AreaData { Target = targets[a], Route = [point], Hover = new PoseData { Position = point }, Enemies = enemies });
        }
        var data = new MissionData { Start = new PoseData { Position = start }, Areas = areas };
        Host.Scenes.Register(Scene, h => Rig = missions.Build(h, Scene, data));
        LevelSelection.selectedLevel = 1;
        Host.Scenes.LoadNow(Scene);
        Host.RunFrames(1);
    }

    public CurrentGunHandling Guns => Rig.GunsRoot.GetComponent<CurrentGunHandling>()!;
    public Gun GunInHand => Guns.GunInHand!;
    public Transform Camera => Rig.MainCamera.Transform;

    public List<DamageManager> Soldiers() => Host.FindObjectsOfType<DamageManager>(true);

    public static Transform Head(DamageManager soldier) => soldier.GameObject.GetComponentInChildren<Hit_Head>(true)!.Transform;
    public static Transform Body(DamageManager soldier) => soldier.GameObject.GetComponentInChildren<Hit_Body>(true)!.Transform;

    /// <summary>Turns the view straight at a point, as dragging the aim would.</summary>
    public void AimAt(Vector3 point)
        => Camera.Rotation = MathUtil.LookRotation(Vector3.Normalize(point - Camera.Position));

    /// <summary>Holds the fire button for one frame, so a gun that is ready fires exactly one shot, then lets the shot fly.</summary>
    public void FireOnce(float flySeconds = 0.2f)
    {
        Guns.Shoot();
        Host.RunFrames(1);
        Guns.StopShoot();
        Host.RunSeconds(flySeconds);
    }

    public int BulletsInFlight()
    {
        int n = 0;
        foreach (var b in Host.FindObjectsOfType<Vorn_Bullet>(true)) if (!b.GameObject.IsDestroyed) n++;
        return n;
    }

    public void Dispose() => Host.Dispose();
}
