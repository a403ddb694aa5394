/*
 * Assembles the main menu in one pass: the city and its camera, a canvas with a dimming veil, the
 * buttons and counters, then the quit and bonus pages. Build hands the widgets that MainMenu works
 * with to its fields, while clicks go to the screen rig's events, to MainMenu, to QuitPage or to
 * the device. The order matters: the events and the menu component must exist before buttons bind
 * to their methods, and the quit page is built before the back handler receives it.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;

namespace Rotorstrike.Game.Scenes;

/// <summary>"Menu": the main menu over the first mission's city, seen from a camera drifting above it.</summary>
public static class MenuScene
{
    /// <summary>The mission whose world lies behind the menu.</summary>
    public const string WorldMission = "Level1";

    /// <summary>
    /// Start position and Euler angles of the camera's parent object; the camera itself adds no
    /// offset of its own.
    /// </summary>
    public static readonly Vector3 CameraStart = new(-20f, 42f, -70f);
    public static readonly Vector3 CameraTurn = new(16f, 8f, 0f);

    public static void Build(GameHost host, string contentFolder)
    {
        BuildWorld(host, contentFolder);
        var canvas = ScreenKit.Canvas(host, "MenuCanvas");
        // The world stays in view; the veil only keeps the text readable over bright buildings.
        var veil = UiFactory.Image(UiFactory.Fill(host, "Veil", canvas.Transform), SpriteLibrary.DarkOverlay, Color32.White);
        veil.Alpha = 0.6f;
        // The veil fills the whole canvas, so it is taken out of pointer hits and serves only as a
        // picture.
        veil.RaycastTarget = false;
        var rig = ScreenRig.Build(host, canvas);
        var events = rig.Events;
        var menu = host.CreateObject("MainMenu").AddComponent<MainMenu>();
        var c = canvas.Transform;

        menu.title = TitleArt.Build(host, c, ScreenKit.Top, new Vector2(0f, -36f), 0.85f).GameObject;
        var bullet = UiFactory.Rect(host, "Bullet", c, ScreenKit.Top, new Vector2(0f, -262f), new Vector2(24f, 64f));
        // Turning the 24 by 64 rectangle a quarter circle lays it on its side, so it takes up 64
        // across and 24 down.
        bullet.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        UiFactory.Image(bullet, SpriteLibrary.BulletIcon, Color32.White).RaycastTarget = false;
        menu.bullet = bullet.GameObject;

        var badge = UiFactory.Rect(host, "Badge", c, ScreenKit.Bottom, new Vector2(0f, 172f), new Vector2(440f, 44f));
        menu.gPlus = UiFactory.Image(badge, UiSprites.Pill(440, 44), Color32.White);
        menu.gPlus.RaycastTarget = false;
        // The text is a child of the badge and moves with it; its 420 width leaves 10 on each side
        // of the 440 pill.
        ScreenKit.Label(host, badge.Transform, "BadgeText", ScreenKit.Centre, Vector2.Zero, new Vector2(420f, 44f),
            "20 MISSIONS  -  9 GUNS  -  ONE GUNNER", ScreenStyle.SmallSize * 0.85f, ScreenStyle.Accent);

        // The bottom row is laid out around the centre: PLAY spans -180 to 180 and SETTINGS -460
        // to -200, which leaves 20 between them, and MORE GAMES mirrors SETTINGS. Widening one
        // means shifting its neighbours.
        menu.playBtn = ScreenKit.Button(host, c, "PlayButton", ScreenKit.Bottom, new Vector2(0f, 50f), new Vector2(360f, 100f),
            "PLAY", ButtonTone.Primary, events.LoadPlay, clickSound: false).GameObject;
        menu.settingsBtn = ScreenKit.Button(host, c, "SettingsButton", ScreenKit.Bottom, new Vector2(-330f, 60f), new Vector2(260f, 80f),
            "SETTINGS", ButtonTone.Secondary, events.LoadSettings, clickSound: false).GameObject;
        // The lambda reads the settings when clicked, so the address is the one current at that
        // moment, not at build time.
        menu.mgBtn = ScreenKit.Button(host, c, "MoreGamesButton", ScreenKit.Bottom, new Vector2(330f, 60f), new Vector2(260f, 80f),
            "MORE GAMES", ButtonTone.Secondary, () => host.Device.OpenLink(GameSettings.Current.MoreGamesAddress)).GameObject;

        // The left column steps by 120: the bonus entry at 180, this at 60 and the ranks at -60.
        // Buttons of 76 leave 44 between them for their captions.
        menu.achBtn = ScreenKit.RoundButton(host, c, "AchievementsButton", ScreenKit.Left, new Vector2(ScreenStyle.Margin, 60f),
            UiIcon.Trophy, ButtonTone.Secondary, events.Achievements, 76f, "AWARDS").GameObject;
        menu.lbBtn = ScreenKit.RoundButton(host, c, "LeaderboardButton", ScreenKit.Left, new Vector2(ScreenStyle.Margin, -60f),
            UiIcon.Leaderboard, ButtonTone.Secondary, events.LeaderBoard, 76f, "RANKS").GameObject;
        ScreenKit.RoundButton(host, c, "ShareButton", ScreenKit.Right, new Vector2(-ScreenStyle.Margin, 110f), UiIcon.Share, ButtonTone.Secondary, events.Share, 76f, "SHARE");
        ScreenKit.RoundButton(host, c, "RateButton", ScreenKit.Right, new Vector2(-ScreenStyle.Margin, -10f), UiIcon.Star, ButtonTone.Secondary, menu.RateApp, 76f, "RATE");
        ScreenKit.RoundButton(host, c, "MailButton", ScreenKit.Right, new Vector2(-ScreenStyle.Margin, -130f), UiIcon.Mail, ButtonTone.Secondary,
            () => events.sendEmail(GameSettings.Current.SupportEmail, "Rotorstrike feedback", "Hello,\n\n"), 76f, "CONTACT");

        var coins = ScreenKit.CoinsCounter(host, c, ScreenKit.TopRight, new Vector2(-ScreenStyle.Margin, -ScreenStyle.Margin));
        menu.Money = coins.amount;
        ScreenKit.RoundButton(host, c, "StoreButton", ScreenKit.TopRight, new Vector2(-260f, -24f), UiIcon.Store, ButtonTone.Primary, events.LoadStore, 64f, clickSound: false);

        // The component comes before its page because the page's STAY and QUIT buttons bind to its
        // methods; the finished layer is then given back to it as quitPage.
        var quit = host.CreateObject("QuitPage").AddComponent<QuitPage>();
        quit.quitPage = BuildQuitPage(host, rig.PopUpCanvas("QuitCanvas").Transform, quit);
        // The back handler gets the same QuitPage that the corner button opens, so both work on
        // one page and one state.
        rig.Back.quitPage = quit;
        rig.Back.bonusPage = BonusRig.Build(host, c, rig.PopUpCanvas("BonusCanvas").Transform, ScreenKit.Left, new Vector2(ScreenStyle.Margin, 180f));
        ScreenKit.RoundButton(host, c, "QuitButton", ScreenKit.TopLeft, new Vector2(ScreenStyle.Margin, -24f), UiIcon.Quit, ButtonTone.Danger, quit.ShowPage, 64f);
    }

    private static void BuildWorld(GameHost host, string contentFolder)
    {
        // A ContentException from an unreadable mission file is not caught here, so it ends the
        // menu's build.
        var data = MissionFile.Load(contentFolder, WorldMission);
        var world = EnvironmentBuilder.PlanWorld(data);
        // Two objects share the work: the parent carries the tween tag and the placement, and the
        // child carries the camera and the MainCamera tag. Moving the parent carries the view
        // along.
        var rig = host.CreateObject("MenuCameraRig");
        rig.Tag = MainMenu.TweenCameraTag;
        rig.Transform.Position = CameraStart;
        rig.Transform.EulerAngles = CameraTurn;
        var eye = host.CreateObject("MenuCamera", rig.Transform);
        eye.Tag = "MainCamera";
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = Rig.AimRig.WorldFarClip;
        // Blocks until the plan started above is ready. GetResult rethrows a failure as its own
        // exception, not wrapped in an AggregateException.
        EnvironmentBuilder.Build(host, data, world.GetAwaiter().GetResult(), camera);
    }

    /// <summary>
    /// Returns the whole layer, not just the panel, so the caller's reference covers everything on
    /// the page.
    /// </summary>
    private static GameObject BuildQuitPage(GameHost host, Transform parent, QuitPage quit)
    {
        var layer = ScreenKit.PopUpLayer(host, parent, "QuitPagePanel");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(620f, 320f));
        ScreenKit.Title(host, panel.Transform, "LEAVE THE FIGHT?", -30f);
        ScreenKit.Label(host, panel.Transform, "Message", ScreenKit.Centre, new Vector2(0f, 16f), new Vector2(540f, 70f),
            "Your progress is saved. Come back soon, gunner.", ScreenStyle.BodySize * 0.9f);
        ScreenKit.Entrance(layer);
        ScreenKit.PopIn(panel.GameObject);
        // Offsets of -130 and 130 with widths of 220 leave 40 between the two buttons and keep
        // them inside the 620 panel.
        ScreenKit.Button(host, panel.Transform, "StayButton", ScreenKit.Bottom, new Vector2(-130f, 36f), new Vector2(220f, 72f), "STAY", ButtonTone.Secondary, quit.HidePage);
        ScreenKit.Button(host, panel.Transform, "QuitAppButton", ScreenKit.Bottom, new Vector2(130f, 36f), new Vector2(220f, 72f), "QUIT", ButtonTone.Danger, quit.QuitApp);
        return layer;
    }
}
