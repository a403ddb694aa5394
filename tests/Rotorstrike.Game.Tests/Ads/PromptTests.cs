/*
 * Checks the prompts laid over the game: rating, sharing, the more-games list and the no-internet
 * prompt. The tests open a prompt through AdManager or the prompt's own object, press its buttons
 * by a simulated click or a direct call, and read the outcome from the preferences, the device's
 * OpenedLinks or the time scale. The no-internet tests switch the connection with NetworkOverride,
 * and what the prompt does then depends on whether a mission scene is loaded.
 */
using Rotorstrike.Engine.Storage;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Ads;

public sealed class PromptTests
{
    [Fact]
    public void Rating_without_coins_opens_the_store_page_remembers_it_and_locks_later_rate_buttons()
    {
        using var f = new AdsFixture();
        f.Settle();
        f.Manager.ShowRatePopUp();
        f.Host.RunSeconds(0.5f);
        f.Hands.Click(RatePage.instance!.RateBtn!);
        Assert.Equal("true", f.Host.Prefs.GetString(PrefKeys.IsRated));
        Assert.Equal("https://rotorstrike.example/store/apps/details?id=com.rotorstrike.game", f.Host.Device.OpenedLinks[^1]);
        Assert.False(RatePage.instance.GameObject.ActiveSelf);
        // Runs past the two-second delay that coins for rating would have, so a late pop-up would
        // be caught.
        f.Host.RunSeconds(3f);
        Assert.False(CoinsAddedPopUp.instance!.GameObject.ActiveSelf);

        var button = f.Host.CreateObject("RateButton");
        button.AddComponent<UIRect>();
        var ui = button.AddComponent<UIButton>();
        button.AddComponent<RateBtnHandler>();
        // A button made after the rating is locked as soon as its handler has had one frame.
        f.Host.RunFrames(1);
        Assert.False(ui.Interactable);
    }

    [Fact]
    public void Rating_with_coins_announces_them_two_seconds_later_and_locks_the_open_rate_button()
    {
        using var f = new AdsFixture();
        // Made before the rating, so this button has to be locked by the click itself and not when
        // it starts up.
        var button = f.Host.CreateObject("RateButton");
        button.AddComponent<UIRect>();
        var ui = button.AddComponent<UIButton>();
        button.AddComponent<RateBtnHandler>();
        f.Settle();
        Assert.True(ui.Interactable);
        f.Manager.RateCoins = 300;
        f.Manager.ShowRatePopUp();
        RatePage.instance!.RateClick();
        Assert.False(ui.Interactable);
        // The checks at 1.9 and 2.1 seconds after the click bracket the two-second wait.
        f.Host.RunSeconds(1.9f);
        Assert.False(CoinsAddedPopUp.instance!.GameObject.ActiveSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(CoinsAddedPopUp.instance.GameObject.ActiveSelf);
        Assert.Equal("Thank you for Rating!", CoinsAddedPopUp.instance.Desc!.Text);
    }

    /// <summary>
    /// A null text empties the description, an empty one keeps what the scene had, and other text
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "scene text")]
    [InlineData("Join me in the fight!", "Join me in the fight!")]
    public void The_sharing_prompt_shows_the_configured_text(string? configured, string shown)
    {
        using var f = new AdsFixture();
        f.Settle();
        SharePage.instance!.Desc!.Text = "scene text";
        f.Manager.ShareDesc = configured;
        f.Manager.ShowSharePopUp();
        Assert.Equal(shown, SharePage.instance.Desc.Text);
        SharePage.instance.ShareClick();
        Assert.Equal("true", f.Host.Prefs.GetString(PrefKeys.IsFBShared));
    }

    [Fact]
    public void The_more_games_tiles_come_in_turn_across_runs()
    {
        using var prefs = PrefsStore.InMemory();
        var shown = new List<int>();
        // Both runs share one in-memory store, so the turn carries over: tiles 0 and 1 in the
        // first run, then 2 and 0 again in the second.
        for (int run = 0; run < 2; run++)
        {
            using var f = new AdsFixture(prefs: prefs);
            f.Settle();
            f.Manager.MgImgList = [null, null, null];
            f.Manager.MgLinkToList = ["https://a.example/1", "https://a.example/2", "https://a.example/3"];
            var list = LCMoreGames.instance!;
            list.CreateMGList(3);
            for (int i = 0; i < 2; i++)
            {
                list.Open();
                shown.Add(list.MGList.FindIndex(t => t.ActiveSelf));
                list.Close();
            }
        }
        Assert.Equal([0, 1, 2, 0], shown);
        using var g = new AdsFixture(prefs: prefs);
        g.Settle();
        g.Manager.MgLinkToList = ["https://a.example/1", "https://a.example/2"];
        // The argument is a zero-based index, so 1 opens the second link.
        LCMoreGames.instance!.MGBtnClick(1);
        Assert.Equal("https://a.example/2", g.Host.Device.OpenedLinks[^1]);
    }

    [Fact]
    public void Offline_a_mission_freezes_behind_the_prompt_until_retry_finds_the_network()
    {
        using var f = new AdsFixture();
        // The selected level is static and is set before loading, so that it agrees with the
        // scene.
        LevelSelectionLevel(1);
        f.Host.Scenes.LoadNow("Level1");
        f.Host.RunSeconds(2f);
        var prompt = f.Host.FindObjectOfType<nointernetpopup>()!;
        Assert.False(prompt.IsShowing);

        f.Host.Device.NetworkOverride = false;
        f.Host.RunSeconds(5.1f);
        Assert.True(prompt.IsShowing);
        Assert.True(prompt.YesNO!.ActiveSelf);
        Assert.False(prompt.Close!.ActiveSelf);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        double frozenAt = f.Host.Time.Time;

        f.Hands.Click(f.Host.Find("Retry")!);
        Assert.True(prompt.IsShowing);
        // RunSeconds still ends with the time scale at 0, while game time stays at frozenAt, so
        // the failed retry hasn't let the mission run on.
        f.Host.RunSeconds(1f);
        Assert.Equal(frozenAt, f.Host.Time.Time);

        f.Host.Device.NetworkOverride = true;
        f.Hands.Click(f.Host.Find("Retry")!);
        Assert.False(prompt.IsShowing);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.True(HUD._instance!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Offline_outside_the_missions_nothing_freezes_and_the_play_button_gets_the_plain_prompt()
    {
        using var f = new AdsFixture();
        f.Host.Scenes.LoadNow("Store");
        f.Host.Device.NetworkOverride = false;
        // Longer than the 5.1 seconds offline after which the prompt is up in a mission.
        f.Host.RunSeconds(6f);
        var prompt = f.Host.FindObjectOfType<nointernetpopup>()!;
        Assert.False(prompt.IsShowing);
        Assert.Equal(1f, f.Host.Time.TimeScale);

        // Here the prompt comes up when it is asked for, with the close button in place of the
        // YesNO object.
        prompt.Onplay();
        Assert.True(prompt.IsShowing);
        Assert.False(prompt.YesNO?.ActiveInHierarchy ?? false);
        Assert.True(prompt.Close!.ActiveInHierarchy);
        f.Hands.Click(prompt.Close);
        Assert.False(prompt.IsShowing);
    }

    [Fact]
    public void Home_from_the_prompt_goes_to_the_menu_through_loading_with_time_running()
    {
        using var f = new AdsFixture();
        f.Host.Scenes.LoadNow("Store");
        f.Host.Device.NetworkOverride = false;
        var prompt = f.Host.FindObjectOfType<nointernetpopup>()!;
        prompt.Onplay();
        // Outside a mission the prompt leaves time running, so time is stopped by hand to show
        // that onhome starts it again.
        f.Host.Time.TimeScale = 0f;
        prompt.onhome();
        f.Host.RunFrames(2);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.Equal("Menu", Loading.nextlevel);
        Assert.Equal("Loading", f.Host.Scenes.ActiveName);
    }

    private static void LevelSelectionLevel(int level) => Rotorstrike.Game.Frontend.LevelSelection.selectedLevel = level;
}
