/*
 * Turns a VehicleData record into a working enemy under the area's group. Place picks the builder
 * by type; each builder makes the model, poses its root, adds box colliders and a gun, then
 * attaches the behaviour that drives the vehicle. Helicopters and tanks also get a hit zone, a
 * health bar and a blast here, while a gun ship gets its water motion. The small helpers below
 * hold the steps the builders share. Shot sounds come from one named scene object that the
 * vehicles reuse.
 */
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Environment.Water;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// Places the heavy enemies of an area into its group: enemy helicopters, tanks and gun ships with
/// their guns, hit zones, health bars and the blasts they go up in.
/// </summary>
public static class VehiclePlacer
{
    /// <summary>A vehicle's bar, designed for a 1280 by 800 screen, around the point over the vehicle.</summary>
    public static readonly RectF DesignedBar = new(-55f, 30f, 110f, 9f);
    /// <summary>
    /// Colour handed to the hit zones for the destroyed body; the tank's gun takes the darker
    /// CharredGun instead.
    /// </summary>
    public static readonly Color32 Charred = new(58, 54, 50);
    public static readonly Color32 CharredGun = new(44, 42, 40);
    /// <summary>
    /// Set on a tank's hit zone only; a helicopter's zone keeps the health it comes with.
    /// </summary>
    public const int TankHealth = 250;
    /// <summary>
    /// Water left free on each side of the hull when a ship gets its own basin.
    /// </summary>
    public const float BasinMargin = 7f;

    /// <summary>
    /// A type that is neither helicopter nor gun ship becomes a tank. The theme matters only to gun
    /// ships, where it decides between the world's water and a basin.
    /// </summary>
    public static GameObject Place(GameHost host, VehicleData data, Transform group, string theme)
    {
        BlastPreparer.Ensure(host);
        return data.Type switch
        {
            VehicleData.Helicopter => Helicopter(host, data, group),
            VehicleData.GunShip => GunShip(host, data, group, WorldThemes.For(theme).Water != null),
            _ => Tank(host, data, group),
        };
    }

    /// <summary>
    /// Needs Attack and Shift in the data, since both are dereferenced here, as well as an Approach
    /// position; tanks and gun ships don't read these.
    /// </summary>
    private static GameObject Helicopter(GameHost host, VehicleData data, Transform group)
    {
        var parts = EnemyHelicopterModel.Build(host, group);
        var root = parts.Root;
        root.Tag = CombatTags.HelicopterAi;
        Pose(root, data);
        Solid(root, EnemyHelicopterModel.BodyCentre, EnemyHelicopterModel.BodySize);
        Solid(root, EnemyHelicopterModel.BoomCentre, EnemyHelicopterModel.BoomSize);
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so physics neither drops nor pushes the helicopter, and
        // its colliders go where its transform goes.
        body.IsKinematic = true;
        body.UseGravity = false;

        var gun = Gun(parts.DoorGun, data);
        var ai = root.AddComponent<HelicopterAi>();
        // The approach point borrows the attack point's rotation, so both ends of that leg face
        // the same way. The three points belong to the group and not to the helicopter, otherwise
        // they would move along with it.
        ai.target = Point(host, root.Name + ".Approach", group, data.Approach!, data.Attack!.EulerVector);
        ai.reachedTarget = Point(host, root.Name + ".Attack", group, data.Attack.Position, data.Attack.EulerVector);
        ai.changeTarget = Point(host, root.Name + ".Shift", group, data.Shift!.Position, data.Shift.EulerVector);
        ai.speed = data.Speed;
        ai.smoothPosition = data.Glide;
        ai.smoothRotation = data.Turn;
        ai.guns = [gun.GameObject];
        ai.shotSound = ShotSound(host);
        var flash = parts.DoorGun.AddComponent<CannonFire>();
        flash.Muzzle = parts.Muzzle;
        flash.Blast = EnemyMuzzleFlash.Prefab;

        var zone = root.AddComponent<Hit_Helicopter>();
        Dress(zone);
        zone.objectBlastMaterial = Charred;
        zone.rotors = parts.Rotors;
        zone.healthBar = Bar(host, root, new Vector3(0f, 3.6f, 0f));
        // Parented to the helicopter, so the blast goes off wherever it has flown to.
        zone.blastParticle = BlastPoint.Build(host, "HelicopterBlast", root.Transform, new Vector3(0f, 1.2f, 0f), BlastEffects.HelicopterBlast, true).GameObject;
        return root;
    }

    private static GameObject Tank(GameHost host, VehicleData data, Transform group)
    {
        var parts = TankModel.Build(host, group);
        var root = parts.Root;
        root.Tag = CombatTags.TankAi;
        Pose(root, data);
        Solid(root, TankModel.HullCentre, TankModel.HullSize);
        Solid(root, TankModel.TurretCentre, TankModel.TurretSize);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        // The returned gun isn't kept: EnemyTank looks up the EnemyShoot among its children on its
        // first frame, so the muzzle must stay below the root.
        Gun(parts.Muzzle.GameObject, data);
        var tank = root.AddComponent<EnemyTank>();
        // Handing the source over here spares EnemyTank its own search for it.
        tank.shotSound = ShotSound(host);
        tank.cannon = Cannon(parts.Turret, parts.Barrel, parts.Muzzle, tank);

        var zone = root.AddComponent<Hit_Tank>();
        Dress(zone);
        zone.objectHealth = TankHealth;
        zone.objectBlastMaterial = Charred;
        zone.objectBlastMaterialGun = CharredGun;
        zone.gunMaterial = parts.Turret;
        zone.healthBar = Bar(host, root, new Vector3(0f, 3.4f, 0f));

        // The blast stands beside the tank, not on it: what it leaves burns on after the tank is taken away.
        var blast = BlastPoint.Build(host, "TankBlast", group, root.Transform.LocalPosition + new Vector3(0f, 1f, 0f), BlastEffects.TankBlast, false);
        // Position and rotation are copied from the root's local values, which works because both
        // hang in the same group and Pose has already run.
        blast.Transform.LocalRotation = root.Transform.LocalRotation;
        blast.WreckModel = parts.Model;
        blast.WreckTurret = parts.Turret.Transform;
        zone.blastParticle = blast.GameObject;
        return root;
    }

    /// <summary>On a world with water the ship rides its waves; elsewhere it lies in a basin of its own.</summary>
    private static GameObject GunShip(GameHost host, VehicleData data, Transform group, bool worldHasWater)
    {
        var parts = GunShipModel.Build(host, group);
        var root = parts.Root;
        Pose(root, data);
        Solid(root, GunShipModel.HullCentre, GunShipModel.HullSize);
        Gun(parts.Muzzle.GameObject, data);
        var ship = root.AddComponent<ShipTank>();
        ship.cannon = Cannon(parts.Turret, parts.Barrel, parts.Muzzle, ship);
        if (worldHasWater)
        {
            // Length comes from the hull's Z and beam from its X, so the ship's long axis is Z.
            var floating = parts.Model.AddComponent<FloatOnWater>();
            floating.Length = GunShipModel.HullSize.Z;
            floating.Beam = GunShipModel.HullSize.X;
            floating.Sway = 0.4f;
            return root;
        }
        parts.Model.AddComponent<ShipBob>();
        // The margin counts twice, once per side: a hull 6 wide and 30 long gets a basin of 20 by
        // 44.
        var size = new Vector2(GunShipModel.HullSize.X + 2f * BasinMargin, GunShipModel.HullSize.Z + 2f * BasinMargin);
        // The basin takes the ship's position and yaw but belongs to the group, so it doesn't
        // follow the ship's motion.
        WaterPatch.Build(host, root.Transform.Position, size, data.Yaw, group);
        return root;
    }

    private static void Pose(GameObject root, VehicleData data)
    {
        root.Transform.Position = MissionFile.ToVector(data.Position);
        // Only the yaw comes from the data; pitch and roll start at zero.
        root.Transform.EulerAngles = new Vector3(0f, data.Yaw, 0f);
    }

    private static void Solid(GameObject root, Vector3 centre, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    private static EnemyShoot Gun(GameObject muzzle, VehicleData data)
    {
        var gun = muzzle.AddComponent<EnemyShoot>();
        gun.projectile = EnemyTracer.Prefab;
        gun.range = data.Range;
        return gun;
    }

    /// <summary>
    /// Splits the work between two objects: the turret gets the aiming, tied to the behaviour that
    /// owns it, and the barrel gets the firing. The owner keeps the returned CannonFire to trigger
    /// it with its shots.
    /// </summary>
    private static CannonFire Cannon(GameObject turret, Transform barrel, Transform muzzle, Behaviour owner)
    {
        var aim = turret.AddComponent<TurretAim>();
        aim.Barrel = barrel;
        aim.Owner = owner;
        var cannon = barrel.GameObject.AddComponent<CannonFire>();
        cannon.Barrel = barrel;
        cannon.Muzzle = muzzle;
        return cannon;
    }

    // Sparks off the armour and the clang of a round on steel.
    private static void Dress(Vorn_BulletHiter zone)
    {
        zone.ParticleHit = ImpactEffects.Dust;
        zone.Sounds = [SoundLibrary.BulletImpact];
        zone.hitSounds = HitSounds.Of(zone.Host);
    }

    /// <summary>
    /// Position and angles are set in world space, so the group's own placement doesn't shift the
    /// point.
    /// </summary>
    private static Transform Point(GameHost host, string name, Transform group, float[] position, Vector3 euler)
    {
        var point = host.CreateObject(name, group);
        point.Transform.Position = MissionFile.ToVector(position);
        point.Transform.EulerAngles = euler;
        return point.Transform;
    }

    private static HealthBarTexture Bar(GameHost host, GameObject vehicle, Vector3 over)
    {
        // The bar follows this node above the vehicle through EnemyHealth's target; the node is a
        // child, so it moves with the vehicle.
        var anchor = ModelObjects.Node(host, "BarPoint", vehicle.Transform, over);
        var barObject = host.CreateObject("HealthBar", vehicle.Transform);
        var bar = barObject.AddComponent<HealthBarTexture>();
        bar.Texture = SpriteLibrary.HealthBarFill;
        // The inset starts at x = -55 and is 110 wide, which centres the bar on its point.
        bar.PixelInset = DesignedBar;
        bar.Color = Palette.HealthRed;
        bar.Frame = SpriteLibrary.HealthBarFrame;
        barObject.AddComponent<EnemyHealth>().target = anchor.Transform;
        return bar;
    }

    private static AudioSource ShotSound(GameHost host) => NamedSound(host, VehicleFire.ShotSoundObject, SoundLibrary.TankCannon);

    /// <summary>The scene's sound object of that name, made the first time it is asked for.</summary>
    public static AudioSource NamedSound(GameHost host, string name, AudioClip clip)
    {
        // An object of that name without an AudioSource counts as not found. A source that already
        // exists keeps its clip; the clip argument is used only when a new one is made.
        var existing = host.Find(name)?.GetComponent<AudioSource>();
        if (existing != null) return existing;
        var source = host.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
