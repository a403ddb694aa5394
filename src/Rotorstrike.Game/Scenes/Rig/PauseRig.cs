/*
 * Builds the two pages a mission can open over the fight, one to pause it and one to leave it, and
 * wires their buttons to the components that act on them. Build needs a rig that already holds its
 * host and HUD root, because the pause button is placed under the HUD. It creates the Pause and
 * QuitIngame components first and passes each to its page builder, so the buttons can take the
 * component's methods as callbacks. The finished page then goes back into the component's field.
 */
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>A mission's pause button and page, and the back key's quit page, over the fight.</summary>
public static class PauseRig
{
    public const int SortOrder = 700;

    public static readonly Vector2 QuitPageSize = new(620f, 320f);

    public static void Build(MissionRig rig)
    {
        var host = rig.Host;
        // Both components sit on an object of their own, outside the pages, so switching a page
        // off does not switch off the component that holds it.
        var controller = host.CreateObject("PauseController");
        var pause = controller.AddComponent<Pause>();
        var quit = controller.AddComponent<QuitIngame>();

        var canvas = UiFactory.Canvas(host, "PauseCanvas", SortOrder);
        var c = canvas.Transform;
        pause.pausePage = BuildPausePage(host, c, pause);
        quit.quitPage = BuildQuitPage(host, c, quit);

        // The pause button rides with the HUD: hidden with it during the briefing and under the pages.
        UiFactory.Button(host, "PauseButton", rig.HudRoot.Transform, ScreenKit.TopRight, new Vector2(-24f, -24f), new Vector2(88f, 88f),
            SpriteLibrary.PauseButton, Engine.Graphics.Color32.White, "", pause.PauseGame);
    }

    private static Engine.Core.GameObject BuildPausePage(GameHost host, Engine.Core.Transform canvas, Pause pause)
    {
        var layer = ScreenKit.PopUpLayer(host, canvas, "PausePage");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, AdsRig.PopUpSize);
        ScreenKit.Title(host, panel.Transform, "PAUSED", -30f, ScreenStyle.TitleSize * 0.8f);
        ScreenKit.Button(host, panel.Transform, "ResumeButton", ScreenKit.Centre, new Vector2(0f, 40f), new Vector2(360f, ScreenStyle.ButtonHeight),
            "RESUME", ButtonTone.Primary, pause.ClosePause);
        // The three rows are 96 units apart (40, -56, -152), so ScreenStyle.ButtonHeight has to
        // stay below 96 or the buttons touch.
        ScreenKit.Button(host, panel.Transform, "RestartButton", ScreenKit.Centre, new Vector2(0f, -56f), new Vector2(360f, ScreenStyle.ButtonHeight),
            "RESTART", ButtonTone.Secondary, pause.LoadLoadedLevel);
        ScreenKit.Button(host, panel.Transform, "HomeButton", ScreenKit.Centre, new Vector2(0f, -152f), new Vector2(360f, ScreenStyle.ButtonHeight),
            "HOME", ButtonTone.Danger, pause.LoadHome);
        // The whole layer is switched off, which takes the panel and its buttons with it, so a
        // mission starts with the page closed.
        layer.SetActive(false);
        return layer;
    }

    private static Engine.Core.GameObject BuildQuitPage(GameHost host, Engine.Core.Transform canvas, QuitIngame quit)
    {
        var layer = ScreenKit.PopUpLayer(host, canvas, "QuitPage");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, QuitPageSize);
        ScreenKit.Title(host, panel.Transform, "LEAVE THE MISSION?", -30f);
        ScreenKit.Label(host, panel.Transform, "Message", ScreenKit.Centre, new Vector2(0f, 16f), new Vector2(540f, 70f),
            "This mission's progress will be lost.", ScreenStyle.BodySize * 0.9f);
        // Centres at -130 and 130 with a width of 220 leave 40 units between the two buttons and
        // 70 on either side of the 620 wide panel.
        ScreenKit.Button(host, panel.Transform, "StayButton", ScreenKit.Bottom, new Vector2(-130f, 36f), new Vector2(220f, 72f),
            "STAY", ButtonTone.Secondary, quit.HidePage);
        ScreenKit.Button(host, panel.Transform, "QuitMissionButton", ScreenKit.Bottom, new Vector2(130f, 36f), new Vector2(220f, 72f),
            "LEAVE", ButtonTone.Danger, quit.QuitApp);
        layer.SetActive(false);
        return layer;
    }
}
