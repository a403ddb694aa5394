/*
 * Presses a mouse button or key during the typed briefing and checks that the first press only
 * completes the text, while the second leaves the panel. Do performs one full press and release,
 * so consecutive calls count as separate presses. Level 7 covers the first panel and level 2 the
 * second, which is reached through the first one's button.
 */
using System.Numerics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Briefing;

/// <summary>A player who does not want to wait for the typing: one press shows it all, the next one goes on.</summary>
public class BriefingSkipTests
{
    /// <summary>
    /// Both strings must match the texts the game shows for level 7, since they are compared in
    /// full.
    /// </summary>
    private const string Title = "Indian Ocean:";
    private const string Briefing = "Stop the weapon export, kill all the enemies & get rewarded.";

    public enum Press { Click, Space, Enter }

    /// <summary>
    /// The times fall on both sides of the briefing's start at about 2.5 seconds: at 1 second the
    /// title is still typing, at 4 the briefing is.
    /// </summary>
    [Theory]
    [InlineData(Press.Click, 1f)]    // still typing the title, the briefing not started
    [InlineData(Press.Space, 1f)]
    [InlineData(Press.Enter, 4f)]    // halfway through the briefing
    [InlineData(Press.Click, 4f)]
    public void A_press_while_typing_shows_the_whole_text_and_the_next_press_continues(Press press, float after)
    {
        using var f = new BriefingFixture(7);
        f.Host.RunSeconds(after);
        // Confirms that typing is still under way; otherwise the first press would already be a
        // continue.
        Assert.False(f.FirstContinue.ActiveSelf);

        Do(f, press);
        Assert.Equal(Title, f.Gm.levelNameText!.Text);
        Assert.Equal(Briefing, f.Gm.levelIntroText!.Text);
        Assert.True(f.FirstContinue.ActiveSelf);
        Assert.True(f.Gm.levelIntroObjects!.ActiveSelf, "the press that shows the text does not also continue");

        // Nothing types on under the whole text, and the delayed start does not type it again.
        f.Host.RunSeconds(3f);
        // For the rows that press at 1 second, this wait runs to 4 seconds and so past the moment
        // the delayed typing would have begun.
        Assert.Equal(Briefing, f.Gm.levelIntroText.Text);
        Assert.Equal(Title, f.Gm.levelNameText.Text);
        Assert.Equal(1f, f.Gm.levelIntroText.Alpha);
        Assert.True(f.Gm.levelIntroObjects.ActiveSelf);

        Do(f, press);
        Assert.False(f.Gm.levelIntroObjects.ActiveSelf);
        Assert.True(f.Rig.HudRoot.ActiveSelf);
        // Leaving the panel must hand over both the HUD and the aim, as its button does.
        Assert.True(f.AimOn);
    }

    [Fact]
    public void A_skip_click_where_the_continue_button_appears_does_not_press_it_as_well()
    {
        using var f = new BriefingFixture(7);
        f.Host.RunSeconds(4f);
        // The button is still hidden here, so the click lands on its future place. The same press
        // reveals the button and must not count for it too.
        f.Hands.Click(f.FirstContinue);
        Assert.True(f.FirstContinue.ActiveSelf);
        Assert.True(f.Gm.levelIntroObjects!.ActiveSelf);
        f.Hands.Click(f.FirstContinue);
        Assert.False(f.Gm.levelIntroObjects.ActiveSelf);
    }

    [Fact]
    public void The_second_panel_skips_the_same_way_and_leads_where_its_button_does()
    {
        using var f = new BriefingFixture(2);
        f.Hands.ClickWhenShown(f.FirstContinue, 40f);
        var second = f.Gm.levelIntroText2!;
        var typer = second.GetComponent<TextTyper>()!;
        f.Host.RunSeconds(1f);
        // Guards the test: if the second text had already finished, the key would continue instead
        // of skipping.
        Assert.True(typer.IsTyping);
        Do(f, Press.Space);
        Assert.False(typer.IsTyping);
        // Compared with the typer's own message, so the test does not depend on the wording.
        Assert.Equal(typer.Message, second.Text);
        Assert.True(f.SecondContinue.ActiveSelf);
        Do(f, Press.Enter);
        Assert.False(f.Gm.levelIntroObjects2!.ActiveSelf);
        Assert.True(f.Rig.HudRoot.ActiveSelf);
    }

    private static void Do(BriefingFixture f, Press press)
    {
        switch (press)
        {
            case Press.Click:
                // On the panel, away from where its button shows.
                var panel = PlayerHands.CentreOf(f.Gm.levelIntroObjects2!.ActiveSelf ? f.Gm.levelIntroImage2!.Rect : f.Gm.levelIntroImage!.Rect);
                // The 60 units of offset keep the pointer off the button, so a click that works
                // here works through the panel and not through the button.
                f.Hands.PressAt(panel + new Vector2(0f, 60f));
                f.Hands.Release();
                break;
            default:
                var key = press == Press.Space ? Key.Space : Key.Enter;
                // Held for one frame and released for another, so the game sees the key go down
                // and the next call starts from a released key.
                f.Host.Input.SetKey(key, true);
                f.Host.RunFrames(1);
                f.Host.Input.SetKey(key, false);
                f.Host.RunFrames(1);
                break;
        }
    }
}
