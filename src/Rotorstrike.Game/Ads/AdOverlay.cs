using Rotorstrike.Engine.Ads;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// Draws what the local ad networks show over every scene: the full-screen card of an
/// interstitial or a rewarded video with its countdown, skip and close buttons, and the banner
/// strip at the top. The card covers the game and takes every click meant for what lies under it.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>The publisher's other games, shown in turn on the house adverts.</summary>
    public static readonly string[] HouseGames = ["Harbor Siege", "Desert Convoy", "Night Raid", "Iron Skies"];

    public GameObject? card;
    public UIText? cardTitle;
    public UIText? cardGame;
    public UIImage? cardArt;
    public UIText? countdown;
    public GameObject? skipButton;
    public GameObject? closeButton;
    public GameObject? banner;
    public UIText? bannerText;

    private FullScreenAd? _shown;
    private int _shownSeconds = -1;
    private int _gameIndex;

    protected override void OnFirstFrame() => Sync();

    protected override void OnLateFrame() => Sync();

    public void Skip() => Host.Ads.FullScreen?.Skip();

    public void CloseCard() => Host.Ads.FullScreen?.Close();

    /// <summary>A click on the card or the banner opens the publisher's games, as a house advert's link would.</summary>
    public void ClickCard()
    {
        var ad = Host.Ads.FullScreen;
        if (ad == null) return;
        ad.Network.Click(banner: false);
        Host.Device.OpenLink(GameSettings.Current.MoreGamesAddress);
    }

    public void ClickBanner()
    {
        var banner = Host.Ads.VisibleBanner;
        if (banner == null) return;
        banner.Click(banner: true);
        Host.Device.OpenLink(GameSettings.Current.MoreGamesAddress);
    }

    private void Sync()
    {
        var ad = Host.Ads.FullScreen;
        if (ad != _shown) ShowCard(ad);
        if (ad != null)
        {
            if (ad.Kind == FullScreenAdKind.RewardedVideo && ad.SecondsLeft != _shownSeconds && countdown != null)
            {
                _shownSeconds = ad.SecondsLeft;
                countdown.Text = "Reward in " + _shownSeconds;
            }
            closeButton?.SetActive(ad.CanClose);
        }
        bool bannerShows = Host.Ads.VisibleBanner != null && ad == null;
        if (banner == null || banner.ActiveSelf == bannerShows) return;
        banner.SetActive(bannerShows);
        if (bannerShows && bannerText != null)
            bannerText.Text = GameSettings.Current.PublisherName + " presents " + HouseGames[_gameIndex % HouseGames.Length] + "  -  play free";
    }

    private void ShowCard(FullScreenAd? ad)
    {
        _shown = ad;
        _shownSeconds = -1;
        card?.SetActive(ad != null);
        if (ad == null) return;
        bool video = ad.Kind == FullScreenAdKind.RewardedVideo;
        string publisher = GameSettings.Current.PublisherName;
        if (cardTitle != null) cardTitle.Text = video ? "Watch to earn your reward" : "More games from " + publisher;
        int game = _gameIndex++ % HouseGames.Length;
        if (cardGame != null) cardGame.Text = HouseGames[game];
        if (cardArt != null) cardArt.Texture = Art.Sprites.HouseAdArt.Picture(game, Scenes.Rig.AdsRig.CardArtWidth, Scenes.Rig.AdsRig.CardArtHeight);
        if (countdown != null) countdown.Text = "";
        skipButton?.SetActive(video);
        closeButton?.SetActive(false);
    }
}
