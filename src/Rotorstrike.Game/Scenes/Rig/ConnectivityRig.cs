/*
 * Builds the offline prompt on a canvas of its own and wires it to a nointernetpopup component,
 * which receives the layer, the retry and home row and the OK button. The component sits on the
 * canvas while the layer below it is what gets hidden, so it stays active with the prompt closed.
 * Build leaves the layer off.
 */
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>A mission's connectivity prompt: it freezes the fight while the device is offline.</summary>
public static class ConnectivityRig
{
    public const int SortOrder = 860;

    public static void Build(MissionRig rig)
    {
        var host = rig.Host;
        var canvas = UiFactory.Canvas(host, "NoInternetCanvas", SortOrder);
        var prompt = canvas.AddComponent<nointernetpopup>();
        var layer = ScreenKit.PopUpLayer(host, canvas.Transform, "ExitInNoNet");
        prompt.ExitInNoNet = layer;
        // The size is shared with AdsRig, so a change there resizes this prompt as well.
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, AdsRig.PopUpSize);
        ScreenKit.Title(host, panel.Transform, "NO CONNECTION", -30f);
        ScreenKit.Label(host, panel.Transform, "Text", ScreenKit.Centre, new Vector2(0f, 20f), new Vector2(580f, 100f),
            "The fight is on hold. Check your internet connection and try again.", ScreenStyle.BodySize);
        var yesNo = UiFactory.Rect(host, "YesNO", panel.Transform, ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(600f, ScreenStyle.ButtonHeight));
        // The two buttons start 20 in from the row's ends; at 260 each in a 600 row they leave 40
        // between them.
        ScreenKit.Button(host, yesNo.Transform, "Retry", ScreenKit.Left, new Vector2(20f, 0f), new Vector2(260f, ScreenStyle.ButtonHeight),
            "RETRY", ButtonTone.Primary, prompt.onretry, clickSound: false);
        ScreenKit.Button(host, yesNo.Transform, "Home", ScreenKit.Right, new Vector2(-20f, 0f), new Vector2(260f, ScreenStyle.ButtonHeight),
            "HOME", ButtonTone.Secondary, prompt.onhome, clickSound: false);
        prompt.YesNO = yesNo.GameObject;
        // Takes the same strip as the row, 36 above the panel's bottom, so the two overlap if both
        // are shown.
        prompt.Close = ScreenKit.Button(host, panel.Transform, "Close", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(260f, ScreenStyle.ButtonHeight),
            "OK", ButtonTone.Primary, prompt.Onclose, clickSound: false).GameObject;
        layer.SetActive(false);
    }
}
