using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Game.Mission;

/// <summary>The victory title's entrance: it lands from large with a spring.</summary>
public sealed class VictoryAnimations : Behaviour
{
    public GameObject? victoryTitle;

    private static readonly TweenOptions Entrance = new() { Time = 1f, Ease = EaseType.EaseOutElastic };

    // The title is shown a while after the win; it makes its entrance each time it shows.
    protected override void OnEnabled()
    {
        if (victoryTitle == null) return;
        Host.Tweens.Stop(victoryTitle);
        victoryTitle.Transform.LocalScale = Vector3.One;
        Host.Tweens.ScaleFrom(victoryTitle, new Vector3(2.5f, 2.5f, 1f), Entrance);
    }
}
