/*
 * Plays pointer and key input into a UI scene and checks which button reacts and how its hold,
 * press, click and tint states change. Each test builds its own UIScene, places buttons in it,
 * counts events with listeners and then acts through the scene's mouse and finger helpers, or
 * through the host's input directly where the timing between frames matters. Held means that a
 * press which began on the button has not ended; pressed also needs the pointer to be over it.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Falls within the button that most tests place at 100, 100 with size 200 by 80, which reaches
    /// to 300, 180.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 130);
    private static readonly Vector2 Outside = new(600, 500);

    [Fact]
    public void Press_and_release_over_a_button_clicks_it_once()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.MouseDown(Inside);
        // The click belongs to the release, not to the press.
        Assert.Equal(0, clicks);
        Assert.True(button.IsPressed);
        scene.MouseUp(Inside);
        // Extra frames, so that a click repeated in a later frame would be counted.
        scene.Host.RunFrames(5);

        Assert.Equal(1, clicks);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_still_clicks_once()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var input = scene.Host.Input;

        input.SetPointer(Inside);
        // Both changes arrive before a frame runs. Keeping only the latest state would lose the
        // press, so the input has to spread them: down in the first frame, up in the second.
        input.SetButton(PointerButton.Left, true);
        input.SetButton(PointerButton.Left, false);
        scene.Host.RunFrames(1);
        Assert.True(input.GetMouseButtonDown(PointerButton.Left));
        // The mouse also shows up as a touch, and that touch must keep its Began phase too.
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        scene.Host.RunFrames(1);
        Assert.True(input.GetMouseButtonUp(PointerButton.Left));
        scene.Host.RunFrames(3);

        Assert.Equal(1, clicks);
        Assert.False(button.IsHeld);
        Assert.False(input.GetMouseButton(PointerButton.Left));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_down_for_one_frame_and_a_held_key_stays_down()
    {
        using var scene = new UIScene();
        var input = scene.Host.Input;
        // Down and up again with no frame between: the tap still takes one frame to go down and
        // the next to come up.
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);
        scene.Host.RunFrames(1);
        Assert.True(input.GetKeyDown(Key.Space));
        scene.Host.RunFrames(1);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));

        input.SetKey(Key.Enter, true);
        scene.Host.RunFrames(3);
        Assert.True(input.GetKey(Key.Enter));
        // GetKeyDown is true only in the frame of the change, while GetKey lasts as long as the
        // key is held.
        Assert.False(input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void Release_outside_does_not_click_but_still_ends_the_hold()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        int clicks = 0, ups = 0;
        button.OnClick.AddListener(() => clicks++);
        button.PointerUp.AddListener(() => ups++);

        scene.MouseDown(Inside);
        scene.MouseMove(Outside);
        // Dragging off ends the pressed state but not the hold; the button keeps the pointer until
        // release, which is why PointerUp still reaches it outside.
        Assert.True(button.IsHeld);
        Assert.False(button.IsPressed);
        scene.MouseUp(Outside);

        Assert.Equal(0, clicks);
        Assert.Equal(1, ups);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void Press_that_starts_outside_and_ends_over_the_button_does_not_click()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The press decides which button may click; moving onto one with the pointer already down
        // does not hand it over.
        scene.MouseDown(Outside);
        scene.MouseMove(Inside);
        scene.MouseUp(Inside);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Each case switches off just one of the two flags, so either alone must be enough to lock the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Button_that_is_not_interactable_or_under_a_locked_group_does_not_click(bool buttonInteractable, bool groupInteractable)
    {
        using var scene = new UIScene();
        var panel = scene.Place("Panel", 0, 0, 1280, 720);
        panel.GameObject.AddComponent<UIGroup>().Interactable = groupInteractable;
        var button = scene.Button("Play", 100, 100, 200, 80, panel.Transform);
        button.Interactable = buttonInteractable;
        int clicks = 0, downs = 0;
        button.OnClick.AddListener(() => clicks++);
        button.PointerDown.AddListener(() => downs++);

        scene.Click(Inside);

        Assert.Equal(0, clicks);
        Assert.Equal(0, downs);
        Assert.Equal(button.DisabledColor, button.TargetImage!.Tint);
        // A locked button still covers the screen beneath it, so the pointer counts as being over
        // the UI.
        Assert.True(scene.Host.UI.IsPointerOverUI(Inside));
    }

    [Fact]
    public void Later_sibling_is_on_top_and_takes_the_press()
    {
        using var scene = new UIScene();
        var below = scene.Button("Below", 100, 100, 200, 80);
        var above = scene.Button("Above", 150, 120, 200, 80);
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        // The buttons overlap from 150, 120 to 300, 180. The first click is inside that area and
        // goes only to the later sibling; the second hits the lower button where it is uncovered.
        scene.Click(new Vector2(160, 130));
        scene.Click(new Vector2(110, 110));

        Assert.Equal(1, aboveClicks);
        Assert.Equal(1, belowClicks);
    }

    [Fact]
    public void Canvas_with_the_higher_sort_order_is_on_top_whatever_was_built_first()
    {
        using var scene = new UIScene();
        // Built first but given the higher sort order; going by build order, Back would win.
        var popup = scene.NewCanvas("Popup", 5);
        var front = scene.Button("Front", 100, 100, 200, 80, popup.Transform);
        var back = scene.Button("Back", 100, 100, 200, 80);
        int frontClicks = 0, backClicks = 0;
        front.OnClick.AddListener(() => frontClicks++);
        back.OnClick.AddListener(() => backClicks++);

        scene.Click(Inside);

        Assert.Equal(1, frontClicks);
        Assert.Equal(0, backClicks);
    }

    [Fact]
    public void Plain_image_on_top_blocks_the_button_unless_its_group_lets_the_pointer_through()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        // Placed after the button and so on top of it; an image takes the pointer even though it
        // has no click of its own.
        var cover = scene.Place("Cover", 0, 0, 1280, 720);
        cover.GameObject.AddComponent<UIImage>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Click(Inside);
        Assert.Equal(0, clicks);

        // The group sits on the cover itself and takes it out of hit testing, so the same click
        // now reaches the button below.
        cover.GameObject.AddComponent<UIGroup>().BlocksPointer = false;
        scene.Click(Inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_on_a_child_label_goes_to_the_button_and_inactive_buttons_are_not_hit()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        var label = scene.Place("Label", 0, 0, 200, 80, button.Transform);
        // Makes the label itself the thing that is hit, so the press has to be passed up to the
        // button that is its parent.
        label.GameObject.AddComponent<UIText>().RaycastTarget = true;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Click(Inside);
        Assert.Equal(1, clicks);

        button.GameObject.SetActive(false);
        scene.Click(Inside);
        // Still 1: the second click found nothing. The label goes inactive with its parent, so the
        // spot no longer counts as UI either.
        Assert.Equal(1, clicks);
        Assert.False(scene.Host.UI.IsPointerOverUI(Inside));
    }

    [Fact]
    public void Pressed_button_tints_its_image_and_goes_back_to_normal_on_release()
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        button.PressedColor = new Color32(10, 20, 30);
        var image = button.TargetImage!;

        scene.MouseDown(Inside);
        Assert.Equal(button.PressedColor, image.Tint);
        // Released away from the button, so the normal colour has to return without the pointer
        // being over it.
        scene.MouseUp(Outside);
        Assert.Equal(button.NormalColor, image.Tint);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_while_one_of_them_drags_away()
    {
        using var scene = new UIScene();
        var fire = scene.Button("Fire", 1000, 100, 150, 150);
        var zoom = scene.Button("Zoom", 100, 100, 150, 150);
        int fireUps = 0;
        fire.PointerUp.AddListener(() => fireUps++);
        var onFire = new Vector2(1050, 150);
        var onZoom = new Vector2(150, 150);

        // Each call gives all the fingers that are down at that moment; one missing from the next
        // call has been lifted.
        scene.Fingers((1, onFire));
        scene.Fingers((1, onFire), (2, onZoom));
        Assert.True(fire.IsHeld);
        Assert.True(zoom.IsHeld);

        // Finger 2 leaves its button in two steps while finger 1 stays put, so the state of one
        // must not spill over to the other.
        scene.Fingers((1, onFire), (2, new Vector2(640, 400)));
        scene.Fingers((1, onFire), (2, new Vector2(700, 450)));
        Assert.True(fire.IsPressed);
        Assert.True(zoom.IsHeld);
        Assert.False(zoom.IsPressed);

        // Finger 1 is lifted and finger 2 moves up to first place in the list. Zoom stays held, so
        // touches have to be matched by id and not by position.
        scene.Fingers((2, new Vector2(700, 450)));
        Assert.False(fire.IsHeld);
        Assert.Equal(1, fireUps);
        Assert.True(zoom.IsHeld);
    }
}
