/*
 * Checks the pop-up that announces coins handed to the AddCoins hook: its wording, its close
 * button, which rewards it appears for and what its watch-again button leads to. Each test starts
 * its own AdsFixture and calls Settle before going through CallbacksController, then reads the
 * pop-up through its static instance. Delays are stepped with RunSeconds rather than waited out.
 */
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Ads;

public sealed class CoinsAddedPopUpTests
{
    [Theory]
    [InlineData(RewardDescType.Rating, "Thank you for Rating!")]
    [InlineData(RewardDescType.Sharing, "Thank you for Sharing!")]
    [InlineData(RewardDescType.WatchVideo, "Thank you for Watching!")]
    [InlineData(RewardDescType.Other, "")]
    public void Coins_given_through_the_hook_are_announced_with_their_reason(RewardDescType why, string thanks)
    {
        using var f = new AdsFixture();
        f.Settle();
        CallbacksController.instance!.AddCoins(300, why, RewardType.Coins);
        var popUp = CoinsAddedPopUp.instance!;
        Assert.True(popUp.GameObject.ActiveInHierarchy);
        Assert.Equal(thanks, popUp.Desc!.Text);
        Assert.Equal("Your reward 300 Coins", popUp.RewardDesc!.Text);
    }

    [Fact]
    public void The_close_button_grows_in_after_two_and_a_half_seconds()
    {
        using var f = new AdsFixture();
        f.Settle();
        CallbacksController.instance!.AddCoins(300, RewardDescType.Rating, RewardType.Coins);
        var close = CoinsAddedPopUp.instance!.CloseBtn!;
        // The two checks sit either side of the delay: at 2.4 seconds the button is still almost
        // at zero scale, and at 3.1 it is nearly full size and takes the click.
        f.Host.RunSeconds(2.4f);
        Assert.True(close.Transform.LocalScale.X < 0.05f);
        f.Host.RunSeconds(0.7f);
        Assert.True(close.Transform.LocalScale.X > 0.9f);
        f.Hands.Click(close);
        Assert.False(CoinsAddedPopUp.instance.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(RewardType.WelcomeGift, 0)]
    [InlineData(RewardType.WatchVideoAgain, 1000)]
    [InlineData(RewardType.Coins, 1000)]
    public void Announced_coins_are_paid_and_gifts_and_watch_again_rewards_show_no_pop_up(RewardType type, int paid)
    {
        using var f = new AdsFixture();
        f.Settle();
        // A starting balance of 50 shows that the coins are added to it: it ends at 1050 for Coins
        // and WatchVideoAgain and stays at 50 for WelcomeGift.
        f.Host.Prefs.SetInt(PrefKeys.TotalMoney, 50);
        CallbacksController.instance!.AddCoins(1000, RewardDescType.WelcomeGift, type);
        Assert.Equal(type == RewardType.Coins, CoinsAddedPopUp.instance!.GameObject.ActiveInHierarchy);
        Assert.Equal(50 + paid, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
    }

    [Fact]
    public void Watching_again_to_the_end_says_the_coins_were_added()
    {
        using var f = new AdsFixture();
        f.Settle();
        f.Manager.RewardToWatchAnotherVideo = 40;
        CallbacksController.instance!.AddCoins(300, RewardDescType.WatchVideo, RewardType.Coins);
        CoinsAddedPopUp.instance!.WatchVideoClick();
        // Outlasts the rewarded video, so the toast reports the 40 set above and not the 300 of
        // the first reward.
        f.Host.RunSeconds(5.5f);
        Assert.False(CoinsAddedPopUp.instance.GameObject.ActiveInHierarchy);
        Assert.Equal("40 Coins added successfully", NativeToast.LastMessage);
    }
}
