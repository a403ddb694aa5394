/*
 * Paints the same two shapes on a small and a large canvas and compares the textures pixel by
 * pixel, so that both ways of finishing the pixels must agree exactly.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Sprites;

namespace Rotorstrike.Game.Tests.Art;

public class SpriteCanvasTests
{
    private static readonly Color32 Bleed = new(10, 20, 30, 255);

    private static Texture Painted(int width, int height)
    {
        var canvas = new SpriteCanvas(width, height, Bleed);
        canvas.FillCircle(new Vector2(20f, 24f), 14.3f, new Color32(200, 40, 40, 180));
        canvas.FillRoundedRect(new Vector2(8f, 30f), new Vector2(50f, 60f), 6f, new Color32(40, 200, 90, 255));
        return canvas.ToTexture("test");
    }

    [Fact]
    public void A_large_canvas_finishes_its_pixels_as_a_small_one_does()
    {
        // 64x64 is finished on one thread, 400x300 across cores; the shapes lie inside both.
        var small = Painted(64, 64);
        var large = Painted(400, 300);

        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                Assert.Equal(small[x, y], large[x, y]);
        // No shape reaches this pixel, yet it keeps the bleed colour at zero alpha. The next two
        // lie inside the opaque rectangle and the circle, whose alpha of 180 must roughly survive.
        Assert.Equal(Bleed with { A = 0 }, large[300, 200]);
        Assert.Equal(new Color32(40, 200, 90, 255), large[30, 50]);
        Assert.InRange(large[20, 24].A, 170, 190);
    }
}
