using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Game.Ads;

/// <summary>How the advert pop-ups come in: the panel slides down into place, the close button grows in after a wait.</summary>
public static class PromptMotion
{
    public const float CloseButtonDelay = 2.5f;

    public static void SlideIn(GameHost host, GameObject? panel)
    {
        if (panel == null) return;
        panel.Transform.LocalPosition = Vector3.Zero;
        host.Tweens.MoveFrom(panel, new Vector3(0f, 1000f, 0f), new TweenOptions { Time = 0.4f, Ease = EaseType.Spring, IsLocal = true, IgnoreTimeScale = true });
    }

    public static void GrowInLater(GameHost host, GameObject? button, float time)
    {
        if (button == null) return;
        host.Tweens.Stop(button);
        button.Transform.LocalScale = Vector3.One;
        host.Tweens.ScaleFrom(button, new Vector3(0f, 0f, 1f), new TweenOptions { Time = time, Delay = CloseButtonDelay, Ease = EaseType.Spring, IgnoreTimeScale = true });
    }
}
