/*
 * Plays rewarded videos and pays the screen that asked. ShowVideoAds stores the reward type and
 * starts a video if one can be shown; the network's rewarded event then leads through RewerdNew,
 * which turns the type into a route and calls Rewarded on the first screen with that route. Two
 * fields carry the request from start to payment: RewardType says what to pay and _showing says
 * that this client started the video. The handlers work only after init has subscribed them, which
 * needs a reachable network.
 */
using Rotorstrike.Engine.Ads;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// The mediation network's rewarded-video client. A screen names its reward type and asks for a
/// video; when the network reports the video watched to its end, the screen of that reward type
/// is paid. Only videos this client started pay through it.
/// </summary>
public sealed class MediationRewarded : Behaviour, IRewardedVideos
{
    /// <summary>
    /// The banner and interstitial clients look up their network by this number too, so changing it
    /// moves all three.
    /// </summary>
    public const int NetworkNumber = 1;

    public static MediationRewarded? instance;

    public string APPKEY = "";

    /// <summary>
    /// Stays set after payment; the next ShowVideoAds overwrites it.
    /// </summary>
    private string RewardType = "";
    private bool _subscribed;
    /// <summary>
    /// Set just before a show and cleared on close or failure, so rewards from videos started
    /// elsewhere on this network are ignored.
    /// </summary>
    private bool _showing;
    private LocalAdNetwork? _network;

    private LocalAdNetwork Network => _network ??= Host.Ads.Network(NetworkNumber);

    /// <summary>Whether a video can be shown now: screens ask before offering one.</summary>
    public bool IsRewardedVideoAvailable => Network.IsInitialised && Network.IsRewardedVideoAvailable;

    public string PendingRewardType => RewardType;

    bool IRewardedVideos.IsVideoReady => IsRewardedVideoAvailable;

    protected override void OnCreated()
    {
        // The first instance keeps the field, and only that one registers as the video provider; a
        // second leaves both as they are.
        instance ??= this;
        if (instance == this) AdLayer.Videos = this;
        if (APPKEY.Length == 0) APPKEY = GameSettings.Current.AdAppKey;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
        if (AdLayer.Videos == this) AdLayer.Videos = NoAdsReady.Instance;
        if (!_subscribed) return;
        var n = Network;
        n.RewardedVideoRewarded -= RewardedVideoAdRewardedEvent;
        n.RewardedVideoOpened -= RewardedVideoAdOpenedEvent;
        n.RewardedVideoClosed -= RewardedVideoAdClosedEvent;
        n.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        n.RewardedVideoStarted -= RewardedVideoAdStartedEvent;
        n.RewardedVideoEnded -= RewardedVideoAdEndedEvent;
        n.RewardedVideoShowFailed -= RewardedVideoAdShowFailedEvent;
        n.RewardedVideoClicked -= RewardedVideoAdClickedEvent;
    }

    protected override void OnFirstFrame() => init();

    public void init()
    {
        if (!Host.Device.IsNetworkReachable)
        {
            Host.Log.Info("Error. Check internet connection!");
            return;
        }
        Network.Initialise(APPKEY);
        // init runs again whenever a video is asked for and cannot be shown, so without this guard
        // each handler would be added repeatedly and one video could pay several times.
        if (_subscribed) return;
        _subscribed = true;
        var n = Network;
        n.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        n.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        n.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        n.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        n.RewardedVideoStarted += RewardedVideoAdStartedEvent;
        n.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        n.RewardedVideoShowFailed += RewardedVideoAdShowFailedEvent;
        n.RewardedVideoClicked += RewardedVideoAdClickedEvent;
    }

    public void ShowVideoAd()
    {
        // A video also has to wait its turn: while another full-screen advert is up, none starts.
        // In either refused case the request is not queued, and the screen must ask again.
        if (IsRewardedVideoAvailable && Host.Ads.FullScreen == null)
        {
            _showing = true;
            Network.ShowRewardedVideo();
        }
        else init();
    }

    public void ShowVideoAds(string rt)
    {
        RewardType = rt;
        ShowVideoAd();
    }

    public void RewardedVideoAdRewardedEvent()
    {
        // The reward must be reported before the close, because closing clears the flag.
        if (_showing) RewerdNew();
    }

    public void RewardedVideoAdClosedEvent() => _showing = false;

    public void RewardedVideoAdOpenedEvent() { }
    public void RewardedVideoAvailabilityChangedEvent(bool available) { }
    public void RewardedVideoAdStartedEvent() { }
    public void RewardedVideoAdEndedEvent() { }
    public void RewardedVideoAdShowFailedEvent() => _showing = false;
    public void RewardedVideoAdClickedEvent() { }

    /// <summary>Pays the screen of the pending reward type; an unknown or empty type pays nothing.</summary>
    public void RewerdNew()
    {
        // The route comes from the type stored at the time of the request: "Gun3" gives
        // GunSelection, and the screen receives "Gun3" itself to tell which gun was meant.
        var route = RouteOf(RewardType);
        if (route == RewardRoute.None) return;
        Host.Log.Info("------ video watched: reward " + RewardType);
        var screens = Host.FindObjectsOfType<IRewardedVideoScreen>();
        for (int i = 0; i < screens.Count; i++)
        {
            if (screens[i].Route != route) continue;
            screens[i].Rewarded(RewardType);
            // Stopping at the first match keeps one video from paying two screens that share a
            // route.
            return;
        }
    }

    /// <summary>
    /// Matching is exact and case-sensitive: "cash" gives None and so pays nothing.
    /// </summary>
    public static RewardRoute RouteOf(string rewardType) => rewardType switch
    {
        "Cash" => RewardRoute.Store,
        "Energy" => RewardRoute.Energy,
        "LevelAd" => RewardRoute.LevelSelection,
        "Gun1" or "Gun2" or "Gun3" or "Gun4" or "Gun5" => RewardRoute.GunSelection,
        _ => RewardRoute.None,
    };
}
