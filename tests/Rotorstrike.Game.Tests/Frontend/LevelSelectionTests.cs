/*
 * Checks the level selection screen against the number of unlocked levels in the preferences:
 * which cards can be pressed, where the video button stands and how the Back key treats the
 * pop-ups. Preferences are written before the scene is opened, because the screen lays out its
 * cards from them as it is made. The helpers turn level numbers, which count from 1, into array
 * positions. Several results live in static fields shared between screens, such as selectedLevel,
 * currentSceneLoaded and the flags of the two pop-ups.
 */
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>Level selection: which levels open, the video that opens the next, the tutorial reward.</summary>
public class LevelSelectionTests
{
    /// <summary>
    /// Level 1 is levels[0], hence the - 1; a level outside the array throws.
    /// </summary>
    private static bool Open(LevelSelection s, int level) => s.levels[level - 1]!.GetComponent<UIButton>()!.Interactable;
    private static bool Locked(LevelSelection s, int level) => s.levelsL[level - 1]!.ActiveSelf;
    /// <summary>
    /// Level 1 has no video button, so ADbtn[0] belongs to level 2 and the position is raised by 2:
    /// an active ADbtn[2] gives 4. The result is empty when no button shows.
    /// </summary>
    private static int[] VideoButtonsShown(LevelSelection s) => Enumerable.Range(0, s.ADbtn.Length).Where(k => s.ADbtn[k]!.ActiveSelf).Select(k => k + 2).ToArray();

    [Fact]
    public void A_fresh_install_opens_level_1_only_with_the_video_button_on_level_2()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.LevelSelection);
        var s = LevelSelection._instance!;
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.UnlockLevels));
        Assert.True(Open(s, 1));
        Assert.False(Locked(s, 1));
        for (int level = 2; level <= 20; level++)
        {
            // A closed level shows it in two places, a button that cannot be pressed and an active
            // lock object, and the two must agree.
            Assert.False(Open(s, level));
            Assert.True(Locked(s, level));
        }
        Assert.Equal([2], VideoButtonsShown(s));
        Assert.Equal(BuildList.LevelSelection, MainMenu.currentSceneLoaded);
    }

    [Fact]
    public void A_finished_level_video_with_3_open_opens_level_4_and_moves_the_button_to_level_5()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.UnlockLevels, 3);
        f.Open(BuildList.LevelSelection);
        var s = LevelSelection._instance!;
        Assert.Equal([4], VideoButtonsShown(s));
        // AD only opens the panel. Rewarded, given this screen's reward type, raises the stored
        // count from 3 to 4, updates the cards and closes the panel, all before another frame
        // runs.
        s.AD();
        Assert.True(s.panel!.ActiveSelf);
        s.Rewarded(LevelSelection.VideoRewardType);
        Assert.Equal(4, f.Host.Prefs.GetInt(PrefKeys.UnlockLevels));
        Assert.True(Open(s, 4));
        Assert.False(Open(s, 5));
        Assert.Equal([5], VideoButtonsShown(s));
        Assert.False(s.panel.ActiveSelf);
    }

    [Fact]
    public void More_unlocked_levels_than_buttons_logs_each_excess_pass_and_leaves_every_button_open()
    {
        using var f = new ScreenFixture();
        // 23 unlocked levels against 20 buttons leave 23 - 20 = 3 passes beyond the end, which
        // must be logged and not throw.
        f.Host.Prefs.SetInt(PrefKeys.UnlockLevels, 23);
        f.Open(BuildList.LevelSelection);
        var s = LevelSelection._instance!;
        for (int level = 1; level <= 20; level++) Assert.True(Open(s, level));
        Assert.Empty(VideoButtonsShown(s));
        // Once when the screen is made and once when it starts: three excess passes each time.
        Assert.Equal(6, f.Host.Log.Recent.Count(l => l.Text == "Value is more than index!"));
    }

    [Fact]
    public void Stars_do_not_change_which_levels_are_open_and_show_on_their_cards()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.UnlockLevels, 2);
        f.Host.Prefs.SetInt(PrefKeys.LevelStars(1), 3);
        // Level 5 gets its stars while only 2 levels are open, so it would show up as open if
        // stars counted.
        f.Host.Prefs.SetInt(PrefKeys.LevelStars(5), 3);
        f.Open(BuildList.LevelSelection);
        var s = LevelSelection._instance!;
        Assert.True(Open(s, 2));
        Assert.False(Open(s, 5));
        var star = s.levels[0]!.Transform.Find("Star2")!.GetComponent<UIImage>()!;
        // The comparison is by reference, so it also relies on UiSprites.Icon giving the same
        // texture again for the same icon and size.
        Assert.Same(Game.Art.Sprites.UiSprites.Icon(Game.Art.Sprites.UiIcon.Star, 30), star.Texture);
    }

    [Fact]
    public void Back_with_the_tutorial_reward_showing_claims_500_and_stays_then_back_leaves_for_the_menu()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.LevelSelection);
        // RewardClaimed is not set in a fresh store, so the reward shows; tests that want it out
        // of the way store 1 first.
        Assert.True(TutorialCompleteClaim.claimPopUpIshowing);
        // The pop-up uses up this press: it pays the 500 and closes, and the scene stays. Only the
        // next press leaves the screen.
        f.Back();
        Assert.Equal(BuildList.LevelSelection, f.Scene);
        Assert.Equal(500, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.RewardClaimed));
        Assert.False(TutorialCompleteClaim.claimPopUpIshowing);
        f.Back();
        Assert.Equal(BuildList.Menu, f.Scene);
        f.Open(BuildList.LevelSelection);
        Assert.False(TutorialCompleteClaim.claimPopUpIshowing);
        Assert.False(LevelSelection._instance!.claimRewardPopUp!.ActiveSelf);
    }

    [Fact]
    public void Back_with_the_refill_pop_up_showing_closes_it_first()
    {
        using var f = new ScreenFixture();
        // With the tutorial reward unclaimed, its pop-up would be showing too and could take the
        // Back press.
        f.Host.Prefs.SetInt(PrefKeys.RewardClaimed, 1);
        f.Open(BuildList.LevelSelection);
        f.Host.FindObjectOfType<ButtonCanvasEvents>()!.LoadEnergyBarInLevelSelection();
        f.Host.RunFrames(1);
        Assert.True(Rewards.RefillEnergyPopUp.refillPopUpIsShowing);
        f.Back();
        Assert.False(Rewards.RefillEnergyPopUp.refillPopUpIsShowing);
        Assert.Equal(BuildList.LevelSelection, f.Scene);
    }

    [Fact]
    public void A_level_card_picks_its_level_and_opens_gun_selection()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.RewardClaimed, 1);
        f.Host.Prefs.SetInt(PrefKeys.UnlockLevels, 3);
        // The entrance has to be over before the click, so that the card is at its final place.
        f.OpenSettled(BuildList.LevelSelection);
        f.Hands.Click(f.Host.Find(Game.Autoplay.FrontEndPlayer.LevelButtonName(3))!);
        // The level is picked by the click itself, while the scene changes only after the fade, so
        // the scene is checked half a second later.
        Assert.Equal(3, LevelSelection.selectedLevel);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(BuildList.GunSelection, f.Scene);
    }

    [Fact]
    public void Store_opened_from_gun_selection_goes_back_there()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.GunSelection);
        // Gun selection has noted its own name here, and the store must return to it. The second
        // Back then leads on to level selection, not to the store again.
        Assert.Equal(BuildList.GunSelection, MainMenu.currentSceneLoaded);
        f.Open(BuildList.Store);
        f.Back();
        Assert.Equal(BuildList.GunSelection, f.Scene);
        f.Back();
        Assert.Equal(BuildList.LevelSelection, f.Scene);
    }
}
