using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;

namespace Rotorstrike.Game.Frontend;

/// <summary>The watch-videos panel of gun selection: how many videos the gun still needs, and the video.</summary>
public sealed class Gunpanel : Behaviour
{
    public UIText? desc;

    /// <summary>The reward type of the panel's video; empty until a gun is picked.</summary>
    public string adname = "";

    protected override void OnCreated() => adname = "";

    public void openpanel(int k)
    {
        int left = Host.Prefs.GetInt(State.PrefKeys.GunVideos(k));
        if (desc != null) desc.Text = "Watch " + left.ToString(CultureInfo.InvariantCulture) + " videos to unlock new gun";
        adname = "Gun" + k.ToString(CultureInfo.InvariantCulture);
    }

    public void onclick()
    {
        if (adname.Length > 0) AdLayer.ShowRewardedVideo(Host, adname);
    }
}
