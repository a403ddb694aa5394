using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>The HUD's answers to a hit: the marker round the crosshair, its head-shot form, and the arc that shows where fire came from.</summary>
internal static class FeedbackSprites
{
    private const int MarkerSize = 128;
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Outline = new(0, 0, 0, 150);
    private static readonly Color32 HeadRed = new(255, 70, 50);

    /// <summary>Four short strokes on the diagonals, leaving the crosshair's middle free.</summary>
    public static Texture HitMarker(string name) => Marker(name, White, 30f, 52f, 6f);

    /// <summary>Longer, heavier strokes in red: a head.</summary>
    public static Texture HeadMarker(string name) => Marker(name, HeadRed, 26f, 60f, 9f);

    private static Texture Marker(string name, Color32 color, float inner, float outer, float thickness)
    {
        var canvas = new SpriteCanvas(MarkerSize, MarkerSize, color);
        var c = canvas.Centre;
        for (int i = 0; i < 4; i++)
        {
            var d = SignedDistance.Direction(45f + 90f * i);
            canvas.DrawLine(c + d * inner, c + d * outer, thickness + 3f, Outline);
        }
        for (int i = 0; i < 4; i++)
        {
            var d = SignedDistance.Direction(45f + 90f * i);
            canvas.DrawLine(c + d * inner, c + d * outer, thickness, color);
        }
        return canvas.ToTexture(name);
    }

    /// <summary>A red arc bowing upwards, brightest in its middle: turned about the view's centre it points at the shooter.</summary>
    public static Texture HurtArc(string name)
    {
        const int width = 256, height = 72;
        var red = new Color32(230, 30, 20);
        var canvas = new SpriteCanvas(width, height, red);
        var centre = new Vector2(width * 0.5f, 300f);
        canvas.Paint(p =>
        {
            float r = Vector2.Distance(p, centre);
            float band = 1f - Math.Clamp(MathF.Abs(r - 270f) / 16f, 0f, 1f);
            float across = 1f - Math.Clamp(MathF.Abs(p.X - width * 0.5f) / (width * 0.5f), 0f, 1f);
            return red.WithAlpha(band * SpriteCanvas.Smooth(across) * 0.95f);
        });
        return canvas.ToTexture(name);
    }
}
