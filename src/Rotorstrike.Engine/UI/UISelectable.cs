using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// A widget the pointer works: a press on one of its graphics (or its children's) goes to it.
/// It tints its target image for the normal, highlighted, pressed and disabled looks.
/// </summary>
public abstract class UISelectable : Behaviour
{
    private bool _targetLooked;
    private UIImage? _targetImage;

    public bool Interactable { get; set; } = true;

    /// <summary>The image tinted for the looks; the image on the same object unless set.</summary>
    public UIImage? TargetImage
    {
        get
        {
            if (!_targetLooked)
            {
                _targetLooked = true;
                _targetImage ??= GameObject.GetComponent<UIImage>();
            }
            return _targetImage;
        }
        set
        {
            _targetLooked = true;
            _targetImage = value;
        }
    }

    public Color32 NormalColor { get; set; } = Color32.White;
    public Color32 HighlightedColor { get; set; } = new(245, 245, 245);
    public Color32 PressedColor { get; set; } = new(200, 200, 200);
    public Color32 DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Fingers (or the mouse) that pressed this widget and are still down.</summary>
    public bool IsHeld => HoldCount > 0 && IsActiveAndEnabled;

    /// <summary>Held by a pointer that is still over it: the pressed look.</summary>
    public bool IsPressed => HoldOverCount > 0 && IsActiveAndEnabled;

    /// <summary>Interactable itself and under no group that is not.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!Interactable) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<UIGroup>();
                if (group != null && group.Enabled && !group.Interactable) return false;
            }
            return true;
        }
    }

    internal int HoldCount { get; set; }
    internal int HoldOverCount { get; set; }

    internal virtual void HandlePointerDown(Vector2 position) { }
    internal virtual void HandlePointerDrag(Vector2 position) { }

    /// <summary>The pointer let go; <paramref name="over"/> when it was still over this widget.</summary>
    internal virtual void HandlePointerUp(bool over) { }

    internal void ApplyTint(bool highlighted)
    {
        var image = TargetImage;
        if (image == null) return;
        image.Tint = !IsInteractableInHierarchy ? DisabledColor
            : IsPressed ? PressedColor
            : highlighted ? HighlightedColor
            : NormalColor;
    }

    protected override void OnEnabled() => Host.UI.AddSelectable(this);

    protected override void OnDisabled()
    {
        Host.UI.RemoveSelectable(this);
        var image = TargetImage;
        if (image != null) image.Tint = NormalColor;
    }
}
