/*
 * Lays out the coins page and connects it to a Store component. Build makes the common screen rig,
 * then a left panel whose button calls the store's ShowVideo1 and a right panel that lists ways to
 * earn coins. BuildMessage then adds the message pop-up on a separate canvas and fills the store's
 * dialog and panel fields. The coin amounts shown are plain text; no coins are paid out here.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes;

/// <summary>"Store": the coins page, with the free-coins video and how else coins are earned.</summary>
public static class StoreScene
{
    public static void Build(GameHost host)
    {
        var rig = ScreenRig.Build(host, "StoreCanvas");
        var c = rig.Canvas.Transform;
        var store = host.CreateObject("Store").AddComponent<Store>();
        store.totalMoneyTxt = ScreenKit.Header(host, c, "COINS", rig.Events.LoadBack, backClickSound: false).amount;

        // Spans x -490 to 30, and the earn panel 70 to 530, which leaves a gap of 40 between them.
        var offer = ScreenKit.Panel(host, c, "FreeCoinsPanel", ScreenKit.Centre, new Vector2(-230f, -40f), new Vector2(520f, 480f));
        ScreenKit.Title(host, offer.Transform, "FREE COINS", -30f);
        ScreenKit.Icon(host, offer.Transform, "CoinPile", ScreenKit.Centre, new Vector2(0f, 76f), 130f, UiIcon.Coin);
        // Written out by hand here and again in the first entry of the messages below, so a new
        // amount has to be changed in both places.
        var amount = ScreenKit.Label(host, offer.Transform, "Amount", ScreenKit.Centre, new Vector2(0f, -16f), new Vector2(460f, 60f), "+5,000", ScreenStyle.HeadingSize * 1.2f, ScreenStyle.Gold);
        amount.Bold = true;
        ScreenKit.Label(host, offer.Transform, "Offer", ScreenKit.Centre, new Vector2(0f, -76f), new Vector2(440f, 60f), "Watch a short video to the end and the coins are yours.", ScreenStyle.SmallSize, ScreenStyle.TextDim);
        ScreenKit.Button(host, offer.Transform, "WatchVideoButton", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(320f, 80f), "WATCH VIDEO", ButtonTone.Success, store.ShowVideo1);

        var earn = ScreenKit.Panel(host, c, "EarnPanel", ScreenKit.Centre, new Vector2(300f, -40f), new Vector2(460f, 480f));
        ScreenKit.Title(host, earn.Transform, "EARN IN THE FIELD", -30f, ScreenStyle.BodySize * 1.1f);
        string[] ways =
        [
            "Every soldier down pays coins.",
            "Head shots pay extra.",
            "Tanks, boats and helicopters pay the most.",
            "Each mission won adds its own reward.",
        ];
        for (int i = 0; i < ways.Length; i++)
        {
            // The step equals the 64 tall labels, so rows meet without overlapping: 130, 66, 2 and
            // -62. A fifth would fall at -126, down by the menu button.
            float y = 130f - i * 64f;
            // The star goes with the head shot line by its index, so reordering the list means
            // changing this test as well.
            ScreenKit.Icon(host, earn.Transform, "WayIcon" + i, ScreenKit.Centre, new Vector2(-180f, y), 34f, i == 1 ? UiIcon.Star : UiIcon.Coin);
            ScreenKit.Label(host, earn.Transform, "Way" + i, ScreenKit.Centre, new Vector2(30f, y), new Vector2(340f, 64f), ways[i], ScreenStyle.SmallSize, ScreenStyle.Text, Engine.UI.TextAlignment.MiddleLeft);
        }
        ScreenKit.Button(host, earn.Transform, "MenuButton", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(300f, 76f), "TO THE MENU", ButtonTone.Secondary, rig.Events.LoadMenu, clickSound: false);

        ScreenKit.Entrance(rig.Canvas);
        ScreenKit.SlideIn(offer.GameObject, EntranceSide.Left);
        ScreenKit.SlideIn(earn.GameObject, EntranceSide.Right, 0.1f);
        // Needs the store, whose ClosePanel the pop-up's button calls and whose fields it fills.
        BuildMessage(host, rig, store);
    }

    /// <summary>The message panel: entry 0 says the coins arrived; the others are the page's other notes.</summary>
    private static void BuildMessage(GameHost host, ScreenRig rig, Store store)
    {
        // This canvas sorts at 600, over the page's widgets but under the screen fade at 800.
        var layer = ScreenKit.PopUpLayer(host, rig.PopUpCanvas("StoreMessageCanvas").Transform, "MessagePanel");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(600f, 320f));
        string[] messages =
        [
            "You received 5,000 coins!",
            "Not enough coins yet.",
            "That purchase did not go through.",
            "More offers are on their way.",
        ];
        // Sized from the list, so dialog and messages share their indexes. Add new messages at the
        // end: inserting one shifts the number of those after it.
        store.dialog = new GameObject?[messages.Length];
        for (int i = 0; i < messages.Length; i++)
        {
            // The labels all lie at the same spot, so they can be read only when one is shown at a
            // time.
            var text = ScreenKit.Label(host, panel.Transform, "Dialog" + i, ScreenKit.Centre, new Vector2(0f, 40f), new Vector2(540f, 120f), messages[i], ScreenStyle.HeadingSize * 0.8f, i == 0 ? ScreenStyle.Gold : ScreenStyle.Text);
            text.Bold = true;
            store.dialog[i] = text.GameObject;
        }
        // The positive offset from the top edge lifts the coin so that it juts out above the
        // panel.
        ScreenKit.Icon(host, panel.Transform, "Coin", ScreenKit.Top, new Vector2(0f, 40f), 90f, UiIcon.Coin);
        ScreenKit.Button(host, panel.Transform, "OkButton", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(240f, 72f), "GREAT", ButtonTone.Primary, store.ClosePanel);
        // The store gets the whole layer, not just the inner panel, so switching it hides or shows
        // everything in the pop-up together.
        store.panel = layer;
        ScreenKit.Entrance(layer);
        ScreenKit.PopIn(panel.GameObject);
    }
}
