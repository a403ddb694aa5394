/*
 * Scrolls content by changing its anchored X, which Page and OnFrame both clamp between MinX and
 * Margin. Page glides there with a tween, while OnFrame sums the frame's wheel and drag movement
 * and applies it at once. Both do nothing while content is null.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>A row wider than its window, scrolled sideways by a drag inside the window, the wheel, or a page at a time.</summary>
public sealed class ScrollRow : Behaviour
{
    public const float Margin = 84f;
    public const float PageWidth = 828f;
    private const float WheelStep = 120f;

    public UIRect? content;
    private UIRect? _view;
    /// <summary>
    /// The finger whose drag began inside the window, or -1 for none.
    /// </summary>
    private int _finger = -1;

    protected override void OnCreated() => _view = GetComponent<UIRect>();

    /// <summary>How far left the row may go: its right end meets the window's right edge.</summary>
    public float MinX => content == null || _view == null ? 0f : MathF.Min(Margin, _view.SizeDelta.X - content.SizeDelta.X - Margin);

    public void Page(int direction)
    {
        if (content == null) return;
        // With a 1280 window and a 2000 row, MinX is -804: one page goes from 84 to -744, and the
        // next is clamped from -1572 to -804.
        float x = Math.Clamp(content.AnchoredPosition.X - direction * PageWidth, MinX, Margin);
        Host.Tweens.MoveTo(content.GameObject, new Vector3(x, content.AnchoredPosition.Y, 0f), new TweenOptions { Time = 0.35f, Ease = EaseType.EaseOutQuad });
    }

    protected override void OnFrame()
    {
        if (content == null || _view == null) return;
        var input = Host.Input;
        float move = input.ScrollDelta * WheelStep;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            // Only the touch's start is tested against the window, so a drag that leaves it keeps
            // scrolling.
            if (touch.Phase == Engine.Input.TouchPhase.Began && _view.ScreenRect.Contains(touch.Position)) _finger = touch.FingerId;
            else if (touch.FingerId == _finger && touch.Phase == Engine.Input.TouchPhase.Moved) move += touch.DeltaPosition.X / _view.PixelScale.X;
            else if (touch.FingerId == _finger && touch.Phase is Engine.Input.TouchPhase.Ended or Engine.Input.TouchPhase.Canceled) _finger = -1;
        }
        if (move == 0f) return;
        // A page tween still running would overwrite the position set below.
        Host.Tweens.Stop(content.GameObject);
        content.AnchoredPosition = content.AnchoredPosition with { X = Math.Clamp(content.AnchoredPosition.X + move, MinX, Margin) };
    }
}
