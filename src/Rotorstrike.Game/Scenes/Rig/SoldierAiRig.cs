using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// Gives a placed soldier the fighting behaviour: the alerted soldier that runs to its first
/// spot (where it stands when it has none), the muzzle that fires at the player and the bend
/// that tilts its chest up toward the helicopter while it aims.
/// </summary>
public static class SoldierAiRig
{
    public const string SoldierType = "soldier";
    public const int RunSpeed = 4;

    /// <summary>Leans the chest back so the rifle points up at a helicopter hovering above the street.</summary>
    public const float AimUpDegrees = -22f;

    public static void Arm(GameHost host, GameObject soldier, EnemyData data)
    {
        if (data.Type != SoldierType) return;
        float yRot = FacingWindowTop(data.Yaw);
        var enemy = soldier.AddComponent<Enemy>();
        enemy.target = Spot(host, soldier, data, yRot);
        enemy.speed = RunSpeed;
        enemy.yRot = yRot;
        enemy.fireSound = FireSound(host, Enemy.FireSoundObject, SoundLibrary.EnemyFire);
        ArmGunAndBend(soldier);
    }

    /// <summary>The muzzle that fires at the player, and the bend that tilts the chest up while aiming.</summary>
    public static void ArmGunAndBend(GameObject soldier)
    {
        var muzzle = soldier.Transform.Find("Muzzle") ?? soldier.Transform;
        var gun = muzzle.GameObject.AddComponent<EnemyShoot>();
        gun.projectile = EnemyTracer.Prefab;

        var spine = soldier.Transform.Find(SoldierSkeleton.Spine);
        if (spine != null)
        {
            var bend = soldier.AddComponent<BodyRotateSegmentEnemy>();
            bend.rotateSegment = spine;
            bend.segmentRotateDegree = AimUpDegrees;
            bend.Enabled = false;
        }
    }

    /// <summary>
    /// The soldier turns into the one-degree window below its facing; as it arrives already
    /// turned like its spot, the spot sits inside the window so the fire starts on arrival.
    /// </summary>
    public static float FacingWindowTop(float yaw)
    {
        float y = MathUtil.Wrap360(yaw);
        return y < 1f ? y + 1f : y;
    }

    /// <summary>The first firing spot (the soldier's own place without one), turned half a degree into the facing window.</summary>
    public static Transform Spot(GameHost host, GameObject soldier, EnemyData data, float yRot)
    {
        var position = data.Spots.Count > 0 ? MissionFile.ToVector(data.Spots[0]) : soldier.Transform.Position;
        var spot = host.CreateObject(soldier.Name + ".Spot", soldier.Transform.Parent);
        spot.Transform.Position = position;
        spot.Transform.Rotation = MathUtil.Euler(0f, yRot - 0.5f, 0f);
        return spot.Transform;
    }

    /// <summary>The shared fire sound of that name: one object for all the soldiers who play it.</summary>
    public static AudioSource FireSound(GameHost host, string objectName, AudioClip clip)
    {
        var existing = host.Find(objectName)?.GetComponent<AudioSource>();
        if (existing != null) return existing;
        var source = host.CreateObject(objectName).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
