/*
 * Checks how UIRect turns anchors, pivot, position and size into ScreenRect, in window pixels
 * counted from the bottom left. A test opens a UIScene, places a rect, changes its layout
 * properties and reads ScreenRect. Offsets and sizes are multiplied by Canvas.ScaleFactor, which
 * is 1 at 1280x720, so expected values carry that factor.
 */
using System.Numerics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class LayoutTests
{
    private const float Tolerance = 0.01f;

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(800, 600, 0.72169f)] // sqrt(800/1280 * 600/720): width and height weigh the same
    [InlineData(2560, 720, 1.41421f)] // twice as wide, same height
    public void Scale_factor_blends_width_and_height(int width, int height, float expected)
    {
        using var scene = new UIScene(width, height);
        Assert.Equal(expected, scene.Canvas.ScaleFactor, Tolerance);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Corner_anchored_rect_keeps_its_margin_from_that_corner(int width, int height)
    {
        using var scene = new UIScene(width, height);
        var rect = scene.Place("TopRight", 0, 0, 200, 100);
        // Place anchors to the bottom left. With anchor and pivot both moved to the top right,
        // AnchoredPosition is the offset between those two corners, and negative values point
        // inwards.
        rect.SetAnchor(Vector2.One);
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-20, -10);
        float s = scene.Canvas.ScaleFactor;

        var r = rect.ScreenRect;

        // At 1920x1080 the scale is 1.5, so the margin of 20 becomes 30 pixels and the right edge
        // lies at 1890.
        Assert.Equal(width - 20 * s, r.XMax, Tolerance);
        Assert.Equal(height - 10 * s, r.YMax, Tolerance);
        Assert.Equal(200 * s, r.Width, Tolerance);
        Assert.Equal(100 * s, r.Height, Tolerance);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Stretched_rect_follows_the_window_with_scaled_insets(int width, int height)
    {
        using var scene = new UIScene(width, height);
        var rect = scene.Place("Panel", 0, 0, 0, 0);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // With the anchors on opposite corners, SizeDelta is added to the parent's size. The
        // centred pivot splits -40 into 20 on the left and 20 on the right, and -60 into 30 below
        // and 30 above.
        rect.SizeDelta = new Vector2(-40, -60);
        float s = scene.Canvas.ScaleFactor;

        var r = rect.ScreenRect;

        Assert.Equal(20 * s, r.X, Tolerance);
        Assert.Equal(30 * s, r.Y, Tolerance);
        Assert.Equal(width - 40 * s, r.Width, Tolerance);
        Assert.Equal(height - 60 * s, r.Height, Tolerance);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void Pivot_is_the_point_placed_at_the_anchored_position(float pivotX, float pivotY)
    {
        using var scene = new UIScene(1920, 1080);
        var rect = scene.Place("Box", 0, 0, 100, 40);
        rect.SetAnchor(new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(10, -20);

        var r = rect.ScreenRect;

        // The anchor is the window's middle, (960, 540), and the scale 1.5, so the pivot must land
        // on (975, 510). With pivot (1, 0.25) the 150 by 60 rect then starts at (825, 495).
        Assert.Equal(960 + 10 * 1.5f, r.X + r.Width * pivotX, Tolerance);
        Assert.Equal(540 - 20 * 1.5f, r.Y + r.Height * pivotY, Tolerance);
        Assert.Equal(150, r.Width, Tolerance);
    }

    [Fact]
    public void Child_lays_out_inside_its_parent_and_inherits_its_scale()
    {
        using var scene = new UIScene();
        var parent = scene.Place("Parent", 100, 100, 400, 200);
        // The parent grows from its pivot at the bottom left, so its corner stays at (100, 100)
        // while its size doubles to 800 by 400.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = scene.Place("Child", 10, 10, 50, 20, parent.Transform);
        child.SetAnchor(Vector2.One);
        child.Pivot = Vector2.One;
        child.AnchoredPosition = new Vector2(-10, -10);

        var p = parent.ScreenRect;
        var c = child.ScreenRect;

        Assert.Equal(new RectF(100, 100, 800, 400), p);
        // The child's margin of 10 is doubled along with its size: the parent ends at 900, the
        // child at 880.
        Assert.Equal(p.XMax - 20, c.XMax, Tolerance);
        Assert.Equal(p.YMax - 20, c.YMax, Tolerance);
        Assert.Equal(100, c.Width, Tolerance);
        Assert.Equal(40, c.Height, Tolerance);
    }

    [Fact]
    public void Rect_follows_a_window_resize()
    {
        using var scene = new UIScene();
        var rect = scene.Place("Box", 0, 0, 100, 100);
        rect.SetAnchor(Vector2.One);
        rect.Pivot = Vector2.One;
        Assert.Equal(1280, rect.ScreenRect.XMax, Tolerance);

        // No frame runs between the resize and the next read, so ScreenRect has to reflect the new
        // size by itself.
        scene.Host.Screen.Width = 1920;
        scene.Host.Screen.Height = 1080;

        Assert.Equal(1920, rect.ScreenRect.XMax, Tolerance);
        Assert.Equal(150, rect.ScreenRect.Width, Tolerance);
    }
}
