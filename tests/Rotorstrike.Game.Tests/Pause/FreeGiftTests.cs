/*
 * Covers the free gift from its countdown to its payment. FreeGiftTimer counts down ten minutes
 * and raises the static FreeGiftWon flag; the level complete screen shows a pop-up when that flag
 * is set, and GiftPage pays coins for a random draw and clears it. The first tests use GiftPage
 * and the timer alone, and the last one follows the flag through the real screen.
 */
using Rotorstrike.Game.Rewards;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Tests.Ads;

namespace Rotorstrike.Game.Tests.Pause;

public sealed class FreeGiftTests
{
    [Theory]
    [InlineData(10, 50)]
    [InlineData(39, 195)]
    [InlineData(23, 115)]
    public void A_free_gift_pays_five_times_its_draw(int draw, int coins)
    {
        using var f = new AdsFixture();
        var gift = f.Host.CreateObject("Gift").AddComponent<GiftPage>();
        // The page is built bare here, so its text has to be attached before Give, and the test
        // reads the message from it.
        gift.giftText = f.Host.CreateObject("Text").AddComponent<Engine.UI.UIText>();
        gift.Give(draw);
        Assert.Equal(coins, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Contains(coins + " Free Coins", gift.giftText.Text);
    }

    [Fact]
    public void Every_draw_is_between_ten_and_thirty_nine()
    {
        using var f = new AdsFixture();
        var gift = f.Host.CreateObject("Gift").AddComponent<GiftPage>();
        // A fixed seed makes the 200 draws the same on each run.
        gift.random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            gift.GiveRandomGift();
            Assert.InRange(gift.randomCoins, 10, 39);
        }
    }

    [Fact]
    public void Ten_minutes_of_play_bring_a_gift_and_the_countdown_starts_again()
    {
        using var f = new AdsFixture();
        var timer = FreeGiftTimer.instance!;
        timer.TimerGui = f.Host.CreateObject("Gui").AddComponent<Engine.UI.UIText>();
        // The extra 0.05 second carries the run past the tick, and it stays in the sums below:
        // 55.05 seconds played shows 9:05, and 600.05 seconds completes the ten minutes.
        f.Host.RunSeconds(1.05f);
        Assert.Equal("9:59", timer.TimerGui.Text);
        f.Host.RunSeconds(54f);
        Assert.Equal("9:05", timer.TimerGui.Text);
        Assert.False(FreeGiftTimer.FreeGiftWon);
        f.Host.RunSeconds(545f);
        Assert.True(FreeGiftTimer.FreeGiftWon);
        Assert.True(f.Log.Contains("Time Up"));
        // Back at the full ten minutes, ready for the next cycle.
        Assert.Equal((10f, 0f), (timer.Minutes, timer.Seconds));
    }

    [Fact]
    public void A_stopped_timer_completes_no_further_cycle()
    {
        using var f = new AdsFixture();
        var timer = FreeGiftTimer.instance!;
        f.Host.RunFrames(2);
        timer.StopTimer();
        f.Host.RunSeconds(30f);
        // Minutes at -1 and seconds at 60 are what a stopped timer holds, even after thirty more
        // seconds.
        Assert.Equal((-1f, 60f), (timer.Minutes, timer.Seconds));
        Assert.False(FreeGiftTimer.FreeGiftWon);
    }

    [Fact]
    public void A_due_gift_pops_up_on_the_level_complete_screen_and_pays_once()
    {
        using var f = new Results.ResultsFixture("LevelCompleted", level: 1);
        // Set before the scene loads, so that the screen finds the gift already due when it
        // starts.
        FreeGiftTimer.FreeGiftWon = true;
        f.Host.Scenes.LoadNow("LevelCompleted");
        f.Host.RunSeconds(1f);
        var popUp = Rotorstrike.Game.Mission.LevelComplete._instance!.freeGiftPopup!;
        Assert.True(popUp.ActiveSelf);
        // Read after the screen has run for a second, so money already in the wallet is not
        // counted as part of the gift.
        int before = f.Prefs.GetInt(PrefKeys.TotalMoney);
        var gift = popUp.GetComponent<GiftPage>()!;
        gift.ClaimReward();
        gift.ClaimReward();
        int paid = f.Prefs.GetInt(PrefKeys.TotalMoney) - before;
        // The draw is random here, so the limits come from its range: 10 x 5 = 50 and 39 x 5 =
        // 195.
        Assert.InRange(paid, 50, 195);
        Assert.Equal(0, paid % 5);
        Assert.False(FreeGiftTimer.FreeGiftWon);
        f.Host.RunSeconds(1f);
        Assert.False(popUp.ActiveSelf);
    }
}
