using System.Collections;
using Rotorstrike.Engine.Ads;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Ads;

/// <summary>The mediation network's banner client: a strip at the top of the screen in the missions and tutorials only.</summary>
public sealed class MediationBanner : Behaviour
{
    public const float DisplayDelay = 0.4f;

    /// <summary>Build indices of the scenes that show the banner: the twenty missions and the two tutorials.</summary>
    public int[] Nscene = [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 7, 8];

    private bool _subscribed;
    private LocalAdNetwork? _network;

    private LocalAdNetwork Network => _network ??= Host.Ads.Network(MediationRewarded.NetworkNumber);

    protected override void OnCreated() => LoadBanner();
    protected override void OnEnabled() => Host.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisabled() => Host.Scenes.SceneLoaded -= OnSceneLoaded;

    public void LoadBanner()
    {
        if (!Host.Device.IsNetworkReachable)
        {
            Host.Log.Info("Error. Check internet connection!");
            return;
        }
        Network.Initialise(GameSettings.Current.AdAppKey);
        _subscribed = true;
    }

    private void OnSceneLoaded(string name, int index)
    {
        if (Array.IndexOf(Nscene, Host.Scenes.ActiveIndex) >= 0) StartRoutine(Example(), nameof(Example));
        else DestroyBanner();
    }

    public IEnumerator Example()
    {
        if (!Host.Device.IsNetworkReachable)
        {
            Host.Log.Info("Error. Check internet connection!");
            yield break;
        }
        if (!_subscribed) LoadBanner();
        Network.LoadBanner();
        // The load itself takes a moment of real time; a failed one is tried again a few times.
        yield return new WaitSeconds(DisplayDelay);
        for (int tries = 0; !Network.IsBannerLoaded && tries < 5; tries++)
        {
            yield return new WaitRealSeconds(LocalAdNetwork.LoadSeconds);
            Network.LoadBanner();
        }
        Network.DisplayBanner();
    }

    public void ShowBanner() => StartRoutine(Example(), nameof(Example));
    public void HideBanner() => Network.HideBanner();

    public void DestroyBanner()
    {
        StopRoutine(nameof(Example));
        Network.DestroyBanner();
    }
}
