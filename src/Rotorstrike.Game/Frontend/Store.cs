using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The coins page: the balance, and a rewarded video that pays 5000 coins.</summary>
public sealed class Store : Behaviour, IRewardedVideoScreen
{
    public const int VideoCoins = 5000;
    public const string VideoRewardType = "Cash";

    public static Store? _instance;

    /// <summary>The message panel; <see cref="dialog"/> entry 0 is the coins-received message.</summary>
    public GameObject? panel;
    public GameObject?[] dialog = [];
    /// <summary>The coins counter's text, which follows "totalMoney" every frame.</summary>
    public UIText? totalMoneyTxt;

    protected override void OnCreated() => _instance = this;

    protected override void OnFirstFrame() => panel?.SetActive(false);

    /// <summary>The free-coins button.</summary>
    public void ShowVideo1() => AdLayer.ShowRewardedVideo(Host, VideoRewardType);

    public RewardRoute Route => RewardRoute.Store;

    public void Rewarded(string rewardType) => Rewarded();

    /// <summary>The free-coins video was watched to its end.</summary>
    public void Rewarded()
    {
        panel?.SetActive(true);
        for (int i = 0; i < dialog.Length; i++) dialog[i]?.SetActive(i == 0);
        Host.Prefs.SetInt(PrefKeys.TotalMoney, Host.Prefs.GetInt(PrefKeys.TotalMoney) + VideoCoins);
    }

    /// <summary>Closes the message panel.</summary>
    public void ClosePanel() => panel?.SetActive(false);

    public void StoreActions(string name) { }
}
