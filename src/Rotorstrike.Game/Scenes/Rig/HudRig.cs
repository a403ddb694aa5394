/*
 * Builds the mission's HUD widgets under the rig's HUD root and connects them to the components
 * that drive them. Build creates each widget through Image, Text or Button and positions it with
 * Place or by stretching it over its parent. At the end it hands the images and labels to HUD, and
 * the clickable buttons with the gun set to HUDControls; the reload ring goes to the GameManager
 * and the clock's text to a Timer. BriefingRig repeats this layout's offsets to aim its arrows, so
 * the two must change together.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// Adds the HUD: health, bullets, reload ring, clock, crosshairs and buttons to a mission's rig.
/// Everything is anchored to the corner or edge it belongs to, so other window shapes keep the
/// layout; the blood overlay stretches over the whole view behind the widgets.
/// </summary>
public static class HudRig
{
    public const float Margin = 24f;
    public const float FireButtonSize = 168f;
    public const float SmallButtonSize = 104f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color32 PressedTint = new(150, 150, 150);

    public static void Build(MissionRig rig)
    {
        // Adds a canvas only if the rig has none, so an existing one is not doubled.
        if (rig.Canvas.GetComponent<Canvas>() == null) rig.Canvas.AddComponent<Canvas>();
        var root = rig.HudRoot;
        root.AddComponent<UIRect>().Stretch();

        // Created before the other widgets so that it lies behind them. At alpha 0 it is present
        // but unseen.
        var blood = Image(rig, "BloodSplatter", root, SpriteLibrary.BloodSplatter);
        blood.Rect.Stretch();
        blood.Alpha = 0f;

        var healthFrame = Image(rig, "HealthBar", root, SpriteLibrary.HealthBarFrame);
        Place(healthFrame, TopLeft, TopLeft, new Vector2(Margin, -Margin), new Vector2(320f, 40f));
        // A child of the frame stretched to its size, so moving or resizing the frame carries the
        // fill along. Its horizontal fill lets the bar shorten without being squeezed.
        var healthFill = Image(rig, "HealthFill", healthFrame.GameObject, SpriteLibrary.HealthBarFill);
        healthFill.Rect.Stretch();
        healthFill.FillMethod = FillMethod.Horizontal;
        healthFill.Color = Palette.HealthGreen;

        var bulletIcon = Image(rig, "BulletIcon", root, SpriteLibrary.BulletIcon);
        Place(bulletIcon, TopLeft, TopLeft, new Vector2(Margin + 4f, -Margin - 54f), new Vector2(15f, 40f));
        var bullets = Text(rig, "BulletsText", root, "0/0", 32f, TextAlignment.MiddleLeft);
        Place(bullets, TopLeft, TopLeft, new Vector2(Margin + 30f, -Margin - 52f), new Vector2(200f, 44f));

        // Has no texture, so it is a plain plate in the panel colour, with the time stretched
        // across it.
        var clockPlate = Image(rig, "ClockPlate", root, null);
        clockPlate.Color = Palette.HudPanel;
        Place(clockPlate, TopCentre, TopCentre, new Vector2(0f, -Margin * 0.5f), new Vector2(132f, 48f));
        var clockText = Text(rig, "TimerText", clockPlate.GameObject, "0:00", 34f, TextAlignment.MiddleCenter);
        clockText.Rect.Stretch();
        clockPlate.GameObject.AddComponent<Timer>().timerTxt = clockText;

        // The three crosshairs share the middle of the view, so only the first is left active; HUD
        // gets all three objects to switch between.
        var cursor1 = Image(rig, "cursor1", root, SpriteLibrary.Crosshair);
        Place(cursor1, Centre, Centre, Vector2.Zero, new Vector2(72f, 72f));
        var cursor2 = Image(rig, "cursor2", root, SpriteLibrary.CrosshairLauncher);
        Place(cursor2, Centre, Centre, Vector2.Zero, new Vector2(88f, 88f));
        cursor2.GameObject.SetActive(false);
        var cursor3 = Image(rig, "cursor3", root, SpriteLibrary.Crosshair);
        Place(cursor3, Centre, Centre, Vector2.Zero, new Vector2(100f, 100f));
        cursor3.GameObject.SetActive(false);

        var ring = Image(rig, "ReloadRing", root, SpriteLibrary.ReloadRing);
        Place(ring, Centre, Centre, Vector2.Zero, new Vector2(124f, 124f));
        ring.Color = Palette.Accent;
        ring.FillMethod = FillMethod.Radial360;
        // The ring starts empty and its GunReloadImage disabled, so no sweep runs until other code
        // enables the component.
        ring.FillAmount = 0f;
        var reload = ring.GameObject.AddComponent<GunReloadImage>();
        reload.loadingImage = ring;
        reload.coolingDown = true;
        reload.Enabled = false;
        rig.GameManager.reloadImage = ring;

        var fire = Button(rig, "ShootButton", root, SpriteLibrary.FireButton, out var fireButton);
        // Spans 1072 to 1240 across and 40 to 208 up on a 1280-wide canvas, which puts its centre
        // at (1156, 124), the point BriefingRig's fire arrow aims at.
        Place(fire, BottomRight, BottomRight, new Vector2(-Margin - 16f, Margin + 16f), new Vector2(FireButtonSize, FireButtonSize));
        var zoom = Button(rig, "ZoomButton", root, SpriteLibrary.ZoomButton, out var zoomButton);
        // Its right edge is at 1280 - 24 - 168 - 48 = 1040, which leaves 32 between it and the
        // fire button.
        Place(zoom, BottomRight, BottomRight, new Vector2(-Margin - FireButtonSize - 48f, Margin + 8f), new Vector2(SmallButtonSize, SmallButtonSize));
        var change = Button(rig, "GunChangeButton", root, SpriteLibrary.GunChangeButton, out var changeButton);
        // Starts 24 + 168 + 48 = 240 up, 32 above the fire button's top edge.
        Place(change, BottomRight, BottomRight, new Vector2(-Margin - 8f, Margin + FireButtonSize + 48f), new Vector2(SmallButtonSize, SmallButtonSize));

        var hud = root.AddComponent<HUD>();
        hud.healthBar = healthFill;
        hud.bloodSplatter = blood;
        // Both weapons use the same fire face, and below both use the same gun-change face.
        hud.bulletShoot = SpriteLibrary.FireButton;
        hud.granadeShoot = SpriteLibrary.FireButton;
        hud.gunDisplay = SpriteLibrary.GunChangeButton;
        hud.launcherDisplay = SpriteLibrary.GunChangeButton;
        hud.shootButton = fire;
        // The same image serves as weapon display and change button, so a new texture or colour
        // set through one field shows in the other.
        hud.weaponDisplay = change;
        hud.gunChangeButton = change;
        hud.zoomBtn = zoom;
        hud.cursor1 = cursor1.GameObject;
        hud.cursor2 = cursor2.GameObject;
        hud.cursor3 = cursor3.GameObject;
        hud.bulletsText = bullets;

        var controls = root.AddComponent<HUDControls>();
        // Looked up once, so the gun handling must already be on the guns root when Build runs.
        controls.weaponSet = rig.GunsRoot.GetComponent<CurrentGunHandling>();
        controls.fireButton = fireButton;
        controls.zoomButton = zoomButton;
        controls.gunChangeButton = changeButton;
    }

    private static UIImage Image(MissionRig rig, string name, GameObject parent, Texture? texture)
    {
        var image = rig.Host.CreateObject(name, parent.Transform).AddComponent<UIImage>();
        image.Texture = texture;
        // Touches pass through images by default, so the blood overlay and the crosshairs do not
        // block the game; Button turns this back on.
        image.RaycastTarget = false;
        return image;
    }

    private static UIText Text(MissionRig rig, string name, GameObject parent, string text, float size, TextAlignment alignment)
    {
        var label = rig.Host.CreateObject(name, parent.Transform).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = Palette.HudText;
        label.Bold = true;
        label.Shadow = true;
        label.WordWrap = false;
        return label;
    }

    private static UIImage Button(MissionRig rig, string name, GameObject parent, Texture face, out UIButton button)
    {
        var image = Image(rig, name, parent, face);
        image.RaycastTarget = true;
        image.PreserveAspect = true;
        // The image is returned for HUD to restyle, and the UIButton on the same object goes out
        // separately for HUDControls to read.
        button = image.GameObject.AddComponent<UIButton>();
        button.PressedColor = PressedTint;
        return image;
    }

    /// <summary>
    /// Callers pass the same value for anchor and pivot, so the position is the offset from a
    /// screen corner, edge or centre to the matching point of the widget. Y runs upwards: (24, -24)
    /// at the top left means 24 in and 24 down.
    /// </summary>
    private static void Place(UIGraphic graphic, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = graphic.Rect;
        rect.SetAnchor(anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
