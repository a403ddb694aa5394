/*
 * Spawns each effect prefab in a bare host and checks its life: what it shows at first, how it
 * moves, and that it goes to sleep by itself. Theory data names the effects as strings, and Named
 * turns each into its prefab. Most tests use HostWithCamera, whose camera at (0, 2, -10) gives
 * effects something to face, while one runs without a camera. IsAsleep on the spawned object is
 * the sign that an effect has finished.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;

namespace Rotorstrike.Game.Tests.Art.Effects;

public class EffectLibraryTests
{
    /// <summary>
    /// Tracer and Casing are left out, because the test using this list requires every effect to
    /// have particle emitters.
    /// </summary>
    public static TheoryData<string> ParticleEffects => ["MuzzleFlash", "ImpactSparks", "BloodPuff", "Explosion"];
    public static TheoryData<string> AllEffects => ["MuzzleFlash", "Tracer", "ImpactSparks", "BloodPuff", "Casing", "Explosion"];

    /// <summary>
    /// A new effect needs a case here as well as its name in the lists above. An unknown name
    /// throws, so a misspelt one cannot pass unnoticed.
    /// </summary>
    private static Prefab Named(string name) => name switch
    {
        "MuzzleFlash" => EffectLibrary.MuzzleFlash,
        "Tracer" => EffectLibrary.Tracer,
        "ImpactSparks" => EffectLibrary.ImpactSparks,
        "BloodPuff" => EffectLibrary.BloodPuff,
        "Casing" => EffectLibrary.Casing,
        "Explosion" => EffectLibrary.Explosion,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static GameHost HostWithCamera()
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        var camera = host.CreateObject("MainCamera", new Vector3(0f, 2f, -10f));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        return host;
    }

    [Theory]
    [MemberData(nameof(ParticleEffects))]
    public void A_particle_effect_emits_at_its_first_frame_then_removes_itself_when_the_last_particle_is_gone(string name)
    {
        using var host = HostWithCamera();
        var fx = host.Instantiate(Named(name), new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Assert.Equal(name + "(Clone)", fx.Name);
        host.RunFrames(2);

        // The emitters are collected while the effect is alive, since their durations are still
        // needed after it has gone.
        var emitters = fx.GetComponentsInChildren<ParticleEmitter>(true);
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e => Assert.True(e.ParticleCount > 0, $"{e.GameObject.Name} emitted nothing"));

        bool gone = host.RunUntil(() => fx.IsAsleep, 10f);
        Assert.True(gone, $"{name} still there");
        float longest = 0f;
        // A particle born at the end of an emitter's duration still lives its full lifetime, so
        // the sum is the latest end. With a duration of 0.5 and a lifetime of 1, the effect must
        // be gone by 1.7 seconds, slack included.
        foreach (var e in emitters) longest = MathF.Max(longest, e.Duration + e.Lifetime);
        Assert.True(host.Time.Time <= longest + 0.2f, $"{name} outlived its particles: {host.Time.Time:0.00} s");
    }

    [Theory]
    [MemberData(nameof(AllEffects))]
    public void Every_effect_is_gone_within_five_seconds_even_without_a_camera(string name)
    {
        // No camera exists here, so an effect that turns towards one must also cope with finding
        // none.
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        var fx = host.Instantiate(Named(name), Vector3.Zero, Quaternion.Identity);
        host.RunSeconds(5f);
        Assert.True(fx.IsAsleep);
    }

    [Theory]
    [InlineData("MuzzleFlash")]
    [InlineData("Explosion")]
    public void A_flash_shows_its_mesh_for_a_blink_only(string name)
    {
        using var host = HostWithCamera();
        var fx = host.Instantiate(Named(name), Vector3.Zero, Quaternion.Identity);
        var flash = fx.GetComponentInChildren<MeshRenderer>(true)!;
        host.RunFrames(1);
        Assert.True(flash.Enabled);
        host.RunSeconds(0.3f);
        Assert.False(flash.Enabled);
        // The mesh is hidden before the whole effect ends, so hiding it must not put the object to
        // sleep early.
        Assert.False(fx.IsAsleep);
    }

    [Fact]
    public void Impact_sparks_fly_back_towards_the_camera()
    {
        using var host = HostWithCamera();
        var fx = host.Instantiate(EffectLibrary.ImpactSparks, Vector3.Zero, Quaternion.Identity);
        host.RunFrames(1);
        var toCamera = Vector3.Normalize(new Vector3(0f, 2f, -10f));
        // A dot product over 0.99 between unit vectors means the directions are within about 8
        // degrees.
        Assert.True(Vector3.Dot(fx.Transform.Forward, toCamera) > 0.99f);
    }

    [Fact]
    public void Explosion_smoke_rises_whatever_way_the_blast_was_turned()
    {
        using var host = HostWithCamera();
        // The blast is tilted by 70 degrees, so smoke that followed the object's own axes would
        // drift sideways instead of up.
        var fx = host.Instantiate(EffectLibrary.Explosion, Vector3.Zero, MathUtil.Euler(70f, 30f, 0f));
        host.RunSeconds(1f);
        var smoke = host.Find("Smoke")!.GetComponent<ParticleEmitter>()!;
        float height = 0f;
        foreach (var p in smoke.Particles) height += p.Position.Y;
        // This is the mean height of the live particles. With none alive it is 0 / 0, which is not
        // a number and fails the comparison, so missing smoke fails too.
        Assert.True(height / smoke.ParticleCount > 1f, "smoke is not rising");
        Assert.False(fx.IsAsleep);
    }

    [Fact]
    public void A_tracer_flies_along_its_forward_and_ends_at_its_range()
    {
        using var host = HostWithCamera();
        var fx = host.Instantiate(EffectLibrary.Tracer, Vector3.Zero, MathUtil.LookRotation(Vector3.UnitX));
        // The range is set before the first frame runs, so the whole flight uses it.
        fx.GetComponent<TracerFlight>()!.Range = 50f;
        host.RunFrames(3);
        Assert.True(fx.Transform.Position.X > 5f && MathF.Abs(fx.Transform.Position.Z) < 1e-3f, $"at {fx.Transform.Position}");
        bool gone = host.RunUntil(() => fx.IsAsleep, 1f);
        Assert.True(gone);
        // The flight should take range divided by speed. The clock starts with the host, so the
        // three frames already run are counted, and 0.1 seconds is allowed for frame steps.
        Assert.InRange(host.Time.Time, 50f / TracerFlight.Speed, 50f / TracerFlight.Speed + 0.1f);
    }

    [Fact]
    public void A_casing_flies_out_to_the_right_and_falls_in_the_frame_of_the_player_s_helicopter()
    {
        using var host = HostWithCamera();
        var heli = host.CreateObject("Helicopter");
        host.CreateObject("Player", heli.Transform).Tag = "Player";
        var fx = host.Instantiate(EffectLibrary.Casing, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        host.RunFrames(1);
        // The casing attaches to the player's parent, the helicopter, and not to the player
        // itself.
        Assert.Same(heli.Transform, fx.Transform.Parent);
        host.RunFrames(6);
        Assert.True(fx.Transform.LocalPosition.X > 0.05f, $"at {fx.Transform.LocalPosition}");

        // The helicopter jumps 100 units ahead. A casing moving in world space would stay near Z =
        // 0, while one in the helicopter's frame is carried along.
        heli.Transform.Position = new Vector3(0f, 0f, 100f);
        host.RunSeconds(0.5f);
        Assert.True(fx.Transform.Position.Z > 99f, "left behind by the helicopter");
        Assert.True(fx.Transform.LocalPosition.Y < 1f, "not falling");
    }
}
