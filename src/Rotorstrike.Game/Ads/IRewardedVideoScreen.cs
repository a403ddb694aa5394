namespace Rotorstrike.Game.Ads;

/// <summary>
/// A screen that pays for a rewarded video it asked for with <see cref="MediationRewarded.ShowVideoAds"/>:
/// the coins page ("Cash"), the energy refill ("Energy"), level selection ("LevelAd") and gun
/// selection ("Gun1" to "Gun5"). The first loaded screen of the video's route is paid.
/// </summary>
public interface IRewardedVideoScreen
{
    RewardRoute Route { get; }

    /// <summary>The video of this reward type name was watched to its end.</summary>
    void Rewarded(string rewardType);
}
