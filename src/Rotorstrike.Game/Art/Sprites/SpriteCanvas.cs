using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Memory;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// A small software painter for HUD art. Shapes are given as signed distances and painted with
/// coverage-based anti-aliasing (coverage = how much of the pixel lies inside the edge), composited
/// "over" in premultiplied alpha. Pixel space: origin top-left, y down, pixel centres at +0.5.
/// </summary>
internal sealed class SpriteCanvas
{
    private Vector4[] premultiplied;

    /// <param name="bleed">
    /// The colour left in fully transparent pixels, so that filtering the texture at a shape's
    /// edge blends towards the shape's own colour instead of a dark fringe.
    /// </param>
    public SpriteCanvas(int width, int height, Color32 bleed)
    {
        Width = width;
        Height = height;
        Bleed = bleed;
        premultiplied = ScratchArrays<Vector4>.Rent(width * height);
    }

    public int Width { get; }
    public int Height { get; }
    public Color32 Bleed { get; }
    public Vector2 Centre => new(Width * 0.5f, Height * 0.5f);

    public void FillCircle(Vector2 centre, float radius, Color32 color) =>
        Fill(p => SignedDistance.Circle(p, centre, radius), centre - new Vector2(radius), centre + new Vector2(radius), color);

    /// <summary>A ring whose stroke is centred on <paramref name="radius"/>.</summary>
    public void FillRing(Vector2 centre, float radius, float thickness, Color32 color)
    {
        var reach = new Vector2(radius + thickness);
        Fill(p => SignedDistance.Ring(p, centre, radius, thickness), centre - reach, centre + reach, color);
    }

    public void FillRoundedRect(Vector2 min, Vector2 max, float cornerRadius, Color32 color) =>
        FillRoundedRect(min, max, cornerRadius, _ => color);

    /// <summary>A rounded rectangle coloured per pixel, for gradients.</summary>
    public void FillRoundedRect(Vector2 min, Vector2 max, float cornerRadius, Func<Vector2, Color32> brush) =>
        Fill(p => SignedDistance.RoundedRect(p, min, max, cornerRadius), min, max, brush);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color)
    {
        var reach = new Vector2(thickness);
        Fill(p => SignedDistance.Segment(p, from, to, thickness), Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach, color);
    }

    /// <summary>An arc with round ends; degrees clockwise from straight up.</summary>
    public void DrawArc(Vector2 centre, float radius, float thickness, float startDegrees, float sweepDegrees, Color32 color)
    {
        var reach = new Vector2(radius + thickness);
        Fill(p => SignedDistance.Arc(p, centre, radius, thickness, startDegrees, sweepDegrees), centre - reach, centre + reach, color);
    }

    public void FillPolygon(Vector2[] corners, Color32 color)
    {
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        Fill(p => SignedDistance.Polygon(p, corners), min, max, color);
    }

    public void Fill(Func<Vector2, float> distance, Vector2 min, Vector2 max, Color32 color) =>
        Fill(distance, min, max, _ => color);

    /// <summary>
    /// Paints the shape whose signed distance (pixels, negative inside) is given, looking only
    /// at pixels within one pixel of the bounds.
    /// </summary>
    public void Fill(Func<Vector2, float> distance, Vector2 min, Vector2 max, Func<Vector2, Color32> brush)
    {
        var x0 = Math.Max((int)MathF.Floor(min.X) - 1, 0);
        var y0 = Math.Max((int)MathF.Floor(min.Y) - 1, 0);
        var x1 = Math.Min((int)MathF.Ceiling(max.X) + 1, Width - 1);
        var y1 = Math.Min((int)MathF.Ceiling(max.Y) + 1, Height - 1);
        // Rows touch only their own pixels, so large shapes (briefing panels) are painted across cores.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) >= ParallelArea)
            Parallel.For(y0, y1 + 1, y => FillRow(distance, brush, y, x0, x1));
        else
            for (var y = y0; y <= y1; y++) FillRow(distance, brush, y, x0, x1);
    }

    private const long ParallelArea = 32 * 1024;

    private void FillRow(Func<Vector2, float> distance, Func<Vector2, Color32> brush, int y, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
            if (coverage > 0f)
                Blend(x, y, brush(p), coverage);
        }
    }

    /// <summary>Blends a colour over every pixel, for gradients and vignettes that cover the whole sprite.</summary>
    public void Paint(Func<Vector2, Color32> colorAt)
    {
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
                Blend(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f)), 1f);
        });
    }

    /// <summary>
    /// Composites another canvas over this one, shifted by whole pixels and multiplied by a tint:
    /// an icon drawn once can be laid down as its own drop shadow and then as itself.
    /// </summary>
    public void DrawLayer(SpriteCanvas layer, int offsetX, int offsetY, Color32 tint)
    {
        var t = new Vector4(tint.R, tint.G, tint.B, tint.A) / 255f;
        for (var y = Math.Max(offsetY, 0); y < Math.Min(Height, layer.Height + offsetY); y++)
        {
            for (var x = Math.Max(offsetX, 0); x < Math.Min(Width, layer.Width + offsetX); x++)
            {
                var source = layer.premultiplied[(y - offsetY) * layer.Width + x - offsetX] * t;
                ref var pixel = ref premultiplied[y * Width + x];
                pixel = source + pixel * (1f - source.W);
            }
        }
    }

    /// <summary>
    /// A texture of the given size painted by <paramref name="draw"/> the first time its pixels are
    /// needed, for art that waits for the screen it belongs to being shown.
    /// </summary>
    public static Texture Later(string name, int width, int height, Color32 bleed, Action<SpriteCanvas> draw) =>
        new(name, width, height, () =>
        {
            var canvas = new SpriteCanvas(width, height, bleed);
            draw(canvas);
            return canvas.ToPixels();
        });

    public Texture ToTexture(string name) => new(name, Width, Height, ToPixels());

    /// <summary>
    /// A sprite that is one colour function over its whole area, with nothing under it to blend
    /// with: its pixels are written straight, without a canvas's working buffer, which for the
    /// large ones is four times the size of the sprite.
    /// </summary>
    public static Texture Straight(string name, int width, int height, Func<Vector2, Color32> colorAt)
    {
        var pixels = new Color32[width * height];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colorAt(new Vector2(x + 0.5f, y + 0.5f));
        });
        return new Texture(name, width, height, pixels);
    }

    private Color32[] ToPixels()
    {
        var pixels = new Color32[Width * Height];
        // Pixels are independent: a large panel's are unpremultiplied across cores.
        if (pixels.Length >= ParallelArea)
            Parallel.For(0, Height, y => Unpremultiply(pixels, y * Width, (y + 1) * Width));
        else
            Unpremultiply(pixels, 0, pixels.Length);
        // The canvas is finished: its buffer goes to the next canvas, and this one can no longer paint.
        ScratchArrays<Vector4>.Return(premultiplied);
        premultiplied = [];
        return pixels;
    }

    private void Unpremultiply(Color32[] pixels, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            var c = premultiplied[i];
            var alpha = ToByte(c.W);
            pixels[i] = alpha == 0
                ? Bleed with { A = 0 }
                : new Color32(ToByte(c.X / c.W), ToByte(c.Y / c.W), ToByte(c.Z / c.W), alpha);
        }
    }

    private void Blend(int x, int y, Color32 color, float coverage)
    {
        var a = color.A / 255f * coverage;
        var source = new Vector4(color.R / 255f * a, color.G / 255f * a, color.B / 255f * a, a);
        ref var pixel = ref premultiplied[y * Width + x];
        pixel = source + pixel * (1f - a);
    }

    /// <summary>Smoothstep on 0..1: soft edges and falloffs without a visible kink.</summary>
    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
