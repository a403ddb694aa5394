using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.UI;

/// <summary>A label at its object's position in the world (damage numbers, names), drawn over the 3D view, smaller with distance.</summary>
public sealed class WorldText : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>Glyph height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>When false the label reads only from in front (along its forward) and hides when seen from behind.</summary>
    public bool FaceCamera { get; set; } = true;

    /// <summary>Labels with a higher order draw later, over the others.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (IsActiveAndEnabled) Host.UI.SortWorldTexts();
        }
    }

    private int _sortingOrder;

    protected override void OnEnabled() => Host.UI.AddWorldText(this);
    protected override void OnDisabled() => Host.UI.RemoveWorldText(this);
}
