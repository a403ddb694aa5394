using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes;

/// <summary>The first scene of the game: the first-run set-up and the title.</summary>
public static class StartScene
{
    public static void Build(GameHost host)
    {
        host.CreateObject("PrefSetUp").AddComponent<PrefSetUpManager>();
        Rig.AdsRig.Ensure(host, startsTheGame: true);
        var camObj = host.CreateObject("TitleCamera");
        camObj.Tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor;
        cam.ClearColor = Palette.HudPanel;
        var canvas = UiFactory.Canvas(host, "TitleCanvas");
        var title = UiFactory.Rect(host, "Title", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 140));
        UiFactory.Text(title, "ROTORSTRIKE", 96f, Palette.Accent).Bold = true;
        var sub = UiFactory.Rect(host, "Subtitle", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 60));
        UiFactory.Text(sub, "Helicopter strike force", 32f, Color32.White);
    }
}
