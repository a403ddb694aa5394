/*
 * Checks that a texture given a painting callback runs it on the first read of Pixels and shares
 * that one result between threads, and that wrong pixel counts are refused.
 */
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Tests.Graphics;

public class TexturePaintingTests
{
    [Fact]
    public void A_texture_painted_later_is_painted_once_on_first_use_even_when_asked_from_many_threads()
    {
        int paints = 0;
        var texture = new Texture("later", 4, 2, () =>
        {
            Interlocked.Increment(ref paints);
            // Holds the first painting open long enough for the other readers to arrive while it
            // is still running.
            Thread.Sleep(20);
            var pixels = new Color32[8];
            pixels[5] = Color32.White;
            return pixels;
        });
        Assert.False(texture.IsPainted);
        Assert.Equal(0, paints);
        Assert.Equal((4, 2), (texture.Width, texture.Height));

        var seen = new Color32[8][];
        Parallel.For(0, 8, i => seen[i] = texture.Pixels);

        Assert.Equal(1, paints);
        Assert.True(texture.IsPainted);
        Assert.All(seen, pixels => Assert.Same(seen[0], pixels));
        // Pixels lie row by row, so (1, 1) at width 4 is index 1 x 4 + 1 = 5.
        Assert.Equal(Color32.White, texture[1, 1]);
    }

    [Fact]
    public void A_painting_of_the_wrong_size_is_refused_by_name()
    {
        var texture = new Texture("short", 3, 3, () => new Color32[4]);
        // The callback's 4 pixels for 9 places are noticed only on reading; a ready array is
        // checked in the constructor.
        var error = Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Contains("short", error.Message);
        Assert.Throws<ArgumentException>(() => new Texture("given", 2, 2, new Color32[3]));
    }
}
