using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>The settings page's full-screen button: flips the window's mode and says which one is on (F11 and Alt+Enter flip it too).</summary>
public sealed class FullScreenSwitch : Behaviour
{
    public const string OnText = "FULL SCREEN: ON";
    public const string OffText = "FULL SCREEN: OFF";

    public UIText? label;

    public void Toggle() => Host.Screen.FullScreen = !Host.Screen.FullScreen;

    protected override void OnFrame()
    {
        if (label == null) return;
        var text = Host.Screen.FullScreen ? OnText : OffText;
        if (!ReferenceEquals(label.Text, text)) label.Text = text;
    }
}
