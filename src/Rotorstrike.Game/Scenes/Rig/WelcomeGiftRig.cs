/*
 * Puts the welcome gift pop-up together on a canvas of its own and returns its WelcomeGiftPage,
 * which sits on the pop-up layer, keeps the panel, description and claim button as references, and
 * handles the CLAIM press through claimBtnClick.
 */
using System.Globalization;
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Rewards;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>The start scene's welcome gift page, shown on the very first start only.</summary>
public static class WelcomeGiftRig
{
    /// <summary>
    /// Higher than the 800 of the screen fade and the 700 of the no-connection pop-up in ScreenRig,
    /// so it sorts above both.
    /// </summary>
    public const int SortOrder = 820;

    /// <summary>Wider than the other pop-ups: the start screen's title behind it must not show at its sides.</summary>
    public static readonly Vector2 PanelSize = new(780f, 440f);

    public static WelcomeGiftPage Build(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "WelcomeGiftCanvas", SortOrder);
        var layer = ScreenKit.PopUpLayer(host, canvas.Transform, "WelcomeGiftPage");
        // Added before the widgets because the claim button below binds a method of this page.
        var page = layer.AddComponent<WelcomeGiftPage>();
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, PanelSize);
        page.PopUp = panel.GameObject;
        ScreenKit.Title(host, panel.Transform, "WELCOME, GUNNER!", -30f, ScreenStyle.TitleSize * 0.75f);
        ScreenKit.Icon(host, panel.Transform, "Coins", ScreenKit.Centre, new Vector2(0f, 50f), 130f, UiIcon.Coin);
        // The figure comes from the page's own Coins, so the two cannot differ. The invariant
        // culture fixes the comma: 12000 would read "+12,000 COINS" on any system language.
        var amount = ScreenKit.Label(host, panel.Transform, "Amount", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(600f, 60f),
            "+" + WelcomeGiftPage.Coins.ToString("N0", CultureInfo.InvariantCulture) + " COINS", ScreenStyle.HeadingSize * 1.1f, ScreenStyle.Gold);
        amount.Bold = true;
        page.Desc = ScreenKit.Label(host, panel.Transform, "Desc", ScreenKit.Centre, new Vector2(0f, -86f), new Vector2(600f, 44f),
            "A gift to get your first guns and energy.", ScreenStyle.SmallSize, ScreenStyle.TextDim);
        page.ClaimBtn = ScreenKit.Button(host, panel.Transform, "ClaimButton", ScreenKit.Bottom, new Vector2(0f, 24f), new Vector2(300f, ScreenStyle.ButtonHeight),
            "CLAIM", ButtonTone.Success, page.claimBtnClick).GameObject;
        return page;
    }
}
