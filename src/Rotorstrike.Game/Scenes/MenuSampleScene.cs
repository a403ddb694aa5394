/*
 * Builds a bare test screen for the advert operations: a fixed camera, a title band, a coins
 * label, a column of world-space buttons and a music object. Build makes the MenuSample object and
 * then the dispatcher before the buttons, because WorldButton stores references to both in each
 * button. A button therefore holds the name of an operation, the object that receives it and the
 * dispatcher that serves it.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// "MenuSample": the advert test menu. Its buttons are sprites in the world, watched by the
/// scene's dispatcher, each sending its operation's name to the menu.
/// </summary>
public static class MenuSampleScene
{
    /// <summary>
    /// Sprite and collider share this size, so the area that can be hit matches what is drawn. The
    /// art is 460 by 80 pixels, so 4.6 by 0.8 units keeps its proportions.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(4.6f, 0.8f);

    public static void Build(GameHost host)
    {
        var camObj = host.CreateObject("SampleCamera", new Vector3(0f, 0f, -10f));
        camObj.Tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor;
        cam.ClearColor = ScreenStyle.Night;

        var band = host.CreateObject("TitleBand");
        band.AddComponent<ScreenResolution>();
        var strip = host.CreateObject("TitleStrip", band.Transform).AddComponent<ScreenTexture>();
        strip.texture = UiSprites.Pill(1280, 100);
        strip.pixelInset = new RectF(0f, 690f, 1280f, 110f);

        var canvas = ScreenKit.Canvas(host, "MenuSampleCanvas");
        ScreenKit.Title(host, canvas.Transform, "ADVERT TEST MENU", -30f);
        var sample = host.CreateObject("MenuSample").AddComponent<MenuSample>();
        sample.CoinsTxt = ScreenKit.Label(host, canvas.Transform, "CoinsTxt", ScreenKit.Top, new Vector2(0f, -110f), new Vector2(600f, 50f), "Coins:", ScreenStyle.BodySize, ScreenStyle.Gold);

        var dispatcher = host.CreateObject("ButtonEventCaller").AddComponent<ButtonEventCaller>();
        dispatcher.cam = cam;
        (string Caption, string Operation)[] buttons =
        [
            ("PLAY", nameof(MenuSample.PlayClick)),
            ("WATCH VIDEO (+1000)", nameof(MenuSample.WatchVideo)),
            ("SHOW ADVERT", nameof(MenuSample.ShowAd)),
            ("SHOW REWARDED VIDEO", nameof(MenuSample.ShowRewardVideoAd)),
            ("VALIDATE", nameof(MenuSample.Validate)),
        ];
        // Rows step down by 1.05: y is 1.2 for the first, 0.15 for the second and -3.0 for the
        // fifth. Buttons 0.8 high leave gaps of 0.25, so their colliders do not overlap.
        for (int i = 0; i < buttons.Length; i++)
            WorldButton(host, "Sample" + buttons[i].Operation, new Vector3(0f, 1.2f - i * 1.05f, 0f), buttons[i].Caption,
                i == 0 ? ButtonTone.Primary : ButtonTone.Secondary, buttons[i].Operation, sample.GameObject, dispatcher);

        var music = host.CreateObject("SampleMusic").AddComponent<playBgSound>();
        music.a = SoundLibrary.MenuMusic;
        music.b = SoundLibrary.MissionMusic;
    }

    private static void WorldButton(GameHost host, string name, Vector3 at, string caption, ButtonTone tone, string operation,
        GameObject receiver, ButtonEventCaller dispatcher)
    {
        var obj = host.CreateObject(name, at);
        var sprite = obj.AddComponent<WorldSprite>();
        sprite.Texture = UiSprites.Button(460, 80, tone);
        sprite.Size = ButtonSize;
        obj.AddComponent<BoxCollider2D>().Size = ButtonSize;
        var button = obj.AddComponent<ClaimButton>();
        // The operation is passed as text; nameof in Build makes a renamed method a compile error
        // instead of a dead button.
        button.MethodToCall = operation;
        button.messageToOther = receiver;
        button.buttonEventCaller = dispatcher;
        // The caption is given no parent, so moving the button later would leave it behind. Its z
        // is 0.01 nearer the camera, which stands at z -10.
        var label = host.CreateObject(name + "Label", at + new Vector3(0f, 0.04f, -0.01f));
        var text = label.AddComponent<WorldText>();
        text.Text = caption;
        text.Size = 0.32f;
        label.AddComponent<SortingHandler>().sortingOrder = 1;
    }
}
