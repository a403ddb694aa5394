/*
 * Takes ad networks from a test host through loading, showing and closing, and checks the events
 * they raise against what the host shows. A run starts with a fresh host, subscribes counters to
 * the network's events, calls Initialise and then moves time on with RunSeconds, since loads and
 * countdowns progress as the host runs. The ad on screen is read from host.Ads.FullScreen, which
 * is null when there is none.
 */
using Rotorstrike.Engine.Ads;

namespace Rotorstrike.Engine.Tests.Ads;

public sealed class LocalAdNetworkTests
{
    [Fact]
    public void A_rewarded_video_watched_to_its_end_pays_once_and_loads_the_next()
    {
        using var host = TestHost.Create();
        var network = host.Ads.Network(1);
        int rewarded = 0, closed = 0;
        network.RewardedVideoRewarded += () => rewarded++;
        network.RewardedVideoClosed += () => closed++;
        network.Initialise("85460dcd");
        // The extra 0.1 s carries the clock past the load time, so rounding in the frame steps
        // cannot leave the video one frame short.
        host.RunSeconds(LocalAdNetwork.LoadSeconds + 0.1f);
        Assert.True(network.IsRewardedVideoAvailable);

        network.ShowRewardedVideo();
        Assert.NotNull(host.Ads.FullScreen);
        Assert.Equal(5, host.Ads.FullScreen!.SecondsLeft);
        Assert.True(host.Audio.Suspended);
        host.RunSeconds(2.5f);
        // The seconds left are rounded up: 5 - 2.5 = 2.5 shows as 3.
        Assert.Equal(3, host.Ads.FullScreen!.SecondsLeft);
        Assert.Equal(0, rewarded);
        // 2.5 + 2.6 = 5.1 s, just past the 5 s video, so reward, close and the return of sound
        // have all happened by the next check.
        host.RunSeconds(2.6f);

        Assert.Null(host.Ads.FullScreen);
        Assert.False(host.Audio.Suspended);
        Assert.Equal((1, 1), (rewarded, closed));
        // No load is requested here: closing the video must start the next one by itself.
        host.RunSeconds(LocalAdNetwork.LoadSeconds + 0.1f);
        Assert.True(network.IsRewardedVideoAvailable);
    }

    [Fact]
    public void A_skipped_video_closes_without_its_reward()
    {
        using var host = TestHost.Create();
        var network = host.Ads.Network(2);
        int rewarded = 0, closed = 0;
        network.RewardedVideoRewarded += () => rewarded++;
        network.RewardedVideoClosed += () => closed++;
        network.Initialise("85460dcd");
        host.RunSeconds(1f);
        network.ShowRewardedVideo();
        host.RunSeconds(2f);
        host.Ads.FullScreen!.Skip();
        // Runs beyond the full 5 s, so a countdown still alive after the skip would show up as a
        // late reward or a second close.
        host.RunSeconds(6f);
        Assert.Equal((0, 1), (rewarded, closed));
        Assert.Null(host.Ads.FullScreen);
    }

    [Fact]
    public void The_video_counts_down_on_real_time_while_the_game_is_paused()
    {
        using var host = TestHost.Create();
        var network = host.Ads.Network(1);
        bool rewarded = false;
        network.RewardedVideoRewarded += () => rewarded = true;
        network.Initialise("85460dcd");
        host.RunSeconds(1f);
        // Stops game time but not the host's steps; a countdown on scaled time would stay at 5 and
        // never pay.
        host.Time.TimeScale = 0f;
        network.ShowRewardedVideo();
        host.RunSeconds(5.2f);
        Assert.True(rewarded);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_only_after_its_wait()
    {
        using var host = TestHost.Create();
        var network = host.Ads.Network(1);
        int ready = 0, closed = 0;
        network.InterstitialReady += () => ready++;
        network.InterstitialClosed += () => closed++;
        network.Initialise("85460dcd");
        network.LoadInterstitial();
        // A second request while the first is still loading must not bring a second ready event.
        network.LoadInterstitial();
        host.RunSeconds(1f);
        Assert.Equal(1, ready);

        network.ShowInterstitial();
        var ad = host.Ads.FullScreen!;
        // Closing before the wait is over is ignored, so the same ad object must still be on
        // screen.
        ad.Close();
        Assert.Same(ad, host.Ads.FullScreen);
        host.RunSeconds(LocalAdNetwork.InterstitialCloseDelay);
        Assert.True(ad.CanClose);
        ad.Close();
        Assert.Null(host.Ads.FullScreen);
        Assert.Equal(1, closed);
        // Showing uses up the loaded interstitial; another needs a new LoadInterstitial.
        Assert.False(network.IsInterstitialReady);
    }

    [Fact]
    public void Nothing_loads_before_initialising_or_with_no_fill()
    {
        using var host = TestHost.Create();
        var network = host.Ads.Network(3);
        int failed = 0, showFailed = 0;
        network.InterstitialLoadFailed += () => failed++;
        network.InterstitialShowFailed += () => showFailed++;
        // A request before Initialise is dropped without even a failure event, and the total of 1
        // further down shows that it is not replayed later.
        network.LoadInterstitial();
        host.RunSeconds(1f);
        Assert.Equal(0, failed);

        host.Ads.SetReadiness(AdReadiness.None, 0);
        network.Initialise("85460dcd");
        network.LoadInterstitial();
        host.RunSeconds(1f);
        Assert.Equal(1, failed);
        Assert.False(network.IsRewardedVideoAvailable);
        network.ShowInterstitial();
        Assert.Equal(1, showFailed);
        Assert.Null(host.Ads.FullScreen);
    }

    [Fact]
    public void Flaky_loads_fail_the_same_way_for_the_same_seed()
    {
        Assert.Equal(FailurePattern(1234), FailurePattern(1234));
        // Guards against a pattern that ignores the seed, which the equality check alone would let
        // through.
        Assert.NotEqual(FailurePattern(1234), FailurePattern(99));
        var pattern = FailurePattern(1234);
        Assert.Contains('x', pattern);
        Assert.Contains('o', pattern);
    }

    /// <summary>
    /// Makes 24 load attempts on a new host and returns their outcomes in order, 'o' for ready and
    /// 'x' for failed. The string depends on the seed alone, so two calls can be compared.
    /// </summary>
    private static string FailurePattern(int seed)
    {
        using var host = TestHost.Create();
        host.Ads.SetReadiness(AdReadiness.Flaky, seed);
        var network = host.Ads.Network(1);
        var pattern = new System.Text.StringBuilder();
        network.InterstitialReady += () => pattern.Append('o');
        network.InterstitialLoadFailed += () => pattern.Append('x');
        network.Initialise("85460dcd");
        for (int i = 0; i < 24; i++)
        {
            network.LoadInterstitial();
            host.RunSeconds(0.6f);
            if (network.IsInterstitialReady)
            {
                // The loaded ad is shown and closed so that the next round has to load again;
                // Close works only after the delay has run.
                network.ShowInterstitial();
                host.RunSeconds(LocalAdNetwork.InterstitialCloseDelay);
                host.Ads.FullScreen!.Close();
            }
        }
        return pattern.ToString();
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_displayed_and_goes_when_destroyed()
    {
        using var host = TestHost.Create();
        var network = host.Ads.Network(1);
        network.Initialise("85460dcd");
        network.LoadBanner();
        // The load has not finished yet, so this call puts nothing on screen; the same call after
        // 1 s does.
        network.DisplayBanner();
        Assert.Null(host.Ads.VisibleBanner);
        host.RunSeconds(1f);
        network.DisplayBanner();
        Assert.Same(network, host.Ads.VisibleBanner);
        network.DestroyBanner();
        Assert.Null(host.Ads.VisibleBanner);
    }
}
