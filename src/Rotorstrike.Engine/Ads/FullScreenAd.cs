namespace Rotorstrike.Engine.Ads;

/// <summary>
/// The advert covering the screen now. A rewarded video counts down on real time and pays at its
/// end; skipping closes it unpaid. An interstitial offers its close button after a short wait.
/// </summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(LocalAdNetwork network, FullScreenAdKind kind, double openedAt)
    {
        Network = network;
        Kind = kind;
        OpenedAt = openedAt;
    }

    public LocalAdNetwork Network { get; }
    public FullScreenAdKind Kind { get; }
    public double OpenedAt { get; }

    /// <summary>Real seconds the advert has been showing.</summary>
    public double Shown { get; internal set; }

    public bool Closed { get; internal set; }

    /// <summary>Whole seconds left before a rewarded video pays, counting 5, 4 ... 1.</summary>
    public int SecondsLeft => Kind == FullScreenAdKind.RewardedVideo
        ? Math.Max(0, (int)Math.Ceiling(LocalAdNetwork.RewardedVideoSeconds - Shown))
        : 0;

    public bool CanClose => Kind == FullScreenAdKind.Interstitial && Shown >= LocalAdNetwork.InterstitialCloseDelay;

    /// <summary>Closes a rewarded video before its end: no reward.</summary>
    public void Skip()
    {
        if (Kind == FullScreenAdKind.RewardedVideo) Network.CloseRewarded(this, rewarded: false);
    }

    /// <summary>The interstitial's close button; does nothing before it shows.</summary>
    public void Close()
    {
        if (CanClose) Network.CloseInterstitial(this);
    }
}
