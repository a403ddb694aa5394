/*
 * Turns one soldier entry of the mission file into a working enemy. Arm picks a builder by the
 * entry's type; the builder adds the behaviour component, fills it from the entry or from the
 * default constants, and sets the first pose if the soldier has an animator. Arm then adds the
 * parts the kinds share, the muzzle gun and the chest bend from SoldierAiRig, adjusts the bend for
 * some kinds, and adds a path when the entry has way points. Places to walk to become separate
 * objects beside the soldier, made through Point and Beat.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// Gives a placed soldier of the other kinds its behaviour from the mission file: the hiding
/// soldier, the one who pops up from cover, the patrol, the sniper, the shotgun soldier and the
/// machine gunner, each with its points made as objects in its area's group.
/// </summary>
public static class SoldierKindsRig
{
    /// <summary>
    /// The speeds and turn rates are fallbacks for entries that give none. The hiding soldier's are
    /// fractional; the whole-number ones belong to behaviours whose values are cast to int.
    /// </summary>
    public const float HidingStrollSpeed = 1.2f;
    public const float HidingTurnRate = 4f;
    public const int HideShootRunSpeed = 4;
    public const int PatrolSpeed = 2;
    public const int PatrolTurnRate = 4;
    public const int ShotgunSpeed = 2;
    public const int MachineGunSpeed = 3;
    /// <summary>The machine guns' fire sound: the soldiers' shot, lower and heavier.</summary>
    public const float MachineGunPitch = 0.8f;
    /// <summary>
    /// Replaces SoldierAiRig.AimUpDegrees (-22) for the gunner, a much smaller lean.
    /// </summary>
    public const float MachineGunAimUpDegrees = -6f;

    public static void Arm(GameHost host, GameObject soldier, EnemyData data)
    {
        switch (data.Type)
        {
            case SoldierChecks.Hiding: Hiding(host, soldier, data); break;
            case SoldierChecks.HideShoot: HideShoot(host, soldier, data); break;
            case SoldierChecks.Patrol: Patrol(host, soldier, data); break;
            case SoldierChecks.Sniper: Sniper(host, soldier); break;
            case SoldierChecks.Shotgun: Shotgun(host, soldier, data); break;
            case SoldierChecks.MachineGun: MachineGun(host, soldier, data); break;
            // Other types leave before the shared parts are added. SoldierAiRig.Arm adds the gun
            // and bend itself for the plain soldier, so carrying on here would give a soldier
            // passed through both a second set.
            default: return;
        }
        // This has to come before the two bend adjustments below: it creates the bend, disabled
        // and with the default angle, and they look it up on the soldier.
        SoldierAiRig.ArmGunAndBend(soldier);
        // They fire from the moment they come into play, so they aim up from the start.
        if (data.Type is SoldierChecks.Sniper or SoldierChecks.Shotgun && soldier.GetComponent<BodyRotateSegmentEnemy>() is { } bend) bend.Enabled = true;
        // The path comes on top of the kind's own behaviour and is open to each kind handled
        // above.
        if (data.WayPoints.Count > 0) Route(host, soldier, data);
        // The machine gun lies on its bipod over the sandbags rather than being lifted to the shoulder.
        if (data.Type == SoldierChecks.MachineGun && soldier.GetComponent<BodyRotateSegmentEnemy>() is { } gunnerBend) gunnerBend.segmentRotateDegree = MachineGunAimUpDegrees;
    }

    private static void Hiding(GameHost host, GameObject soldier, EnemyData data)
    {
        // The entry must have two Stroll points and at least one spot; both are read by index
        // without a check, so a shorter list throws here.
        var hiding = soldier.AddComponent<EnemyHiding>();
        (hiding.target1, hiding.target2) = Beat(host, soldier, data);
        // The file's YRot wins over the placed Yaw. FacingWindowTop lifts an angle below 1 by one
        // degree, so 0.4 becomes 1.4 and the window beneath it does not cross zero.
        hiding.yRot = SoldierAiRig.FacingWindowTop(data.YRot ?? data.Yaw);
        hiding.runningTarget = Point(host, soldier, "RunningTarget", data.Spots[0], Quaternion.Identity);
        hiding.speed = data.Speed ?? HidingStrollSpeed;
        hiding.rotationSpeed = data.RotationSpeed ?? HidingTurnRate;
        // An explicit TotalAreas wins even when it differs from the number of areas listed.
        hiding.totalAreas = data.TotalAreas ?? data.HideAreas.Count;
        hiding.fireSound = SoldierAiRig.FireSound(host, Enemy.FireSoundObject, SoundLibrary.EnemyFire);
        for (int a = 0; a < data.HideAreas.Count; a++)
        {
            var area = data.HideAreas[a];
            var points = new Transform[area.WayPoints.Count];
            for (int w = 0; w < points.Length; w++) points[w] = Point(host, soldier, $"Area{a + 1}WayPoint{w}", area.WayPoints[w], Quaternion.Identity);
            var spot = Point(host, soldier, $"Area{a + 1}TweenObj", area.Spot.Position, MathUtil.Euler(area.Spot.EulerVector)).GameObject;
            // The behaviour has three pairs of fields for its areas. Index 0 and 1 fill the first
            // two; any later index writes the third, so the last such area is the one kept.
            switch (a)
            {
                case 0: (hiding.wayPointList, hiding.area1TweenObj) = (points, spot); break;
                case 1: (hiding.wayPointListArea2, hiding.area2TweenObj) = (points, spot); break;
                default: (hiding.wayPointListArea3, hiding.area3TweenObj) = (points, spot); break;
            }
        }
        soldier.GetComponent<Engine.Animation.Animator>()?.SetInteger(SoldierPoses.StateParameter, SoldierPoses.Walk);
    }

    private static void HideShoot(GameHost host, GameObject soldier, EnemyData data)
    {
        var enemy = soldier.AddComponent<EnemyHideShoot>();
        enemy.yRot = SoldierAiRig.FacingWindowTop(data.YRot ?? data.Yaw);
        // yRot must be set first, because the spot is turned half a degree below it: 90 gives a
        // spot facing 89.5.
        enemy.target = SoldierAiRig.Spot(host, soldier, data, enemy.yRot);
        // The cast drops the fraction, so 2.7 from the file becomes 2 and 0.5 becomes 0. The other
        // int speeds and the patrol's turn rate behave the same way.
        enemy.speed = (int)(data.Speed ?? HideShootRunSpeed);
        // Waiting for the alarm, it keeps its head down.
        soldier.GetComponent<Engine.Animation.Animator>()?.SetInteger(SoldierPoses.StateParameter, SoldierPoses.Crouch);
    }

    private static void Patrol(GameHost host, GameObject soldier, EnemyData data)
    {
        var patrol = soldier.AddComponent<EnemyPatrol>();
        (patrol.target1, patrol.target2) = Beat(host, soldier, data);
        patrol.yRot = MathUtil.Wrap360(data.YRot ?? data.Yaw);
        patrol.speed = (int)(data.Speed ?? PatrolSpeed);
        patrol.rotationSpeed = (int)(data.RotationSpeed ?? PatrolTurnRate);
        soldier.GetComponent<Engine.Animation.Animator>()?.SetInteger(SoldierPoses.StateParameter, SoldierPoses.Walk);
    }

    private static void Sniper(GameHost host, GameObject soldier)
    {
        soldier.AddComponent<EnemySniper>();
        var rifle = soldier.Transform.Find(SoldierSkeleton.Rifle);
        var lens = GunKit.ScopeFront(SoldierLook.For(EnemyLook.Sniper).Gun);
        // The glint needs both a rifle object to hang on and a gun model with a scope front;
        // without either the sniper is built without it.
        if (rifle != null && lens != null) ScopeGlint.Add(host, rifle, lens.Value);
        soldier.GetComponent<Engine.Animation.Animator>()?.SetInteger(SoldierPoses.StateParameter, SoldierPoses.Kneel);
    }

    private static void Shotgun(GameHost host, GameObject soldier, EnemyData data)
    {
        var shotgun = soldier.AddComponent<EnemyShotGun>();
        shotgun.speed = (int)(data.Speed ?? ShotgunSpeed);
        shotgun.isRunning = data.IsRunning;
        // Without a spot no target is assigned here, even if the entry says the soldier is
        // running.
        if (data.Spots.Count > 0) shotgun.target = Point(host, soldier, "Target", data.Spots[0], MathUtil.Euler(0f, data.YRot ?? data.Yaw, 0f));
        soldier.GetComponent<Engine.Animation.Animator>()?.SetInteger(SoldierPoses.StateParameter, data.IsRunning ? SoldierPoses.Run : SoldierPoses.Aim);
    }

    private static void MachineGun(GameHost host, GameObject soldier, EnemyData data)
    {
        var gunner = soldier.AddComponent<EnemyMachineGun>();
        gunner.yRot = MathUtil.Wrap360(data.YRot ?? data.Yaw);
        gunner.speed = (int)(data.Speed ?? MachineGunSpeed);
        gunner.isRunning = data.IsRunning;
        var facing = MathUtil.Euler(0f, gunner.yRot, 0f);
        if (data.Spots.Count > 0) gunner.target1 = Point(host, soldier, "Target1", data.Spots[0], facing);
        gunner.fireSound = SoldierAiRig.FireSound(host, EnemyMachineGun.FireSoundObject, SoundLibrary.EnemyFire);
        // The source is shared by the soldiers using this object name, so the pitch applies to
        // them all; each further gunner just writes the same value again.
        gunner.fireSound.Pitch = MachineGunPitch;
        // The sandbags go where the gunner will fight: at the target when it runs to one,
        // otherwise where it stands. So target1 must be assigned before this line.
        var nestAt = gunner.isRunning && gunner.target1 != null ? gunner.target1.Position : soldier.Transform.Position;
        SandbagNestModel.Build(host, nestAt, gunner.yRot, soldier.Transform.Parent);
        soldier.GetComponent<Engine.Animation.Animator>()?.SetInteger(SoldierPoses.StateParameter, gunner.isRunning ? SoldierPoses.Run : SoldierPoses.Kneel);
    }

    /// <summary>A soldier that comes in along a path walks it once from the start.</summary>
    private static void Route(GameHost host, GameObject soldier, EnemyData data)
    {
        var route = soldier.AddComponent<EnemyWayPoints>();
        route.wayPointList = new Transform[data.WayPoints.Count];
        for (int w = 0; w < data.WayPoints.Count; w++) route.wayPointList[w] = Point(host, soldier, $"WayPoint{w}", data.WayPoints[w], Quaternion.Identity);
        // The fallback is ShotgunSpeed for any kind: a machine gunner without a speed in the file
        // gets 2 here but 3 in its own behaviour.
        route.speed = (int)(data.Speed ?? ShotgunSpeed);
        route.isRunRandomly = true;
    }

    /// <summary>The two ends of a walk, each turned to face along the way it is walked to.</summary>
    private static (Transform Left, Transform Right) Beat(GameHost host, GameObject soldier, EnemyData data)
    {
        var left = MissionFile.ToVector(data.Stroll[0]);
        var right = MissionFile.ToVector(data.Stroll[1]);
        var along = right - left;
        // Ends closer than about 0.001 give no direction to look along, so both keep the identity
        // rotation. Otherwise, with ends at x 0 and x 10, Target2 faces +x and Target1 faces -x.
        var towardsRight = along.LengthSquared() > 1e-6f ? MathUtil.LookRotation(along) : Quaternion.Identity;
        var towardsLeft = along.LengthSquared() > 1e-6f ? MathUtil.LookRotation(-along) : Quaternion.Identity;
        return (Point(host, soldier, "Target1", data.Stroll[0], towardsLeft), Point(host, soldier, "Target2", data.Stroll[1], towardsRight));
    }

    private static Transform Point(GameHost host, GameObject soldier, string name, float[] position, Quaternion rotation)
    {
        // The point is created under the soldier's parent, not under the soldier, or it would move
        // along with the soldier walking to it. The soldier's name in front tells apart the points
        // of different soldiers in one group.
        var point = host.CreateObject(soldier.Name + "." + name, soldier.Transform.Parent);
        point.Transform.Position = MissionFile.ToVector(position);
        point.Transform.Rotation = rotation;
        return point.Transform;
    }
}
