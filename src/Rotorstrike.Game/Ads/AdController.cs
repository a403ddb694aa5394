/*
 * Starts the rewarded video of whichever network the ad manager's rotation names and carries the
 * result back when it closes. Each Show method refuses while a video is pending, then goes through
 * TryShow, which attaches the handlers, raises the pending flag and starts the video. Opening
 * clears the watched mark, the reward event sets it, and the close handler detaches, lowers the
 * flags and passes the mark to AdManager. When the mediation or display network has nothing to
 * show, the engine video steps in, provided IsEnableEngineReward is on.
 */
using Rotorstrike.Engine.Ads;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// Request state of the three networks' rewarded videos for the ad manager's rotation. The
/// three networks' videos are shown here when one is loaded, and their close tells the ad
/// manager whether the video was watched to its end.
/// </summary>
public sealed class AdController : Behaviour
{
    public const int DisplayNetwork = 2;
    public const int EngineVideoNetwork = 3;

    public static AdController? instance;

    public bool IsEnableEngineInterstitial;
    /// <summary>
    /// Opens the fallback to the engine video; AdManager.RequestRewardVideo turns it on when the
    /// video rotation contains a 3.
    /// </summary>
    public bool IsEnableEngineReward;

    private bool IsEngineVideoRequested;
    private bool IsRequestedDisplayRewardBasedVideo;
    /// <summary>
    /// Shared guard of the three Show methods: raised in TryShow whatever the network, lowered by
    /// the close handlers. If a close handler left it up, later requests would be turned away.
    /// </summary>
    private bool IsRewardVideoRequested;
    private bool IsVideoRewarded;
    private int RequestCount;
    /// <summary>
    /// The network whose events are attached now, or null when none is; Unhook depends on it to
    /// find what to detach.
    /// </summary>
    private LocalAdNetwork? _shownOn;

    public bool RewardVideoPending => IsRewardVideoRequested;
    public bool EngineVideoRequested => IsEngineVideoRequested;
    public bool DisplayVideoRequested => IsRequestedDisplayRewardBasedVideo;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // A newer controller may already have taken the static slot, so it is emptied only if it
        // still points here.
        if (instance == this) instance = null;
        // An attached event holds a reference to this object, so without this the network could
        // still call a destroyed controller.
        Unhook();
    }

    protected override void OnFirstFrame()
    {
        IsRequestedDisplayRewardBasedVideo = false;
        IsRewardVideoRequested = false;
        // The rotation's other networks keep a video loaded, as the mediation client does for its own.
        if (!Host.Device.IsNetworkReachable) return;
        // With no connection at the first frame neither network is set up here; TryShow then
        // initialises the one it needs at the first attempt.
        Host.Ads.Network(DisplayNetwork).Initialise(GameSettings.Current.AdAppKey);
        Host.Ads.Network(EngineVideoNetwork).Initialise(GameSettings.Current.AdAppKey);
    }

    public void ShowMediationRewardVideo()
    {
        if (IsRewardVideoRequested)
        {
            Host.Log.Info("------ reward video already requested");
            return;
        }
        // A false result leaves the pending flag down and no new handler attached, so the engine
        // video below can still pass its own guard.
        if (TryShow(MediationRewarded.NetworkNumber)) return;
        if (IsEnableEngineReward)
        {
            Host.Log.Info("------ engine reward video instead");
            ShowEngineRewardedVideoAd();
            return;
        }
        AdManager.instance?.ShowToast("Video not ready to display");
        Host.Log.Info("------ mediation video not ready");
    }

    public void ShowDisplayRewardBasedVideo()
    {
        if (IsRewardVideoRequested)
        {
            Host.Log.Info("------ reward video already requested");
            return;
        }
        if (TryShow(DisplayNetwork))
        {
            // Marked only after a successful show: when the engine video replaces this one, the
            // engine's flag is raised instead.
            IsRequestedDisplayRewardBasedVideo = true;
            RequestCount += 1;
            return;
        }
        if (IsEnableEngineReward)
        {
            Host.Log.Info("------ engine reward video instead");
            ShowEngineRewardedVideoAd();
            return;
        }
        AdManager.instance?.ShowToast("--------- Video not ready to display");
        Host.Log.Info("------ display video not ready");
    }

    public void ShowEngineRewardedVideoAd()
    {
        Host.Log.Info("------ ShowEngineRewardedVideoAd");
        if (IsRewardVideoRequested)
        {
            Host.Log.Info("------ reward video already requested");
            return;
        }
        Host.Log.Info("------ IsEngineVideoRequested=" + (IsEngineVideoRequested ? "True" : "False"));
        if (IsEngineVideoRequested) return;
        // A request that can never be shown would hold every later video back, so only a loaded one is marked.
        if (TryShow(EngineVideoNetwork))
        {
            IsEngineVideoRequested = true;
            return;
        }
        AdManager.instance?.ShowToast("Video not ready to display");
    }

    public void ShowDisplayInterstitial() { }
    public void ShowEngineVideoAd() { }
    public void ShowMediationInterstitialAd() { }

    // Only a loaded video is shown; its events are heard for that one showing.
    private bool TryShow(int networkNumber)
    {
        var network = Host.Ads.Network(networkNumber);
        // Catches the networks that OnFirstFrame did not set up. Availability is read straight
        // afterwards, so a network that has no video at once counts as not ready for this attempt.
        if (!network.IsInitialised) network.Initialise(GameSettings.Current.AdAppKey);
        // One full-screen advert at a time: an interstitial on screen also blocks a rewarded
        // video, even a loaded one.
        if (!network.IsRewardedVideoAvailable || Host.Ads.FullScreen != null) return false;
        // Handlers left from an earlier showing go first; attached twice to the same network, they
        // would report one close twice.
        Unhook();
        _shownOn = network;
        network.RewardedVideoOpened += HandleRewardBasedVideoOpened;
        network.RewardedVideoRewarded += HandleRewardBasedVideoRewarded;
        // The close handler depends on the network because each clears a different set of flags; a
        // number other than 2 or 3 takes the mediation handler.
        network.RewardedVideoClosed += networkNumber switch
        {
            DisplayNetwork => HandleRewardBasedVideoClosed,
            EngineVideoNetwork => HandleEngineVideoClosed,
            _ => RewardedVideoAdClosedEvent,
        };
        // Handlers and flag are in place before the show call, so an event raised during that call
        // is still heard and a close can lower the flag.
        IsRewardVideoRequested = true;
        network.ShowRewardedVideo();
        return true;
    }

    private void Unhook()
    {
        if (_shownOn == null) return;
        // Only one close handler was attached, but all three are removed: removing one that is not
        // attached does nothing, so the choice made in TryShow need not be remembered.
        _shownOn.RewardedVideoOpened -= HandleRewardBasedVideoOpened;
        _shownOn.RewardedVideoRewarded -= HandleRewardBasedVideoRewarded;
        _shownOn.RewardedVideoClosed -= HandleRewardBasedVideoClosed;
        _shownOn.RewardedVideoClosed -= RewardedVideoAdClosedEvent;
        _shownOn.RewardedVideoClosed -= HandleEngineVideoClosed;
        _shownOn = null;
    }

    public void HandleRewardBasedVideoOpened()
    {
        // Forgets the previous video's result, so a video closed early reports false even after
        // one that was watched through.
        IsVideoRewarded = false;
        Host.Log.Info("------ reward video opened");
    }

    public void HandleRewardBasedVideoRewarded() => IsVideoRewarded = true;

    /// <summary>The display network's video closed.</summary>
    public void HandleRewardBasedVideoClosed()
    {
        Host.Log.Info("------ HandleRewardBasedVideoClosed");
        Unhook();
        AdManager.instance?.VideoWatchedSuccessfully(IsVideoRewarded);
        RequestCount = 0;
        IsRequestedDisplayRewardBasedVideo = false;
        IsRewardVideoRequested = false;
    }

    /// <summary>The mediation network's video closed.</summary>
    public void RewardedVideoAdClosedEvent()
    {
        Host.Log.Info("------ RewardedVideoAdClosedEvent IsVideoRewarded=" + (IsVideoRewarded ? "True" : "False"));
        Unhook();
        // Lowered before the manager is told, so a reward callback that asks for another video is
        // not refused as already pending.
        IsRewardVideoRequested = false;
        AdManager.instance?.VideoWatchedSuccessfully(IsVideoRewarded);
    }

    /// <summary>The engine video network's video closed.</summary>
    public void HandleEngineVideoClosed()
    {
        Unhook();
        // Both flags must fall: the shared one holds back all three Show methods, this one the
        // engine video alone.
        IsEngineVideoRequested = false;
        IsRewardVideoRequested = false;
        AdManager.instance?.VideoWatchedSuccessfully(IsVideoRewarded);
    }
}
