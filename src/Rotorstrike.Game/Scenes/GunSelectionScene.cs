/*
 * Assembles the gun selection screen around one GunSelection component, which receives the labels,
 * sprites and panels built here. Build makes the header and energy counter first, then a card for
 * each offered slot, then the start button, and last the pop-ups on a canvas of their own. Card
 * files its parts in GunSelection's arrays under the slot number, while the place in the row only
 * sets the position. Clicks go back to GunSelection, to the Gunpanel for videos, or to the rig's
 * Events for starting and leaving.
 */
using System.Globalization;
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes;

/// <summary>"GunSelection": a scrolling row of gun cards, each a picture of the gun with what sets it apart, and the start button.</summary>
public static class GunSelectionScene
{
    /// <summary>The slots offered here, in the row's order; the launcher is handed out in the missions.</summary>
    public static readonly int[] Slots = [0, 1, 2, 3, 4, 6, 7, 8];

    /// <summary>
    /// Indexed by slot, not by place in the row, so the entry for slot 5 has to stay although that
    /// slot is not offered: the sixth card is slot 6 and reads "MACHINE GUN".
    /// </summary>
    public static readonly string[] Names =
        ["ASSAULT RIFLE", "CARBINE", "MARKSMAN RIFLE", "SNIPER RIFLE", "HEAVY SNIPER", "", "MACHINE GUN", "ROTARY GUN", "BELT-FED GUN"];

    private static readonly Vector2 CardSize = new(256f, 380f);
    /// <summary>
    /// Distance from one card's left edge to the next: 256 of card and 20 of gap.
    /// </summary>
    private const float CardPitch = 276f;

    public static void Build(GameHost host)
    {
        var rig = ScreenRig.Build(host, "GunSelectionCanvas");
        var c = rig.Canvas.Transform;
        var guns = host.CreateObject("GunSelection").AddComponent<GunSelection>();
        guns.totalMoneyTxt = ScreenKit.Header(host, c, "ARMOURY", rig.Events.AllBackButtons, backClickSound: false).amount;
        var energy = EnergyRig.Counter(host, c, ScreenKit.TopRight, new Vector2(-300f, -20f), rig.Events.LoadEnergyBarInGunSelection);
        // The Events object gets the same display that the refill pop-up is given below, so both
        // work on one counter.
        rig.Events.energyBar = energy;
        // Both faces are made at card size and before the cards, because Card takes UnEquipImage
        // as its starting face.
        guns.EquipImage = UiSprites.Button((int)CardSize.X, (int)CardSize.Y, ButtonTone.Primary);
        guns.UnEquipImage = UiSprites.Panel((int)CardSize.X, (int)CardSize.Y);

        // The row scrolls sideways inside a window below the header.
        var view = UiFactory.Rect(host, "GunList", c, ScreenKit.Centre, new Vector2(0f, 0f), new Vector2(1280f, 420f));
        // Eight slots at 276 make a row 2208 wide behind a window of 1280, so part of it is out of
        // view until scrolled.
        var content = UiFactory.Rect(host, "Content", view.Transform, ScreenKit.Left, new Vector2(ScrollRow.Margin, 0f), new Vector2(CardPitch * Slots.Length, 400f));
        guns.content = content.GameObject;
        var scroll = view.GameObject.AddComponent<ScrollRow>();
        scroll.content = content;
        // All but invisible at alpha 1 of 255, this gives the window an image of its own, so it is
        // more than the cards and the gaps between them.
        UiFactory.Image(view, null, new Color32(0, 0, 0, 1));
        for (int i = 0; i < Slots.Length; i++) Card(host, content.Transform, guns, Slots[i], i);
        ScreenKit.RoundButton(host, c, "ScrollLeft", ScreenKit.Left, new Vector2(12f, 0f), UiIcon.Back, ButtonTone.Secondary, () => scroll.Page(-1), 60f);
        var right = ScreenKit.RoundButton(host, c, "ScrollRight", ScreenKit.Right, new Vector2(-12f, 0f), UiIcon.Back, ButtonTone.Secondary, () => scroll.Page(1), 60f);
        // Turned about its middle, so it stays where it stands and points the other way.
        var rightRect = right.GameObject.GetComponent<UIRect>()!;
        // Moving the pivot from the right edge to the centre would shift the button, so its
        // position is restated: 12 in from the edge plus half of its 60 width is 42.
        rightRect.Pivot = ScreenKit.Centre;
        rightRect.AnchoredPosition = new Vector2(-42f, 0f);
        right.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        // Read once while the scene is built; the mission label and the hint both follow from this
        // value and do not change with it later.
        var mission = Frontend.LevelSelection.selectedLevel;
        ScreenKit.Label(host, c, "MissionName", ScreenKit.BottomLeft, new Vector2(ScreenStyle.Margin, 40f), new Vector2(420f, 50f),
            "MISSION " + mission.ToString(CultureInfo.InvariantCulture), ScreenStyle.HeadingSize, ScreenStyle.Text, TextAlignment.MiddleLeft).Bold = true;
        var hint = ScreenKit.Label(host, c, "Hint", ScreenKit.Bottom, new Vector2(-60f, 40f), new Vector2(560f, 50f),
            "TIP: the machine gun tears through cover", ScreenStyle.SmallSize, ScreenStyle.TextDim);
        // The tip appears for mission 2 alone, but the object exists for every mission because
        // GunSelection holds a reference to it.
        hint.GameObject.SetActive(mission == 2);
        guns.text = hint.GameObject;
        // The -2 is caption text; no energy is taken here, so a changed cost must be matched in
        // this string.
        guns.start = ScreenKit.Button(host, c, "StartButton", ScreenKit.BottomRight, new Vector2(-ScreenStyle.Margin, 24f), new Vector2(330f, 90f),
            "START  -2", ButtonTone.Primary, rig.Events.LoadGame, clickSound: false);
        ScreenKit.Icon(host, guns.start.Transform, "EnergyIcon", ScreenKit.Right, new Vector2(-16f, 3f), 46f, UiIcon.Energy);
        var spark = ScreenKit.Icon(host, c, "EnergyBarParticle", ScreenKit.TopRight, new Vector2(-380f, -26f), 80f, UiIcon.Energy).GameObject;
        ScreenKit.Entrance(spark);
        ScreenKit.PopIn(spark);
        spark.SetActive(false);
        guns.energyBarParticle = spark;

        ScreenKit.Entrance(rig.Canvas);
        ScreenKit.SlideIn(view.GameObject, EntranceSide.Right, 0f, 1400);
        ScreenKit.SlideIn(guns.start.GameObject, EntranceSide.Bottom, 0.2f, 200);

        // Built last, since the video panel needs the GunSelection to close it and the refill
        // pop-up needs the energy display from above.
        var popUps = rig.PopUpCanvas("GunPopUps").Transform;
        (guns.panel, guns.gunpanel) = VideoPanel(host, popUps, guns);
        guns.refillPopUp = EnergyRig.PopUp(host, popUps, energy).GameObject;
    }

    /// <summary>
    /// The slot identifies the gun and the index only places the card: slot 6 has index 5 and
    /// starts at 5 * 276 = 1380. A slot passed here needs an entry in Names and in the weapon
    /// catalogue, and room in GunSelection's arrays.
    /// </summary>
    private static void Card(GameHost host, Transform content, GunSelection guns, int slot, int index)
    {
        var rect = UiFactory.Rect(host, "GunCard" + slot.ToString(CultureInfo.InvariantCulture), content, ScreenKit.Left,
            new Vector2(index * CardPitch, 0f), CardSize);
        var face = UiFactory.Image(rect, guns.UnEquipImage, Color32.White);
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetImage = face;
        button.NormalColor = ScreenStyle.ButtonNormal;
        button.HighlightedColor = ScreenStyle.ButtonHover;
        button.PressedColor = ScreenStyle.ButtonPressed;
        button.OnClick.AddListener(() => ClickSound.Play(host));
        button.OnClick.AddListener(Selection(guns, slot));
        rect.GameObject.AddComponent<PressScale>().button = button;

        var picture = UiFactory.Rect(host, "Picture", rect.Transform, ScreenKit.Top, new Vector2(0f, -40f), new Vector2(232f, 120f));
        var image = UiFactory.Image(picture, GunPortrait.For(slot, 232, 120), Color32.White);
        image.PreserveAspect = true;
        // Keeps the picture from taking the pointer, so a click on it counts for the card's
        // button.
        image.RaycastTarget = false;
        ScreenKit.Label(host, rect.Transform, "Name", ScreenKit.Top, new Vector2(0f, -166f), new Vector2(240f, 36f), Names[slot], ScreenStyle.SmallSize, ScreenStyle.Accent).Bold = true;
        var spec = WeaponCatalogue.For(slot)!;
        Stat(host, rect.Transform, 0, "ZOOM", "x" + Zoom(spec).ToString("0.#", CultureInfo.InvariantCulture));
        Stat(host, rect.Transform, 1, "MAGAZINE", spec.Magazine.ToString(CultureInfo.InvariantCulture));
        Stat(host, rect.Transform, 2, "DAMAGE", Power(slot));

        var label = ScreenKit.Label(host, rect.Transform, "EquipText", ScreenKit.Bottom, new Vector2(0f, 50f), new Vector2(220f, 34f), "", ScreenStyle.BodySize * 0.9f, Color32.White);
        label.Bold = true;
        // The equip label's parent is the card: its face shows the equipped look.
        guns.allEquipTexts[slot] = label;
        // Each card carries its own LoadCurrentGun, tied to the slot and to the equip label, which
        // starts empty.
        var state = rect.GameObject.AddComponent<LoadCurrentGun>();
        state.gunIndx = slot;
        state.equipText = label;

        var price = ScreenKit.Label(host, rect.Transform, "Price", ScreenKit.Bottom, new Vector2(10f, 16f), new Vector2(200f, 30f),
            PriceText(guns, slot), ScreenStyle.SmallSize, ScreenStyle.Gold);
        guns.texts[slot] = price;
        // The icon must agree with PriceText: coins for slots 7 and 8, video for a slot with a
        // panel, and none for a free gun, whose money entry is not set here.
        if (slot is 7 or 8)
            guns.money[slot] = ScreenKit.Icon(host, rect.Transform, "CoinIcon", ScreenKit.Bottom, new Vector2(-70f, 14f), 30f, UiIcon.Coin).GameObject;
        else if (GunSelection.PanelOf(slot) != 0)
            guns.money[slot] = ScreenKit.Icon(host, rect.Transform, "VideoIcon", ScreenKit.Bottom, new Vector2(-80f, 14f), 30f, UiIcon.Video).GameObject;
    }

    private static string PriceText(GunSelection guns, int slot)
    {
        // Coin guns are tested first, so they show a cost whatever PanelOf returns. "N0" groups
        // the digits: 25000 would read "25,000".
        if (slot is 7 or 8) return guns.allCosts[slot].ToString("N0", CultureInfo.InvariantCulture);
        if (GunSelection.PanelOf(slot) != 0) return GunSelection.VideosPerGun.ToString(CultureInfo.InvariantCulture) + " VIDEOS";
        return "FREE";
    }

    private static void Stat(GameHost host, Transform card, int row, string name, string value)
    {
        // Rows run downwards from the card's top edge, 30 apart: -208, -238 and -268 for rows 0 to
        // 2.
        float y = -208f - row * 30f;
        ScreenKit.Label(host, card, "Stat" + name, ScreenKit.Top, new Vector2(-50f, y), new Vector2(120f, 28f), name, ScreenStyle.SmallSize * 0.8f, ScreenStyle.TextDim, TextAlignment.MiddleLeft);
        ScreenKit.Label(host, card, "Value" + name, ScreenKit.Top, new Vector2(60f, y), new Vector2(100f, 28f), value, ScreenStyle.SmallSize * 0.9f, ScreenStyle.Text, TextAlignment.MiddleRight).Bold = true;
    }

    /// <summary>The strongest magnification of the scope, against the unzoomed 60 degree view.</summary>
    public static float Zoom(WeaponSpec spec)
    {
        // The smallest field of view gives the strongest zoom: with steps of 30 and 15 degrees the
        // result is 60 / 15 = 4, shown as "x4". A narrowest value of zero or less returns 1, which
        // avoids the division.
        float narrowest = float.MaxValue;
        foreach (var fov in spec.ZoomFOVLists) narrowest = MathF.Min(narrowest, fov);
        return narrowest <= 0f ? 1f : 60f / narrowest;
    }

    /// <summary>How hard the gun hits what it is fired at, by the points it takes off an armoured target.</summary>
    public static string Power(int slot) => Combat.Hit_Helicopter.Damage(slot)?.Points switch
    {
        >= 4 => "HEAVY",
        >= 2 => "MEDIUM",
        _ => "LIGHT",
    };

    /// <summary>
    /// The last arm takes slot 8 and any slot not named above it, so a slot added to Slots needs
    /// its own arm or its card will select gun 8.
    /// </summary>
    private static Action Selection(GunSelection guns, int slot) => slot switch
    {
        0 => guns.Gun0Selection,
        1 => guns.Gun1Selection,
        2 => guns.Gun2Selection,
        3 => guns.Gun3Selection,
        4 => guns.Gun4Selection,
        6 => guns.Gun6Selection,
        7 => guns.Gun7Selection,
        _ => guns.Gun8Selection,
    };

    private static (GameObject, Gunpanel) VideoPanel(GameHost host, Transform parent, GunSelection guns)
    {
        var layer = ScreenKit.PopUpLayer(host, parent, "WatchVideosPanel");
        var panel = ScreenKit.Panel(host, layer.Transform, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(620f, 340f));
        ScreenKit.Title(host, panel.Transform, "UNLOCK THIS GUN", -28f);
        // The Gunpanel sits on an object of its own outside the layer, so hiding the layer does
        // not switch the component off with it.
        var gunpanel = host.CreateObject("Gunpanel").AddComponent<Gunpanel>();
        gunpanel.desc = ScreenKit.Label(host, panel.Transform, "Desc", ScreenKit.Centre, new Vector2(0f, 20f), new Vector2(540f, 90f), "", ScreenStyle.BodySize);
        ScreenKit.Button(host, panel.Transform, "CloseVideosButton", ScreenKit.Bottom, new Vector2(-130f, 34f), new Vector2(220f, 72f), "LATER", ButtonTone.Secondary, guns.ClosePanel);
        ScreenKit.Button(host, panel.Transform, "WatchGunVideoButton", ScreenKit.Bottom, new Vector2(130f, 34f), new Vector2(220f, 72f), "WATCH", ButtonTone.Success, gunpanel.onclick);
        ScreenKit.Entrance(layer);
        ScreenKit.PopIn(panel.GameObject);
        // Hidden once everything is attached; the layer and its Gunpanel go back as a pair for
        // GunSelection to keep.
        layer.SetActive(false);
        return (layer, gunpanel);
    }
}
