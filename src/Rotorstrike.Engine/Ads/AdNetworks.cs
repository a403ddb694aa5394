using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Ads;

/// <summary>
/// The host's three local ad networks (1 mediation, 2 display, 3 engine video) and the one
/// full-screen advert that may cover the game. They run on real time, so a paused game still
/// plays its adverts; the game's sound is held silent while one covers the screen.
/// </summary>
public sealed class AdNetworks
{
    public const int NetworkCount = 3;

    /// <summary>Share of loads that fail when the networks are flaky.</summary>
    public const double FlakyFailureRate = 0.4;

    private readonly LocalAdNetwork[] _networks;
    private readonly GameClock _clock;
    private readonly AudioSystem _audio;
    private Random _random;
    private AdReadiness _readiness = AdReadiness.Ready;

    internal AdNetworks(GameClock clock, AudioSystem audio, Log log)
    {
        _clock = clock;
        _audio = audio;
        Log = log;
        _random = new Random(0);
        _networks = new LocalAdNetwork[NetworkCount];
        for (int i = 0; i < NetworkCount; i++) _networks[i] = new LocalAdNetwork(this, i + 1);
    }

    internal Log Log { get; }
    internal double Now => _clock.RealTime;

    public AdReadiness Readiness => _readiness;

    /// <summary>The seed of a flaky run's failures, logged so a failure path can be replayed.</summary>
    public int Seed { get; private set; }

    public FullScreenAd? FullScreen { get; private set; }

    /// <summary>Network 1, 2 or 3.</summary>
    public LocalAdNetwork Network(int number)
    {
        if (number < 1 || number > NetworkCount) throw new ArgumentOutOfRangeException(nameof(number), number, "ad networks are numbered 1 to 3");
        return _networks[number - 1];
    }

    /// <summary>The network whose banner shows now, if any.</summary>
    public LocalAdNetwork? VisibleBanner
    {
        get
        {
            for (int i = 0; i < _networks.Length; i++)
                if (_networks[i].IsBannerVisible) return _networks[i];
            return null;
        }
    }

    public void SetReadiness(AdReadiness readiness, int seed)
    {
        _readiness = readiness;
        Seed = seed;
        _random = new Random(seed);
        if (readiness == AdReadiness.Flaky) Log.Info($"ad networks are flaky: seed {seed}");
    }

    internal bool LoadSucceeds(int network, string what)
    {
        bool ok = _readiness switch
        {
            AdReadiness.Ready => true,
            AdReadiness.None => false,
            _ => _random.NextDouble() >= FlakyFailureRate,
        };
        if (!ok) Log.Info($"ad network {network}: {what} failed to load");
        return ok;
    }

    internal void Open(FullScreenAd ad)
    {
        FullScreen = ad;
        _audio.Suspended = true;
    }

    internal void Close(FullScreenAd ad)
    {
        ad.Closed = true;
        if (FullScreen != ad) return;
        FullScreen = null;
        _audio.Suspended = false;
    }

    /// <summary>Runs at the start of every frame on real time.</summary>
    internal void Tick()
    {
        if (FullScreen is { } ad)
        {
            ad.Shown = Now - ad.OpenedAt;
            if (ad.Kind == FullScreenAdKind.RewardedVideo && ad.Shown >= LocalAdNetwork.RewardedVideoSeconds)
                ad.Network.CloseRewarded(ad, rewarded: true);
        }
        for (int i = 0; i < _networks.Length; i++) _networks[i].Tick();
    }
}
