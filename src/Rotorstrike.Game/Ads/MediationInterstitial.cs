/*
 * Keeps an interstitial loaded on the mediation network and shows it on request. On creation the
 * client registers itself in AdLayer, through which callers reach it as IInterstitials; on the
 * first frame init starts the network, asks for a first advert and subscribes to its events. From
 * then on a close, a failed load or a failed show asks for another.
 */
using Rotorstrike.Engine.Ads;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Ads;

/// <summary>The mediation network's interstitial client: keeps one loaded and shows it when a screen asks.</summary>
public sealed class MediationInterstitial : Behaviour, IInterstitials
{
    public string APPKEY = "";

    /// <summary>
    /// True once init has got past the reachability check; it keeps handlers from being added twice
    /// and tells OnDestroyed whether there are any to remove.
    /// </summary>
    private bool _subscribed;
    private LocalAdNetwork? _network;

    private LocalAdNetwork Network => _network ??= Host.Ads.Network(MediationRewarded.NetworkNumber);

    public bool IsInterstitialReady => Network.IsInterstitialReady;

    void IInterstitials.ShowInterstitial() => ShowInst();
    void IInterstitials.LoadInterstitial() => LoadInterstitialButtonClicked();

    protected override void OnCreated()
    {
        AdLayer.Interstitials = this;
        // A key already set on the component wins over the one in the settings.
        if (APPKEY.Length == 0) APPKEY = GameSettings.Current.AdAppKey;
    }

    protected override void OnFirstFrame() => init();

    protected override void OnDestroyed()
    {
        if (AdLayer.Interstitials == this) AdLayer.Interstitials = NoAdsReady.Instance;
        if (!_subscribed) return;
        var n = Network;
        n.InterstitialReady -= InterstitialAdReadyEvent;
        n.InterstitialLoadFailed -= InterstitialAdLoadFailedEvent;
        n.InterstitialShowSucceeded -= InterstitialAdShowSucceededEvent;
        n.InterstitialShowFailed -= InterstitialAdShowFailedEvent;
        n.InterstitialClicked -= InterstitialAdClickedEvent;
        n.InterstitialOpened -= InterstitialAdOpenedEvent;
        n.InterstitialClosed -= InterstitialAdClosedEvent;
    }

    public void init()
    {
        // Offline, nothing is started or subscribed; the next ShowInst without a ready advert
        // comes back here.
        if (!Host.Device.IsNetworkReachable)
        {
            Host.Log.Info("Error. Check internet connection!");
            return;
        }
        Network.Initialise(APPKEY);
        LoadInterstitialButtonClicked();
        if (_subscribed) return;
        _subscribed = true;
        var n = Network;
        n.InterstitialReady += InterstitialAdReadyEvent;
        n.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        n.InterstitialShowSucceeded += InterstitialAdShowSucceededEvent;
        n.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        n.InterstitialClicked += InterstitialAdClickedEvent;
        n.InterstitialOpened += InterstitialAdOpenedEvent;
        n.InterstitialClosed += InterstitialAdClosedEvent;
    }

    public void LoadInterstitialButtonClicked() => Network.LoadInterstitial();

    public void ShowInst()
    {
        // Without a ready advert this call shows nothing: init only prepares one for a later
        // request.
        if (Network.IsInterstitialReady) Network.ShowInterstitial();
        else init();
    }

    public void InterstitialAdLoadFailedEvent() => LoadInterstitialButtonClicked();
    public void InterstitialAdShowFailedEvent() => LoadInterstitialButtonClicked();
    public void InterstitialAdClosedEvent() => LoadInterstitialButtonClicked();
    public void InterstitialAdOpenedEvent() => Host.Log.Info("------ Interstitial opened");
    public void InterstitialAdReadyEvent() { }
    public void InterstitialAdShowSucceededEvent() { }
    public void InterstitialAdClickedEvent() { }
}
