using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// Fills the start scene's bar through the start-up wait, while its overlay shows, so the title
/// never sits over a still bar; the menu's load then completes it.
/// </summary>
public sealed class StartUpWaitBar : Behaviour
{
    /// <summary>The part of the bar the wait fills.</summary>
    public const float WaitShare = 0.9f;

    public UIImage? bar;
    private float _waited;

    protected override void OnFrame()
    {
        _waited += Host.Time.DeltaTime;
        if (bar != null) bar.FillAmount = WaitShare * Math.Clamp(_waited / AdManager.MenuWaitSeconds, 0f, 1f);
    }
}
