/*
 * Shows the gift page and pays it out. OnCreated publishes the page through instance and hides it,
 * Open brings it into view, and a claim credits the coins before Close has AdManager load the
 * first scene.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Rewards;

/// <summary>The very first start's gift of 1000 coins, before the menu.</summary>
public sealed class WelcomeGiftPage : Behaviour
{
    public const int Coins = 1000;

    public static WelcomeGiftPage? instance;

    public GameObject? PopUp;
    public GameObject? ClaimBtn;
    public UIText? Desc;

    protected override void OnCreated()
    {
        instance = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        PromptMotion.SlideIn(Host, PopUp);
    }

    public void claimBtnClick()
    {
        var button = ClaimBtn?.GetComponent<UIButton>();
        // A second click stops here, because the first one disabled the button; a missing button
        // does not block the claim.
        if (button is { Interactable: false }) return;
        CallbacksController.instance?.AddCoins(AdManager.instance?.WelcomeGiftReward ?? 0, RewardDescType.WelcomeGift, RewardType.WelcomeGift);
        // Added as long and capped: 2,147,483,000 plus 1000 is stored as 2,147,483,647 instead of
        // wrapping to a negative balance.
        Host.Prefs.SetInt(PrefKeys.TotalMoney, (int)Math.Min(int.MaxValue, (long)Host.Prefs.GetInt(PrefKeys.TotalMoney, 0) + Coins));
        if (button != null) button.Interactable = false;
        Close();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        AdManager.instance?.LoadFirstScene();
    }
}
