/*
 * Builds the screen shown after a win and wires it to a LevelComplete component, whose methods
 * handle most of the buttons. Build lays out the backdrop for the selected level, the frame with
 * title, stars and figures, and the buttons, storing the objects the component works with in its
 * fields. BuildFreeGift adds the gift countdown and a hidden pop-up to the same screen. StatRow
 * places one line of figures, and MissionName gives the heading text, which the failure screen
 * uses too.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>"LevelCompleted": the results of a won mission over its dimmed world.</summary>
public static class LevelCompletedScene
{
    public const float StarSize = 112f;

    public static void Build(GameHost host, string contentFolder)
    {
        // The level must be chosen before Build runs, because the backdrop scene and the mission
        // heading both come from this static value.
        int level = LevelSelection.selectedLevel;
        var canvas = ResultsBackdrop.Build(host, contentFolder, BuildList.MissionScene(level), "LevelCompletedCanvas", lastArea: true);
        var rig = ScreenRig.Build(host, canvas);
        var c = canvas.Transform;
        // Created before the buttons, since their click handlers are methods bound to this one
        // instance.
        var screen = host.CreateObject("LevelComplete").AddComponent<LevelComplete>();
        screen.starSound = SoundLibrary.StarPop;

        var frame = ScreenKit.Panel(host, c, "Frame", ScreenKit.Centre, Vector2.Zero, new Vector2(700f, 600f));
        // Both fields point at the same frame, so hiding or moving either one acts on the whole
        // panel.
        screen.frame = frame.GameObject;
        screen.lcmainobj = frame.GameObject;
        var f = frame.Transform;
        var title = ScreenKit.Label(host, f, "Title", ScreenKit.Top, new Vector2(0f, -24f), new Vector2(660f, 70f), "MISSION COMPLETE", ScreenStyle.TitleSize * 0.8f, ScreenStyle.Gold);
        title.Bold = true;
        ScreenKit.Label(host, f, "Mission", ScreenKit.Top, new Vector2(0f, -90f), new Vector2(660f, 36f),
            MissionName(level), ScreenStyle.BodySize, ScreenStyle.TextDim);

        screen.stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star sits 14 units higher than its neighbours: the positions are (-140,
            // -142), (0, -128) and (140, -142).
            var at = new Vector2((i - 1) * 140f, i == 1 ? -128f : -142f);
            // An empty slot goes in first at the same spot and size; only the filled star is
            // stored, so hiding that one leaves its slot in view.
            ScreenKit.Icon(host, f, "StarSlot" + i, ScreenKit.Top, at, StarSize, UiIcon.StarEmpty);
            screen.stars[i] = ScreenKit.Icon(host, f, "Star" + i, ScreenKit.Top, at, StarSize, UiIcon.Star).GameObject;
        }

        screen.enemiesKilledTxt = StatRow(host, f, 0, "KILLS");
        screen.headShotsTxt = StatRow(host, f, 1, "HEAD SHOTS");
        screen.timeTxt = StatRow(host, f, 2, "TIME");
        screen.rewardTxt = StatRow(host, f, 3, "REWARD");
        // Placed by hand at -124, the height StatRow works out for row 3; moving the reward row
        // means moving this as well.
        ScreenKit.Icon(host, f, "RewardCoin", ScreenKit.Centre, new Vector2(-20f, -124f), 40f, UiIcon.Coin);
        screen.totalMoneyTxt = ScreenKit.Counter(host, c, "TotalCoins", ScreenKit.TopRight, new Vector2(-ScreenStyle.Margin, -ScreenStyle.Margin), UiIcon.Coin, ScreenStyle.Gold, 260f);

        screen.nextBtn = ScreenKit.Button(host, f, "NextButton", ScreenKit.Bottom, new Vector2(130f, 30f), new Vector2(300f, ScreenStyle.ButtonHeight),
            "NEXT", ButtonTone.Primary, screen.OnNext).GameObject;
        screen.doubleBtn = ScreenKit.Button(host, f, "DoubleCoinsButton", ScreenKit.Bottom, new Vector2(-160f, 30f), new Vector2(260f, ScreenStyle.ButtonHeight),
            "   x2 COINS", ButtonTone.Success, screen.DoubleCoins).GameObject;
        // The icon sits at the button's left end, in the room left by the caption's leading
        // spaces.
        ScreenKit.Icon(host, screen.doubleBtn.Transform, "VideoIcon", ScreenKit.Left, new Vector2(16f, 2f), 44f, UiIcon.Video);
        screen.homeBtn = ScreenKit.RoundButton(host, c, "HomeButton", ScreenKit.BottomLeft, new Vector2(ScreenStyle.Margin, 40f),
            UiIcon.Home, ButtonTone.Secondary, screen.LoadHome, caption: "HOME").GameObject;
        screen.mgBtn = ScreenKit.RoundButton(host, c, "MoreGamesButton", ScreenKit.BottomRight, new Vector2(-ScreenStyle.Margin, 40f),
            UiIcon.MoreGames, ButtonTone.Secondary, screen.MoreGames, caption: "MORE GAMES").GameObject;
        screen.shareBtn = ScreenKit.RoundButton(host, c, "ShareButton", ScreenKit.BottomRight, new Vector2(-ScreenStyle.Margin - 120f, 40f),
            UiIcon.Share, ButtonTone.Secondary, rig.Events.Share, caption: "SHARE").GameObject;

        BuildFreeGift(host, rig, screen);

        ScreenKit.Entrance(canvas);
        ScreenKit.PopIn(screen.homeBtn, 0.4f);
        ScreenKit.PopIn(screen.mgBtn, 0.5f);
        ScreenKit.PopIn(screen.shareBtn, 0.45f);
    }

    /// <summary>The next free gift's countdown under the coins, and the pop-up that pays a gift fallen due.</summary>
    private static void BuildFreeGift(GameHost host, ScreenRig rig, LevelComplete screen)
    {
        var c = rig.Canvas.Transform;
        var countdown = ScreenKit.Counter(host, c, "FreeGiftTimer", ScreenKit.TopRight, new Vector2(-ScreenStyle.Margin, -96f), UiIcon.Store, ScreenStyle.Text, 260f);
        // Without a timer instance the counter is still built, but nothing is connected to it
        // here.
        if (Rewards.FreeGiftTimer.instance is { } timer) timer.TimerGui = countdown;

        var layer = rig.PopUpCanvas("FreeGiftCanvas").Transform;
        var panel = ScreenKit.Panel(host, layer, "FreeGiftPopup", ScreenKit.Centre, Vector2.Zero, new Vector2(600f, 420f));
        var gift = panel.GameObject.AddComponent<Rewards.GiftPage>();
        ScreenKit.Title(host, panel.Transform, "FREE GIFT!", -26f);
        ScreenKit.Icon(host, panel.Transform, "GiftCoins", ScreenKit.Centre, new Vector2(0f, 70f), 90f, UiIcon.Coin);
        gift.giftText = ScreenKit.Label(host, panel.Transform, "GiftText", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(540f, 150f),
            "A free gift is waiting for you.", ScreenStyle.SmallSize, ScreenStyle.Text);
        ScreenKit.Button(host, panel.Transform, "ClaimGiftButton", ScreenKit.Bottom, new Vector2(0f, 30f), new Vector2(280f, 72f),
            "CLAIM", ButtonTone.Success, gift.ClaimReward);
        screen.freeGiftPopup = panel.GameObject;
        // Hidden only after its children and the GiftPage are in place; screen.freeGiftPopup is
        // the handle for showing it.
        panel.GameObject.SetActive(false);
    }

    /// <summary>A line of the results: its name at the left, its number at the right, in the frame's middle band.</summary>
    public static UIText StatRow(GameHost host, Transform frame, int row, string name)
    {
        // Rows step down by 48 from 20, so rows 0 to 3 sit at 20, -28, -76 and -124.
        float y = 20f - row * 48f;
        // Spaces become underscores in the object names, so HEAD SHOTS yields HEAD_SHOTSLabel and
        // HEAD_SHOTSValue.
        ScreenKit.Label(host, frame, name.Replace(' ', '_') + "Label", ScreenKit.Centre, new Vector2(-140f, y), new Vector2(300f, 46f),
            name, ScreenStyle.BodySize, ScreenStyle.TextDim, TextAlignment.MiddleLeft);
        var value = ScreenKit.Label(host, frame, name.Replace(' ', '_') + "Value", ScreenKit.Centre, new Vector2(150f, y), new Vector2(260f, 46f),
            "0", ScreenStyle.HeadingSize * 0.85f, ScreenStyle.Text, TextAlignment.MiddleRight);
        value.Bold = true;
        return value;
    }

    /// <summary>
    /// The number alone when the level has no table entry or a blank title; otherwise the title
    /// follows in capitals without its trailing colons and spaces. Level 3 titled "Night Raid: "
    /// gives "MISSION 3  -  NIGHT RAID".
    /// </summary>
    public static string MissionName(int level)
    {
        var title = LevelTable.For(level)?.Title;
        var number = "MISSION " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.IsNullOrWhiteSpace(title) ? number : number + "  -  " + title.TrimEnd(':', ' ').ToUpperInvariant();
    }
}
