using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Rewards;

/// <summary>Fills its bar from a start to an end a little each frame, so a bar grows in as its screen opens.</summary>
public sealed class BarFillAnimation : Behaviour
{
    /// <summary>In tenths of the bar.</summary>
    public float fromValue;

    /// <summary>Fill fraction 0 to 1.</summary>
    public float toValue;

    public UIImage? image;

    protected override void OnCreated() => image ??= GetComponent<UIImage>();

    protected override void OnFrame()
    {
        if (fromValue / 10f > toValue) return;
        fromValue += 0.15f;
        if (image != null) image.FillAmount = fromValue / 10f;
    }
}
