using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// The advert layer of a run: the ad manager with its network clients, the overlay the adverts
/// are drawn on and the coins-added pop-up, all kept across scene loads. Built once per run.
/// </summary>
public static class AdsRig
{
    public const int OverlaySortOrder = 950;

    /// <summary>The one size of the advert layer's and the mission's pop-up panels, so their art is drawn once.</summary>
    public static readonly Vector2 PopUpSize = new(660f, 440f);

    /// <summary>The advert card's panel and the key art on it.</summary>
    public static readonly Vector2 CardSize = new(860f, 480f);
    public const int CardArtWidth = 760;
    public const int CardArtHeight = 250;
    public const int PopUpSortOrder = 800;

    private static readonly Color32 CardBack = new(10, 13, 18, 250);

    /// <summary>The run's ad manager, made now unless there is one; the start scene's runs the start-up flow.</summary>
    public static AdManager Ensure(GameHost host, bool startsTheGame)
    {
        // The welcome gift belongs to the start scene, which builds it each time it opens.
        if (startsTheGame) WelcomeGiftRig.Build(host);
        if (AdManager.instance is { IsDestroyed: false } existing) return existing;
        var root = host.CreateObject("AdManager");
        host.KeepAcrossLoads(root);
        var manager = root.AddComponent<AdManager>();
        manager.StartsTheGame = startsTheGame;
        root.AddComponent<AdController>();
        root.AddComponent<CallbacksController>();
        root.AddComponent<MediationRewarded>();
        root.AddComponent<MediationInterstitial>();
        root.AddComponent<MediationBanner>();
        root.AddComponent<XMLReader>();
        root.AddComponent<Rewards.FreeGiftTimer>();
        var reminders = root.AddComponent<Rewards.NotificationController>();
        reminders.LocalNotifications = [.. Reminders];
        reminders.RewardTypeList = [Rewards.NotificationRewardType.None, Rewards.NotificationRewardType.None, Rewards.NotificationRewardType.Coins];
        reminders.RewardCoins = [0, 0, 100];
        BuildOverlay(host);
        BuildCoinsPopUp(host);
        PromptsRig.Build(host);
        return manager;
    }

    private static readonly string[] Reminders =
    [
        "Your helicopter is fuelled and waiting, soldier. The city needs you!",
        "Your energy is full again. Time for another strike!",
        "A free gift is waiting for you at the base.",
    ];

    /// <summary>
    /// Paints the panel of every pop-up and the pause page's and the quit page's, on a worker at start-up, so opening
    /// one does not wait for it; the adverts' own art is painted when an advert is first shown.
    /// </summary>
    public static void PrepareArt()
    {
        _ = UiSprites.Panel((int)PopUpSize.X, (int)PopUpSize.Y).Pixels;
        _ = UiSprites.Panel((int)PauseRig.QuitPageSize.X, (int)PauseRig.QuitPageSize.Y).Pixels;
    }

    /// <summary>
    /// For a real run: the advert configuration is looked for (the configured address, the kept
    /// copy, the shipped document) and the reminders' schedule is brought up to date.
    /// </summary>
    public static void StartRun(GameHost host, string contentFolder)
    {
        var root = AdManager.instance?.GameObject;
        if (root == null || root.GetComponent<AdConfigLoader>() != null) return;
        var loader = root.AddComponent<AdConfigLoader>();
        loader.reader = root.GetComponent<XMLReader>();
        loader.address = GameSettings.Current.AdConfigAddress;
        loader.shippedPath = Path.Combine(contentFolder, "ads", "adconfig.xml");
        Rewards.NotificationController.instance?.LogSchedule();
    }

    private static void BuildOverlay(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "AdOverlay", OverlaySortOrder);
        host.KeepAcrossLoads(canvas);
        var overlay = canvas.AddComponent<AdOverlay>();

        var card = UiFactory.Fill(host, "AdCard", canvas.Transform);
        UiFactory.Image(card, null, CardBack);
        overlay.card = card.GameObject;
        var face = ScreenKit.Panel(host, card.Transform, "AdLink", ScreenKit.Centre, new Vector2(0f, 10f), CardSize);
        face.GameObject.AddComponent<UIButton>().OnClick.AddListener(overlay.ClickCard);
        overlay.cardTitle = ScreenKit.Label(host, face.Transform, "AdTitle", ScreenKit.Top, new Vector2(0f, -36f), new Vector2(780f, 60f), "", ScreenStyle.HeadingSize);
        var art = UiFactory.Rect(host, "AdArt", face.Transform, ScreenKit.Centre, new Vector2(0f, 20f), new Vector2(CardArtWidth, CardArtHeight));
        overlay.cardArt = UiFactory.Image(art, null, Color32.White);
        overlay.cardArt.RaycastTarget = false;
        overlay.cardGame = ScreenKit.Label(host, face.Transform, "AdGame", ScreenKit.Centre, new Vector2(0f, 40f), new Vector2(760f, 120f), "", 80f, ScreenStyle.Accent);
        overlay.cardGame.Bold = true;
        ScreenKit.Label(host, face.Transform, "AdTagline", ScreenKit.Centre, new Vector2(0f, -100f), new Vector2(780f, 44f),
            "Free to play - tap to see it in the store", ScreenStyle.BodySize, ScreenStyle.TextDim);
        overlay.countdown = ScreenKit.Label(host, face.Transform, "AdCountdown", ScreenKit.Bottom, new Vector2(0f, 34f), new Vector2(500f, 50f), "", ScreenStyle.CounterSize, ScreenStyle.Gold);
        overlay.skipButton = ScreenKit.Button(host, card.Transform, "AdSkip", ScreenKit.TopRight, new Vector2(-32f, -32f), new Vector2(180f, 70f),
            "SKIP", ButtonTone.Secondary, overlay.Skip).GameObject;
        overlay.closeButton = ScreenKit.RoundButton(host, card.Transform, "AdClose", ScreenKit.TopRight, new Vector2(-32f, -32f),
            UiIcon.Close, ButtonTone.Secondary, overlay.CloseCard).GameObject;
        card.GameObject.SetActive(false);

        // Under the mission clock, which sits at the top centre of the HUD.
        var banner = UiFactory.Rect(host, "BannerAdLink", canvas.Transform, ScreenKit.Top, new Vector2(0f, -72f), new Vector2(640f, 56f));
        UiFactory.Image(banner, UiSprites.Pill(640, 56), Color32.White);
        banner.GameObject.AddComponent<UIButton>().OnClick.AddListener(overlay.ClickBanner);
        overlay.bannerText = ScreenKit.Label(host, banner.Transform, "AdBannerText", ScreenKit.Centre, Vector2.Zero, new Vector2(620f, 56f), "", ScreenStyle.SmallSize);
        overlay.banner = banner.GameObject;
        banner.GameObject.SetActive(false);
    }

    private static void BuildCoinsPopUp(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "CoinsAddedCanvas", PopUpSortOrder);
        host.KeepAcrossLoads(canvas);
        var layer = ScreenKit.PopUpLayer(host, canvas.Transform, "CoinsAddedPopUp");
        var popUp = layer.AddComponent<CoinsAddedPopUp>();
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, AdsRig.PopUpSize);
        popUp.PopUp = panel.GameObject;
        popUp.Desc = ScreenKit.Label(host, panel.Transform, "Desc", ScreenKit.Top, new Vector2(0f, -50f), new Vector2(580f, 60f), "", ScreenStyle.HeadingSize, ScreenStyle.Accent);
        popUp.Desc.Bold = true;
        ScreenKit.Icon(host, panel.Transform, "Coin", ScreenKit.Centre, new Vector2(0f, 40f), 80f, UiIcon.Coin);
        popUp.RewardDesc = ScreenKit.Label(host, panel.Transform, "RewardDesc", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(580f, 56f), "", ScreenStyle.BodySize, ScreenStyle.Gold);
        ScreenKit.Button(host, panel.Transform, "WatchAgain", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(340f, ScreenStyle.ButtonHeight),
            "WATCH AGAIN", ButtonTone.Primary, popUp.WatchVideoClick);
        popUp.CloseBtn = ScreenKit.RoundButton(host, panel.Transform, "CloseBtn", ScreenKit.TopRight, new Vector2(24f, 24f),
            UiIcon.Close, ButtonTone.Secondary, popUp.Close).GameObject;
    }
}
