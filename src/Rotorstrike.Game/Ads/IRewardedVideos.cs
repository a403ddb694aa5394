namespace Rotorstrike.Game.Ads;

/// <summary>
/// Rewarded videos as the screens ask for them. A screen asks with a reward type name ("Cash",
/// "Energy", "LevelAd", "Gun1" to "Gun5"); when the video is watched to the end, the advert layer
/// calls that screen's reward operation (Store.Rewarded, LevelSelection.Rewarded, the gun rewards
/// of GunSelection, RefillEnergyPopUp.Rewarded). A skipped video pays nothing.
/// </summary>
public interface IRewardedVideos
{
    /// <summary>Whether a video could be shown now.</summary>
    bool IsVideoReady { get; }

    /// <summary>Shows a video for the reward type; without one ready it tells the player so and nothing is paid.</summary>
    void ShowVideoAds(string rewardType);

    /// <summary>Asks the network for a video, so one is ready next time.</summary>
    void init();
}
