/*
 * Turns load requests into results over real time. A request stores a due time; the owner's
 * per-frame tick finds it passed, asks the owner whether the load succeeds, then sets a ready flag
 * and raises an event. Showing an interstitial or rewarded video spends that flag and hands a
 * FullScreenAd to the owner, whose single slot serves all the networks. The advert's end comes
 * back through CloseRewarded or CloseInterstitial. Initialise has to come first, because loads
 * asked for before it are dropped.
 */
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Ads;

/// <summary>
/// One house-ad network of our own, standing in for a commercial one on the desktop: it loads
/// interstitials, rewarded videos and a banner on real time and raises the events a network
/// would. Loads succeed, never succeed or fail at random, by the host's <see cref="AdReadiness"/>.
/// </summary>
public sealed class LocalAdNetwork
{
    /// <summary>Real seconds a load takes.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>Real seconds before a failed rewarded video load tries again by itself.</summary>
    public const float RewardedRetrySeconds = 3f;

    /// <summary>
    /// Both the countdown in FullScreenAd and the payout in AdNetworks.Tick read this, so they stay
    /// in step.
    /// </summary>
    public const float RewardedVideoSeconds = 5f;
    public const float InterstitialCloseDelay = 2f;

    private readonly AdNetworks _owner;
    /// <summary>
    /// The real time at which a pending load finishes; NaN means none is pending. The two fields
    /// below work alike.
    /// </summary>
    private double _interstitialDue = double.NaN;
    private double _rewardedDue = double.NaN;
    private double _bannerDue = double.NaN;

    internal LocalAdNetwork(AdNetworks owner, int number)
    {
        _owner = owner;
        Number = number;
    }

    /// <summary>1 mediation, 2 display, 3 engine video.</summary>
    public int Number { get; }

    public bool IsInitialised { get; private set; }

    public bool IsInterstitialReady { get; private set; }
    public bool IsRewardedVideoAvailable { get; private set; }
    public bool IsBannerLoaded { get; private set; }
    public bool IsBannerVisible { get; private set; }

    public event Action? InterstitialReady;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoShowFailed;
    public event Action? RewardedVideoClicked;

    public event Action? BannerLoaded;
    public event Action? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;

    private Log Log => _owner.Log;
    private double Now => _owner.Now;

    /// <summary>Starts the network with the app's key; it then keeps a rewarded video loaded.</summary>
    public void Initialise(string appKey)
    {
        if (!IsInitialised) Log.Info($"ad network {Number} initialised with app key {appKey}");
        IsInitialised = true;
        // A repeated call leaves a pending load's due time alone and queues nothing while a video
        // is ready.
        if (!IsRewardedVideoAvailable && double.IsNaN(_rewardedDue)) _rewardedDue = Now + LoadSeconds;
    }

    public void LoadInterstitial()
    {
        // A dropped request raises no event, and a pending load keeps its first due time.
        if (!IsInitialised || IsInterstitialReady || !double.IsNaN(_interstitialDue)) return;
        _interstitialDue = Now + LoadSeconds;
    }

    public void ShowInterstitial()
    {
        // A refusal because another advert covers the screen leaves this one ready for a later
        // try.
        if (!IsInterstitialReady || _owner.FullScreen != null)
        {
            InterstitialShowFailed?.Invoke();
            return;
        }
        // The flag is cleared before the events, so a handler can already request the next
        // interstitial.
        IsInterstitialReady = false;
        _owner.Open(new FullScreenAd(this, FullScreenAdKind.Interstitial, Now));
        InterstitialOpened?.Invoke();
        InterstitialShowSucceeded?.Invoke();
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable || _owner.FullScreen != null)
        {
            RewardedVideoShowFailed?.Invoke();
            return;
        }
        // Handlers of the availability change run before the advert takes the owner's slot.
        SetRewardedAvailable(false);
        _owner.Open(new FullScreenAd(this, FullScreenAdKind.RewardedVideo, Now));
        RewardedVideoOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
    }

    /// <summary>Loads a banner for the top of the screen; it shows once displayed.</summary>
    public void LoadBanner()
    {
        if (!IsInitialised || IsBannerLoaded || !double.IsNaN(_bannerDue)) return;
        _bannerDue = Now + LoadSeconds;
    }

    public void DisplayBanner()
    {
        // Showing is not remembered: a call before the load finishes has no effect later.
        if (!IsBannerLoaded) return;
        IsBannerVisible = true;
        BannerScreenPresented?.Invoke();
    }

    /// <summary>
    /// The banner stays loaded, so DisplayBanner can bring it back without another load.
    /// </summary>
    public void HideBanner() => IsBannerVisible = false;

    public void DestroyBanner()
    {
        // Cancels a pending load as well, so no banner arrives after this call.
        _bannerDue = double.NaN;
        IsBannerLoaded = false;
        if (!IsBannerVisible) return;
        IsBannerVisible = false;
        BannerScreenDismissed?.Invoke();
    }

    /// <summary>A click on the banner or a card: the network would open its advertiser's page.</summary>
    public void Click(bool banner)
    {
        if (banner)
        {
            BannerClicked?.Invoke();
            BannerLeftApplication?.Invoke();
        }
        else if (_owner.FullScreen?.Kind == FullScreenAdKind.RewardedVideo) RewardedVideoClicked?.Invoke();
        else InterstitialClicked?.Invoke();
    }

    internal void CloseRewarded(FullScreenAd ad, bool rewarded)
    {
        // The owner marks the advert closed before the events below, so a handler that skips it
        // again cannot raise them twice.
        if (ad.Closed) return;
        _owner.Close(ad);
        if (rewarded)
        {
            RewardedVideoEnded?.Invoke();
            RewardedVideoRewarded?.Invoke();
        }
        RewardedVideoClosed?.Invoke();
        // Videos reload by themselves after either ending; an interstitial must be requested
        // again.
        _rewardedDue = Now + LoadSeconds;
    }

    internal void CloseInterstitial(FullScreenAd ad)
    {
        if (ad.Closed) return;
        _owner.Close(ad);
        InterstitialClosed?.Invoke();
    }

    internal void Tick()
    {
        double now = Now;
        if (Due(ref _interstitialDue, now))
        {
            if (_owner.LoadSucceeds(Number, "interstitial"))
            {
                IsInterstitialReady = true;
                InterstitialReady?.Invoke();
            }
            else InterstitialLoadFailed?.Invoke();
        }
        if (Due(ref _rewardedDue, now))
        {
            // Failure raises no event, only a later retry: a load failing at 10 s is tried again
            // at 13 s.
            if (_owner.LoadSucceeds(Number, "rewarded video")) SetRewardedAvailable(true);
            else _rewardedDue = now + RewardedRetrySeconds;
        }
        if (Due(ref _bannerDue, now))
        {
            if (_owner.LoadSucceeds(Number, "banner"))
            {
                IsBannerLoaded = true;
                BannerLoaded?.Invoke();
            }
            else BannerLoadFailed?.Invoke();
        }
    }

    private void SetRewardedAvailable(bool available)
    {
        // Handlers hear only real changes, not repeats of the same value.
        if (IsRewardedVideoAvailable == available) return;
        IsRewardedVideoAvailable = available;
        RewardedVideoAvailabilityChanged?.Invoke(available);
    }

    private static bool Due(ref double due, double now)
    {
        // NaN needs its own test, since now < NaN is false and would pass as due. A load requested
        // at 10 s is due at 10.5: a tick at 10.4 returns false, one at 10.6 returns true.
        if (double.IsNaN(due) || now < due) return false;
        // Cleared before the caller raises events, so a load requested by a handler keeps its new
        // due time.
        due = double.NaN;
        return true;
    }
}
