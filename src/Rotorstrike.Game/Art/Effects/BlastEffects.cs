using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// The heavy blasts: a vehicle or a charge going up (flash, fireball, flying debris, embers, a plume
/// of smoke that rises and drifts with the wind, and for wrecks a fire that burns on), a charge's
/// follow-up blasts and the muzzle blast of a cannon. The blasts are built hidden with the mission
/// beside what they belong to and switched on when it goes up, so a blast builds nothing.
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

    /// <summary>How big a blast is and how long what it leaves burns.</summary>
    public readonly record struct Size(float Scale, float BurnSeconds, float ShakeAmount);

    public static readonly Size Vehicle = new(2.2f, WreckBurnSeconds, 0.09f);
    public static readonly Size Charge = new(1.6f, 0f, 0.07f);
    public static readonly Size FollowUp = new(0.7f, 0f, 0.03f);

    /// <summary>A blast, hidden, under <paramref name="parent"/>; switch it on where and when it goes up.</summary>
    public static GameObject Build(GameHost host, string name, Transform? parent, Vector3 localPosition, Size size, AudioClip? sound)
    {
        float s = size.Scale;
        var fx = host.CreateObject(name, parent);
        fx.Transform.LocalPosition = localPosition;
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
        fx.SetActive(false);
        return fx;
    }

    /// <summary>The flash and the puff of smoke at a cannon's muzzle; spawn it at the muzzle, turned as the barrel.</summary>
    public static readonly Prefab CannonBlast = new("CannonBlast", host =>
    {
        var fx = host.CreateObject("CannonBlast");
        var life = fx.AddComponent<EffectLife>();
        life.Facing = EffectFacing.AsSpawned;
        life.FlashSeconds = 0.08f;
        var flash = host.CreateObject("Flame", fx.Transform);
        flash.Transform.LocalScale = new Vector3(9f);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = EffectMeshes.Flash.Value;
        renderer.Unlit = true;
        flash.AddComponent<RandomRoll>();
        new Spray(10, 0.35f, 9f, 18f, 0.5f, 0.2f, Palette.MuzzleFlashYellow, Palette.MuzzleFlashOrange.WithAlpha(0f))
            .AddTo(host, fx, "Flame");
        new Spray(9, 2.4f, 3.5f, 30f, 0.8f, 3f, Palette.Smoke.WithAlpha(0.75f), Palette.Smoke.WithAlpha(0f)) { Gravity = Drift * 0.5f }
            .AddTo(host, fx, "Smoke");
        return fx;
    }, prepared: 4);

    /// <summary>Builds the cannon blasts ahead, so the heavy guns' fire builds none.</summary>
    public static void Prepare(GameHost host) => host.Prepare(CannonBlast);
}
