using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// A textured screen rectangle: its object's position is a viewport point (0..1, origin bottom-left,
/// z the depth in front of the camera) and <see cref="PixelInset"/> the rectangle in pixels around it.
/// Drawn each frame in immediate mode; nothing is drawn when it has no width or lies behind the camera.
/// </summary>
public sealed class HealthBarTexture : Behaviour
{
    public Texture? Texture;
    public Color32 Color = Color32.White;
    public RectF PixelInset;

    /// <summary>Drawn behind the bar at its full width, so what a hit took away reads as empty.</summary>
    public Texture? Frame;

    /// <summary>The frame's margin around the bar, in pixels.</summary>
    public float FrameMargin = 2f;

    // The widest the bar has been: its full width, before any hit.
    private float _fullWidth;

    protected override void OnLateFrame()
    {
        var viewport = Transform.Position;
        if (Texture == null || PixelInset.Width <= 0f || PixelInset.Height <= 0f || viewport.Z < 0f) return;
        _fullWidth = MathF.Max(_fullWidth, PixelInset.Width);
        var screen = Host.Screen;
        var rect = new RectF(viewport.X * screen.Width + PixelInset.X, viewport.Y * screen.Height + PixelInset.Y, PixelInset.Width, PixelInset.Height);
        if (Frame != null)
            Host.UI.DrawTexture(new RectF(rect.X - FrameMargin, rect.Y - FrameMargin, _fullWidth + 2f * FrameMargin, rect.Height + 2f * FrameMargin), Frame, Color32.White);
        Host.UI.DrawTexture(rect, Texture, Color);
    }
}
