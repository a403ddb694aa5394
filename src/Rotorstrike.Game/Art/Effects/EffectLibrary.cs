using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Enemies;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// The game's short-lived effects, each a prefab that plays once and removes itself: the shot's
/// muzzle flash and tracer, what a bullet throws up where it lands, a spent casing and the blast
/// of a rocket or a charge. All are reused, so their components start each life afresh.
/// </summary>
public static class EffectLibrary
{
    private static readonly Vector3 Falling = new(0f, -9.81f, 0f);
    private static readonly Vector3 Rising = new(0f, 1.6f, 0f);
    private static readonly Vector3 Up = new(-90f, 0f, 0f);
    private static readonly Color32 Dust = Palette.Concrete.Shade(1.1f);
    private static readonly Color32 SmokeDark = Palette.Smoke.Shade(0.6f);

    /// <summary>Parent it to the muzzle: a blink of flame and a few sparks along the barrel.</summary>
    public static readonly Prefab MuzzleFlash = new("MuzzleFlash", host =>
    {
        var fx = Effect(host, "MuzzleFlash", EffectFacing.AsSpawned, 0.05f);
        Mesh(host, fx, "Flame", EffectMeshes.Flash.Value).AddComponent<RandomRoll>();
        new Spray(6, 0.12f, 5f, 12f, 0.025f, 0.01f, Palette.Spark, Palette.MuzzleFlashOrange.WithAlpha(0f)) { Space = ParticleSpace.Local }
            .AddTo(host, fx, "Sparks");
        new Spray(2, 0.35f, 0.6f, 25f, 0.05f, 0.16f, Palette.Smoke.WithAlpha(0.35f), Palette.Smoke.WithAlpha(0f)) { Space = ParticleSpace.Local }
            .AddTo(host, fx, "Wisp");
        return FirstPerson(fx);
    }, prepared: 8);

    /// <summary>Points along the shot; set <see cref="TracerFlight.Range"/> to where it lands.</summary>
    public static readonly Prefab Tracer = new("Tracer", host =>
    {
        var fx = host.CreateObject("Tracer");
        Mesh(host, fx, "Streak", EffectMeshes.Tracer.Value);
        fx.AddComponent<TracerFlight>();
        ViewLayers.Apply(fx, ViewLayers.OwnShots);
        return fx;
    }, prepared: 12);

    /// <summary>A bullet striking something hard: bright sparks and a puff of dust off the face.</summary>
    public static readonly Prefab ImpactSparks = new("ImpactSparks", host =>
    {
        var fx = Effect(host, "ImpactSparks", EffectFacing.TowardsCamera, 0f);
        new Spray(12, 0.3f, 6f, 55f, 0.05f, 0.015f, Palette.Spark, Palette.MuzzleFlashOrange.WithAlpha(0f)) { Gravity = Falling }
            .AddTo(host, fx, "Sparks");
        new Spray(7, 0.9f, 1.4f, 40f, 0.25f, 0.9f, Dust.WithAlpha(0.8f), Dust.WithAlpha(0f)) { Gravity = new Vector3(0f, -0.6f, 0f) }
            .AddTo(host, fx, "Dust");
        return fx;
    }, prepared: 16);

    /// <summary>A hit on a soldier: a red mist out of the wound and a few falling drops.</summary>
    public static readonly Prefab BloodPuff = new("BloodPuff", host =>
    {
        var fx = Effect(host, "BloodPuff", EffectFacing.AsSpawned, 0f);
        new Spray(8, 0.5f, 1.2f, 50f, 0.2f, 0.55f, Palette.Blood.WithAlpha(0.85f), Palette.BloodDark.WithAlpha(0f))
            .AddTo(host, fx, "Mist");
        new Spray(10, 0.6f, 3.2f, 35f, 0.06f, 0.04f, Palette.Blood, Palette.BloodDark.WithAlpha(0.2f)) { Gravity = Falling }
            .AddTo(host, fx, "Drops");
        return fx;
    }, prepared: 10);

    /// <summary>Spawn it at the casing port, turned as the gun: it flies off to the right and falls.</summary>
    public static readonly Prefab Casing = new("Casing", host =>
    {
        var fx = host.CreateObject("Casing");
        Mesh(host, fx, "Brass", EffectMeshes.Casing.Value, unlit: false);
        fx.AddComponent<CasingFlight>();
        return FirstPerson(fx);
    }, prepared: 20);

    /// <summary>A rocket or a charge going off: a fireball, flying embers and smoke rising for seconds.</summary>
    public static readonly Prefab Explosion = new("Explosion", host =>
    {
        var fx = Effect(host, "Explosion", EffectFacing.Upright, 0.12f);
        Mesh(host, fx, "Fireball", EffectMeshes.Fireball.Value);
        new Spray(30, 1.0f, 6f, 80f, 2.4f, 4.5f, Palette.MuzzleFlashYellow, Palette.MuzzleFlashOrange.WithAlpha(0f)) { Turn = Up, Gravity = Rising }
            .AddTo(host, fx, "Fire");
        new Spray(24, 1.1f, 16f, 75f, 0.18f, 0.05f, Palette.Spark, Palette.MuzzleFlashOrange.WithAlpha(0f)) { Turn = Up, Gravity = Falling }
            .AddTo(host, fx, "Embers");
        var smoke = new Spray(10, 3f, 2.5f, 35f, 2.2f, 6f, SmokeDark.WithAlpha(0.9f), Palette.Smoke.WithAlpha(0f))
        {
            Turn = Up, Gravity = Rising, Rate = 14f, Duration = 1.5f,
        };
        smoke.AddTo(host, fx, "Smoke");
        return fx;
    }, prepared: 4);

    /// <summary>
    /// Builds, asleep, as many of each effect as the fastest gun shows at once (a flash lasts under half a
    /// second, sparks and dust about one, a casing 1.2 s, an explosion's smoke some five) and the enemies'
    /// tracers, so a fight builds none.
    /// </summary>
    public static void Prepare(GameHost host)
    {
        host.Prepare(EnemyTracer.Prefab);
        host.Prepare(EnemyMuzzleFlash.Prefab);
        host.Prepare(MuzzleFlash);
        host.Prepare(Tracer);
        host.Prepare(ImpactSparks);
        host.Prepare(BloodPuff);
        host.Prepare(Casing);
        CasingFlight.CarrierOf(host)?.ReserveChildren(Casing.Prepared);
        host.Prepare(Explosion);
    }

    // Beside the player's gun: drawn with it, and left out of the scope's view where they would fill the lens.
    private static GameObject FirstPerson(GameObject fx)
    {
        ViewLayers.Apply(fx, ViewLayers.FirstPerson);
        return fx;
    }

    private static GameObject Effect(GameHost host, string name, EffectFacing facing, float flashSeconds)
    {
        var fx = host.CreateObject(name);
        var life = fx.AddComponent<EffectLife>();
        life.Facing = facing;
        life.FlashSeconds = flashSeconds;
        return fx;
    }

    private static GameObject Mesh(GameHost host, GameObject fx, string name, Mesh mesh, bool unlit = true)
    {
        var part = host.CreateObject(name, fx.Transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Unlit = unlit;
        return part;
    }
}
