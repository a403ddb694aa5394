using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// Where the screens find the advert layer. The advert layer puts its own clients here when it
/// starts; until then (and in a run without it) the stand-in answers: no video and no advert ready.
/// </summary>
public static class AdLayer
{
    /// <summary>What the player is told when a video was asked for and none is ready.</summary>
    public const string NoVideoText = "No video is ready right now. Please try again in a moment.";

    public static IRewardedVideos Videos { get; set; } = NoAdsReady.Instance;
    public static IInterstitials Interstitials { get; set; } = NoAdsReady.Instance;

    /// <summary>
    /// A video button's press: the video for the reward type when one is ready; otherwise the player
    /// is told, a video is asked for, and nothing is paid.
    /// </summary>
    public static void ShowRewardedVideo(GameHost host, string rewardType)
    {
        if (Videos.IsVideoReady)
        {
            Videos.ShowVideoAds(rewardType);
            return;
        }
        host.Log.Info("------ no rewarded video ready for " + rewardType);
        Toast.Show(host, NoVideoText);
        Videos.init();
    }

    /// <summary>A new run starts with the stand-in again.</summary>
    public static void Reset()
    {
        Videos = NoAdsReady.Instance;
        Interstitials = NoAdsReady.Instance;
    }
}
