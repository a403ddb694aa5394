/*
 * Builds the mission menu and fills the arrays and pop-up fields of a LevelSelection component.
 * Build makes one card per mission in a grid, puts a lock veil on each and an unlock button on
 * each but the first, then adds the pop-ups on a canvas of their own. Whether a lock or unlock
 * button stays visible is not decided here. Card reads the saved stars and ThemeOf the mission's
 * data file, so both are fixed at the moment the scene is built. Array positions count from 0
 * while mission numbers count from 1.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Autoplay;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes;

/// <summary>"LevelSelection": the twenty mission cards with their worlds, stars and locks, energy, and the tutorial reward.</summary>
public static class LevelSelectionScene
{
    private const int Columns = 5;
    private static readonly Vector2 CardSize = new(204f, 122f);
    /// <summary>
    /// Distance between card centres, which leaves gaps of 20 across and 12 down between cards of
    /// CardSize.
    /// </summary>
    private static readonly Vector2 Pitch = new(224f, 134f);

    public static void Build(GameHost host, string contentFolder)
    {
        var rig = ScreenRig.Build(host, "LevelSelectionCanvas");
        var c = rig.Canvas.Transform;
        var selection = host.CreateObject("LevelSelection").AddComponent<LevelSelection>();
        selection.totalCoinsTxt = ScreenKit.Header(host, c, "MISSIONS", rig.Events.AllBackButtons, backClickSound: false).amount;
        var energy = EnergyRig.Counter(host, c, ScreenKit.TopRight, new Vector2(-300f, -20f), rig.Events.LoadEnergyBarInLevelSelection);
        rig.Events.energyBar = energy;

        // Room for four rows of five, 1120 by 536, which fits twenty missions; a higher count
        // would place cards below this rectangle.
        var grid = UiFactory.Rect(host, "Levels", c, ScreenKit.Centre, new Vector2(0f, -52f), new Vector2(Pitch.X * Columns, Pitch.Y * 4));
        int count = BuildList.MissionCount;
        selection.levels = new GameObject?[count];
        selection.levelsL = new GameObject?[count];
        // One entry shorter than the others because mission 1 has no unlock button: entry i - 1
        // belongs to card i. The mission count must be at least 1, since a negative length throws.
        selection.ADbtn = new GameObject?[count - 1];
        for (int i = 0; i < count; i++)
        {
            int level = i + 1;
            // Integer division gives the row and the remainder the column, both centred on the
            // grid. Card 0 lands at (-448, 201), card 7 in column 2 of row 1 at (0, 67), and card
            // 19 at (448, -201).
            var at = new Vector2((i % Columns - (Columns - 1) * 0.5f) * Pitch.X, (1.5f - i / Columns) * Pitch.Y);
            var card = Card(host, grid.Transform, level, at, ThemeOf(contentFolder, level), rig.Fade);
            selection.levels[i] = card;
            selection.levelsL[i] = Lock(host, card.Transform);
            if (i > 0) selection.ADbtn[i - 1] = ScreenKit.Button(host, card.Transform, "LevelAdButton" + level, ScreenKit.Bottom, new Vector2(0f, -12f), new Vector2(150f, 44f),
                "UNLOCK", ButtonTone.Success, selection.AD).GameObject;
            // Cards alternate sides, and the third argument grows by 0.02 per card, from 0 to 0.38
            // for the twentieth.
            ScreenKit.SlideIn(card, i % 2 == 0 ? EntranceSide.Left : EntranceSide.Right, 0.02f * i, 1200);
        }
        ScreenKit.Entrance(rig.Canvas);
        // The rate button's handler opens the rating prompt and locks the button once the game is rated.
        ScreenKit.RoundButton(host, c, "RateButton", ScreenKit.BottomRight, new Vector2(-ScreenStyle.Margin, 16f), UiIcon.Star, ButtonTone.Secondary, NoOperation, 60f)
            .GameObject.AddComponent<Ads.RateBtnHandler>();

        var popUps = rig.PopUpCanvas("LevelPopUps").Transform;
        selection.panel = UnlockPanel(host, popUps, selection);
        selection.claimRewardPopUp = ClaimPopUp(host, popUps, host.Prefs.GetInt(PrefKeys.RewardClaimed) == 1);
        selection.refillPopUp = EnergyRig.PopUp(host, popUps, energy).GameObject;
    }

    /// <summary>The world a mission is set in, from its data file; a city when the file cannot tell.</summary>
    public static string ThemeOf(string contentFolder, int level)
    {
        var path = MissionFile.PathFor(contentFolder, BuildList.MissionScene(level));
        // A missing or locked file, denied access and malformed JSON end in the city fallback, so
        // such a file costs one card its own picture, not the whole menu. Other exceptions still
        // reach the caller.
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The root is checked first because TryGetProperty throws on anything but an object.
            // The property name must match exactly, and its string is returned as written, without
            // a check that such a theme exists.
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("theme", out var theme) && theme.ValueKind == JsonValueKind.String)
                return theme.GetString() ?? "city";
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
        }
        return "city";
    }

    /// <summary>
    /// The whole card is the button: its theme picture doubles as the button's target image, and a
    /// click plays the sound and calls LoadLevel on the card's own loader, which carries the
    /// mission number.
    /// </summary>
    private static GameObject Card(GameHost host, Transform parent, int level, Vector2 at, string theme, BgFade fade)
    {
        var rect = UiFactory.Rect(host, FrontEndPlayer.LevelButtonName(level), parent, ScreenKit.Centre, at, CardSize);
        var face = UiFactory.Image(rect, UiSprites.Theme(theme, (int)CardSize.X, (int)CardSize.Y), Color32.White);
        var loader = rect.GameObject.AddComponent<LoadCurrentLevel>();
        loader.currentLevel = level;
        loader.bgFade = fade;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetImage = face;
        button.NormalColor = ScreenStyle.ButtonNormal;
        button.HighlightedColor = ScreenStyle.ButtonHover;
        button.PressedColor = ScreenStyle.ButtonPressed;
        button.DisabledColor = new Color32(120, 120, 130);
        button.OnClick.AddListener(() => ClickSound.Play(host));
        button.OnClick.AddListener(loader.LoadLevel);
        rect.GameObject.AddComponent<PressScale>().button = button;
        var number = ScreenKit.Label(host, rect.Transform, "Number", ScreenKit.TopLeft, new Vector2(12f, -4f), new Vector2(90f, 60f),
            level.ToString(CultureInfo.InvariantCulture), ScreenStyle.HeadingSize * 1.1f, Color32.White, TextAlignment.MiddleLeft);
        number.Bold = true;
        int stars = host.Prefs.GetInt(PrefKeys.LevelStars(level));
        // A stored count of 2 fills icons 0 and 1 and leaves icon 2 empty; 3 or more fills all
        // three.
        for (int s = 0; s < 3; s++)
            ScreenKit.Icon(host, rect.Transform, "Star" + s, ScreenKit.Bottom, new Vector2((s - 1) * 34f, 8f), 30f, s < stars ? UiIcon.Star : UiIcon.StarEmpty);
        return rect.GameObject;
    }

    /// <summary>
    /// A dark, partly see-through cover over the card with a padlock. The cover's image ignores
    /// pointer hits, so it does not by itself keep clicks from the card under it.
    /// </summary>
    private static GameObject Lock(GameHost host, Transform card)
    {
        var veil = UiFactory.Fill(host, "Lock", card);
        UiFactory.Image(veil, UiSprites.Rounded((int)CardSize.X, (int)CardSize.Y), new Color32(0, 0, 0, 170)).RaycastTarget = false;
        ScreenKit.Icon(host, veil.Transform, "LockIcon", ScreenKit.Centre, new Vector2(0f, 6f), 56f, UiIcon.Lock);
        return veil.GameObject;
    }

    private static GameObject UnlockPanel(GameHost host, Transform parent, LevelSelection selection)
    {
        var layer = ScreenKit.PopUpLayer(host, parent, "UnlockPanel");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(620f, 340f));
        ScreenKit.Title(host, panel.Transform, "OPEN THE NEXT MISSION?", -28f, ScreenStyle.BodySize * 1.2f);
        ScreenKit.Label(host, panel.Transform, "Message", ScreenKit.Centre, new Vector2(0f, 20f), new Vector2(540f, 90f),
            "Watch a short video to the end and the next locked mission opens now.", ScreenStyle.BodySize * 0.85f);
        ScreenKit.Button(host, panel.Transform, "LaterButton", ScreenKit.Bottom, new Vector2(-130f, 34f), new Vector2(220f, 72f), "LATER", ButtonTone.Secondary, selection.ClosePanel);
        ScreenKit.Button(host, panel.Transform, "WatchLevelVideoButton", ScreenKit.Bottom, new Vector2(130f, 34f), new Vector2(220f, 72f), "WATCH", ButtonTone.Success, selection.AD1);
        ScreenKit.Entrance(layer);
        ScreenKit.PopIn(panel.GameObject);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>The tutorial reward, waiting below the screen to slide up while it is unclaimed.</summary>
    private static GameObject ClaimPopUp(GameHost host, Transform parent, bool claimed)
    {
        var panel = ScreenKit.Panel(host, parent, "ClaimRewardPopUp", ScreenKit.Centre, new Vector2(0f, -760f), new Vector2(600f, 360f));
        var claim = panel.GameObject.AddComponent<TutorialCompleteClaim>();
        ScreenKit.Title(host, panel.Transform, "TRAINING COMPLETE", -28f);
        ScreenKit.Icon(host, panel.Transform, "Coin", ScreenKit.Centre, new Vector2(0f, 30f), 110f, UiIcon.Coin);
        ScreenKit.Label(host, panel.Transform, "Reward", ScreenKit.Centre, new Vector2(0f, -50f), new Vector2(500f, 50f), "+500 COINS", ScreenStyle.HeadingSize, ScreenStyle.Gold).Bold = true;
        ScreenKit.Button(host, panel.Transform, "ClaimRewardButton", ScreenKit.Bottom, new Vector2(0f, 30f), new Vector2(260f, 76f), "CLAIM", ButtonTone.Primary, claim.ClaimReward);
        // A child of the pop-ups' parent, not of the panel, so it keeps its place when the panel
        // moves and can still show when the panel is switched off.
        var burst = ScreenKit.Icon(host, parent, "ClaimBurst", ScreenKit.Top, new Vector2(400f, -40f), 60f, UiIcon.Coin).GameObject;
        ScreenKit.Entrance(burst);
        ScreenKit.PopIn(burst);
        burst.SetActive(false);
        claim.claimParticle = burst;
        // The panel is built and returned even when claimed, so the caller's field is set either
        // way.
        if (claimed) panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void NoOperation()
    {
    }
}
