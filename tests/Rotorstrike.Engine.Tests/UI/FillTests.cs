/*
 * Checks the shapes of partly filled images. RadialFill.Build writes a fan of points into the
 * caller's span and returns how many it used, while UIImage.FilledPart and ContentRect return
 * rectangles. The input is a 100 by 100 square with y growing upwards, so coordinates read as
 * percentages. The AssertNear overloads allow for float error.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class FillTests
{
    private static readonly RectF Square = new(0, 0, 100, 100);

    [Fact]
    public void Quarter_radial_fill_from_the_top_clockwise_covers_the_top_right_quarter()
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        // The fan holds the centre, the start of the arc, each corner passed and the end of the
        // arc. A quarter turn from (50, 100) to (100, 50) passes one corner, which makes four
        // points.
        int n = RadialFill.Build(Square, 0.25f, FillOrigin.Top, true, fan);

        Assert.Equal(4, n);
        AssertNear(new Vector2(50, 50), fan[0]);
        AssertNear(new Vector2(50, 100), fan[1]);
        AssertNear(new Vector2(100, 100), fan[2]);
        AssertNear(new Vector2(100, 50), fan[3]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Full_radial_fill_passes_all_four_corners_and_closes(bool clockwise)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(Square, 1f, FillOrigin.Bottom, clockwise, fan);

        // A full turn uses the whole span, so a buffer of MaxPoints is just large enough for it.
        Assert.Equal(RadialFill.MaxPoints, n);
        AssertNear(fan[1], fan[n - 1]);
        float area = 0;
        // Adds up the triangles between the centre and each pair of neighbouring points. Abs makes
        // the sum independent of the winding, so both directions must give the square's 10000.
        for (int i = 1; i < n - 1; i++) area += MathF.Abs(Cross(fan[i] - fan[0], fan[i + 1] - fan[0])) * 0.5f;
        Assert.Equal(100 * 100, area, 0.5f);
    }

    [Fact]
    public void Empty_radial_fill_draws_nothing()
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Build(Square, 0f, FillOrigin.Top, true, fan));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 30, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 70, 0, 30, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 0, 100, 30)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 70, 100, 30)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0, 0, 100, 100)]
    public void Straight_fill_crops_from_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = new UIImage { FillMethod = method, FillOrigin = origin, FillAmount = 0.3f };
        // The fraction is the same part measured from 0 to 1, so a fill from the right starts at
        // 0.7 when the part starts at 70.
        var part = image.FilledPart(Square, out var fraction);
        AssertNear(new RectF(x, y, w, h), part);
        AssertNear(new RectF(x / 100, y / 100, w / 100, h / 100), fraction);
    }

    [Fact]
    public void Preserved_aspect_fits_the_texture_in_the_middle_of_the_rect()
    {
        var image = new UIImage { Texture = new Texture("wide", 200, 100), PreserveAspect = true };
        // The 200 by 100 texture is shrunk to the width of 100 and becomes 50 high; the 50 left
        // over is split into 25 below and 25 above.
        Assert.Equal(new RectF(0, 25, 100, 50), image.ContentRect(Square));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The four differences are added before the comparison, so the limit holds for the rectangle
    /// as a whole.
    /// </summary>
    private static void AssertNear(RectF expected, RectF actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) + MathF.Abs(expected.Y - actual.Y) + MathF.Abs(expected.Width - actual.Width)
            + MathF.Abs(expected.Height - actual.Height) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
