/*
 * Drives the ad manager through an AdsFixture and checks when the menu loads, when an ad slot is
 * used or refused, how the rotations advance, and who hears of a watched video. Time passes only
 * as the host runs frames, so waits of many seconds are exact to about a frame. Most tests first
 * run a frame or call Settle, then call the manager and read its state, the log or the host's
 * full-screen ad.
 */
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Ads;

public sealed class AdManagerTests
{
    [Fact]
    public void First_run_opens_the_welcome_gift_and_loads_the_menu_eight_seconds_after_it_closes()
    {
        using var f = new AdsFixture(startsTheGame: true);
        f.Host.Scenes.LoadNow("Start");
        // This is longer than the eight seconds after which a later start leaves for the menu, so
        // the open gift page must be what holds the game in Start.
        f.Host.RunSeconds(12f);
        var page = Rewards.WelcomeGiftPage.instance!;
        Assert.True(page.GameObject.ActiveSelf);
        Assert.Equal("Start", f.Host.Scenes.ActiveName);
        Assert.Equal("true", f.Host.Prefs.GetString(PrefKeys.IsGotWelcomeGift));

        f.Hands.Click(page.ClaimBtn!);
        Assert.Equal(1000, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.False(page.ClaimBtn!.GetComponent<Engine.UI.UIButton>()!.Interactable);
        // Together with the next wait this brackets the eight seconds, counted from the claim:
        // still in Start after 7.8, in the menu by 8.8.
        f.Host.RunSeconds(7.8f);
        Assert.Equal("Start", f.Host.Scenes.ActiveName);
        Assert.True(f.Host.RunUntil(() => f.Host.Scenes.ActiveName == "Menu", 1f));
        Assert.True(f.Manager.IsMenuLoaded);
        Assert.True(f.Manager.MenuAdOpened);
    }

    [Fact]
    public void A_later_start_goes_to_the_menu_after_eight_seconds_and_counts_the_launch()
    {
        // The store is made outside the loop so that the session count carries over, while each
        // launch gets a fresh fixture.
        using var prefs = PrefsStore.InMemory();
        prefs.SetString(PrefKeys.IsGotWelcomeGift, "true");
        for (int launch = 1; launch <= 3; launch++)
        {
            using var f = new AdsFixture(startsTheGame: true, prefs: prefs);
            f.Host.Scenes.LoadNow("Start");
            f.Host.RunSeconds(7.9f);
            Assert.Equal("Start", f.Host.Scenes.ActiveName);
            Assert.False(Rewards.WelcomeGiftPage.instance?.GameObject.ActiveSelf ?? false);
            f.Host.RunSeconds(0.5f);
            Assert.Equal("Menu", f.Host.Scenes.ActiveName);
            // SessionNumber is the count before this launch and the store holds the count after
            // it: the third launch reads 2 and leaves 3.
            Assert.Equal(launch - 1, f.Manager.SessionNumber);
            Assert.Equal(launch, prefs.GetInt(PrefKeys.SessionCount));
        }
    }

    [Fact]
    public void A_level_complete_slot_inside_the_interval_only_logs_its_wait()
    {
        using var f = new AdsFixture();
        f.Host.RunFrames(1);
        // An ad at time zero starts the interval that the later slot falls into.
        f.Manager.ShowAd();
        Assert.Equal(0f, f.Manager.LastAdShownTime, 1);

        f.Host.RunSeconds(30f);
        f.Manager.RunActions(PageType.LC, 1, 0);
        f.Host.RunFrames(2);
        Assert.True(f.Log.Contains("------- Wait for addelay or Ads Not Activated"));
        // The time of the last ad is unchanged, so a refused slot does not start the interval
        // again.
        Assert.Equal(0f, f.Manager.LastAdShownTime, 1);
    }

    [Fact]
    public void The_mission_at_game_time_fifty_schedules_its_preparation_twenty_seconds_later()
    {
        using var f = new AdsFixture();
        f.Host.RunFrames(1);
        f.Manager.ShowAd();
        f.Host.RunSeconds(50f);
        Assert.InRange(f.Host.Time.Time, 50.0, 50.1);
        f.Manager.RunActions(PageType.InGame, 0, 0);
        // The call was made at 50 seconds and is due at 70. It is still pending after 19.8 seconds
        // and gone after 20.2.
        Assert.True(f.Manager.IsInvoking(nameof(AdManager.RequestAdWithDelay)));
        int before = f.Log.Count(LogLevel.Info);
        f.Host.RunSeconds(19.8f);
        Assert.True(f.Manager.IsInvoking(nameof(AdManager.RequestAdWithDelay)));
        f.Host.RunSeconds(0.4f);
        Assert.False(f.Manager.IsInvoking(nameof(AdManager.RequestAdWithDelay)));
        // IsInvoking would also turn false if the call had been cancelled; the new log entries
        // show that something ran.
        Assert.True(f.Log.Count(LogLevel.Info) > before);
    }

    /// <summary>
    /// The columns are the list, the ad slots used, the position reached and the entries examined
    /// in the last search. From position 0 of 1, 0, 3 the next search skips the 0 and lands on 2
    /// after two checks. With 2, 0, 0, 0, 3 it examines positions 1 to 3, finds them empty and
    /// stops at 3, without reaching the last entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 3 }, 0, 0, 1)]
    [InlineData(new[] { 1, 0, 3 }, 1, 2, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0, 2, 3)]
    [InlineData(new[] { 0, 0, 0 }, 1, 2, 3)]
    [InlineData(new[] { 1, 2, 3 }, 3, 0, 1)]
    [InlineData(new[] { 2, 0, 0, 0, 3 }, 1, 3, 3)]
    public void The_rotation_skips_empty_positions_and_gives_up_after_three(int[] list, int slots, int lands, int checks)
    {
        using var f = new AdsFixture();
        f.Host.RunFrames(1);
        f.Manager.RotationAdsList = [.. list];
        // The position is worked out from the list, so this has to follow each change of it.
        f.Manager.SetInitialAdIndex();
        for (int i = 0; i < slots; i++)
        {
            // Moves the last ad far into the past, so the interval does not refuse the slot and
            // the rotation can advance.
            f.Manager.LastAdShownTime = -1000f;
            f.Manager.ShowAd();
        }
        Assert.Equal(lands, f.Manager.InterstitialPosition);
        Assert.Equal(checks, f.Manager.InterstitialChecks);
    }

    [Fact]
    public void An_empty_rotation_examines_nothing_and_shows_nothing()
    {
        using var f = new AdsFixture();
        f.Host.RunFrames(1);
        f.Manager.RotationVideoAdsList = [];
        f.Manager.SetInitialAdIndex();
        Assert.Equal((0, 0), (f.Manager.VideoPosition, f.Manager.VideoChecks));
        f.Manager.ShowRewardVideo(50, RewardType.Coins);
        Assert.Null(f.Host.Ads.FullScreen);
        // The reward is noted even though no video could be shown.
        Assert.Equal(50, f.Manager.VideoRewardCoins);
    }

    [Fact]
    public void A_pending_callback_hears_of_one_video_and_the_next_goes_to_the_reward_hook()
    {
        using var f = new AdsFixture();
        f.Settle();
        var heard = new List<bool>();
        f.Manager.ShowRewardVideoWithCallback(heard.Add);
        f.Manager.VideoWatchedSuccessfully(true);
        // The callback was used up by the first video, so the second is paid by the type and coins
        // set here and shows the pop-up.
        f.Manager.VideoRewardType = RewardType.Coins;
        f.Manager.VideoRewardCoins = 75;
        f.Manager.VideoWatchedSuccessfully(true);
        Assert.Equal([true], heard);
        Assert.True(CoinsAddedPopUp.instance!.GameObject.ActiveSelf);
        Assert.Equal("Your reward 75 Coins", CoinsAddedPopUp.instance.RewardDesc!.Text);
    }

    [Fact]
    public void A_video_of_the_rotation_watched_to_its_end_reaches_its_callback()
    {
        using var f = new AdsFixture();
        f.Settle();
        bool? outcome = null;
        f.Manager.ShowRewardVideoWithCallback(r => outcome = r);
        Assert.NotNull(f.Host.Ads.FullScreen);
        // Long enough for the video to play to its end, which is when the callback hears true.
        f.Host.RunSeconds(5.5f);
        Assert.True(outcome);
        Assert.False(f.Controller.RewardVideoPending);
    }

    [Fact]
    public void An_engine_video_turn_without_a_video_does_not_hold_back_every_later_video()
    {
        // No ad is available at first, so the video request below cannot be met.
        using var f = new AdsFixture(ads: "none");
        f.Settle();
        f.Manager.RotationVideoAdsList = [3, 1];
        f.Manager.SetInitialAdIndex();
        f.Manager.RequestRewardVideo();
        f.Manager.ShowRewardVideo(10, RewardType.Coins);
        // If this stayed set after the failed turn, later videos would be held back.
        Assert.False(f.Controller.RewardVideoPending);
        Assert.Equal("Video not ready to display", NativeToast.LastMessage);

        // Ads become ready now; the rewarded side is initialised again and given four seconds
        // before the next video is asked for.
        f.Host.Ads.SetReadiness(Rotorstrike.Engine.Ads.AdReadiness.Ready, 0);
        f.Rewarded.init();
        f.Host.RunSeconds(4f);
        bool? outcome = null;
        f.Manager.ShowRewardVideoWithCallback(r => outcome = r);
        f.Host.RunSeconds(5.5f);
        Assert.True(outcome);
    }

    [Fact]
    public void Offline_the_interstitial_is_not_requested()
    {
        using var f = new AdsFixture();
        f.Host.Device.NetworkOverride = false;
        f.Host.RunFrames(1);
        f.Manager.RunActions(PageType.Menu, 0, 0);
        // The request is dropped with a log entry, not put off: nothing is left scheduled for when
        // the network returns.
        Assert.False(f.Manager.IsInvoking(nameof(AdManager.RequestAdWithDelay)));
        Assert.True(f.Log.Contains("Error. Check internet connection!"));
    }
}
