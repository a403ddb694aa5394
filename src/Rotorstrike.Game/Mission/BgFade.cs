using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>The full-screen fade of a screen: it fades in when the screen opens, and out before a menu leaves it.</summary>
public sealed class BgFade : Behaviour
{
    /// <summary>The name of the fade's scene object in every screen.</summary>
    public const string ObjectName = "BgFadeObj";

    /// <summary>The overlay started last.</summary>
    public static BgFade? mee;

    public UIImage? fadeBg;
    public float fadeInTime = 0.35f;
    public float fadeOutTime = 0.3f;

    protected override void OnFirstFrame()
    {
        mee = this;
        // Over the whole window whatever its size, and never in the way of a press.
        if (fadeBg != null)
        {
            fadeBg.Rect.Stretch();
            fadeBg.RaycastTarget = false;
        }
        FadeIn();
    }

    public void FadeIn() => Fade(0f, fadeInTime);

    public void FadeOut() => Fade(1f, fadeOutTime);

    private void Fade(float alpha, float time)
    {
        if (fadeBg == null) return;
        Host.Tweens.FadeTo(fadeBg.GameObject, alpha, new TweenOptions { Time = time, Ease = EaseType.Linear });
    }
}
