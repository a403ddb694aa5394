using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Ads;

/// <summary>The rating prompt: sends the player to this app's store page and remembers that it was rated.</summary>
public sealed class RatePage : Behaviour
{
    public const float RewardDelay = 2f;

    public static RatePage? instance;

    /// <summary>Raised once the player has rated.</summary>
    public static event Action? RateSuccessCallBack;

    public GameObject? PopUp;
    public GameObject[] FillStars = [];
    public GameObject? RateBtn;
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
        RateBtn?.SetActive(true);
        PromptMotion.SlideIn(Host, PopUp);
    }

    public void RateClick()
    {
        Host.Prefs.SetString(PrefKeys.IsRated, "true");
        Host.Device.OpenLink(StorePageOfThisApp());
        var manager = AdManager.instance;
        if (manager != null && manager.RateCoins > 0)
            manager.StartRoutine(manager.AddCoinsWithDelay(RewardDelay, manager.RateCoins, RewardDescType.Rating));
        RateSuccessCallBack?.Invoke();
        Close();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The store's app-details page: its address with /store/apps/details?id= and this app's identifier.</summary>
    public static string StorePageOfThisApp()
    {
        var settings = GameSettings.Current;
        var store = new Uri(settings.StoreAddress);
        return store.GetLeftPart(UriPartial.Authority) + "/store/apps/details?id=" + Uri.EscapeDataString(settings.AppIdentifier);
    }

    internal static void ResetListeners() => RateSuccessCallBack = null;
}
