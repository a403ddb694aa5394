using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Graphics.Particles;

/// <summary>
/// Sprays camera-facing sprites from its object along a cone around its forward (+Z):
/// a burst at the start of each cycle plus a steady rate while playing. Simulated on game
/// time after the frame's updates, in preallocated storage, so nothing is allocated per frame.
/// The backend draws <see cref="Particles"/> after opaque geometry.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    // Keeps 10 per second over 1 s at 60 frames from rounding down to 9.
    private const float CarryEpsilon = 1e-4f;

    private readonly Random _random = new();
    // Made once at its capacity (when the builder sets it, else when the emitter is created), and kept for every play.
    private Particle[] _particles = [];
    private int _maxParticles = 100;
    private int _count;
    private float _cycleTime;
    private float _rateCarry;
    private bool _hasPlayed;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around the forward axis that particles leave along.</summary>
    public float SpreadAngle { get; set; } = 15f;

    /// <summary>Acceleration in world units per second squared (e.g. (0, -9.81, 0)).</summary>
    public Vector3 Gravity { get; set; }

    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.3f;
    public Color32 StartColor { get; set; } = Color32.White;
    public Color32 EndColor { get; set; } = Color32.White.WithAlpha(0f);
    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>When the emitter has played and every particle is gone, its object is destroyed.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>At most this many particles live at once; further emissions are dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            int max = Math.Max(1, value);
            if (max == _maxParticles) return;
            _maxParticles = max;
            // Made now, at the capacity the builder chose: an emitter built asleep (in an enemy group
            // switched on later) then wakes without allocating.
            if (_particles.Length > 0) Array.Resize(ref _particles, max);
            else _particles = new Particle[max];
            _count = Math.Min(_count, max);
        }
    }

    /// <summary>True while emitting (a non-looping emitter stops by itself after its duration).</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Maps particle positions to world space: identity for world particles.</summary>
    public Matrix4x4 SimulationToWorld => Space == ParticleSpace.Local ? Transform.WorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts a new cycle at once, with its burst.</summary>
    public void Play()
    {
        IsPlaying = true;
        _hasPlayed = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out live their lifetime.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    /// <summary>Emits n particles now, whether playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        _hasPlayed = true;
        bool local = Space == ParticleSpace.Local;
        var origin = local ? Vector3.Zero : Transform.Position;
        var rotation = local ? Quaternion.Identity : Transform.Rotation;
        float cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        MakeBuffer();
        for (int i = 0; i < n && _count < _particles.Length; i++)
        {
            ref var p = ref _particles[_count++];
            p.Position = origin;
            p.Velocity = Vector3.Transform(RandomInCone(cosMax), rotation) * StartSpeed;
            p.Age = 0f;
            p.Lifetime = Lifetime;
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }

    protected override void OnCreated() => MakeBuffer();

    private void MakeBuffer()
    {
        if (_particles.Length == 0) _particles = new Particle[_maxParticles];
    }

    protected override void OnEnabled()
    {
        // The first enable waits for the first frame so settings made right after AddComponent apply.
        if (PlayOnEnable && Started) Play();
    }

    protected override void OnFirstFrame()
    {
        if (PlayOnEnable && !IsPlaying) Play();
    }

    protected override void OnDisabled()
    {
        IsPlaying = false;
        Clear();
    }

    // A reused emitter's next life plays afresh, and does not end itself before it has.
    protected override void OnSleep() => _hasPlayed = false;

    protected override void OnLateFrame() => Simulate(Host.Time.DeltaTime);

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (IsPlaying) EmitOverTime(dt);
        if (DestroyWhenDone && _hasPlayed && !IsAlive) Host.Destroy(GameObject);
    }

    private void Age(float dt)
    {
        var gravity = Gravity;
        if (Space == ParticleSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color32.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        float emitting = Looping ? dt : MathF.Min(dt, Duration - _cycleTime);
        _rateCarry += Rate * MathF.Max(emitting, 0f);
        int n = (int)(_rateCarry + CarryEpsilon);
        _rateCarry = MathF.Max(_rateCarry - n, 0f);
        Emit(n);
        _cycleTime += dt;
        while (_cycleTime >= Duration && IsPlaying)
        {
            if (!Looping || Duration <= 0f)
            {
                IsPlaying = false;
                break;
            }
            _cycleTime -= Duration;
            Emit(Burst);
        }
    }

    /// <summary>A unit direction within the cone around +Z, uniform over the cap's area.</summary>
    private Vector3 RandomInCone(float cosMax)
    {
        float cos = 1f - _random.NextSingle() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = _random.NextSingle() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }
}
