namespace Rotorstrike.Engine.Tweening;

/// <summary>How a tween runs: a value copied into each tween, so options written where the tween starts allocate nothing.</summary>
public readonly struct TweenOptions
{
    public TweenOptions()
    {
    }

    /// <summary>Seconds from start to end value, after the delay.</summary>
    public float Time { get; init; } = 1f;

    /// <summary>Seconds before the tween starts; a To tween takes its start value when the delay ends.</summary>
    public float Delay { get; init; }

    public EaseType Ease { get; init; } = EaseType.EaseOutExpo;
    public LoopType Loop { get; init; }

    /// <summary>Move and rotate in the parent's space instead of the world's.</summary>
    public bool IsLocal { get; init; }

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public bool IgnoreTimeScale { get; init; }

    /// <summary>Called when the delay is over, just before the first step.</summary>
    public Action? OnStart { get; init; }

    /// <summary>Called once when a tween that does not loop lands on its end value; not when stopped.</summary>
    public Action? OnComplete { get; init; }
}
