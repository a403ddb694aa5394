/*
 * Builds the energy widgets that a selection screen puts on its canvas. Counter comes first,
 * because the TotalEnergy it returns is what PopUp needs to tie the refill to the display. The
 * caller supplies the action that opens the pop-up, so the counter does not depend on a pop-up
 * that is built later. The stored energy count is read here just for the bar's opening animation;
 * afterwards TotalEnergy writes number and bar from the preferences.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Rewards;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Scenes;

/// <summary>The energy parts of the selection screens: the "EnergyBar" counter with its refill timer, and the refill pop-up.</summary>
public static class EnergyRig
{
    /// <summary>The counter: energy out of ten, its bar, the time to the next refill and a button that opens the pop-up.</summary>
    public static TotalEnergy Counter(GameHost host, Transform parent, Vector2 anchor, Vector2 position, Action openRefill)
    {
        var amount = ScreenKit.Counter(host, parent, TotalEnergy.ObjectName, anchor, position, UiIcon.Energy, ScreenStyle.EnergyBlue, 200f);
        // The text's parent is the counter's frame. Bar, display, timer and refill button all go
        // on or under it, so they move with the counter.
        var pill = amount.Transform.Parent!;
        amount.Rect.AnchoredPosition += new Vector2(0f, 8f);
        amount.FontSize = ScreenStyle.SmallSize;
        var bar = ScreenKit.Bar(host, pill, "Bar", ScreenKit.Bottom, new Vector2(22f, 8f), new Vector2(110f, 14f), ScreenStyle.EnergyBlue);
        int energy = host.Prefs.GetInt(PrefKeys.NoOfEnergies);
        bar.FillAmount = 0f;
        var grow = bar.GameObject.AddComponent<BarFillAnimation>();
        // Share of ten for the fill to grow to, held within the bar: 7 energy gives 0.7, 25 gives
        // 1. The float divisor matters, as 7 / 10 in integers would be 0.
        grow.toValue = Math.Clamp(energy / 10f, 0f, 1f);

        var display = pill.GameObject.AddComponent<TotalEnergy>();
        display.totalEnergy = amount;
        display.energyBar = bar;
        // The other settings keep SubTimer's defaults: the CurrentLive due time, a 30 minute
        // period, one refresh a second and an automatic next period. "NOW" therefore stands only
        // from the refresh that pays until the next one, which counts down from the new due time.
        var timer = pill.GameObject.AddComponent<SubTimer>();
        timer.emptyText = "NOW";
        timer.timeTextGui = ScreenKit.Label(host, pill, "NextRefill", ScreenKit.Bottom, new Vector2(0f, -30f), new Vector2(220f, 26f), "", ScreenStyle.SmallSize * 0.8f, ScreenStyle.TextDim);
        ScreenKit.RoundButton(host, pill, "RefillButton", ScreenKit.Right, new Vector2(30f, 0f), UiIcon.Energy, ButtonTone.Success, openRefill, 52f);
        return display;
    }

    /// <summary>The refill pop-up, hidden until a button shows it.</summary>
    public static RefillEnergyPopUp PopUp(GameHost host, Transform parent, TotalEnergy energy)
    {
        var layer = ScreenKit.PopUpLayer(host, parent, "RefillEnergyPopUp");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(760f, 440f));
        ScreenKit.Title(host, panel.Transform, "REFILL ENERGY", -28f);
        var popUp = layer.AddComponent<RefillEnergyPopUp>();
        popUp.energyBar = energy;

        // Both groups fill the same panel and overlap, so they are handed to the pop-up as two
        // separate objects. The amounts on the cards are only captions; the handlers decide what
        // is paid, so text and handler must change together.
        var offers = UiFactory.Fill(host, "BuyEnergyStuff", panel.Transform).GameObject;
        Offer(host, offers.Transform, "VideoOffer", -180f, UiIcon.Video, "+6 ENERGY", "A short video", "RefillVideoButton", "WATCH", ButtonTone.Success, popUp.WatchVideoToFillEnergy);
        // Declared before the call because the click action captures the variable that the call's
        // result is assigned to. The action reads it at click time, when it holds the finished
        // button.
        UIButton? coinsButton = null;
        coinsButton = Offer(host, offers.Transform, "CoinsOffer", 180f, UiIcon.Coin, "2 ENERGY", "For 1,000 coins", "RefillCoinsButton", "1,000", ButtonTone.Primary,
            () => popUp.RefillWithCash(coinsButton));
        popUp.BuyEnergyStuff = offers;

        var full = UiFactory.Fill(host, "EnergyFilledStuff", panel.Transform).GameObject;
        ScreenKit.Icon(host, full.Transform, "FullIcon", ScreenKit.Centre, new Vector2(0f, 30f), 120f, UiIcon.Energy);
        ScreenKit.Label(host, full.Transform, "FullText", ScreenKit.Centre, new Vector2(0f, -80f), new Vector2(600f, 60f), "YOUR ENERGY IS FULL", ScreenStyle.HeadingSize * 0.8f, ScreenStyle.EnergyBlue).Bold = true;
        popUp.EnergyFilledStuff = full;

        ScreenKit.RoundButton(host, panel.Transform, "CloseRefillButton", ScreenKit.TopRight, new Vector2(18f, 18f), UiIcon.Close, ButtonTone.Danger, popUp.ClosePopUp, 64f);
        ScreenKit.Entrance(layer);
        ScreenKit.PopIn(panel.GameObject);
        return popUp;
    }

    private static UIButton Offer(GameHost host, Transform parent, string name, float x, UiIcon icon, string headline, string detail,
        string buttonName, string caption, ButtonTone tone, Action onClick)
    {
        // Cards are 300 wide and their centres sit at -180 and 180, which leaves a gap of 60
        // between them.
        var card = UiFactory.Rect(host, name, parent, ScreenKit.Centre, new Vector2(x, -30f), new Vector2(300f, 300f));
        // A faint backdrop, alpha 14 of 255, that takes no pointer input of its own.
        UiFactory.Image(card, null, new Engine.Graphics.Color32(255, 255, 255, 14)).RaycastTarget = false;
        ScreenKit.Icon(host, card.Transform, "Icon", ScreenKit.Top, new Vector2(0f, -16f), 90f, icon);
        ScreenKit.Label(host, card.Transform, "Headline", ScreenKit.Centre, new Vector2(0f, 10f), new Vector2(280f, 44f), headline, ScreenStyle.BodySize, ScreenStyle.EnergyBlue).Bold = true;
        ScreenKit.Label(host, card.Transform, "Detail", ScreenKit.Centre, new Vector2(0f, -30f), new Vector2(280f, 34f), detail, ScreenStyle.SmallSize, ScreenStyle.TextDim);
        return ScreenKit.Button(host, card.Transform, buttonName, ScreenKit.Bottom, new Vector2(0f, 16f), new Vector2(240f, 70f), caption, tone, onClick);
    }
}
