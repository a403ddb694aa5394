namespace Rotorstrike.Engine.Runtime;

/// <summary>Game time (scaled), real time (unscaled) and the fixed physics step.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the host started; frozen while the time scale is 0.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the host started, whatever the time scale.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds of this frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : ScaledFrameTime;

    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Frame time cap, so a stall does not make the game jump.</summary>
    public float MaxFrameTime { get; set; } = 0.05f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal float ScaledFrameTime { get; private set; }
    internal float FixedAccumulator { get; set; }

    internal void Advance(float frameSeconds)
    {
        float dt = Math.Clamp(frameSeconds, 0f, MaxFrameTime);
        UnscaledDeltaTime = dt;
        ScaledFrameTime = dt * _timeScale;
        Time += ScaledFrameTime;
        RealTime += dt;
        FrameCount++;
    }
}
