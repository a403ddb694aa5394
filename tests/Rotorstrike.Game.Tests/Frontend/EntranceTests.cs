/*
 * Plays the entrances of MoveUIBase on one object in a small scene and checks where the object
 * stands before, during and after. Element registers and loads that scene, then hands back the
 * fixture, the mover and the object; the tests that use it dispose the fixture themselves. They
 * call CallStart and step the host a little over a second, so that the tween has ended before the
 * result is read. The last test reads the panel of the real settings scene instead.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Frontend;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>The element entrances of the screens: slides, pops and fades, and their way back.</summary>
public class EntranceTests
{
    private static (ScreenFixture f, MoveUIBase move, GameObject obj) Element(Action<MoveUIBase> set, Vector3 at, bool image = false)
    {
        var f = new ScreenFixture();
        MoveUIBase move = null!;
        GameObject obj = null!;
        f.Host.Scenes.Register("EntranceTest", h =>
        {
            obj = h.CreateObject("Element", at);
            if (image) obj.AddComponent<UIImage>().Rect.AnchoredPosition = new Vector2(at.X, at.Y);
            // The switches are set inside the scene builder, so they are in place before LoadNow
            // returns and before a frame runs.
            move = obj.AddComponent<MoveUIBase>();
            set(move);
        });
        f.Host.Scenes.LoadNow("EntranceTest");
        return (f, move, obj);
    }

    [Fact]
    public void A_slide_from_the_left_starts_short_of_its_place_comes_back_and_leaves_one_unit_past_it()
    {
        var (f, move, obj) = Element(m => { m.xDir = true; m.left = true; m.addValue = 3; }, new Vector3(10f, 2f, 0f));
        using var _ = f;
        // With left set the start is 10 - 3 = 7, and the element stands there before CallStart.
        Assert.Equal(7f, obj.Transform.Position.X);
        move.CallStart();
        f.Host.RunSeconds(1.1f);
        Assert.Equal(10f, obj.Transform.Position.X, 3);
        move.Reverse();
        f.Host.RunSeconds(1.1f);
        // The way out ends at 10 - 1 = 9, not at the 7 the slide came from.
        Assert.Equal(9f, obj.Transform.Position.X, 3);
        Assert.Equal(2f, obj.Transform.Position.Y);
    }

    [Fact]
    public void A_pop_grows_from_half_its_scale()
    {
        var (f, move, obj) = Element(m => m.popup = true, Vector3.Zero);
        using var _ = f;
        move.CallStart();
        Assert.Equal(0.5f, obj.Transform.LocalScale.X, 3);
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_slide_with_a_fade_is_displaced_and_fades_in_without_sliding_back()
    {
        // Without left the offset is added, 5 + 2 = 7, and with alphaFade on only the alpha is
        // tweened, so x is still 7 at the end.
        var (f, move, obj) = Element(m => { m.xDir = true; m.alphaFade = true; m.addValue = 2; }, new Vector3(5f, 0f, 0f), image: true);
        using var _ = f;
        var image = obj.GetComponent<UIImage>()!;
        image.Color = image.Color.WithAlpha(0f);
        // On a screen element the slide moves its rect.
        Assert.Equal(7f, image.Rect.AnchoredPosition.X);
        move.CallStart();
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1f, image.Color.Alpha, 2);
        Assert.Equal(7f, image.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void An_element_with_every_switch_off_does_nothing()
    {
        var (f, move, obj) = Element(_ => { }, new Vector3(1f, 2f, 3f));
        using var _ = f;
        move.CallStart();
        f.Host.RunSeconds(1.1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.Position);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.False(f.Host.Tweens.IsTweening(obj));
    }

    [Fact]
    public void A_screen_panel_slides_in_by_its_rect_when_the_screen_opens()
    {
        using var f = new ScreenFixture();
        f.Open(Scenes.BuildList.Settings);
        var panel = f.Host.Find("GamePanel")!.GetComponent<UIRect>()!;
        // Only one frame has run, so the panel is still far to the left of its resting x of -290.
        Assert.True(panel.AnchoredPosition.X < -900f);
        f.Host.RunSeconds(1f);
        Assert.Equal(-290f, panel.AnchoredPosition.X, 1);
    }
}
