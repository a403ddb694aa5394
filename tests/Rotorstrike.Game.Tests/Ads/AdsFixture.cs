using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Scenes.Rig;

namespace Rotorstrike.Game.Tests.Ads;

/// <summary>A run of the game with its advert layer over a plain screen.</summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(bool startsTheGame = false, PrefsStore? prefs = null, string ads = "ready", string? dataFolder = null)
    {
        Host = new GameHost(new HostOptions { EchoLogToConsole = false, Prefs = prefs, DataFolder = dataFolder });
        GameSetup.Configure(Host, new LaunchSettings
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
            Ads = ads,
        });
        Host.Device.LaunchLinks = false;
        Host.Device.NetworkOverride = true;
        Manager = AdsRig.Ensure(Host, startsTheGame);
        // A screen of no reward route of its own, so only the test's screens are paid.
        Host.Scenes.Register(PlainScene, h => Rotorstrike.Game.Frontend.Style.ScreenKit.Screen(h, "AdsTestCanvas"));
        if (!startsTheGame) Host.Scenes.LoadNow(PlainScene);
    }

    public const string PlainScene = "AdsTestScreen";

    public GameHost Host { get; }
    public AdManager Manager { get; }
    public Log Log => Host.Log;
    public Briefing.PlayerHands Hands => new(Host);

    public MediationRewarded Rewarded => MediationRewarded.instance!;
    public AdController Controller => AdController.instance!;

    /// <summary>Lets the first frames run and the networks load what they were asked for.</summary>
    public void Settle() => Host.RunSeconds(1f);

    public T AddScreen<T>() where T : Component, new()
    {
        var obj = Host.CreateObject(typeof(T).Name);
        return obj.AddComponent<T>();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A screen that counts what the videos paid it.</summary>
internal sealed class CountingScreen : Behaviour, IRewardedVideoScreen
{
    public RewardRoute Route { get; set; } = RewardRoute.Store;
    public List<string> Paid { get; } = new();

    public void Rewarded(string rewardType) => Paid.Add(rewardType);
}
