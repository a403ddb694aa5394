namespace Rotorstrike.Game.Ads;

/// <summary>The advert layer's stand-in: never a video or an advert ready, so nothing is shown and nothing paid.</summary>
public sealed class NoAdsReady : IRewardedVideos, IInterstitials
{
    public static readonly NoAdsReady Instance = new();

    private NoAdsReady() { }

    public bool IsVideoReady => false;
    public bool IsInterstitialReady => false;

    public void ShowVideoAds(string rewardType) { }
    public void init() { }
    public void ShowInterstitial() { }
    public void LoadInterstitial() { }
}
