using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// The advert layer of a run: the ad manager with its network clients, the overlay the adverts
/// are drawn on and the coins-added pop-up, all kept across scene loads. Built once per run.
/// </summary>
public static class AdsRig
{
    public const int OverlaySortOrder = 950;
    public const int PopUpSortOrder = 800;

    private static readonly Color32 CardBack = new(12, 16, 22, 250);
    private static readonly Color32 CardFace = new(34, 46, 58);
    private static readonly Color32 BannerBack = new(20, 26, 34, 235);

    /// <summary>The run's ad manager, made now unless there is one; the start scene's runs the start-up flow.</summary>
    public static AdManager Ensure(GameHost host, bool startsTheGame)
    {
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
        BuildOverlay(host);
        BuildCoinsPopUp(host);
        return manager;
    }

    private static void BuildOverlay(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "AdOverlay", OverlaySortOrder);
        host.KeepAcrossLoads(canvas);
        var overlay = canvas.AddComponent<AdOverlay>();

        var card = UiFactory.Fill(host, "AdCard", canvas.Transform);
        UiFactory.Image(card, null, CardBack);
        overlay.card = card.GameObject;
        var face = UiFactory.Rect(host, "AdLink", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(820f, 460f));
        UiFactory.Image(face, null, CardFace);
        var faceButton = face.GameObject.AddComponent<UIButton>();
        faceButton.OnClick.AddListener(overlay.ClickCard);
        var title = UiFactory.Rect(host, "AdTitle", face.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(760f, 60f));
        overlay.cardTitle = UiFactory.Text(title, "", 34f, Palette.HudText);
        var game = UiFactory.Rect(host, "AdGame", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(760f, 140f));
        overlay.cardGame = UiFactory.Text(game, "", 84f, Palette.Accent);
        overlay.cardGame.Bold = true;
        var tagline = UiFactory.Rect(host, "AdTagline", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(760f, 44f));
        UiFactory.Text(tagline, "Free to play - tap to see it in the store", 26f, Palette.HudText);
        var count = UiFactory.Rect(host, "AdCountdown", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(500f, 50f));
        overlay.countdown = UiFactory.Text(count, "", 32f, Palette.Gold);
        overlay.skipButton = UiFactory.Button(host, "AdSkip", card.Transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(170f, 64f),
            null, new Color32(70, 78, 88), "Skip", overlay.Skip).GameObject;
        overlay.closeButton = UiFactory.Button(host, "AdClose", card.Transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(84f, 84f),
            null, new Color32(70, 78, 88), "X", overlay.CloseCard).GameObject;
        card.GameObject.SetActive(false);

        var banner = UiFactory.Rect(host, "BannerAdLink", canvas.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(728f, 72f));
        UiFactory.Image(banner, null, BannerBack);
        banner.GameObject.AddComponent<UIButton>().OnClick.AddListener(overlay.ClickBanner);
        var bannerLabel = UiFactory.Fill(host, "AdBannerText", banner.Transform);
        overlay.bannerText = UiFactory.Text(bannerLabel, "", 26f, Palette.HudText);
        overlay.banner = banner.GameObject;
        banner.GameObject.SetActive(false);
    }

    private static void BuildCoinsPopUp(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "CoinsAddedCanvas", PopUpSortOrder);
        host.KeepAcrossLoads(canvas);
        var root = UiFactory.Fill(host, "CoinsAddedPopUp", canvas.Transform);
        UiFactory.Image(root, null, new Color32(0, 0, 0, 170));
        var popUp = root.GameObject.AddComponent<CoinsAddedPopUp>();
        var panel = UiFactory.Rect(host, "Panel", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 380f));
        UiFactory.Image(panel, null, CardFace);
        popUp.PopUp = panel.GameObject;
        var desc = UiFactory.Rect(host, "Desc", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(580f, 60f));
        popUp.Desc = UiFactory.Text(desc, "", 40f, Palette.HudText);
        popUp.Desc.Bold = true;
        var reward = UiFactory.Rect(host, "RewardDesc", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(580f, 60f));
        popUp.RewardDesc = UiFactory.Text(reward, "", 36f, Palette.Gold);
        UiFactory.Button(host, "WatchAgain", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 72f),
            null, new Color32(46, 140, 84), "Watch again", popUp.WatchVideoClick);
        popUp.CloseBtn = UiFactory.Button(host, "CloseBtn", panel.Transform, new Vector2(1f, 1f), new Vector2(20f, 20f), new Vector2(72f, 72f),
            null, new Color32(150, 50, 44), "X", popUp.Close).GameObject;
    }
}
