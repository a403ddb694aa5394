using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Rewards;

/// <summary>The energy refill pop-up: a video for +6 (or a full bar), or 1000 coins for 2 energy.</summary>
public sealed class RefillEnergyPopUp : Behaviour, IRewardedVideoScreen
{
    public const int RefillCost = 1000;
    public const int CashRefillEnergy = 2;
    public const int VideoEnergy = 6;
    public const string VideoRewardType = "Energy";

    /// <summary>The offers (video, coins) and the message that energy is full.</summary>
    public GameObject? BuyEnergyStuff, EnergyFilledStuff;

    /// <summary>The scene's energy display.</summary>
    public TotalEnergy? energyBar;

    public static bool refillPopUpIsShowing;
    public static RefillEnergyPopUp? _instance;

    // It begins hidden; showing its object opens it.
    protected override void OnCreated()
    {
        _instance = this;
        ClosePopUp();
    }

    protected override void OnEnabled()
    {
        refillPopUpIsShowing = true;
        ShowOffers();
    }

    protected override void OnFrame() => ShowOffers();

    public void Show() => GameObject.SetActive(true);

    public void WatchVideoToFillEnergy() => AdLayer.ShowRewardedVideo(Host, VideoRewardType);

    public RewardRoute Route => RewardRoute.Energy;

    public void Rewarded(string rewardType) => Rewarded();

    /// <summary>The energy video was watched to its end.</summary>
    public void Rewarded()
    {
        int energy = Energy;
        Host.Prefs.SetInt(PrefKeys.NoOfEnergies, 10 - energy >= 4 ? energy + VideoEnergy : 10);
        energyBar?.AssignHealth();
        ClosePopUp();
    }

    /// <summary>The coin button, which passes itself so its label can say the energy is full.</summary>
    public void RefillWithCash(UIButton? button)
    {
        var prefs = Host.Prefs;
        if (prefs.GetInt(PrefKeys.TotalMoney) < RefillCost || Energy > 9)
        {
            Host.Scenes.Load(BuildList.Store);
            return;
        }
        prefs.SetInt(PrefKeys.TotalMoney, prefs.GetInt(PrefKeys.TotalMoney) - RefillCost);
        prefs.SetInt(PrefKeys.NoOfEnergies, CashRefillEnergy);
        Host.Log.Info("refill with cash");
        var label = button?.GameObject.GetComponentInChildren<UIText>();
        if (label != null) label.Text = "EnergyFull";
        energyBar?.AssignHealth();
        ClosePopUp();
    }

    public void ClosePopUp()
    {
        GameObject.SetActive(false);
        refillPopUpIsShowing = false;
    }

    private int Energy => Host.Prefs.GetInt(PrefKeys.NoOfEnergies);

    private void ShowOffers()
    {
        bool full = Energy > 9;
        BuyEnergyStuff?.SetActive(!full);
        EnergyFilledStuff?.SetActive(full);
    }
}
