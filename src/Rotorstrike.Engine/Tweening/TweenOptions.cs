namespace Rotorstrike.Engine.Tweening;

public sealed class TweenOptions
{
    public float Time { get; init; } = 1f;
    public float Delay { get; init; }
    public EaseType Ease { get; init; } = EaseType.EaseOutExpo;
    public LoopType Loop { get; init; }

    /// <summary>Move and rotate in the parent's space instead of the world's.</summary>
    public bool IsLocal { get; init; }

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public bool IgnoreTimeScale { get; init; }

    public Action? OnStart { get; init; }
    public Action? OnComplete { get; init; }
}
