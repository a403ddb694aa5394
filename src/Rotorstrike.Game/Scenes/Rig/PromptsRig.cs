/*
 * Builds four pop-ups on one canvas that stays alive when scenes change. Each builder follows the
 * same path: it makes a layer, adds the page's component to it, lays out the visible parts, and
 * gives the component both the objects it works with and its methods as click callbacks. The
 * layers are left in the state PopUpLayer returns them in; only the more-games tiles are switched
 * off here. The promotional page and the tiles take their pictures from HouseAdArt and their names
 * from AdOverlay.HouseGames.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// The pop-ups around the adverts, kept across loads with the ad manager: rating, sharing, the
/// menu's promotional page and the more-games tiles.
/// </summary>
public static class PromptsRig
{
    /// <summary>
    /// Higher than PauseRig.SortOrder (700); keep the two distinct, since this canvas lives on
    /// while a mission has its own.
    /// </summary>
    public const int SortOrder = 850;

    /// <summary>As many tiles as the advert configuration can name.</summary>
    public const int MoreGamesTiles = 10;

    /// <summary>
    /// Each size serves both as the rectangle on screen and as the size asked of
    /// HouseAdArt.Picture, so changing it here keeps picture and frame in the same proportions.
    /// </summary>
    public const int TileWidth = 480;
    public const int TileHeight = 270;
    public const int MenuAdWidth = 1000;
    public const int MenuAdHeight = 560;

    /// <summary>
    /// Call this once per host: nothing here looks for pages built earlier, and the canvas outlives
    /// scene loads, so a call per scene would pile up copies.
    /// </summary>
    public static void Build(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "AdPrompts", SortOrder);
        host.KeepAcrossLoads(canvas);
        BuildRatePage(host, canvas.Transform);
        BuildSharePage(host, canvas.Transform);
        BuildMenuAdPage(host, canvas.Transform);
        BuildMoreGames(host, canvas.Transform);
    }

    private static void BuildRatePage(GameHost host, Transform canvas)
    {
        var layer = ScreenKit.PopUpLayer(host, canvas, "RatePage");
        var page = layer.AddComponent<RatePage>();
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, AdsRig.PopUpSize);
        page.PopUp = panel.GameObject;
        ScreenKit.Title(host, panel.Transform, "ENJOYING ROTORSTRIKE?", -30f);
        // Subtracting 2 from the index centres the row on the third star: the offsets run -184,
        // -92, 0, 92, 184, leaving 12 units between stars 80 wide. The array keeps that order.
        page.FillStars = new GameObject[5];
        for (int i = 0; i < 5; i++)
            page.FillStars[i] = ScreenKit.Icon(host, panel.Transform, "Star" + i, ScreenKit.Centre, new Vector2((i - 2) * 92f, 50f), 80f, UiIcon.Star).GameObject;
        page.Desc = ScreenKit.Label(host, panel.Transform, "Desc", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(600f, 70f),
            "Five stars keep the rotors turning. Tell us what you think!", ScreenStyle.BodySize);
        page.RateBtn = ScreenKit.Button(host, panel.Transform, "RateBtn", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(320f, ScreenStyle.ButtonHeight),
            "RATE NOW", ButtonTone.Primary, page.RateClick).GameObject;
        ScreenKit.RoundButton(host, panel.Transform, "RateClose", ScreenKit.TopRight, new Vector2(24f, 24f), UiIcon.Close, ButtonTone.Secondary, page.Close);
    }

    private static void BuildSharePage(GameHost host, Transform canvas)
    {
        var layer = ScreenKit.PopUpLayer(host, canvas, "SharePage");
        var page = layer.AddComponent<SharePage>();
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, AdsRig.PopUpSize);
        page.PopUp = panel.GameObject;
        ScreenKit.Title(host, panel.Transform, "SHARE THE FIGHT", -30f);
        ScreenKit.Icon(host, panel.Transform, "ShareIcon", ScreenKit.Centre, new Vector2(0f, 56f), 90f, UiIcon.Share);
        page.Desc = ScreenKit.Label(host, panel.Transform, "Desc", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(600f, 70f), "", ScreenStyle.BodySize);
        ScreenKit.Button(host, panel.Transform, "ShareBtn", ScreenKit.Bottom, new Vector2(0f, 36f), new Vector2(320f, ScreenStyle.ButtonHeight),
            "SHARE", ButtonTone.Primary, page.ShareClick);
        page.CloseBtn = ScreenKit.RoundButton(host, panel.Transform, "ShareClose", ScreenKit.TopRight, new Vector2(24f, 24f), UiIcon.Close, ButtonTone.Secondary, page.Close).GameObject;
    }

    private static void BuildMenuAdPage(GameHost host, Transform canvas)
    {
        var layer = ScreenKit.PopUpLayer(host, canvas, "MenuAdPage");
        var page = layer.AddComponent<MenuAdPage>();
        var picture = UiFactory.Rect(host, "MenuAdImg", layer.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(MenuAdWidth, MenuAdHeight));
        // Index 0 picks both this picture and the name below, so change them together. HouseGames
        // needs at least one entry, or the name lookup throws.
        page.MenuAdImg = UiFactory.Image(picture, HouseAdArt.Picture(0, MenuAdWidth, MenuAdHeight), Color32.White);
        picture.GameObject.AddComponent<UIButton>().OnClick.AddListener(page.MenuAdClick);
        ScreenKit.Icon(host, picture.Transform, "Icon", ScreenKit.Centre, new Vector2(0f, 110f), 140f, UiIcon.MoreGames);
        var name = ScreenKit.Label(host, picture.Transform, "Game", ScreenKit.Centre, new Vector2(0f, -20f), new Vector2(900f, 120f),
            AdOverlay.HouseGames[0].ToUpperInvariant(), ScreenStyle.TitleSize * 1.3f, ScreenStyle.Accent);
        name.Bold = true;
        // The publisher's name is read once, while the page is built, so a later change of the
        // setting does not reach this text.
        ScreenKit.Label(host, picture.Transform, "Tagline", ScreenKit.Centre, new Vector2(0f, -110f), new Vector2(900f, 50f),
            "The new game from " + GameSettings.Current.PublisherName + ". Free to play.", ScreenStyle.BodySize, ScreenStyle.TextDim);
        page.CloseBtn = ScreenKit.RoundButton(host, picture.Transform, "MenuAdClose", ScreenKit.TopRight, new Vector2(24f, 24f), UiIcon.Close, ButtonTone.Secondary, page.Close).GameObject;
    }

    private static void BuildMoreGames(GameHost host, Transform canvas)
    {
        var layer = ScreenKit.PopUpLayer(host, canvas, "LCMoreGames");
        var list = layer.AddComponent<LCMoreGames>();
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, AdsRig.PopUpSize);
        ScreenKit.Title(host, panel.Transform, "MORE GAMES", -24f);
        for (int i = 0; i < MoreGamesTiles; i++)
        {
            // The click handler needs a copy of its own: a for loop has a single variable shared
            // by the lambdas made in it, so using i directly would make every tile report 10, its
            // value once the loop has ended.
            int index = i;
            // The tiles share one position and start inactive, so they lie on top of each other
            // and two shown together would overlap.
            var tile = UiFactory.Rect(host, "Tile" + i, panel.Transform, ScreenKit.Centre, new Vector2(0f, -20f), new Vector2(TileWidth, TileHeight));
            UiFactory.Image(tile, HouseAdArt.Picture(i, TileWidth, TileHeight), Color32.White);
            tile.GameObject.AddComponent<UIButton>().OnClick.AddListener(() => list.MGBtnClick(index));
            // The remainder reuses names when there are fewer than ten: with four names, tile 5
            // gets name 1. The list must not be empty, as a remainder by zero throws. The
            // picture's index is passed on unwrapped.
            ScreenKit.Label(host, tile.Transform, "Name", ScreenKit.Bottom, new Vector2(0f, -40f), new Vector2(480f, 36f),
                AdOverlay.HouseGames[i % AdOverlay.HouseGames.Length], ScreenStyle.BodySize, ScreenStyle.Accent);
            tile.GameObject.SetActive(false);
            // Tiles are added in index order, so a tile's place in MGList equals the number its
            // click passes to MGBtnClick.
            list.MGList.Add(tile.GameObject);
        }
        ScreenKit.RoundButton(host, panel.Transform, "MoreGamesClose", ScreenKit.TopRight, new Vector2(24f, 24f), UiIcon.Close, ButtonTone.Secondary, list.Close);
    }
}
