using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// What every front-end screen has: its canvas, the screen fade ("BgFadeObj"), the buttons'
/// operations, the back key, the menu music and the no-connection pop-up.
/// </summary>
public sealed class ScreenRig
{
    public const float MenuMusicVolume = 0.35f;

    public required GameHost Host;
    public required GameObject Canvas;
    public required ButtonCanvasEvents Events;
    public required BgFade Fade;
    public required NavigateBack Back;
    public required nointernetpopup NoInternet;

    /// <summary>A screen over the night backdrop, with its own camera.</summary>
    public static ScreenRig Build(GameHost host, string canvasName) => Build(host, ScreenKit.Screen(host, canvasName));

    /// <summary>A screen over whatever the scene already has (a world and its camera).</summary>
    public static ScreenRig Build(GameHost host, GameObject canvas)
    {
        var fade = BuildFade(host);
        var popUps = ScreenKit.Canvas(host, "PopUpCanvas", 700);
        var noInternet = BuildNoConnection(host, popUps.Transform);
        var eventsObj = host.CreateObject("ButtonCanvasEvents");
        var events = eventsObj.AddComponent<ButtonCanvasEvents>();
        events.bgFade = fade;
        events.noInternet = noInternet;
        var back = host.CreateObject("NavigateBack").AddComponent<NavigateBack>();
        MenuMusic(host);
        return new ScreenRig { Host = host, Canvas = canvas, Events = events, Fade = fade, Back = back, NoInternet = noInternet };
    }

    /// <summary>A canvas for the screen's pop-ups, over its own widgets and under the fade.</summary>
    public GameObject PopUpCanvas(string name) => ScreenKit.Canvas(Host, name, 600);

    private static BgFade BuildFade(GameHost host)
    {
        var obj = ScreenKit.Canvas(host, BgFade.ObjectName, 800);
        var image = UiFactory.Image(UiFactory.Fill(host, "FadeImage", obj.Transform), null, Color32.Black);
        image.RaycastTarget = false;
        var fade = obj.AddComponent<BgFade>();
        fade.fadeBg = image;
        return fade;
    }

    private static void MenuMusic(GameHost host)
    {
        var music = host.CreateObject(MusicMute.MenuMusicObject);
        var source = music.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.MenuMusic;
        source.Loop = true;
        source.Volume = MenuMusicVolume;
        music.AddComponent<MenuBgSound>();
        music.AddComponent<MusicBgCheck>();
    }

    private static nointernetpopup BuildNoConnection(GameHost host, Transform parent)
    {
        var layer = ScreenKit.PopUpLayer(host, parent, "NoConnection");
        var panel = ScreenKit.Panel(host, layer.Transform, "NoConnectionPanel", ScreenKit.Centre, Vector2.Zero, new Vector2(640f, 340f));
        ScreenKit.Title(host, panel.Transform, "NO CONNECTION", -30f);
        ScreenKit.Label(host, panel.Transform, "Message", ScreenKit.Centre, new Vector2(0f, 10f), new Vector2(540f, 110f),
            "Rotorstrike needs a network connection to start a mission. Check your connection and try again.", ScreenStyle.BodySize * 0.85f);
        // On an object of its own: the pop-up's layer starts switched off.
        var popup = host.CreateObject("NoConnectionPopUp").AddComponent<nointernetpopup>();
        var close = ScreenKit.Button(host, panel.Transform, "CloseButton", ScreenKit.Bottom, new Vector2(0f, 34f), new Vector2(240f, 72f),
            "OK", ButtonTone.Primary, popup.Onclose, clickSound: false);
        popup.ExitInNoNet = layer;
        popup.Close = close.GameObject;
        layer.SetActive(false);
        return popup;
    }
}
