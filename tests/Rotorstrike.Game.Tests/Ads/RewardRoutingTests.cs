/*
 * Checks who gets paid after a rewarded video, and when interstitials and banners appear and go.
 * ShowVideoAds takes a reward type, and the screen whose Route belongs to that type gets it back
 * through Rewarded once the video has run to its end; CountingScreen records these calls.
 * LocalAdNetwork's constants give the running times that the tests step past. Settle comes before
 * a video or interstitial is shown, so that the adverts have had time to load.
 */
using System.Numerics;
using Rotorstrike.Engine.Ads;
using Rotorstrike.Game.Ads;

namespace Rotorstrike.Game.Tests.Ads;

public sealed class RewardRoutingTests
{
    [Theory]
    [InlineData("Cash", RewardRoute.Store)]
    [InlineData("Energy", RewardRoute.Energy)]
    [InlineData("LevelAd", RewardRoute.LevelSelection)]
    [InlineData("Gun1", RewardRoute.GunSelection)]
    [InlineData("Gun5", RewardRoute.GunSelection)]
    public void A_video_watched_to_its_end_pays_the_screen_that_asked(string rewardType, RewardRoute route)
    {
        using var f = new AdsFixture();
        var asked = f.AddScreen<CountingScreen>();
        asked.Route = route;
        var other = f.AddScreen<CountingScreen>();
        // The second screen listens on a different route, so a payment sent to the wrong screen or
        // to both is noticed.
        other.Route = route == RewardRoute.Store ? RewardRoute.Energy : RewardRoute.Store;
        f.Settle();

        f.Rewarded.ShowVideoAds(rewardType);
        f.Host.RunSeconds(LocalAdNetwork.RewardedVideoSeconds + 0.2f);

        Assert.Equal([rewardType], asked.Paid);
        Assert.Empty(other.Paid);
    }

    /// <summary>
    /// Types are matched exactly: cash in lower case isn't Cash, and the guns end at Gun5. The
    /// empty type plays a video that pays nobody.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("cash")]
    [InlineData("Gun6")]
    public void A_video_for_its_own_sake_or_of_an_unknown_type_pays_nothing(string rewardType)
    {
        using var f = new AdsFixture();
        var store = f.AddScreen<CountingScreen>();
        f.Settle();
        f.Rewarded.ShowVideoAds(rewardType);
        f.Host.RunSeconds(LocalAdNetwork.RewardedVideoSeconds + 0.2f);
        Assert.Empty(store.Paid);
    }

    [Fact]
    public void A_video_skipped_with_its_button_closes_and_pays_nothing()
    {
        using var f = new AdsFixture();
        var store = f.AddScreen<CountingScreen>();
        f.Settle();
        f.Rewarded.ShowVideoAds("Cash");
        f.Host.RunSeconds(1f);
        var skip = f.Host.Find("AdSkip");
        Assert.NotNull(skip);
        // One second in, the countdown has four left.
        Assert.Equal("Reward in 4", f.Host.FindObjectOfType<AdOverlay>()!.countdown!.Text);
        f.Hands.Click(skip!);
        Assert.Null(f.Host.Ads.FullScreen);
        // Runs past the point where the video would have ended, to catch a reward paid after the
        // skip.
        f.Host.RunSeconds(6f);
        Assert.Empty(store.Paid);
    }

    [Fact]
    public void Asking_twice_with_no_video_then_once_with_one_pays_once()
    {
        // With no adverts to load, the first two requests show nothing, and neither may be
        // remembered: the single video shown later must pay once, not three times.
        using var f = new AdsFixture(ads: "none");
        var refill = f.AddScreen<CountingScreen>();
        refill.Route = RewardRoute.Energy;
        f.Settle();
        f.Rewarded.ShowVideoAds("Energy");
        f.Rewarded.ShowVideoAds("Energy");
        f.Host.RunSeconds(1f);
        Assert.Null(f.Host.Ads.FullScreen);

        f.Host.Ads.SetReadiness(AdReadiness.Ready, 0);
        // A failed load is tried again after RewardedRetrySeconds; the extra second leaves room
        // for the loading itself.
        f.Host.RunSeconds(LocalAdNetwork.RewardedRetrySeconds + 1f);
        f.Rewarded.ShowVideoAds("Energy");
        Assert.NotNull(f.Host.Ads.FullScreen);
        f.Host.RunSeconds(LocalAdNetwork.RewardedVideoSeconds + 0.2f);
        Assert.Equal(["Energy"], refill.Paid);
    }

    [Fact]
    public void The_card_takes_the_clicks_meant_for_the_screen_under_it()
    {
        using var f = new AdsFixture();
        int clicks = 0;
        var canvas = Rotorstrike.Game.Scenes.UiFactory.Canvas(f.Host, "Screen");
        var button = Rotorstrike.Game.Scenes.UiFactory.Button(f.Host, "Under", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(300f, 300f), null, Rotorstrike.Engine.Graphics.Color32.White, "", () => clicks++);
        f.Settle();
        f.Rewarded.ShowVideoAds("Cash");
        f.Host.RunFrames(2);
        // The first click is taken by the card while the video plays, so the button counts
        // nothing. Once the video is over the same click gets through, which shows that the button
        // itself works.
        f.Hands.Click(button.GameObject);
        Assert.Equal(0, clicks);
        f.Host.RunSeconds(6f);
        f.Hands.Click(button.GameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_interstitial_shown_and_closed_loads_the_next_one()
    {
        using var f = new AdsFixture();
        f.Settle();
        var interstitial = f.Host.FindObjectOfType<MediationInterstitial>()!;
        Assert.True(interstitial.IsInterstitialReady);
        interstitial.ShowInst();
        f.Host.RunSeconds(0.5f);
        // The close button isn't there at once; this wait and the next together go past
        // InterstitialCloseDelay, after which it can be clicked.
        Assert.False(f.Host.Find("AdClose")?.ActiveInHierarchy ?? false);
        f.Host.RunSeconds(LocalAdNetwork.InterstitialCloseDelay);
        f.Hands.Click(f.Host.Find("AdClose")!);
        Assert.Null(f.Host.Ads.FullScreen);
        f.Host.RunSeconds(1f);
        Assert.True(interstitial.IsInterstitialReady);
    }

    [Fact]
    public void The_banner_shows_in_its_scenes_and_goes_elsewhere()
    {
        using var f = new AdsFixture();
        var banner = f.Host.FindObjectOfType<MediationBanner>()!;
        banner.Nscene = [f.Host.Scenes.IndexOf("Settings")];
        f.Settle();
        f.Host.Scenes.LoadNow("Settings");
        // The banner comes with a delay: there is none at 0.3 seconds, but it is shown by 1.3.
        f.Host.RunSeconds(0.3f);
        Assert.Null(f.Host.Ads.VisibleBanner);
        f.Host.RunSeconds(1f);
        Assert.NotNull(f.Host.Ads.VisibleBanner);
        Assert.True(f.Host.Find("BannerAdLink")!.ActiveInHierarchy);

        f.Host.Scenes.LoadNow("Menu");
        f.Host.RunFrames(2);
        Assert.Null(f.Host.Ads.VisibleBanner);
        Assert.Null(f.Host.Find("BannerAdLink"));
    }

    [Fact]
    public void The_missions_and_tutorials_are_the_banner_scenes()
    {
        using var f = new AdsFixture();
        var banner = f.Host.FindObjectOfType<MediationBanner>()!;
        // Both lists are sorted as text, so the order of the scenes in Nscene doesn't matter; 20
        // levels and 2 tutorials make 22 names.
        var names = banner.Nscene.Select(i => f.Host.Scenes.NameOf(i)).OrderBy(n => n).ToArray();
        var expected = Enumerable.Range(1, 20).Select(n => "Level" + n).Append("TutorialHelp1").Append("TutorialHelp2").OrderBy(n => n).ToArray();
        Assert.Equal(expected, names);
    }
}
