using System.Numerics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Scenes.Rig;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Heavy;

/// <summary>
/// A range for the heavy enemies: the real mission rig hovering at (0, 2, -20) and looking north,
/// its one area already reached, with the vehicles, soldiers and charges a test puts north of it.
/// </summary>
internal sealed class HeavyFixture : IDisposable
{
    public const string Scene = "HeavyFight";
    public static readonly float[] Start = [0f, 2f, -20f];

    public readonly GameHost Host = new(new HostOptions { EchoLogToConsole = false });
    public MissionRig Rig = null!;

    public HeavyFixture(List<VehicleData>? vehicles = null, List<ChargeData>? charges = null, List<EnemyData>? soldiers = null, int target = 1, int carriedSlot = 0)
    {
        var missions = GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        Host.Prefs.SetInt(PrefKeys.CurrentGunSelected, carriedSlot);
        var area = new AreaData
        {
            Target = target,
            Route = [Start],
            Hover = new PoseData { Position = Start },
            Enemies = soldiers ?? [],
            Vehicles = vehicles ?? [],
        };
        var data = new MissionData { Start = new PoseData { Position = Start }, Areas = [area], Charges = charges ?? [] };
        Host.Scenes.Register(Scene, h => Rig = missions.Build(h, Scene, data));
        LevelSelection.selectedLevel = 1;
        Host.Scenes.LoadNow(Scene);
        Host.RunFrames(1);
        // Past the briefing, so the HUD takes the enemies' hurt.
        Rig.GameManager.ContinueGame();
        Rig.AreaGroups[0].SetActive(true);
        Host.RunFrames(1);
    }

    public static VehicleData Tank(float z = 30f) => new() { Type = VehicleData.Tank, Position = [0f, 0f, z], Yaw = 180f };

    /// <summary>A helicopter already at its approach point, whose attack positions lie beside it.</summary>
    public static VehicleData Helicopter(float glide = 6f) => new()
    {
        Type = VehicleData.Helicopter,
        Position = [0f, 12f, 40f],
        Approach = [0f, 12f, 40f],
        Attack = new PoseData { Position = [4f, 12f, 38f], Euler = [0f, 270f, 0f] },
        Shift = new PoseData { Position = [-6f, 14f, 38f], Euler = [0f, 270f, 0f] },
        Glide = glide,
    };

    public static ChargeData Charge(float x, float z, int health = 2) => new() { Position = [x, 0f, z], Health = health };

    public static EnemyData Soldier(float x, float z) => new() { Position = [x, 0f, z], Yaw = 180f };

    public CurrentGunHandling Guns => Rig.GunsRoot.GetComponent<CurrentGunHandling>()!;
    public float PlayerHealth => Rig.GameManager.playerHealth;

    public T One<T>() where T : Engine.Core.Component => Host.FindObjectOfType<T>(true)!;
    public List<T> All<T>() where T : Engine.Core.Component => Host.FindObjectsOfType<T>(true);

    /// <summary>Makes the weapon in hand count as <paramref name="weapon"/> for zones that arm after this.</summary>
    public void HoldWeapon(int weapon) => Guns.selectedGun = weapon;

    /// <summary>A bullet's hit as a zone receives it; the zones read only its point.</summary>
    public static void Hit(Vorn_BulletHiter zone) => zone.OnHit(default, null!);

    public void AimAt(Vector3 point)
    {
        var camera = Rig.MainCamera.Transform;
        camera.Rotation = Engine.Core.MathUtil.LookRotation(Vector3.Normalize(point - camera.Position));
    }

    public void FireOnce(float flySeconds = 0.2f)
    {
        Guns.Shoot();
        Host.RunFrames(1);
        Guns.StopShoot();
        Host.RunSeconds(flySeconds);
    }

    public void Dispose() => Host.Dispose();
}
