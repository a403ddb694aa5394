using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in reference pixels (y up).
/// Anchors are fractions of the parent rect; when they differ the rect stretches with the
/// parent and SizeDelta is what it adds to that span. AnchoredPosition places the pivot
/// relative to the anchors' point. The object's local scale grows the rect about its pivot
/// and carries to its children; a turn about x or y shortens it as seen from the front.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rect in window pixels, origin at the bottom left.</summary>
    public RectF ScreenRect
    {
        get
        {
            Compute(out var rect, out _);
            return rect;
        }
    }

    /// <summary>Window pixels per reference pixel along x and y, canvas scale times the scales of this object and its parents.</summary>
    public Vector2 PixelScale
    {
        get
        {
            Compute(out _, out var scale);
            return scale;
        }
    }

    /// <summary>Turn about the pivot in degrees, counter-clockwise on screen, from the object's local Z rotation.</summary>
    public float Rotation => Transform.LocalEulerAngles.Z;

    /// <summary>Sets both anchors to the same point, so the rect keeps its size whatever the parent's.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Fills the parent's rect exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    internal void Compute(out RectF rect, out Vector2 scale)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            rect = canvas.ScreenRect;
            scale = new Vector2(canvas.ScaleFactor);
            return;
        }
        ParentLayout(out var parent, out var parentScale);
        var anchorLow = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var anchorHigh = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var span = anchorHigh - anchorLow;
        var pivotPoint = anchorLow + span * Pivot + AnchoredPosition * parentScale;
        var local = Transform.LocalScale;
        var ownScale = new Vector2(local.X, local.Y) * Foreshortening(Transform.LocalRotation);
        var size = (span + SizeDelta * parentScale) * ownScale;
        var corner = pivotPoint - size * Pivot;
        rect = new RectF(corner.X, corner.Y, size.X, size.Y);
        scale = parentScale * ownScale;
    }

    /// <summary>A rect turned about its x or y axis (a card flipping in) is seen shortened along the other one.</summary>
    private static Vector2 Foreshortening(Quaternion turn)
    {
        if (turn.X == 0f && turn.Y == 0f) return Vector2.One;
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        return new Vector2(MathF.Sqrt(right.X * right.X + right.Y * right.Y), MathF.Sqrt(up.X * up.X + up.Y * up.Y));
    }

    private void ParentLayout(out RectF rect, out Vector2 scale)
    {
        var parent = Transform.Parent;
        var parentRect = parent?.GameObject.GetComponent<UIRect>();
        if (parentRect != null)
        {
            parentRect.Compute(out rect, out scale);
            return;
        }
        var canvas = parent?.GameObject.GetComponentInParent<Canvas>();
        if (canvas != null)
        {
            rect = canvas.ScreenRect;
            scale = new Vector2(canvas.ScaleFactor);
            return;
        }
        rect = new RectF(0f, 0f, Host.Screen.Width, Host.Screen.Height);
        scale = Vector2.One;
    }
}
