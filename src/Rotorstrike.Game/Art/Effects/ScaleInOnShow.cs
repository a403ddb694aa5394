using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>Each time its object is shown, it grows from small to full size with a little overshoot.</summary>
public sealed class ScaleInOnShow : Behaviour
{
    public const float StartScale = 0.2f;
    public const float Seconds = 0.6f;

    // Built once: the tween options carry no per-show state.
    private static readonly TweenOptions Grow = new() { Time = Seconds, Ease = EaseType.EaseOutBack, IgnoreTimeScale = true };

    protected override void OnEnabled()
    {
        Host.Tweens.Stop(GameObject);
        Transform.LocalScale = new Vector3(StartScale);
        Host.Tweens.ScaleTo(GameObject, Vector3.One, Grow);
    }
}
