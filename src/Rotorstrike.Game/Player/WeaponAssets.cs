using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Player;

/// <summary>The templates the player's guns fire: the rifle bullet and the rocket, both reused shot after shot.</summary>
public static class WeaponAssets
{
    public const string BulletTag = "Bullet";

    // Light bullets so the launch push (the same for every bullet) sends them fast; the rocket is heavier and slower.
    public const float BulletMass = 0.1f;
    public const float RocketMass = 0.5f;

    private static readonly Lazy<Mesh> TracerMesh = new(() => Box("Tracer", new Vector3(0.03f, 0.03f, 0.6f), Palette.MuzzleFlashYellow));
    private static readonly Lazy<Mesh> RocketMesh = new(() => Box("Rocket", new Vector3(0.12f, 0.12f, 0.5f), Palette.Smoke));
    public static readonly Prefab Bullet = new("Vorn_Bullet", host => Projectile(host, "Vorn_Bullet", TracerMesh.Value, BulletMass, false), prepared: 4);
    public static readonly Prefab Rocket = new("Vorn_Granade", host => Projectile(host, "Vorn_Granade", RocketMesh.Value, RocketMass, true), prepared: 2);

    /// <summary>Builds, asleep, the bullets and rockets that fly at once (a bullet ends at its first hit, a rocket at its blast).</summary>
    public static void Prepare(GameHost host)
    {
        host.Prepare(Bullet);
        host.Prepare(Rocket);
    }

    private static GameObject Projectile(GameHost host, string name, Mesh mesh, float mass, bool rocket)
    {
        var obj = host.CreateObject(name);
        obj.Tag = BulletTag;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Unlit = !rocket;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        var bullet = obj.AddComponent<Vorn_Bullet>();
        bullet.ParticleHit = rocket ? ImpactEffects.Blast : ImpactEffects.Dust;
        if (rocket)
        {
            var trigger = obj.AddComponent<SphereCollider>();
            trigger.Radius = 0.3f;
            trigger.IsTrigger = true;
        }
        return obj;
    }

    private static Mesh Box(string name, Vector3 size, Color32 colour)
    {
        var b = new MeshBuilder();
        b.AddBox(size, Vector3.Zero, colour);
        return b.Build(name);
    }
}
