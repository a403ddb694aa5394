/*
 * Plays tweens, turns rects and reorders labels in a UIScene, then reads AnchoredPosition,
 * ScreenRect and the UI's WorldTexts. Some results are read with no frame in between, which pins
 * down that they take effect at once.
 */
using System.Numerics;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

/// <summary>How screen widgets move: tweens move a rect's anchored position, a turn about x shortens it, labels draw in their order.</summary>
public class ScreenMotionTests
{
    [Fact]
    public void A_move_tween_on_a_screen_widget_moves_its_rect_and_leaves_its_transform()
    {
        using var scene = new UIScene();
        var rect = scene.Place("Button", 100, 50, 200, 80);
        // MoveFrom puts the rect at the given point at once and ends where the rect stood before
        // the call, at (100, 50).
        scene.Host.Tweens.MoveFrom(rect.GameObject, new Vector3(100f, -267f, 0f), new TweenOptions { Time = 0.4f });
        Assert.Equal(new Vector2(100f, -267f), rect.AnchoredPosition);
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector2(100f, 50f), rect.AnchoredPosition);
        Assert.Equal(Vector3.Zero, rect.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 80f)]
    [InlineData(60f, 40f)]
    [InlineData(-90f, 0f)]
    public void A_rect_turned_about_its_x_axis_is_seen_shortened(float degrees, float height)
    {
        using var scene = new UIScene();
        var rect = scene.Place("Title", 100, 100, 200, 80);
        rect.Transform.LocalEulerAngles = new Vector3(degrees, 0f, 0f);
        // The height shrinks with the cosine of the angle: 80 at 60 degrees gives 40, and edge-on
        // nothing is left. The last argument is a number of decimals, not a tolerance.
        Assert.Equal(height, rect.ScreenRect.Height, 2);
        Assert.Equal(200f, rect.ScreenRect.Width, 2);
    }

    [Fact]
    public void World_labels_draw_in_their_sorting_order_whatever_order_they_came_in()
    {
        using var scene = new UIScene();
        var top = scene.Host.CreateObject("Top").AddComponent<WorldText>();
        var bottom = scene.Host.CreateObject("Bottom").AddComponent<WorldText>();
        top.SortingOrder = 5;
        scene.Host.RunFrames(1);
        Assert.Equal([bottom, top], scene.Host.UI.WorldTexts);
        // Raising this label above the other's 5 reverses the list without another frame.
        bottom.SortingOrder = 9;
        Assert.Equal([top, bottom], scene.Host.UI.WorldTexts);
    }
}
