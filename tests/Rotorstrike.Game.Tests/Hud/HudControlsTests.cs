/*
 * Checks that buttons, mouse and keys reach the weapon set and the scope as the right operations,
 * the right number of times. Rigged builds a HUD mission and puts a ControlsProbe in place of both
 * targets, so a test sets input, runs frames and reads the probe's counters. Input is seen only
 * when a frame runs, so each press and each release needs its own frame before the next change.
 * The keys follow the state of the matching button or of the whole HUD.
 */
using System.Numerics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Hud;

public class HudControlsTests
{
    /// <summary>
    /// Owns the fixture and disposes it with the test. The probe lives on an object of its own, so
    /// switching the HUD off does not switch the probe off.
    /// </summary>
    private sealed class Rigged : IDisposable
    {
        public readonly HudFixture F = new();
        public readonly ControlsProbe Probe;

        public Rigged()
        {
            var stand = F.Host.CreateObject("Probe");
            Probe = stand.AddComponent<ControlsProbe>();
            var controls = F.Rig.HudRoot.GetComponent<HUDControls>()!;
            // One probe serves both roles, so its counters also show when an input reaches the
            // wrong operation.
            controls.weaponSet = Probe;
            controls.zoomCamera = Probe;
        }

        public void Frame() => F.Host.RunFrames(1);

        public Vector2 CentreOf(UIImage image)
        {
            var r = image.Rect.ScreenRect;
            return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Holding_the_mouse_on_the_fire_button_fires_until_release_and_shows_it_pressed()
    {
        using var r = new Rigged();
        var fire = r.F.Hud.shootButton!;
        r.F.Host.Input.SetPointer(r.CentreOf(fire));
        r.F.Host.Input.SetButton(PointerButton.Left, true);
        r.Frame();
        Assert.Equal(1, r.Probe.Shoots);
        // Shoot marks the start of holding, not a single bullet, so twenty more held frames must
        // not call it again.
        r.F.Host.RunFrames(20);
        Assert.Equal(1, r.Probe.Shoots);
        Assert.Equal(0, r.Probe.StopShoots);
        var button = fire.GameObject.GetComponent<UIButton>()!;
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, fire.Tint);

        r.F.Host.Input.SetButton(PointerButton.Left, false);
        r.Frame();
        Assert.Equal(1, r.Probe.StopShoots);
        // The colour is checked one frame after the release was handled, which gives the button
        // time to leave its pressed tint.
        r.Frame();
        Assert.NotEqual(button.PressedColor, fire.Tint);
    }

    [Fact]
    public void Holding_space_fires_until_it_is_let_go()
    {
        using var r = new Rigged();
        r.F.Host.Input.SetKey(Key.Space, true);
        r.F.Host.RunFrames(10);
        Assert.Equal(1, r.Probe.Shoots);
        Assert.Equal(0, r.Probe.StopShoots);
        r.F.Host.Input.SetKey(Key.Space, false);
        r.Frame();
        Assert.Equal(1, r.Probe.StopShoots);
    }

    [Fact]
    public void The_zoom_button_the_right_mouse_button_and_z_each_toggle_the_scope_once()
    {
        using var r = new Rigged();
        var input = r.F.Host.Input;
        input.SetPointer(r.CentreOf(r.F.Hud.zoomBtn!));
        input.SetButton(PointerButton.Left, true);
        r.Frame();
        // Zoom acts when the button is let go, unlike fire, which acts on the press.
        Assert.Equal(0, r.Probe.Zooms);
        input.SetButton(PointerButton.Left, false);
        r.Frame();
        Assert.Equal(1, r.Probe.Zooms);

        // Moves the pointer off the zoom button, so the next toggle can come only from the right
        // mouse button. Holding it for five frames must still count once.
        input.SetPointer(new Vector2(400f, 400f));
        input.SetButton(PointerButton.Right, true);
        r.F.Host.RunFrames(5);
        input.SetButton(PointerButton.Right, false);
        r.Frame();
        Assert.Equal(2, r.Probe.Zooms);

        input.SetKey(Key.Z, true);
        r.F.Host.RunFrames(5);
        input.SetKey(Key.Z, false);
        r.Frame();
        Assert.Equal(3, r.Probe.Zooms);
        Assert.Equal(0, r.Probe.Shoots);
    }

    [Fact]
    public void The_gun_change_button_and_q_ask_for_the_launcher_once_it_is_offered()
    {
        using var r = new Rigged();
        var input = r.F.Host.Input;
        // Level 1 keeps the launcher back until its lesson; so does the key.
        Assert.False(r.F.Hud.gunChangeButton!.GameObject.ActiveSelf);
        input.SetKey(Key.Q, true);
        r.Frame();
        input.SetKey(Key.Q, false);
        r.Frame();
        Assert.Equal(0, r.Probe.ChangeGuns);

        // Showing the button is what offers the launcher: the same key press that was ignored
        // above now gets through.
        r.F.Hud.gunChangeButton.GameObject.SetActive(true);
        input.SetPointer(r.CentreOf(r.F.Hud.gunChangeButton!));
        input.SetButton(PointerButton.Left, true);
        r.Frame();
        input.SetButton(PointerButton.Left, false);
        r.Frame();
        Assert.Equal(1, r.Probe.ChangeGuns);
        input.SetKey(Key.Q, true);
        r.Frame();
        input.SetKey(Key.Q, false);
        r.Frame();
        Assert.Equal(2, r.Probe.ChangeGuns);
    }

    [Fact]
    public void Space_does_not_fire_while_the_fire_button_ignores_touches()
    {
        using var r = new Rigged();
        // Space obeys the button's RaycastTarget, so switching off touches on the fire button
        // silences the key as well.
        r.F.Hud.shootButton!.RaycastTarget = false;
        r.F.Host.Input.SetKey(Key.Space, true);
        r.F.Host.RunFrames(3);
        Assert.Equal(0, r.Probe.Shoots);
    }

    [Fact]
    public void A_hidden_hud_ignores_the_keys()
    {
        using var r = new Rigged();
        // HUDControls sits on this root object, so hiding the root stops the handling of keys too.
        r.F.Rig.HudRoot.SetActive(false);
        r.F.Host.Input.SetKey(Key.Space, true);
        r.F.Host.Input.SetKey(Key.Q, true);
        r.F.Host.RunFrames(3);
        Assert.Equal(0, r.Probe.Shoots);
        Assert.Equal(0, r.Probe.ChangeGuns);
    }
}
