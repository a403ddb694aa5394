namespace Rotorstrike.Game.Ads;

/// <summary>What the pending rewarded video pays.</summary>
public enum RewardType
{
    WelcomeGift = 0,
    Coins = 1,
    DoubleCoins = 2,
    Resume = 3,
    WatchVideoAgain = 4,
}
