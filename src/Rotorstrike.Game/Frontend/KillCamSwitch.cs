using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The settings page's kill-camera button: switches the slow-motion follow of killing head shots on and off, stored at once.</summary>
public sealed class KillCamSwitch : Behaviour
{
    public const string OnText = "KILL CAM: ON";
    public const string OffText = "KILL CAM: OFF";

    public UIText? label;

    public bool IsOn => Host.Prefs.GetInt(PrefKeys.KillCam, PrefKeys.KillCamDefault) != 0;

    public void Toggle() => Host.Prefs.SetInt(PrefKeys.KillCam, IsOn ? 0 : 1);

    protected override void OnFrame()
    {
        if (label == null) return;
        var text = IsOn ? OnText : OffText;
        if (!ReferenceEquals(label.Text, text)) label.Text = text;
    }
}
