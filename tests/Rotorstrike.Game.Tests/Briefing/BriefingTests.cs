/*
 * Follows the briefing from its first typed letter to the start of play, using BriefingFixture to
 * open the level and PlayerHands to click. Some tests step the clock to exact moments of typing
 * and fading; others wait for a button to appear and check where it leads. Play counts as started
 * when the HUD is active and the aim is enabled.
 */
using System.Numerics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Briefing;

public class BriefingTests
{
    [Fact]
    public void Level7_types_its_title_then_its_briefing_and_continue_hands_over_hud_and_aim()
    {
        using var f = new BriefingFixture(7);
        const string title = "Indian Ocean:";
        const string briefing = "Stop the weapon export, kill all the enemies & get rewarded.";
        var titleText = f.Gm.levelNameText!;
        var text = f.Gm.levelIntroText!;

        f.Host.RunSeconds(1f);
        // Between one letter and all but one, so the title is caught in the middle of typing;
        // StartsWith then confirms that it grows from the left.
        Assert.InRange(titleText.Text.Length, 1, title.Length - 1);
        Assert.StartsWith(titleText.Text, title);
        var typer = text.GetComponent<TextTyper>()!;
        Assert.False(typer.Enabled);
        Assert.Equal(0f, text.Alpha);

        // This brings the clock to 2.45 seconds and the next step to 2.55, which pins the start of
        // the briefing text to about 2.5 seconds.
        f.Host.RunSeconds(1.45f);
        Assert.False(typer.Enabled);
        f.Host.RunSeconds(0.1f);
        Assert.True(typer.Enabled);
        // Only 0.05 seconds or so have passed since the start, less than the pause between
        // letters, so exactly one is visible.
        Assert.Equal(1, text.Text.Length);
        Assert.True(text.Alpha is > 0f and < 1f, "the briefing text fades in as it types");

        // Each letter takes a frame and a 0.2 s pause; the button waits for the last one.
        float typing = briefing.Length * (0.2f + BriefingFixture.Frame);
        // The 60 letters take 60 x (0.2 + 1/60) = 13 seconds. Stopping half a second short shows
        // that the button does not come early, and the 1 second limit below that it does not come
        // late.
        f.Host.RunSeconds(typing - 0.5f);
        Assert.False(f.FirstContinue.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => f.FirstContinue.ActiveSelf, 1f));
        Assert.Equal(briefing, text.Text);
        Assert.Equal(title, titleText.Text);
        Assert.Equal(1f, text.Alpha);

        // Checked before the click, so the HUD seen afterwards can only have come from continuing.
        Assert.False(f.Rig.HudRoot.ActiveSelf);
        f.Hands.Click(f.FirstContinue);
        Assert.False(f.Gm.levelIntroObjects!.ActiveSelf);
        Assert.True(f.Rig.HudRoot.ActiveSelf);
        Assert.True(f.AimOn);

        // A drag over the open view turns the aim straight away.
        var before = f.Rig.AimPivot.Transform.LocalRotation;
        var start = new Vector2(300f, 300f);
        // The drag covers 120 units to the right in ten steps with a frame after each, so the
        // controller sees a movement and not one jump.
        f.Hands.PressAt(start);
        for (int i = 1; i <= 10; i++)
        {
            f.Host.Input.SetPointer(start + new Vector2(12f * i, 0f));
            f.Host.RunFrames(1);
        }
        f.Hands.Release();
        Assert.NotEqual(before, f.Rig.AimPivot.Transform.LocalRotation);
    }

    [Fact]
    public void The_panel_image_fades_in_over_a_second_while_the_briefing_text_stays_hidden_under_the_title()
    {
        using var f = new BriefingFixture(7);
        f.Host.RunFrames(1);
        // After one frame the fade may have barely begun, so any value short of complete is
        // accepted.
        Assert.InRange(f.Gm.levelIntroImage!.Alpha, 0f, 0.99f);
        Assert.Equal(0f, f.Gm.levelIntroText!.Alpha);
        // A little over the one second of the fade, yet well before the briefing text starts,
        // which is why its alpha must still be 0.
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1f, f.Gm.levelIntroImage.Alpha);
        Assert.Equal(0f, f.Gm.levelIntroText.Alpha);
    }

    /// <summary>
    /// The flag is 0 for a player who has not seen the launcher and 1 for one who has; the lesson
    /// is expected only for 0.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Level3_teaches_the_launcher_only_until_it_has_been_seen(int onTimeLauncer, bool lesson)
    {
        using var f = new BriefingFixture(3, onTimeLauncer);
        // The limit has to outlast the typing, since the button appears only after the last
        // letter.
        f.Hands.ClickWhenShown(f.FirstContinue, 30f);
        Assert.True(f.Gm.levelIntroObjects2!.ActiveSelf);
        Assert.Equal(BriefingRig.Level3Intro, f.Gm.levelIntroText2!.GetComponent<TextTyper>()!.Message);
        f.Hands.ClickWhenShown(f.SecondContinue, 40f);

        Assert.True(f.Rig.HudRoot.ActiveSelf);
        Assert.True(f.AimOn);
        Assert.Equal(lesson, f.Gm.level3HelpObjects!.ActiveSelf);
        // During the lesson fire and zoom ignore touches while the gun change button keeps taking
        // them, so changing guns is the way forward.
        Assert.Equal(!lesson, f.Hud.shootButton!.RaycastTarget);
        Assert.Equal(!lesson, f.Hud.zoomBtn!.RaycastTarget);
        Assert.True(f.Hud.gunChangeButton!.RaycastTarget);

        // Holding fire reaches the weapon set only when the button takes touches.
        f.Hands.Press(f.Hud.shootButton.GameObject);
        // Read while the button is still held, because releasing it may end the shooting.
        Assert.Equal(!lesson, f.Rig.GunsRoot.GetComponent<Game.Player.CurrentGunHandling>()!.shooting);
        f.Hands.Release();
    }

    [Fact]
    public void An_empty_briefing_still_offers_its_continue_button()
    {
        // Level 0 has no table row: the briefing keeps the scene's empty text.
        using var f = new BriefingFixture(0);
        // With no letters to type, the button cannot depend on a last letter being typed, so its
        // appearance is tested by itself.
        Assert.True(f.Host.RunUntil(() => f.FirstContinue.ActiveSelf, 5f), "the player was left on an empty briefing");
        Assert.Equal("", f.Gm.levelIntroText!.Text);
        f.Hands.Click(f.FirstContinue);
        Assert.True(f.Rig.HudRoot.ActiveSelf);
        Assert.True(f.AimOn);
    }

    /// <summary>
    /// Levels 1 and 5 go straight to play, while 2 and 4 stop at another panel first.
    /// </summary>
    [Theory]
    [InlineData(1, "HUD")]
    [InlineData(2, "LevelIntro2")]
    [InlineData(4, "Level4Popup")]
    [InlineData(5, "HUD")]
    public void Continue_leads_each_level_to_its_next_step(int level, string shown)
    {
        using var f = new BriefingFixture(level);
        f.Hands.ClickWhenShown(f.FirstContinue, 30f);
        // All three targets are compared in each row, so the right one must be open and the other
        // two closed.
        Assert.Equal(shown == "HUD", f.Rig.HudRoot.ActiveSelf);
        Assert.Equal(shown == "LevelIntro2", f.Gm.levelIntroObjects2!.ActiveSelf);
        Assert.Equal(shown == "Level4Popup", f.Gm.level4Popup!.ActiveSelf);
    }

    [Fact]
    public void The_level4_popup_slides_into_the_middle_and_its_button_starts_play()
    {
        using var f = new BriefingFixture(4);
        f.Hands.ClickWhenShown(f.FirstContinue, 30f);
        var rect = f.Gm.level4Popup!.GetComponent<Engine.UI.UIRect>()!;
        // Caught right after the click, while the popup is still well below or away from its
        // resting place on the Y axis.
        Assert.True(rect.AnchoredPosition.Y < -100f);
        f.Host.RunSeconds(1.1f);
        // Exact equality: the slide has to end on the centre itself and not merely close to it.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        f.Hands.Click(f.Gm.level4Popup.Transform.Find("Button")!.GameObject);
        Assert.False(f.Gm.level4Popup.ActiveSelf);
        Assert.True(f.Rig.HudRoot.ActiveSelf);
        Assert.True(f.AimOn);
    }

    [Fact]
    public void Starting_play_clears_a_blood_flash_left_on_the_hud()
    {
        using var f = new BriefingFixture(1);
        // Set while the briefing is still open, as if a hit had left its flash behind before play
        // begins.
        f.Hud.bloodSplatter!.Alpha = 0.5f;
        f.Hands.ClickWhenShown(f.FirstContinue, 30f);
        f.Host.RunFrames(2);
        Assert.Equal(0f, f.Hud.bloodSplatter.Alpha);
    }
}
