/*
 * Checks that shots and effects put to sleep after use come back as good as new, and that a long
 * fight made of them allocates no memory. The nested range supplies a host with a camera, a
 * player, a muzzle and a wall, and can spawn single prefabs or a whole exchange of fire. The reuse
 * tests spawn a prefab, wait until it sleeps, spawn it again and expect the same object with its
 * state reset. The allocation test warms the pools up first and measures only afterwards.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Player;
using Rotorstrike.Tests;

namespace Rotorstrike.Game.Tests.Effects;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps them from
/// disturbing one another's allocation counts.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class ReusedShotsTests
{
    private static readonly Vector3 MuzzleAt = new(0f, 1f, 0f);

    public static TheoryData<string> ParticleEffects => ["MuzzleFlash", "ImpactSparks", "BloodPuff", "Explosion"];

    private static Prefab Named(string name) => name switch
    {
        "MuzzleFlash" => EffectLibrary.MuzzleFlash,
        "ImpactSparks" => EffectLibrary.ImpactSparks,
        "BloodPuff" => EffectLibrary.BloodPuff,
        "Explosion" => EffectLibrary.Explosion,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>A camera behind a muzzle, a player in a helicopter, and a wall 30 m ahead.</summary>
    private sealed class Range : IDisposable
    {
        public Range()
        {
            Host = new GameHost(new HostOptions { EchoLogToConsole = false });
            var camera = Host.CreateObject("MainCamera", new Vector3(0f, 2f, -10f));
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>();
            var heli = Host.CreateObject("Helicopter");
            Host.CreateObject("Player", heli.Transform).Tag = "Player";
            Muzzle = Host.CreateObject("Muzzle", MuzzleAt).Transform;
            Wall = Host.CreateObject("Wall", new Vector3(0f, 0f, 30f));
            // The wall is one unit deep, so its near face is at 29.5.
            Wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 40f, 1f);
        }

        public GameHost Host { get; }
        public Transform Muzzle { get; }
        public GameObject Wall { get; }

        public GameObject Spawn(Prefab prefab, Vector3 at) => Host.Instantiate(prefab, at, Quaternion.Identity);

        /// <summary>One shot as the player's rifle dresses it, an enemy tracer back, and every tenth shot a rocket and a hit on a soldier.</summary>
        public void Shot(int n)
        {
            // Parented to the muzzle, unlike the other spawns, so the flash moves with it.
            Host.Instantiate(EffectLibrary.MuzzleFlash, Muzzle.Position, Muzzle.Rotation, Muzzle);
            // Starting 3 units ahead with a range of 25, the tracer ends at 28, short of the wall.
            Spawn(EffectLibrary.Tracer, MuzzleAt + Vector3.UnitZ * 3f).GetComponent<TracerFlight>()!.Range = 25f;
            Host.Destroy(Spawn(WeaponAssets.Bullet, MuzzleAt), 5f);
            Host.Destroy(Spawn(EffectLibrary.Casing, MuzzleAt + Vector3.UnitX * 0.1f), 5f);
            // The remainder spreads the enemy tracers over X from 0 to 4; they start near the wall
            // and fly back towards the muzzle.
            var tracer = Host.Instantiate(EnemyTracer.Prefab, new Vector3(n % 5, 1f, 28f), MathUtil.LookRotation(-Vector3.UnitZ));
            tracer.GetComponent<Rigidbody>()!.AddForce(-Vector3.UnitZ * 20f, ForceMode.Impulse);
            Host.Destroy(tracer, EnemyShoot.ProjectileLifetime);
            if (n % 10 != 0) return;
            Spawn(WeaponAssets.Rocket, MuzzleAt + Vector3.UnitX);
            Host.Destroy(Spawn(EffectLibrary.BloodPuff, new Vector3(2f, 1f, 29f)), 1.5f);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [MemberData(nameof(ParticleEffects))]
    public void An_effect_s_second_life_plays_like_its_first(string name)
    {
        using var range = new Range();
        var fx = range.Spawn(Named(name), Vector3.Zero);
        // Collected during the first life; since the same object returns, these very components
        // are checked in the second.
        var flashes = fx.GetComponentsInChildren<MeshRenderer>(true);
        var emitters = fx.GetComponentsInChildren<ParticleEmitter>(true);
        Assert.True(range.Host.RunUntil(() => fx.IsAsleep, 10f));
        // The effect was spawned before any frame ran, so the clock now reads the length of its
        // first life.
        double firstLife = range.Host.Time.Time;

        var again = range.Spawn(Named(name), new Vector3(0f, 0f, 5f));
        Assert.Same(fx, again);
        range.Host.RunFrames(2);
        Assert.All(emitters, e => Assert.True(e.ParticleCount > 0, $"{e.GameObject.Name} emitted nothing"));
        Assert.All(flashes, f => Assert.True(f.Enabled, $"{f.GameObject.Name} hidden"));
        // The effect must play at its new place, not where it was first spawned.
        Assert.Equal(5f, emitters[0].Transform.Position.Z, 1e-3f);

        double start = range.Host.Time.Time;
        Assert.True(range.Host.RunUntil(() => fx.IsAsleep, 10f));
        // A timer or particle left over from the first life would shorten or lengthen the second;
        // a tenth of a second is allowed.
        Assert.InRange(range.Host.Time.Time - start, firstLife - 0.1, firstLife + 0.1);
    }

    [Fact]
    public void A_reused_bullet_starts_hidden_and_strikes_what_it_struck_before()
    {
        using var range = new Range();
        var bullet = range.Spawn(WeaponAssets.Bullet, MuzzleAt).GetComponent<Vorn_Bullet>()!;
        Assert.True(range.Host.RunUntil(() => bullet.GameObject.IsAsleep, 1f));
        Assert.Contains(range.Wall, bullet.ObjectsHit);

        Assert.Same(bullet, range.Spawn(WeaponAssets.Bullet, MuzzleAt + Vector3.UnitX).GetComponent<Vorn_Bullet>());
        // Checked before any frame runs, so the renderer, the hit flag and the hit list must be
        // reset by the spawn itself.
        Assert.False(bullet.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(bullet.Hited);
        Assert.Empty(bullet.ObjectsHit);
        Assert.True(range.Host.RunUntil(() => bullet.GameObject.IsAsleep, 1f));
        // Exactly one entry: the wall counts as a fresh target although this same bullet struck it
        // in its first life.
        Assert.Equal([range.Wall], bullet.ObjectsHit);
    }

    [Fact]
    public void A_long_fight_of_reused_shots_and_effects_allocates_nothing()
    {
        using var range = new Range();
        var host = range.Host;
        // Both libraries are prepared before the first shot, which keeps that work out of the
        // measured part.
        WeaponAssets.Prepare(host);
        EffectLibrary.Prepare(host);
        int shot = 0;
        void Fight(int shots, ref int sparksSeen)
        {
            // The shot counter lives outside the function, so the measured run carries on at 80
            // and keeps the rhythm of every tenth shot.
            for (int end = shot + shots; shot < end; shot++)
            {
                range.Shot(shot);
                for (int f = 0; f < 6; f++)
                {
                    host.Step(host.Options.FixedFrameTime);
                    // Counts frames in which at least one spark effect is found, not the number of
                    // effects.
                    if (host.Find("ImpactSparks(Clone)") != null) sparksSeen++;
                }
            }
        }

        int warm = 0, sparks = 0;
        // These 80 shots, or 480 frames, let pools and buffers grow to the size the fight needs
        // before measuring starts.
        Fight(80, ref warm);
        long allocated = Allocations.During(() => Fight(300, ref sparks));

        Assert.Equal(0, allocated);
        // The 300 shots take 6 frames each, 1800 in all. Sparks in more than 1000 of them prove
        // that bullets kept striking, so the zero above was not measured on an idle scene.
        Assert.True(sparks > 1000, $"sparks seen in only {sparks} of 1800 frames");
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}
