/*
 * Lays out the settings page and wires its widgets to the components that run it. Build makes the
 * common screen rig first, because the header and the lower right buttons call its events, then
 * fills a game panel on the left and a controls panel on the right. Each component goes on an
 * object of its own and is created before its button, which binds one of its methods; the finished
 * label or image is then handed back to the component. Nothing here reads or stores a setting.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes;

/// <summary>"Settings": aim sensitivity, sound, music and full screen on the left, the controls on the right.</summary>
public static class SettingsScene
{
    /// <summary>What each control does, as the settings page lists it.</summary>
    public static readonly (string Action, string Keys)[] Controls =
    [
        ("Aim", "Drag with the left button"),
        ("Fire", "Hold Space, or the fire button"),
        ("Scope zoom", "Right button or Z"),
        ("Launcher", "Q"),
        ("Pause", "P, or the pause button"),
        ("Back / quit page", "Escape"),
        ("Full screen", "F11 or Alt+Enter"),
    ];

    /// <summary>
    /// Shared by the full screen and kill cam captions so the neighbouring buttons match. Both
    /// buttons are 255 wide, so check the longest caption against that width before raising it.
    /// </summary>
    private const float SwitchCaptionSize = 23f;

    public static void Build(GameHost host)
    {
        var rig = ScreenRig.Build(host, "SettingsCanvas");
        var c = rig.Canvas.Transform;
        var settings = host.CreateObject("Settings").AddComponent<Settings>();
        settings.totalMoneyTxt = ScreenKit.Header(host, c, "SETTINGS", rig.Events.LoadBack, backClickSound: false).amount;

        // The panels stand side by side: this one spans x -580 to 0 and the controls panel 10 to
        // 610, leaving a gap of 10. Widening either means moving its centre too.
        var game = ScreenKit.Panel(host, c, "GamePanel", ScreenKit.Centre, new Vector2(-290f, -50f), new Vector2(580f, 500f));
        ScreenKit.Title(host, game.Transform, "GAME", -26f, ScreenStyle.BodySize * 1.1f);
        BuildSensitivity(host, game.Transform, settings);
        BuildSwitches(host, game.Transform);
        // The switch must exist before the button, which takes its Toggle as the click handler,
        // while the switch's label can only be set once the button has made its caption.
        var full = host.CreateObject("FullScreenSwitch").AddComponent<FullScreenSwitch>();
        var fullButton = ScreenKit.Button(host, game.Transform, "FullScreenButton", ScreenKit.Bottom, new Vector2(-135f, 32f), new Vector2(255f, 72f),
            FullScreenSwitch.OffText, ButtonTone.Secondary, full.Toggle);
        // The button creates its caption itself, so the text is looked up among its children. The
        // search can come back null, and the size is then left alone.
        full.label = fullButton.GameObject.GetComponentInChildren<UIText>();
        // The longest caption, "FULL SCREEN: OFF", must stay on one line.
        if (full.label != null) full.label.FontSize = SwitchCaptionSize;
        // Wired like the full screen switch, but its caption starts as the "on" text. At x 135 and
        // -135 with a width of 255, the two buttons leave a gap of 15 between them.
        var killCam = host.CreateObject("KillCamSwitch").AddComponent<KillCamSwitch>();
        var killCamButton = ScreenKit.Button(host, game.Transform, "KillCamButton", ScreenKit.Bottom, new Vector2(135f, 32f), new Vector2(255f, 72f),
            KillCamSwitch.OnText, ButtonTone.Secondary, killCam.Toggle);
        killCam.label = killCamButton.GameObject.GetComponentInChildren<UIText>();
        if (killCam.label != null) killCam.label.FontSize = SwitchCaptionSize;

        var controls = ScreenKit.Panel(host, c, "ControlsPanel", ScreenKit.Centre, new Vector2(310f, -50f), new Vector2(600f, 500f));
        ScreenKit.Title(host, controls.Transform, "CONTROLS", -26f, ScreenStyle.BodySize * 1.1f);
        for (int i = 0; i < Controls.Length; i++)
        {
            // Rows step down by 44 from 150, so the seven entries end at 150 - 6 * 44 = -114. An
            // eighth would land at -158, down by the buttons along the panel's bottom edge, so a
            // longer list needs a smaller step or a taller panel.
            float y = 150f - i * 44f;
            ScreenKit.Label(host, controls.Transform, "Action" + i, ScreenKit.Centre, new Vector2(-150f, y), new Vector2(240f, 48f),
                Controls[i].Action, ScreenStyle.SmallSize, ScreenStyle.Accent, TextAlignment.MiddleLeft).Bold = true;
            ScreenKit.Label(host, controls.Transform, "Keys" + i, ScreenKit.Centre, new Vector2(120f, y), new Vector2(320f, 48f),
                Controls[i].Keys, ScreenStyle.SmallSize, ScreenStyle.Text, TextAlignment.MiddleLeft);
        }
        ScreenKit.Entrance(rig.Canvas);
        ScreenKit.SlideIn(game.GameObject, EntranceSide.Left);
        ScreenKit.SlideIn(controls.GameObject, EntranceSide.Right, 0.1f);
        // Added after the slide-in is set up, yet it still travels with the panel because it is
        // the panel's child.
        ScreenKit.Button(host, controls.Transform, "StoreButton", ScreenKit.Bottom, new Vector2(-140f, 32f), new Vector2(250f, 72f),
            "GET COINS", ButtonTone.Primary, rig.Events.LoadStore, clickSound: false);
        // The lambda looks up the support address when the button is pressed, not when the page is
        // built.
        ScreenKit.Button(host, controls.Transform, "SupportButton", ScreenKit.Bottom, new Vector2(140f, 32f), new Vector2(250f, 72f),
            "SUPPORT", ButtonTone.Secondary, () => rig.Events.sendEmail(Game.GameSettings.Current.SupportEmail, "Rotorstrike support", "Hello,\n\n"));
    }

    /// <summary>
    /// Builds the slider from plain rectangles and gives Settings the two parts it works with: the
    /// number label as pt and the slider itself.
    /// </summary>
    private static void BuildSensitivity(GameHost host, Engine.Core.Transform panel, Settings settings)
    {
        ScreenKit.Label(host, panel, "SensitivityLabel", ScreenKit.Centre, new Vector2(-70f, 150f), new Vector2(360f, 40f),
            "AIM SENSITIVITY", ScreenStyle.SmallSize, ScreenStyle.Text, TextAlignment.MiddleLeft).Bold = true;
        settings.pt = ScreenKit.Label(host, panel, "SensitivityPercent", ScreenKit.Centre, new Vector2(200f, 150f), new Vector2(100f, 40f),
            "57", ScreenStyle.BodySize, ScreenStyle.Accent, TextAlignment.MiddleRight);
        settings.pt.Bold = true;
        // The sign is a label of its own, so the number label holds digits alone. The number is
        // right-aligned and ends at x 250, just where the sign's box begins, so they stay together
        // with one digit or three.
        ScreenKit.Label(host, panel, "PercentSign", ScreenKit.Centre, new Vector2(262f, 150f), new Vector2(24f, 40f), "%", ScreenStyle.SmallSize, ScreenStyle.TextDim);

        var track = UiFactory.Rect(host, "SensitivitySlider", panel, ScreenKit.Centre, new Vector2(0f, 100f), new Vector2(480f, 30f));
        UiFactory.Image(track, UiSprites.BarFrame(480, 30), Color32.White);
        var fillArea = UiFactory.Fill(host, "FillArea", track.Transform);
        var fill = UiFactory.Fill(host, "Fill", fillArea.Transform);
        var fillImage = UiFactory.Image(fill, null, ScreenStyle.Accent);
        // Lets presses pass through the coloured fill to the track, which carries the slider.
        fillImage.RaycastTarget = false;
        // The fill stretches with its parent, so the negative height is an inset: 30 - 12 leaves a
        // bar 18 tall, 6 clear of the frame above and below.
        fill.SizeDelta = new Vector2(0f, -12f);
        var handle = UiFactory.Rect(host, "Handle", fillArea.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(46f, 46f));
        // Centred so that the middle of the knob, not its edge, marks the value. At 46 tall it
        // stands out 8 above and below the 30 tall track.
        handle.Pivot = ScreenKit.Centre;
        UiFactory.Image(handle, UiSprites.Knob(46), Color32.White);
        var slider = track.GameObject.AddComponent<UISlider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.NormalColor = ScreenStyle.ButtonNormal;
        slider.HighlightedColor = ScreenStyle.ButtonHover;
        slider.PressedColor = ScreenStyle.ButtonHover;
        settings.slider = slider;
        ScreenKit.Label(host, panel, "Slow", ScreenKit.Centre, new Vector2(-190f, 62f), new Vector2(120f, 30f), "SLOW", ScreenStyle.SmallSize * 0.8f, ScreenStyle.TextDim, TextAlignment.MiddleLeft);
        ScreenKit.Label(host, panel, "Fast", ScreenKit.Centre, new Vector2(190f, 62f), new Vector2(120f, 30f), "FAST", ScreenStyle.SmallSize * 0.8f, ScreenStyle.TextDim, TextAlignment.MiddleRight);
    }

    private static void BuildSwitches(GameHost host, Engine.Core.Transform panel)
    {
        // Used for the pictures and the buttons alike, so a swapped picture fits its button
        // without scaling.
        const int size = 96;
        var sound = host.CreateObject("SoundMute").AddComponent<SoundMute>();
        // These two fields hold button pictures, not text. The "on" picture uses the same tone and
        // icon as the button built below, so the page starts out in the "on" look.
        sound.soundOnTxt = UiSprites.RoundButton(size, ButtonTone.Primary, UiIcon.Sound);
        sound.SoundOffTxt = UiSprites.RoundButton(size, ButtonTone.Secondary, UiIcon.SoundOff);
        var soundButton = ScreenKit.RoundButton(host, panel, "SoundButton", ScreenKit.Centre, new Vector2(-110f, -40f), UiIcon.Sound, ButtonTone.Primary, sound.SoundCheck, size);
        // The button's own image goes to the component, so a picture set there changes the button
        // itself.
        sound.sp = soundButton.TargetImage;
        sound.label = ScreenKit.Label(host, panel, "SoundLabel", ScreenKit.Centre, new Vector2(-110f, -112f), new Vector2(200f, 34f), "SOUND ON", ScreenStyle.SmallSize, ScreenStyle.Text);

        // The same wiring as for sound, mirrored to x 110. A change to one switch's layout needs
        // the matching change here to keep the pair level.
        var music = host.CreateObject("MusicMute").AddComponent<MusicMute>();
        music.musicOnTxt = UiSprites.RoundButton(size, ButtonTone.Primary, UiIcon.Music);
        music.musicOffTxt = UiSprites.RoundButton(size, ButtonTone.Secondary, UiIcon.MusicOff);
        var musicButton = ScreenKit.RoundButton(host, panel, "MusicButton", ScreenKit.Centre, new Vector2(110f, -40f), UiIcon.Music, ButtonTone.Primary, music.MusicCheck, size);
        music.sp = musicButton.TargetImage;
        music.label = ScreenKit.Label(host, panel, "MusicLabel", ScreenKit.Centre, new Vector2(110f, -112f), new Vector2(200f, 34f), "MUSIC ON", ScreenStyle.SmallSize, ScreenStyle.Text);
    }
}
