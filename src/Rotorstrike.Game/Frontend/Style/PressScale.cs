using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>Sinks a held button a little, label and all, so a press is felt as well as seen.</summary>
public sealed class PressScale : Behaviour
{
    public const float Pressed = 0.95f;

    public UISelectable? button;
    private Vector3 _rest = Vector3.One;
    private bool _down;

    protected override void OnFrame()
    {
        bool down = button != null && button.IsPressed;
        if (down == _down) return;
        _down = down;
        // A running entrance tween owns the scale until it ends.
        if (Host.Tweens.IsTweening(GameObject)) return;
        // The size at the press is the one to come back to: a button may have grown in since it was made.
        if (down) _rest = Transform.LocalScale;
        Transform.LocalScale = down ? _rest * Pressed : _rest;
    }
}
