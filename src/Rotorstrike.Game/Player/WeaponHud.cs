using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The HUD parts the weapons write: the bullet counter, the three crosshairs, the fire button's
/// and weapon display's pictures and the buttons' ray-cast flags. They are taken once from the
/// HUD component, or found by name under the HUD object when there is no such component,
/// so the weapons run the same with a full HUD, a bare one or none at all.
/// </summary>
public sealed class WeaponHud
{
    public UIText? bulletsText;
    public GameObject? cursor1;
    public GameObject? cursor2;
    public GameObject? cursor3;
    public UIImage? shootButton;
    public UIImage? weaponDisplay;
    public UIImage? zoomBtn;
    public Texture? bulletShoot;
    public Texture? granadeShoot;
    public Texture? gunDisplay;
    public Texture? launcherDisplay;

    private int _shown, _total;
    private bool _written;

    /// <summary>The counter as last written, whether or not a text shows it.</summary>
    public string Counter => _written ? $"{_shown}/{_total}" : "";

    /// <summary>Takes the parts from the HUD object's <see cref="HUD"/>, else finds them by name under the object.</summary>
    public static WeaponHud From(GameObject? hudRoot)
    {
        var hud = new WeaponHud();
        if (hudRoot == null) return hud;
        var component = hudRoot.GetComponentInChildren<HUD>(true);
        if (component != null)
        {
            hud.bulletsText = component.bulletsText;
            hud.cursor1 = component.cursor1;
            hud.cursor2 = component.cursor2;
            hud.cursor3 = component.cursor3;
            hud.shootButton = component.shootButton;
            hud.weaponDisplay = component.weaponDisplay;
            hud.zoomBtn = component.zoomBtn;
            hud.bulletShoot = component.bulletShoot;
            hud.granadeShoot = component.granadeShoot;
            hud.gunDisplay = component.gunDisplay;
            hud.launcherDisplay = component.launcherDisplay;
            return hud;
        }
        hud.bulletsText = Child<UIText>(hudRoot, nameof(bulletsText));
        hud.cursor1 = Child<GameObject>(hudRoot, nameof(cursor1));
        hud.cursor2 = Child<GameObject>(hudRoot, nameof(cursor2));
        hud.cursor3 = Child<GameObject>(hudRoot, nameof(cursor3));
        hud.shootButton = Child<UIImage>(hudRoot, nameof(shootButton));
        hud.weaponDisplay = Child<UIImage>(hudRoot, nameof(weaponDisplay));
        hud.zoomBtn = Child<UIImage>(hudRoot, nameof(zoomBtn));
        return hud;
    }

    /// <summary>Writes "shown/total".</summary>
    public void WriteCounter(int shown, int total)
    {
        _shown = shown;
        _total = total;
        _written = true;
        bulletsText?.Compose($"{shown}/{total}");
    }

    /// <summary>Shows exactly the crosshair of one kind, or none.</summary>
    public void ShowCrosshairs(bool rifle, bool launcher, bool heavy)
    {
        cursor1?.SetActive(rifle);
        cursor2?.SetActive(launcher);
        cursor3?.SetActive(heavy);
    }

    /// <summary>The fire button and weapon display pictures of the launcher or of a gun.</summary>
    public void ShowWeaponPictures(bool launcher)
    {
        var shoot = launcher ? granadeShoot : bulletShoot;
        var display = launcher ? launcherDisplay : gunDisplay;
        if (shootButton != null && shoot != null) shootButton.Texture = shoot;
        if (weaponDisplay != null && display != null) weaponDisplay.Texture = display;
    }

    public void MakeButtonsClickable(bool shoot, bool zoom)
    {
        if (shoot && shootButton != null) shootButton.RaycastTarget = true;
        if (zoom && zoomBtn != null) zoomBtn.RaycastTarget = true;
    }

    private static T? Child<T>(GameObject root, string name) where T : class
    {
        var child = root.Transform.Find(name)?.GameObject;
        return child == null ? null : child as T ?? child.GetComponent<T>();
    }
}
