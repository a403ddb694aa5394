using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// A screen that only names itself and offers the way back into play; the selection screens
/// replace it as they are built.
/// </summary>
public static class PlainScreen
{
    public static void Build(GameHost host, string name)
    {
        var camObj = host.CreateObject("ScreenCamera");
        camObj.Tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor;
        cam.ClearColor = Palette.HudPanel;
        var canvas = UiFactory.Canvas(host, name + "Canvas");
        var title = UiFactory.Rect(host, "Title", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1000, 100));
        UiFactory.Text(title, name.ToUpperInvariant(), 64f, Palette.Accent).Bold = true;
        UiFactory.Button(host, "PlayButton", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(360, 90),
            null, Palette.Accent, "PLAY LEVEL 1", () =>
            {
                Frontend.LevelSelection.selectedLevel = 1;
                host.Scenes.Load("Level1");
            });
    }
}
