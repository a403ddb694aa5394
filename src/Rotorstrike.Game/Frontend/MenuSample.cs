using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The advert test menu: its own coin count, a video that pays 1000 of them, and the advert buttons.</summary>
public sealed class MenuSample : Behaviour
{
    public const int VideoCoins = 1000;

    public UIText? CoinsTxt;

    protected override void OnFirstFrame() => ShowCoins(Coins);

    private int Coins => Host.Prefs.GetInt(PrefKeys.MyCoins, PrefKeys.MyCoinsDefault);

    public void PlayClick() => Host.Scenes.Load(BuildList.LevelSelectionSample);

    public void WatchVideo() => AdLayer.ShowRewardedVideo(Host, "");

    /// <summary>A test video closed: only one watched to its end pays.</summary>
    public void VideoWatched(bool completed)
    {
        if (!completed) return;
        int coins = Coins + VideoCoins;
        Host.Prefs.SetInt(PrefKeys.MyCoins, coins);
        ShowCoins(coins);
        Host.Log.Info("------ Menu Watched video successfully");
    }

    public void ShowAd() => AdLayer.Interstitials.ShowInterstitial();

    public void ShowRewardVideoAd() => AdLayer.ShowRewardedVideo(Host, "");

    public void Validate() { }

    private void ShowCoins(int coins)
    {
        if (CoinsTxt != null) CoinsTxt.Text = "Coins:" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
