namespace Rotorstrike.Game.Ads;

/// <summary>Why coins were given: picks the thank-you line of the coins-added pop-up.</summary>
public enum RewardDescType
{
    WelcomeGift = 0,
    WatchVideo = 1,
    Sharing = 2,
    Rating = 3,
    Notification = 4,
    Other = 5,
}
