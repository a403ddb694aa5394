using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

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

    /// <summary>
    /// Pays and announces coins given for rating, sharing or a video. The welcome gift pays itself;
    /// a watch-again reward is paid without the pop-up, its toast says so.
    /// </summary>
    public void AddCoins(int coins, RewardDescType rewardDescType, RewardType rewardType)
    {
        if (rewardType == RewardType.WelcomeGift) return;
        // A pop-up or toast saying "your reward" must come with the coins themselves.
        if (coins > 0) Host.Prefs.SetInt(PrefKeys.TotalMoney, (int)Math.Min(int.MaxValue, (long)Host.Prefs.GetInt(PrefKeys.TotalMoney, 0) + coins));
        if (rewardType == RewardType.WatchVideoAgain) return;
        CoinsAddedPopUp.instance?.Open(coins, rewardDescType);
    }
}
