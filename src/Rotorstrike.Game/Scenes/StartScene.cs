using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// The first scene of the game: the first-run set-up, the ad manager (which opens the menu after
/// the start-up wait), the title, and the loading overlay with its bar.
/// </summary>
public static class StartScene
{
    public static void Build(GameHost host)
    {
        host.CreateObject("PrefSetUp").AddComponent<PrefSetUpManager>();
        host.CreateObject("FullScreen").AddComponent<FullScreenController>();
        var canvas = ScreenKit.Screen(host, "TitleCanvas");
        var title = TitleArt.Build(host, canvas.Transform, ScreenKit.Centre, new Vector2(0f, 60f));
        ScreenKit.Entrance(canvas);
        ScreenKit.PopIn(title.GameObject);

        var overlay = UiFactory.Fill(host, "LoadingOverlay", canvas.Transform).GameObject;
        var size = new Vector2(560f, 30f);
        var waitFill = ScreenKit.Bar(host, overlay.Transform, "LoadingBar", ScreenKit.Bottom, new Vector2(0f, 110f), size, ScreenStyle.Accent);
        waitFill.FillAmount = 0f;
        // The ad manager's own fill lies over the wait's, in the same colour: one bar to the eye.
        var loadFill = UiFactory.Image(UiFactory.Fill(host, "LoadFill", waitFill.Transform.Parent!), waitFill.Texture, ScreenStyle.Accent);
        loadFill.FillMethod = FillMethod.Horizontal;
        loadFill.FillAmount = 0f;
        loadFill.RaycastTarget = false;
        ScreenKit.Label(host, overlay.Transform, "LoadingText", ScreenKit.Bottom, new Vector2(0f, 150f), new Vector2(560f, 36f),
            "PREPARING FOR TAKE-OFF", ScreenStyle.SmallSize, ScreenStyle.TextDim);
        overlay.AddComponent<StartUpWaitBar>().bar = waitFill;

        var manager = Rig.AdsRig.Ensure(host, startsTheGame: true);
        manager.Loading = overlay;
        manager._ProgressBarSlider = loadFill;
    }
}
