/*
 * Sorts full-screen adverts by closing rule: delayed close button or timed reward.
 */
namespace Rotorstrike.Engine.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    RewardedVideo,
}
