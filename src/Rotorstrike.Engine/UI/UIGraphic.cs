using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Engine.UI;

/// <summary>A widget that draws something in its object's <see cref="UIRect"/>: an image or a text.</summary>
public abstract class UIGraphic : Behaviour, IFadeable
{
    private UIRect? _rect;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>0..1, multiplied with the colour's own alpha and the groups above.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the pointer can hit this widget; a hit widget hides everything behind it from the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a button lays over the colour for its normal, pressed or disabled look.</summary>
    public Color32 Tint { get; internal set; } = Color32.White;

    /// <summary>The object's rect, added with the widget when missing.</summary>
    public UIRect Rect => _rect ??= GameObject.GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    protected override void OnCreated() => _ = Rect;
}
