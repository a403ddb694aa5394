/*
 * Draws the aiming cursors as 64 by 64 textures, painting the same strokes twice: first wider in
 * translucent black, then at their own width in the cursor's colour. The plain and on-enemy
 * cursors share one routine and differ only in colour, so their shapes match when one replaces the
 * other. The launcher cursor has its own drawing but keeps the same two passes.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>The aiming cursors. Every stroke sits on a soft dark outline so it reads over sky and over walls.</summary>
internal static class Crosshairs
{
    private const int Size = 64;
    private static readonly Color32 Outline = new(0, 0, 0, 150);

    public static Texture Normal(string name) => Gun(name, Color32.White);

    /// <summary>The same cursor turned red while it rests on an enemy.</summary>
    public static Texture OnEnemy(string name) => Gun(name, Palette.CrosshairEnemy);

    /// <summary>The launcher's wider ring with drop marks below the centre for arcing rockets.</summary>
    public static Texture Launcher(string name)
    {
        var canvas = new SpriteCanvas(Size, Size, Color32.White);
        var c = canvas.Centre;
        // Order matters: the outline pass must come first, or it would cover the coloured strokes.
        foreach (var (color, grow) in (ReadOnlySpan<(Color32, float)>)[(Outline, 2f), (Color32.White, 0f)])
        {
            canvas.DrawArc(c, 24f, 2.5f + grow, 20f, 140f, color);
            canvas.DrawArc(c, 24f, 2.5f + grow, 200f, 140f, color);
            for (var mark = 1; mark <= 3; mark++)
            {
                var y = c.Y + 6f * mark;
                // Marks shorten as they drop: half-widths 5.5, 4 and 2.5 at 6, 12 and 18 below the
                // centre.
                var half = 7f - 1.5f * mark;
                canvas.DrawLine(new Vector2(c.X - half, y), new Vector2(c.X + half, y), 2f + grow, color);
            }
            canvas.DrawLine(new Vector2(c.X - 30f, c.Y), new Vector2(c.X - 17f, c.Y), 2.5f + grow, color);
            canvas.DrawLine(new Vector2(c.X + 17f, c.Y), new Vector2(c.X + 30f, c.Y), 2.5f + grow, color);
            // Half of grow, because this is a radius: 2.2 becomes 3.2, widening the dot by 2
            // across like the strokes.
            canvas.FillCircle(c, 2.2f + grow * 0.5f, color);
        }
        return canvas.ToTexture(name);
    }

    private static Texture Gun(string name, Color32 color)
    {
        var canvas = new SpriteCanvas(Size, Size, color);
        var c = canvas.Centre;
        foreach (var (paint, grow) in (ReadOnlySpan<(Color32, float)>)[(Outline, 2f), (color, 0f)])
        {
            canvas.FillRing(c, 13f, 1.8f + grow, paint);
            for (var tick = 0; tick < 4; tick++)
            {
                var direction = SignedDistance.Direction(90f * tick);
                // Ticks run from 18 to 28 out, clear of the ring at 13 and inside the canvas
                // half-size of 32.
                canvas.DrawLine(c + direction * 18f, c + direction * 28f, 3f + grow, paint);
            }
            canvas.FillCircle(c, 2.2f + grow * 0.5f, paint);
        }
        return canvas.ToTexture(name);
    }
}
