/*
 * Checks particle emission, ageing, motion and clean-up by running an emitter on a host and
 * reading back its count, flags and particles. MakeEmitter configures the component inside a
 * build, then each test either lets it play by itself or switches PlayOnEnable off and calls Emit
 * or Play. Long lifetimes are used where particles are counted, so that none die before the check.
 * The last test instead compares the memory allocated by a host with emitters against that of an
 * empty one.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Graphics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps their
/// allocations out of the measurement below.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class ParticleEmitterTests : IDisposable
{
    /// <summary>
    /// A fixed step makes the results independent of the machine's speed: a quarter of a second is
    /// about 15 frames.
    /// </summary>
    private readonly GameHost _host = new(new HostOptions { EchoLogToConsole = false, FixedFrameTime = 1f / 60f });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The settings are applied before EndBuild lets the hooks run. An emitter that plays on enable
    /// would otherwise start its first cycle, burst included, with default values.
    /// </summary>
    private ParticleEmitter MakeEmitter(Action<ParticleEmitter> setUp)
    {
        _host.BeginBuild();
        var emitter = _host.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        setUp(emitter);
        _host.EndBuild();
        return emitter;
    }

    [Theory]
    [InlineData(0, 10f, 1f, 10)]
    [InlineData(5, 10f, 2f, 25)]
    [InlineData(7, 0f, 1f, 7)]
    [InlineData(0, 33f, 0.5f, 16)]
    public void ANonLoopingCycleEmitsItsBurstPlusRateTimesDuration(int burst, float rate, float duration, int expected)
    {
        var e = MakeEmitter(e =>
        {
            e.Burst = burst;
            e.Rate = rate;
            e.Duration = duration;
            e.Looping = false;
            e.Lifetime = 100f;
            e.MaxParticles = 1000;
        });
        _host.RunSeconds(duration + 1f);
        // The count is the burst plus the whole particles due from the rate: 5 + 10 x 2 = 25,
        // while 33 x 0.5 = 16.5 gives 16. The extra second shows that emission has ended, and the
        // long lifetime keeps the emitter alive although it no longer plays.
        Assert.Equal(expected, e.ParticleCount);
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);
    }

    [Fact]
    public void ALoopingEmitterBurstsAtTheStartOfEveryCycle()
    {
        var e = MakeEmitter(e =>
        {
            e.Burst = 3;
            e.Rate = 0f;
            e.Duration = 1f;
            e.Lifetime = 100f;
        });
        _host.RunSeconds(2.5f);
        // Cycles of one second begin at 0, 1 and 2 within the 2.5 seconds, so three bursts of 3
        // make 9. Looping is not set here, so the test also relies on it being the default.
        Assert.Equal(9, e.ParticleCount);
        Assert.True(e.IsPlaying);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndEaseSizeAndColourOnTheWay()
    {
        var e = MakeEmitter(e =>
        {
            e.PlayOnEnable = false;
            e.Lifetime = 0.5f;
            e.StartSize = 1f;
            e.EndSize = 3f;
            e.StartColor = new(200, 100, 0, 255);
            e.EndColor = new(0, 100, 200, 0);
        });
        e.Emit(4);
        _host.RunSeconds(0.25f);
        Assert.Equal(4, e.ParticleCount);
        var p = e.Particles[0];
        float t = p.Age / p.Lifetime;
        // A quarter second of a half second life puts t near 0.5. The range allows for a frame
        // more or less, and the checks below use the t actually reached, so they stay exact: at
        // 0.5 the size is 1 + 2 x 0.5 = 2.
        Assert.InRange(t, 0.45f, 0.55f);
        Assert.Equal(1f + 2f * t, p.Size, 3);
        // The tolerance of 2 covers rounding to whole colour bytes.
        Assert.InRange(p.Color.A, 255 * (1 - t) - 2, 255 * (1 - t) + 2);
        Assert.InRange(p.Color.B, 200 * t - 2, 200 * t + 2);
        _host.RunSeconds(0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void EmissionStopsAtTheMaximumCount()
    {
        var e = MakeEmitter(e =>
        {
            e.Rate = 1000f;
            e.Lifetime = 10f;
            e.MaxParticles = 50;
        });
        e.Emit(30);
        e.Emit(30);
        // The second call adds only 20 of its 30. The high rate then finds no room in the
        // following second, because a lifetime of 10 seconds frees no places.
        Assert.Equal(50, e.ParticleCount);
        _host.RunSeconds(1f);
        Assert.Equal(50, e.ParticleCount);
    }

    [Fact]
    public void NothingIsEmittedUntilPlayWhenPlayOnEnableIsOff()
    {
        var e = MakeEmitter(e =>
        {
            e.PlayOnEnable = false;
            e.Burst = 4;
            e.Lifetime = 10f;
        });
        _host.RunSeconds(0.5f);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        // Play emits the burst at once, before any frame runs. The next half second adds 4 or 5
        // more at the default rate, depending on where the frame steps fall.
        Assert.Equal(4, e.ParticleCount);
        _host.RunSeconds(0.5f);
        Assert.InRange(e.ParticleCount, 8, 9);
        e.Stop();
        int count = e.ParticleCount;
        _host.RunSeconds(0.5f);
        // Stop ends emission but leaves the living particles alone, so the count must neither rise
        // nor fall.
        Assert.Equal(count, e.ParticleCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void ParticlesLeaveAtStartSpeedWithinTheSpreadCone(float spread)
    {
        var e = MakeEmitter(e =>
        {
            e.PlayOnEnable = false;
            e.StartSpeed = 4f;
            e.SpreadAngle = spread;
            e.MaxParticles = 500;
        });
        // Turning the emitter away from +Z shows that the cone follows its own forward direction
        // and not a world axis.
        e.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        e.Emit(500);
        var forward = e.Transform.Forward;
        foreach (var p in e.Particles)
        {
            Assert.Equal(4f, p.Velocity.Length(), 3);
            // Rounding can push the dot product just past 1, where Acos returns NaN, hence the
            // clamp. Acos is also steep there: a dot only 1e-7 short of 1 reads as about 0.03
            // degrees, so even a spread of 0 needs some allowance.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), forward), -1f, 1f)) * MathUtil.Rad2Deg;
            Assert.True(angle <= spread + 0.5f, $"angle {angle} outside the {spread} degree cone");
        }
    }

    [Fact]
    public void GravityAcceleratesParticles()
    {
        var e = MakeEmitter(e =>
        {
            e.PlayOnEnable = false;
            e.StartSpeed = 0f;
            e.Gravity = new Vector3(0f, -10f, 0f);
            e.Lifetime = 5f;
        });
        e.Emit(1);
        _host.RunSeconds(1f);
        float fallen = -e.Particles[0].Position.Y;
        // Free fall gives half of 10 x 1 squared = 5 units. The 5 percent either way, 4.75 to
        // 5.25, leaves room for the error of stepping frame by frame.
        Assert.InRange(fallen, 0.5f * 10f * 0.95f, 0.5f * 10f * 1.05f);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 10f)]
    public void LocalParticlesFollowTheEmitterAndWorldParticlesStay(ParticleSpace space, float expectedX)
    {
        var e = MakeEmitter(e =>
        {
            e.PlayOnEnable = false;
            e.StartSpeed = 0f;
            e.Space = space;
            e.Lifetime = 5f;
        });
        e.Emit(1);
        // Moved after the emission, so only a particle held in the emitter's own space is carried
        // along to x = 10.
        e.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.RunFrames(2);
        // Positions are stored in the simulation space, so they must go through this matrix before
        // the two cases can be compared.
        var world = Vector3.Transform(e.Particles[0].Position, e.SimulationToWorld);
        Assert.Equal(expectedX, world.X, 3);
    }

    [Fact]
    public void AnEmitterThatDestroysWhenDoneGoesAwayAfterItsLastParticle()
    {
        var e = MakeEmitter(e =>
        {
            e.Looping = false;
            e.Duration = 0.2f;
            e.Burst = 5;
            e.Lifetime = 0.5f;
            e.DestroyWhenDone = true;
        });
        _host.RunSeconds(0.6f);
        // Emission ends at 0.2 seconds and the last particle lives 0.5 more, to about 0.7. The
        // object must outlast the burst, gone at 0.5, and be destroyed by 0.9.
        Assert.False(e.GameObject.IsDestroyed);
        _host.RunSeconds(0.3f);
        Assert.True(e.GameObject.IsDestroyed);
    }

    [Fact]
    public void DisablingClearsAndReEnablingPlaysAgain()
    {
        var e = MakeEmitter(e =>
        {
            e.Burst = 6;
            e.Rate = 0f;
            e.Lifetime = 10f;
        });
        _host.RunFrames(1);
        Assert.Equal(6, e.ParticleCount);
        e.Enabled = false;
        // No frame runs between these steps: disabling clears the particles at once, and enabling
        // starts a new cycle whose burst is there immediately.
        Assert.Equal(0, e.ParticleCount);
        e.Enabled = true;
        Assert.Equal(6, e.ParticleCount);
    }

    [Fact]
    public void SimulatingAllocatesNothingPerFrame()
    {
        // An empty host shows what the frame loop allocates by itself, and the emitters may add
        // nothing to that.
        long baseline = AllocatedOver(_host, 300);
        using var busyHost = new GameHost(new HostOptions { EchoLogToConsole = false });
        busyHost.BeginBuild();
        for (int i = 0; i < 4; i++)
        {
            var e = busyHost.CreateObject("Smoke" + i).AddComponent<ParticleEmitter>();
            e.Rate = 200f;
            e.Burst = 20;
            e.Lifetime = 0.7f;
            e.Gravity = new Vector3(0f, 2f, 0f);
            // Alternating the spaces puts both simulation paths under the measurement.
            e.Space = i % 2 == 0 ? ParticleSpace.World : ParticleSpace.Local;
            e.MaxParticles = 256;
        }
        busyHost.EndBuild();
        long busy = AllocatedOver(busyHost, 300);
        Assert.True(busy <= baseline, $"emitters allocated {busy - baseline} bytes over 300 frames");
    }

    private static long AllocatedOver(GameHost host, int frames)
    {
        // The warm-up keeps costs of first use, such as compiling methods and growing buffers, out
        // of the measured frames.
        host.RunFrames(60);
        return Allocations.During(() => host.RunFrames(frames));
    }
}
