/*
 * Builds the gift button, its ready mark and the hidden bonus page on two menu canvases, and
 * returns the BonusPage that runs them. Build creates that component first, because the button and
 * both cards bind its methods, then fills its fields as each piece is made. Card pairs a visible
 * card with a SubTimer and a BonusAlertManager on a separate object: the timer gets the card's
 * status label, the alert manager the card's Animator. ShowHours and Alert supply the long timer's
 * text and the shaking gift.
 */
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Rewards;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// The menu's bonuses: a gift button with a mark while one is ready, and a page with the five-minute
/// and the daily bonus. Each bonus is an energy refill timer that waits for its claim.
/// </summary>
public static class BonusRig
{
    public const string AlertState = "Alert";
    /// <summary>
    /// Names both the icon object made in Card and the joint the Alert controller is built on, so
    /// both uses must stay equal for the shake to reach the icon.
    /// </summary>
    public const string GiftJoint = "GiftIcon";
    public const float AlertSeconds = 1.2f;
    public const string ReadyText = "READY!";
    public const string HoursKey = "hours";

    public static BonusPage Build(GameHost host, Transform menuCanvas, Transform popUpCanvas, Vector2 buttonAnchor, Vector2 buttonPosition)
    {
        // The component sits on an object of its own, not on the panel, so it stays active when
        // the panel is switched off below.
        var page = host.CreateObject("BonusPage").AddComponent<BonusPage>();
        var button = ScreenKit.RoundButton(host, menuCanvas, "BonusButton", buttonAnchor, buttonPosition, UiIcon.Gift, ButtonTone.Success, page.Open, 76f, "BONUS");
        ScreenKit.PopIn(button.GameObject, 0.9f);
        page.readyBadge = Badge(host, button.Transform);

        var layer = ScreenKit.PopUpLayer(host, popUpCanvas, "BonusPagePanel");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(780f, 460f));
        ScreenKit.Title(host, panel.Transform, "BONUSES", -28f);
        ScreenKit.Label(host, panel.Transform, "Hint", ScreenKit.Top, new Vector2(0f, -92f), new Vector2(700f, 34f),
            "A ready bonus refills your energy. Claim it to start the next one.", ScreenStyle.SmallSize, ScreenStyle.TextDim);
        // Each card is 320 wide with its centre 185 from the middle, which leaves 50 between the
        // two and 45 to either side of the 780 panel.
        page.bonus5Minute = Card(host, panel.Transform, "Bonus5Minute", -185f, "QUICK BONUS", "every 5 minutes",
            PrefKeys.Bonus5Minute, PrefKeys.Bonus5MinuteReady, new TimeSpan(0, 5, 0), page.Claim5MinuteBonus);
        page.bonus24Hour = Card(host, panel.Transform, "Bonus24Hour", 185f, "DAILY BONUS", "every 24 hours",
            PrefKeys.Bonus1NextTime, PrefKeys.Bonus24HourReady, new TimeSpan(24, 0, 0), page.Claim24HourBonus);
        ScreenKit.RoundButton(host, panel.Transform, "CloseBonusButton", ScreenKit.TopRight, new Vector2(18f, 18f), UiIcon.Close, ButtonTone.Danger, page.Close, 64f);
        ScreenKit.Entrance(layer);
        ScreenKit.PopIn(panel.GameObject);
        page.page = layer;
        layer.SetActive(false);
        return page;
    }

    /// <summary>One bonus: its card on the page, and its timer on an object of its own so that it keeps counting while the page is closed.</summary>
    private static SubTimer Card(GameHost host, Transform panel, string name, float x, string title, string every,
        string dueKey, string readyKey, TimeSpan period, Action claim)
    {
        var card = UiFactory.Rect(host, name + "Card", panel, ScreenKit.Centre, new Vector2(x, -40f), new Vector2(320f, 290f));
        UiFactory.Image(card, null, new Engine.Graphics.Color32(255, 255, 255, 14)).RaycastTarget = false;
        ScreenKit.Icon(host, card.Transform, GiftJoint, ScreenKit.Top, new Vector2(0f, -14f), 84f, UiIcon.Gift);
        ScreenKit.Label(host, card.Transform, "Headline", ScreenKit.Centre, new Vector2(0f, 20f), new Vector2(300f, 40f), title, ScreenStyle.BodySize, ScreenStyle.EnergyBlue).Bold = true;
        ScreenKit.Label(host, card.Transform, "Every", ScreenKit.Centre, new Vector2(0f, -14f), new Vector2(300f, 30f), every, ScreenStyle.SmallSize * 0.9f, ScreenStyle.TextDim);
        var status = ScreenKit.Label(host, card.Transform, "Status", ScreenKit.Centre, new Vector2(0f, -50f), new Vector2(300f, 36f), "", ScreenStyle.BodySize, ScreenStyle.Gold);
        status.Bold = true;
        ScreenKit.Button(host, card.Transform, name + "ClaimButton", ScreenKit.Bottom, new Vector2(0f, 14f), new Vector2(220f, 64f), "CLAIM", ButtonTone.Success, claim);

        var timerObject = host.CreateObject(name);
        var timer = timerObject.AddComponent<SubTimer>();
        timer.prefString = dueKey;
        timer.timeTextGui = status;
        timer.emptyText = ReadyText;
        timer.shouldContinuToNextTime = false;
        // TimeSpan carries whole days out of Hours: 24 hours is Days 1 and Hours 0, so the days
        // must be added back to get 24. Five minutes gives 0 hours here and 5 minutes below.
        timer.hoursToGo = period.Hours + period.Days * 24;
        timer.minuteToGo = period.Minutes;
        timer.secondsToGo = period.Seconds;
        // The daily period has 24 total hours and gets the prefix; the five-minute one has about
        // 0.08 and keeps the plain label.
        if (period.TotalHours >= 1) ShowHours(host, timer);
        var alert = timerObject.AddComponent<BonusAlertManager>();
        alert.prefToSave = readyKey;
        alert.anim = Alert(card.GameObject);
        // The shake starts on or off according to IsGain(), which is asked after the key has been
        // set.
        alert.anim.Enabled = alert.IsGain();
        return timer;
    }

    /// <summary>The timer's own label leaves the hours out; a long wait puts them in front, as in "4:59:58".</summary>
    private static void ShowHours(GameHost host, SubTimer timer)
    {
        // The order fills the placeholders: {0} is the timer's own time and {1} the hours, so the
        // format puts the hours first.
        timer.keys = [timer.dicKeyType, HoursKey];
        timer.text = "{1}{0}";
        timer.lootWords[HoursKey] = () =>
        {
            var left = DateTimeText.ReadOrNow(host.Prefs, timer.prefString, host.Log) - DateTime.Now;
            int hours = (int)left.TotalHours;
            // The colon belongs to this word, so it vanishes with the hours. With 4:59:58 left the
            // result is "4:"; with 0:59:58, a passed due time, or a whole day or more left, it is
            // empty.
            return left > TimeSpan.Zero && left.Days == 0 && hours >= 1 ? hours.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" : "";
        };
    }

    /// <summary>The gift shakes now and then while its bonus waits.</summary>
    private static Animator Alert(GameObject card)
    {
        var controller = new AnimatorController(GiftJoint);
        controller.AddState(new AnimatorState(AlertState, AlertSeconds, loop: true, pose: (pose, _, t) =>
        {
            // Two full swings fade out while t is below 0.45, then the gift rests until the loop
            // restarts. At t = 0.05625 the sine is 1 and the fade 0.875, so the turn below is 16 *
            // 0.875 = 14.
            float shake = t < 0.45f ? MathF.Sin(t / 0.45f * MathF.PI * 4f) * (1f - t / 0.45f) : 0f;
            pose.Rotate(0, 0f, 0f, 16f * shake);
        }));
        var animator = card.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static GameObject Badge(GameHost host, Transform button)
    {
        var badge = UiFactory.Rect(host, "ReadyBadge", button, ScreenKit.TopRight, new Vector2(-6f, -6f), new Vector2(30f, 30f));
        // The badge lies over the button's corner, so it must not catch touches meant for the
        // button.
        UiFactory.Image(badge, UiSprites.Rounded(30, 30), ScreenStyle.Warning).RaycastTarget = false;
        UiFactory.Text(badge, "!", 22f, Engine.Graphics.Color32.White, TextAlignment.MiddleCenter).Bold = true;
        return badge.GameObject;
    }
}
