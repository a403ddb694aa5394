using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Ads;

/// <summary>The reward hook: announces coin rewards that reach the ad manager.</summary>
public sealed class CallbacksController : Behaviour
{
    public static CallbacksController? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void VideoRewardCallback(bool isRewarded)
    {
        var manager = AdManager.instance;
        if (!isRewarded || manager == null) return;
        switch (manager.VideoRewardType)
        {
            case RewardType.Coins:
                Host.Log.Info("------ Give coins as reward");
                AddCoins(manager.VideoRewardCoins, RewardDescType.WatchVideo, RewardType.Coins);
                break;
            case RewardType.DoubleCoins:
                Host.Log.Info("----- Give Double coins as reward");
                Mission.LevelComplete._instance?.PayDouble();
                break;
            case RewardType.Resume:
                Host.Log.Info("----- Resume Game play");
                break;
        }
    }

    public void AddCoins(int coins, RewardDescType rewardDescType, RewardType rewardType)
    {
        if (rewardType is RewardType.WelcomeGift or RewardType.WatchVideoAgain) return;
        CoinsAddedPopUp.instance?.Open(coins, rewardDescType);
    }
}
