using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Layout happens in reference pixels (1280x720 by default)
/// and is scaled to the window by blending the width and height ratios in log space, so a wider
/// or taller window neither crops nor stretches the layout.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortOrder;

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 follows the window width, 1 the height; 0.5 weighs both equally.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw later, on top, and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (EnabledCalled) Host.UI.SortCanvases();
        }
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Host.Screen;
            if (screen.Width <= 0 || screen.Height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
            float logWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
            float logHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
        }
    }

    /// <summary>The whole window.</summary>
    public RectF ScreenRect => new(0f, 0f, Host.Screen.Width, Host.Screen.Height);

    protected override void OnEnabled() => Host.UI.AddCanvas(this);
    protected override void OnDisabled() => Host.UI.RemoveCanvas(this);
}
