namespace Rotorstrike.Game.Rewards;

/// <summary>What a reminder offers when it is opened.</summary>
public enum NotificationRewardType
{
    None = 0,
    Coins = 1,
}
