/*
 * Builds a mission's briefing interface under one "Briefing" root and hands the pieces to the
 * GameManager, whose methods the buttons call. Build makes the two intro panels, the pop-ups, the
 * two HUD lessons and the aiming prompts; the prompts go to the BulletPointRayCast found under the
 * guns. Panel, Title, Body, Button and Arrow are the shared pieces, and Prompt and Lesson use
 * PointAt to aim an arrow at a HUD control. Apart from the first intro panel, what Build makes
 * starts inactive. PrepareArt can run beforehand to paint the same textures.
 */
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// Adds the briefing panels, tutorial prompts and completion pop-ups to a mission's rig. Panels sit
/// in the middle of the view over the HUD; prompts are short banners whose arrow points at the HUD
/// control they teach, and let every touch through to the game.
/// </summary>
public static class BriefingRig
{
    public const string DefaultTitle = "Mission Briefing:";
    public const string Level2Intro = "Enemy boats patrol the harbour and soldiers guard the docks.\nFind them in the open and take them down one by one.";
    public const string Level3Intro = "Your helicopter now carries a rocket launcher.\nTap the rocket button to take it up, then fire to blast groups of enemies.";

    public static readonly Vector2 PanelSize = new(760f, 380f);
    public static readonly Vector2 PopupSize = new(640f, 300f);
    public static readonly Vector2 LessonSize = new(520f, 190f);
    /// <summary>
    /// PrepareArt and the builders read these same sizes, so the art painted ahead matches what the
    /// build asks for.
    /// </summary>
    private static readonly Vector2 ContinueButtonSize = new(260f, 64f);
    private static readonly Vector2 PopupButtonSize = new(300f, 64f);
    private static readonly Vector2 LessonButtonSize = new(180f, 54f);
    private const float PromptHeight = 64f;
    private const float SwipePromptWidth = 400f;
    private const float AimPromptWidth = 420f;
    private const float LauncherPromptWidth = 500f;

    private const float Inset = 44f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Color32 ButtonCaption = new(24, 20, 14);

    // Where the HUD's controls sit on the 1280x720 reference canvas (see the HUD's layout).
    private static readonly Vector2 FireCentre = new(1280f - HudRig.Margin - 16f - HudRig.FireButtonSize * 0.5f, HudRig.Margin + 16f + HudRig.FireButtonSize * 0.5f);
    /// <summary>
    /// Works out as 1280 - 24 - 168 - 48 - 52 = 988 across and 24 + 8 + 52 = 84 up. HudRig.Build
    /// holds the offsets 48 and 8 as plain numbers, so a button moved there must be moved here too,
    /// or the arrow points beside it.
    /// </summary>
    private static readonly Vector2 ZoomCentre = new(1280f - HudRig.Margin - HudRig.FireButtonSize - 48f - HudRig.SmallButtonSize * 0.5f, HudRig.Margin + 8f + HudRig.SmallButtonSize * 0.5f);
    /// <summary>
    /// Comes to 1280 - 24 - 8 - 52 = 1196 across and 24 + 168 + 48 + 52 = 292 up. The launcher
    /// banner takes its height from this Y, so it stays level with the button.
    /// </summary>
    private static readonly Vector2 GunChangeCentre = new(1280f - HudRig.Margin - 8f - HudRig.SmallButtonSize * 0.5f, HudRig.Margin + HudRig.FireButtonSize + 48f + HudRig.SmallButtonSize * 0.5f);
    /// <summary>
    /// At 720 - 24 - 74 = 622 up, this is the middle of the bullet icon, which is 40 high and
    /// starts 54 below the margin.
    /// </summary>
    private static readonly Vector2 BulletCounter = new(120f, 720f - HudRig.Margin - 74f);
    /// <summary>
    /// The health bar is 40 high and starts at the margin, so its lower edge is at 656; this point
    /// lies 4 below it, at 652.
    /// </summary>
    private static readonly Vector2 HealthBarUnderside = new(250f, 720f - HudRig.Margin - 44f);
    private static readonly Vector2 LessonCentre = new(520f, 410f);

    /// <summary>
    /// The rig's canvas, game manager and guns root must exist by now, and the selected level must
    /// be set, because the second panel's content is chosen once, here.
    /// </summary>
    public static void Build(MissionRig rig)
    {
        var gm = rig.GameManager;
        var host = rig.Host;
        var root = UiFactory.Fill(host, "Briefing", rig.Canvas.Transform).Transform;
        // One audio source serves the typers of both intro panels.
        var typing = host.CreateObject("BriefingTyping", root).AddComponent<AudioSource>();
        typing.Clip = SoundLibrary.ButtonClick;
        typing.Volume = 0.3f;

        BuildFirstPanel(rig, root, typing);
        BuildSecondPanel(rig, root, typing);
        gm.level4Popup = Popup(host, root, "Level4Popup", "HEAVY RESISTANCE!",
            "The enemy hits hard in this area.\nKeep your aim moving and take them down fast.", "GO!", gm.ConrinueLevel4);
        // It waits below the view and slides up into the middle.
        gm.level4Popup.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0f, -720f);

        // The gap is half the button's size plus 8, so 52 + 8 = 60 from its centre, which keeps
        // the arrow off the button's face.
        gm.level3HelpObjects = Prompt(host, root, "Level3Help", "TAP THE ROCKET TO TAKE UP THE LAUNCHER",
            new Vector2(760f, GunChangeCentre.Y), LauncherPromptWidth, GunChangeCentre, Vector2.UnitX, HudRig.SmallButtonSize * 0.5f + 8f);
        // The ammo lesson's button calls ShowHealthTutorial and the health lesson's calls
        // DisableAllHelps. This arrow points up and to the left, because the counter sits in the
        // top left corner above the lesson.
        gm.numberOfBulletsObj = Lesson(host, root, "NumberOfBullets",
            "This is your ammo: rounds in the magazine / rounds left. The gun reloads by itself when the magazine runs dry.",
            "NEXT", gm.ShowHealthTutorial, BulletCounter, Vector2.Normalize(new Vector2(-1f, 1f)), 36f);
        gm.healthObj = Lesson(host, root, "Health",
            "This is your health. Enemy fire wears it down; when it is gone, the mission is lost.",
            "GOT IT", gm.DisableAllHelps, HealthBarUnderside, Vector2.UnitY, 4f);
        BuildAimPrompts(rig, root);
        gm.tutorialLevelCompletePopup1 = Popup(host, root, "TutorialComplete1", "TRAINING COMPLETE!",
            "Well done, soldier! You can aim and shoot.\nNext up: the scope, your ammo and your health.", "NEXT TUTORIAL", gm.LoadTutorial2, dim: true);
        gm.tutorialLevelCompletePopup2 = Popup(host, root, "TutorialComplete2", "TUTORIAL COMPLETE!",
            "You are ready for the real missions, soldier.\nGood hunting!", "CONTINUE", gm.LevelSelectionAfterTutorial, dim: true);
    }

    /// <summary>
    /// Paints the panels, buttons and prompt banners every mission's briefing shows, ahead of the
    /// build that shows them: they are the slowest art to make, and this can run on the thread pool meanwhile.
    /// </summary>
    public static void PrepareArt()
    {
        // Reading Pixels is what makes the texture get painted. The casts match those in Panel,
        // Button and Prompt; a new size used by the builders needs an entry here too, or its art
        // is not made ahead. The method takes no host and creates no scene objects, so it does not
        // depend on a rig.
        foreach (var size in new[] { PanelSize, PopupSize, LessonSize }) _ = BriefingSprites.Panel((int)size.X, (int)size.Y).Pixels;
        foreach (var size in new[] { ContinueButtonSize, PopupButtonSize, LessonButtonSize }) _ = BriefingSprites.Button((int)size.X, (int)size.Y).Pixels;
        foreach (var width in new[] { SwipePromptWidth, AimPromptWidth, LauncherPromptWidth }) _ = BriefingSprites.Banner((int)width, (int)PromptHeight).Pixels;
        _ = BriefingSprites.Arrow.Pixels;
        _ = BriefingSprites.SwipeArrows.Pixels;
    }

    private static void BuildFirstPanel(MissionRig rig, Transform root, AudioSource typing)
    {
        var gm = rig.GameManager;
        var host = rig.Host;
        var panel = Panel(host, root, "LevelIntro", PanelSize);
        var title = Title(host, panel, "levelNameText", DefaultTitle);
        var text = Body(host, panel, TextTyper.IntroTextName, "");
        var button = ContinueButton(host, panel, "CONTINUE", gm.ContinueGame);
        // The title's typer carries no button; the text's typer below gets it, so the button is
        // tied to the longer text and not to the heading.
        var titleTyper = AddTyper(title, typing, null);
        var textTyper = AddTyper(text, typing, button);
        // The skip component covers both typers. It also gets the game manager and the text's
        // typer as delayedTyper, which the second panel's skip does not.
        var skip = AddSkip(panel, button, titleTyper, textTyper);
        skip.gameManager = gm;
        skip.delayedTyper = textTyper;
        gm.levelIntroObjects = panel.GameObject;
        gm.levelIntroImage = panel;
        gm.levelNameText = title;
        gm.levelIntroText = text;
    }

    private static void BuildSecondPanel(MissionRig rig, Transform root, AudioSource typing)
    {
        var gm = rig.GameManager;
        var host = rig.Host;
        // Reads the static selected level at build time, so a level picked after this call does
        // not change the panel.
        var (heading, body, next) = SecondPanelFor(rig.SceneName, LevelSelection.selectedLevel, gm);
        var panel = Panel(host, root, "LevelIntro2", PanelSize);
        Title(host, panel, "Heading", heading);
        var text = Body(host, panel, TextTyper.IntroText2Name, body);
        var button = ContinueButton(host, panel, "CONTINUE", next);
        // The heading is shown whole and has no typer; the body alone is typed and skipped.
        AddSkip(panel, button, AddTyper(text, typing, button));
        panel.GameObject.SetActive(false);
        gm.levelIntroObjects2 = panel.GameObject;
        gm.levelIntroImage2 = panel;
        gm.levelIntroText2 = text;
    }

    /// <summary>The second panel's heading, its text (the first tutorial's comes from the level controller) and where its button leads.</summary>
    private static (string Heading, string Body, Action Next) SecondPanelFor(string scene, int level, GameManager gm)
    {
        // The scene is tested before the level, so the first tutorial gets its own panel whatever
        // level is selected. Level 3 gets the launcher text, and other levels fall through to the
        // intel report.
        if (scene == LevelTable.Tutorial1) return ("Before You Start:", "", gm.ContinueGameAfterTutoril);
        if (level == 3) return ("New Weapon:", Level3Intro, gm.ContinueLauncherTutorial);
        return ("Intel Report:", Level2Intro, gm.ContinueGameAfterIntroducing);
    }

    private static void BuildAimPrompts(MissionRig rig, Transform root)
    {
        var host = rig.Host;
        var aimPoint = rig.GunsRoot.GetComponentInChildren<BulletPointRayCast>(true);
        var swipe = Prompt(host, root, "SwipeHelp", "SWIPE HERE TO AIM", new Vector2(320f, 440f), SwipePromptWidth, null, Vector2.Zero, 0f);
        // This arrow sits 90 below the banner's centre and has no target, so it is made without
        // PointAt. It gets a reach instead of a direction.
        var arrows = Arrow(host, swipe.Transform, BriefingSprites.SwipeArrows, new Vector2(320f, 350f), 0f, new Vector2(224f, 72f));
        arrows.GameObject.GetComponent<TutorialPointer>()!.reach = 28f;
        // Both buttons lie below and to the right of their banners. Normalizing keeps the vector
        // one unit long, so the gap given to PointAt is a true distance along the slant.
        var diagonal = Vector2.Normalize(new Vector2(1f, -1f));
        var shoot = Prompt(host, root, "ShootHelp", "ENEMY IN SIGHT! HOLD FIRE", new Vector2(790f, 312f), AimPromptWidth,
            FireCentre, diagonal, HudRig.FireButtonSize * 0.5f + 10f);
        var zoom = Prompt(host, root, "ZoomHelp", "TAP ZOOM TO USE THE SCOPE", new Vector2(650f, 244f), AimPromptWidth,
            ZoomCentre, diagonal, HudRig.SmallButtonSize * 0.5f + 10f);
        // Without an aim point there is nothing to hand the prompts to; they stay built but
        // inactive.
        if (aimPoint == null) return;
        aimPoint.swipeHelp = swipe;
        aimPoint.shootHelp = shoot;
        aimPoint.zoomHelp = zoom;
    }

    private static UIImage Panel(GameHost host, Transform parent, string name, Vector2 size)
    {
        var rect = UiFactory.Rect(host, name, parent, Middle, Vector2.Zero, size);
        // The texture is requested at the panel's own size, so it is drawn without stretching.
        return UiFactory.Image(rect, BriefingSprites.Panel((int)size.X, (int)size.Y), Color32.White);
    }

    private static UIText Title(GameHost host, UIImage panel, string name, string text)
    {
        // The inset is taken off both sides: a 760 panel leaves 672 for the title, a 640 pop-up
        // 552.
        var rect = UiFactory.Rect(host, name, panel.Transform, TopLeft, new Vector2(Inset, -34f), new Vector2(panel.Rect.SizeDelta.X - Inset * 2f, 52f));
        var title = UiFactory.Text(rect, text, 40f, Palette.Accent, TextAlignment.MiddleLeft);
        title.Bold = true;
        title.WordWrap = false;
        var rule = UiFactory.Rect(host, "Rule", panel.Transform, TopLeft, new Vector2(Inset, -90f), new Vector2(96f, 3f));
        UiFactory.Image(rule, null, Palette.Accent).RaycastTarget = false;
        return title;
    }

    private static UIText Body(GameHost host, UIImage panel, string name, string text)
    {
        var size = panel.Rect.SizeDelta;
        // Starts 100 below the top, under the title's rule, and ends 100 above the bottom. The
        // buttons reach 30 + 64 = 94 up, so the text area stays 6 clear of them. A 380 panel
        // leaves 180 for text, a 300 pop-up 100.
        var rect = UiFactory.Rect(host, name, panel.Transform, TopLeft, new Vector2(Inset, -100f), new Vector2(size.X - Inset * 2f, size.Y - 200f));
        var body = UiFactory.Text(rect, text, 27f, Palette.HudText, TextAlignment.UpperLeft);
        body.LineSpacing = 1.15f;
        return body;
    }

    private static GameObject ContinueButton(GameHost host, UIImage panel, string caption, Action onClick)
    {
        var button = Button(host, panel.Transform, "ContinueButton", BottomCentre, new Vector2(0f, 30f), ContinueButtonSize, caption, onClick);
        // Hidden from the start; the panel's typer and its skip component each hold a reference to
        // it.
        button.SetActive(false);
        return button;
    }

    private static GameObject Button(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Action onClick)
    {
        var face = BriefingSprites.Button((int)size.X, (int)size.Y);
        var button = UiFactory.Button(host, name, parent, anchor, position, size, face, Color32.White, caption, onClick);
        button.PressedColor = new Color32(200, 190, 170);
        // Restyles the caption made by the UI factory. If no child called "Label" with a text is
        // found, the button keeps the factory's look and still works.
        var label = button.Transform.Find("Label")?.GameObject.GetComponent<UIText>();
        if (label != null)
        {
            label.Color = ButtonCaption;
            label.Bold = true;
            label.Shadow = false;
            label.WordWrap = false;
            // Scales with the button: 64 high gives 25.6, and the 54-high lesson button 21.6.
            label.FontSize = size.Y * 0.4f;
        }
        return button.GameObject;
    }

    private static TextTyper AddTyper(UIText text, AudioSource typing, GameObject? continueButton)
    {
        var typer = text.GameObject.AddComponent<TextTyper>();
        typer.typingSnd = typing;
        typer.ContinueGameBtn = continueButton;
        // Starts disabled, so that showing the panel does not by itself begin the typing; other
        // code has to enable it.
        typer.Enabled = false;
        return typer;
    }

    private static BriefingSkip AddSkip(UIImage panel, GameObject continueButton, params TextTyper[] typers)
    {
        var skip = panel.GameObject.AddComponent<BriefingSkip>();
        skip.typers = typers;
        // The button object is still inactive here, but its component can be fetched all the same.
        // The skip takes the UIButton, while the typer takes the whole object.
        skip.continueButton = continueButton.GetComponent<UIButton>();
        return skip;
    }

    /// <summary>A centred panel with a title, a text and a button; with <paramref name="dim"/> the view behind darkens and takes no touches.</summary>
    private static GameObject Popup(GameHost host, Transform parent, string name, string title, string text, string caption, Action onClick, bool dim = false)
    {
        Transform holder = parent;
        GameObject? shade = null;
        if (dim)
        {
            // With dim, the full-screen cover takes the pop-up's name and becomes the panel's
            // parent. Its image keeps its raycast target on, unlike the decorative images here,
            // which is how it holds back touches.
            var cover = UiFactory.Fill(host, name, parent);
            UiFactory.Image(cover, null, Palette.Overlay);
            shade = cover.GameObject;
            holder = cover.Transform;
        }
        var panel = Panel(host, holder, dim ? "Panel" : name, PopupSize);
        Title(host, panel, "Title", title);
        Body(host, panel, "Text", text);
        Button(host, panel.Transform, "Button", BottomCentre, new Vector2(0f, 30f), PopupButtonSize, caption, onClick);
        // Callers get the outermost object, so switching it on or off takes the shade and the
        // panel together.
        var top = shade ?? panel.GameObject;
        top.SetActive(false);
        return top;
    }

    /// <summary>A banner with a short line and, when it teaches a control, an arrow pointing at it.</summary>
    private static GameObject Prompt(GameHost host, Transform parent, string name, string line, Vector2 bannerCentre, float width,
        Vector2? target, Vector2 pointing, float gap)
    {
        var prompt = UiFactory.Fill(host, name, parent).GameObject;
        var size = new Vector2(width, PromptHeight);
        var bannerRect = UiFactory.Rect(host, "Banner", prompt.Transform, BottomLeft, bannerCentre, size);
        // With the pivot in the middle, the position given is the banner's centre, measured from
        // the view's bottom left corner like the HUD points above.
        bannerRect.Pivot = Middle;
        var banner = UiFactory.Image(bannerRect, BriefingSprites.Banner((int)size.X, (int)size.Y), Color32.White);
        banner.RaycastTarget = false;
        var textRect = UiFactory.Fill(host, "Text", bannerRect.Transform);
        var text = UiFactory.Text(textRect, line, 25f, Palette.HudText);
        text.Bold = true;
        text.WordWrap = false;
        // A null target, as for the swipe prompt, leaves the banner without an arrow.
        if (target is { } at) PointAt(host, prompt.Transform, at, pointing, gap);
        prompt.SetActive(false);
        return prompt;
    }

    /// <summary>A small panel with a lesson, a button that moves the lesson on, and an arrow at the HUD part it explains.</summary>
    private static GameObject Lesson(GameHost host, Transform parent, string name, string text, string caption, Action onClick,
        Vector2 target, Vector2 pointing, float gap)
    {
        var lesson = UiFactory.Fill(host, name, parent).GameObject;
        var rect = UiFactory.Rect(host, "Panel", lesson.Transform, BottomLeft, LessonCentre, LessonSize);
        rect.Pivot = Middle;
        var panel = UiFactory.Image(rect, BriefingSprites.Panel((int)LessonSize.X, (int)LessonSize.Y), Color32.White);
        // The text ends 24 + 90 = 114 below the top of the 190 panel, which leaves 76; the button
        // reaches 20 + 54 = 74 up, so the two do not meet.
        var bodyRect = UiFactory.Rect(host, "Text", panel.Transform, TopLeft, new Vector2(28f, -24f), new Vector2(LessonSize.X - 56f, 90f));
        var body = UiFactory.Text(bodyRect, text, 23f, Palette.HudText, TextAlignment.UpperLeft);
        body.LineSpacing = 1.1f;
        Button(host, panel.Transform, "Button", BottomRight, new Vector2(-24f, 20f), LessonButtonSize, caption, onClick);
        PointAt(host, lesson.Transform, target, pointing, gap);
        lesson.SetActive(false);
        return lesson;
    }

    /// <summary>An arrow whose tip stops <paramref name="gap"/> short of the target, travelling along <paramref name="pointing"/>.</summary>
    private static void PointAt(GameHost host, Transform parent, Vector2 target, Vector2 pointing, float gap)
    {
        var size = new Vector2(128f, 72f);
        // Steps back from the target by the gap, half the arrow's length and 12 more. For the fire
        // button that is 94 + 64 + 12 = 170 along the diagonal, so the centre lands near (1036,
        // 244). This holds only while pointing has length 1.
        var centre = target - pointing * (gap + size.X * 0.5f + 12f);
        // Turns the direction into a rotation for art that points right at 0: up gives 90,
        // down-right -45 and up-left 135.
        float degrees = MathF.Atan2(pointing.Y, pointing.X) * MathUtil.Rad2Deg;
        var arrow = Arrow(host, parent, BriefingSprites.Arrow, centre, degrees, size);
        arrow.GameObject.GetComponent<TutorialPointer>()!.direction = pointing;
    }

    private static UIImage Arrow(GameHost host, Transform parent, Texture texture, Vector2 centre, float degrees, Vector2 size)
    {
        var rect = UiFactory.Rect(host, "Arrow", parent, BottomLeft, centre, size);
        rect.Pivot = Middle;
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var image = UiFactory.Image(rect, texture, Color32.White);
        image.RaycastTarget = false;
        var bob = rect.GameObject.AddComponent<TutorialPointer>();
        // The pointer gets the same position as the rect, so whoever moves an arrow after this
        // must change both.
        bob.restPosition = centre;
        return image;
    }
}
