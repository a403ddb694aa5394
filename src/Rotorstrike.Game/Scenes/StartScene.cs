using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes;

/// <summary>The first scene of the game: the first-run set-up, the title and its bar, then the menu after the start-up wait.</summary>
public static class StartScene
{
    public static void Build(GameHost host)
    {
        host.CreateObject("PrefSetUp").AddComponent<PrefSetUpManager>();
        host.CreateObject("FullScreen").AddComponent<FullScreenController>();
        var canvas = ScreenKit.Screen(host, "TitleCanvas");
        TitleArt.Build(host, canvas.Transform, ScreenKit.Centre, new Vector2(0f, 60f));
        var bar = ScreenKit.Bar(host, canvas.Transform, "LoadingBar", ScreenKit.Bottom, new Vector2(0f, 110f), new Vector2(560f, 30f), ScreenStyle.Accent);
        bar.FillAmount = 0f;
        ScreenKit.Label(host, canvas.Transform, "LoadingText", ScreenKit.Bottom, new Vector2(0f, 150f), new Vector2(560f, 36f), "PREPARING FOR TAKE-OFF", ScreenStyle.SmallSize, ScreenStyle.TextDim);
        host.CreateObject("StartUp").AddComponent<StartUpLoader>().bar = bar;
    }
}
