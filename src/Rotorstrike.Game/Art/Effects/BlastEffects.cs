using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// The heavy blasts: a vehicle or a charge going up (flash, fireball, flying debris, embers, a plume
/// of smoke that rises and drifts with the wind, and for wrecks a fire that burns on), a charge's
/// follow-up blasts and the muzzle blast of a cannon. Each is a prefab prepared ahead with the
/// mission, so a blast builds nothing; a <see cref="BlastPoint"/> switched on sets one off.
/// </summary>
public static class BlastEffects
{
    private static readonly Vector3 Falling = new(0f, -9.81f, 0f);
    private static readonly Vector3 Up = new(-90f, 0f, 0f);

    /// <summary>The breeze the smoke leans into as it rises.</summary>
    private static readonly Vector3 Drift = new(0.9f, 1.5f, 0.35f);
    private static readonly Color32 SmokeBlack = Palette.Smoke.Shade(0.35f);
    private static readonly Color32 Debris = Palette.MetalDark.Shade(0.6f);

    public const float WreckBurnSeconds = 22f;
    public const float TurretMass = 4f;

    /// <summary>How big a blast is, how long what it leaves burns, and how hard it shakes the view.</summary>
    public readonly record struct Size(float Scale, float BurnSeconds, float ShakeAmount);

    public static readonly Size Vehicle = new(2.2f, WreckBurnSeconds, 0.09f);
    public static readonly Size Charge = new(1.6f, 0f, 0.07f);
    public static readonly Size FollowUp = new(0.7f, 0f, 0.03f);

    /// <summary>A helicopter going down: it burns on as it falls.</summary>
    public static readonly Prefab HelicopterBlast = new("HelicopterBlast", host => Build(host, "HelicopterBlast", Vehicle, SoundLibrary.Explosion), prepared: 2);

    /// <summary>A tank going up: the wreck takes over the tank's charred model and flings its turret.</summary>
    public static readonly Prefab TankBlast = new("TankBlast", host =>
    {
        var fx = Build(host, "TankBlast", Vehicle, SoundLibrary.Explosion);
        var wreck = fx.AddComponent<TankWreck>();
        var piece = host.CreateObject("TurretPiece", fx.Transform);
        var box = piece.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.2f, 0.8f, 2.6f);
        box.Center = new Vector3(0f, 0.4f, 0f);
        wreck.TurretPiece = piece.AddComponent<Rigidbody>();
        wreck.TurretPiece.Mass = TurretMass;
        // Room for the tank's model and turret, taken over at the blast.
        fx.Transform.ReserveChildren(1);
        piece.Transform.ReserveChildren(1);
        piece.SetActive(false);
        return fx;
    }, prepared: 2);

    /// <summary>A charge going off; its own shared sound object plays the boom.</summary>
    public static readonly Prefab ChargeBlast = new("ChargeBlast", host => Build(host, "ChargeBlast", Charge, null), prepared: 4);

    /// <summary>One of a crate's follow-up blasts as it cooks off.</summary>
    public static readonly Prefab FollowUpBlast = new("FollowUpBlast", host => Build(host, "FollowUpBlast", FollowUp, SoundLibrary.Explosion), prepared: 6);

    private static GameObject Build(GameHost host, string name, Size size, AudioClip? sound)
    {
        float s = size.Scale;
        var fx = host.CreateObject(name);
        var life = fx.AddComponent<EffectLife>();
        life.Facing = EffectFacing.Upright;
        life.FlashSeconds = 0.16f;
        var burst = fx.AddComponent<BlastBurst>();
        burst.ShakeAmount = size.ShakeAmount;
        burst.Sound = sound;

        var fireball = host.CreateObject("Fireball", fx.Transform);
        var ball = fireball.AddComponent<MeshRenderer>();
        ball.Mesh = EffectMeshes.Fireball.Value;
        ball.Unlit = true;
        burst.Fireball = fireball.Transform;
        burst.FireballScale = s;

        new Spray(36, 1.1f, 5f * s, 85f, 1.6f * s, 3.4f * s, Palette.MuzzleFlashYellow, Palette.MuzzleFlashOrange.WithAlpha(0f)) { Turn = Up, Gravity = new Vector3(0f, 2.5f, 0f) }
            .AddTo(host, fx, "Fire");
        new Spray(18, 1.8f, 11f * s, 70f, 0.32f * s, 0.26f * s, Debris, Debris.WithAlpha(0.6f)) { Turn = Up, Gravity = Falling }
            .AddTo(host, fx, "Debris");
        new Spray(30, 1.3f, 14f * s, 80f, 0.12f * s, 0.04f, Palette.Spark, Palette.MuzzleFlashOrange.WithAlpha(0f)) { Turn = Up, Gravity = Falling }
            .AddTo(host, fx, "Embers");
        new Spray(14, 4.5f, 2.2f * s, 40f, 1.8f * s, 6.5f * s, SmokeBlack.WithAlpha(0.85f), Palette.Smoke.WithAlpha(0f))
        { Turn = Up, Gravity = Drift, Rate = 10f, Duration = 2f }
            .AddTo(host, fx, "Smoke");
        if (size.BurnSeconds > 0f)
        {
            new Spray(0, 0.7f, 1.6f, 25f, 1.1f, 0.3f, Palette.MuzzleFlashOrange, Palette.MuzzleFlashYellow.WithAlpha(0f))
            { Turn = Up, Gravity = new Vector3(0f, 2f, 0f), Rate = 22f, Duration = size.BurnSeconds }
                .AddTo(host, fx, "WreckFire");
            new Spray(0, 5f, 1.2f, 20f, 1.2f, 5f, SmokeBlack.WithAlpha(0.7f), Palette.Smoke.WithAlpha(0f))
            { Turn = Up, Gravity = Drift, Rate = 5f, Duration = size.BurnSeconds + 8f }
                .AddTo(host, fx, "WreckSmoke");
        }
        return fx;
    }

    /// <summary>The flash and the puff of smoke at a cannon's muzzle; spawn it at the muzzle, turned as the barrel.</summary>
    public static readonly Prefab CannonBlast = new("CannonBlast", host =>
    {
        var fx = host.CreateObject("CannonBlast");
        var life = fx.AddComponent<EffectLife>();
        life.Facing = EffectFacing.AsSpawned;
        life.FlashSeconds = 0.1f;
        var flash = host.CreateObject("Flame", fx.Transform);
        flash.Transform.LocalScale = new Vector3(16f);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = EffectMeshes.Flash.Value;
        renderer.Unlit = true;
        flash.AddComponent<RandomRoll>();
        var ball = host.CreateObject("Ball", fx.Transform);
        ball.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        ball.Transform.LocalScale = new Vector3(0.55f);
        var core = ball.AddComponent<MeshRenderer>();
        core.Mesh = EffectMeshes.Fireball.Value;
        core.Unlit = true;
        new Spray(16, 0.4f, 14f, 14f, 1.4f, 0.5f, Palette.MuzzleFlashYellow, Palette.MuzzleFlashOrange.WithAlpha(0f))
            .AddTo(host, fx, "Flame");
        new Spray(12, 3f, 5f, 28f, 1.2f, 4.5f, SmokeBlack.WithAlpha(0.8f), Palette.Smoke.WithAlpha(0f)) { Gravity = Drift * 0.5f }
            .AddTo(host, fx, "Smoke");
        return fx;
    }, prepared: 4);

    /// <summary>Builds the blasts ahead, so neither the heavy guns' fire nor a blast builds any.</summary>
    public static void Prepare(GameHost host)
    {
        host.Prepare(CannonBlast);
        host.Prepare(HelicopterBlast);
        host.Prepare(TankBlast);
        host.Prepare(ChargeBlast);
        host.Prepare(FollowUpBlast);
    }
}
