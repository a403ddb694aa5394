using System.Reflection;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The HUD parts the weapons write: the bullet counter, the three crosshairs, the fire button's
/// and weapon display's pictures and the buttons' ray-cast flags. They are read once from the
/// HUD component's fields, or found by name under the HUD object when there is no such component,
/// so the weapons run the same with a full HUD, a bare one or none at all.
/// </summary>
public sealed class WeaponHud
{
    // Shared by every mission of a run: a pair's text is made once per process.
    private static readonly Dictionary<long, string> CounterTexts = new(1024);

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

    /// <summary>The counter as last written, whether or not a text shows it.</summary>
    public string Counter { get; private set; } = "";

    /// <summary>Reads the parts from the HUD object's "HUD" component, else from its children of the same names.</summary>
    public static WeaponHud From(GameObject? hudRoot)
    {
        var hud = new WeaponHud();
        if (hudRoot == null) return hud;
        var component = hudRoot.FindBehaviour("HUD");
        hud.bulletsText = Part<UIText>(hudRoot, component, nameof(bulletsText));
        hud.cursor1 = Part<GameObject>(hudRoot, component, nameof(cursor1));
        hud.cursor2 = Part<GameObject>(hudRoot, component, nameof(cursor2));
        hud.cursor3 = Part<GameObject>(hudRoot, component, nameof(cursor3));
        hud.shootButton = Part<UIImage>(hudRoot, component, nameof(shootButton));
        hud.weaponDisplay = Part<UIImage>(hudRoot, component, nameof(weaponDisplay));
        hud.zoomBtn = Part<UIImage>(hudRoot, component, nameof(zoomBtn));
        hud.bulletShoot = Field<Texture>(component, nameof(bulletShoot));
        hud.granadeShoot = Field<Texture>(component, nameof(granadeShoot));
        hud.gunDisplay = Field<Texture>(component, nameof(gunDisplay));
        hud.launcherDisplay = Field<Texture>(component, nameof(launcherDisplay));
        return hud;
    }

    /// <summary>Writes "shown/total"; each pair's text is made once and kept, so firing does not allocate.</summary>
    public void WriteCounter(int shown, int total)
    {
        Counter = CounterText(shown, total);
        if (bulletsText != null) bulletsText.Text = Counter;
    }

    /// <summary>Makes the texts a magazine of this size counts through, before the first shot needs them.</summary>
    public void PrepareCounter(int magazine)
    {
        for (int shown = 0; shown <= magazine; shown++) CounterText(shown, magazine);
    }

    private static string CounterText(int shown, int total)
    {
        long key = ((long)shown << 32) | (uint)total;
        if (!CounterTexts.TryGetValue(key, out var text))
        {
            text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + total.ToString(System.Globalization.CultureInfo.InvariantCulture);
            CounterTexts[key] = text;
        }
        return text;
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

    private static T? Part<T>(GameObject root, Behaviour? component, string name) where T : class
    {
        var value = FieldValue(component, name);
        if (value is T typed) return typed;
        if (value is Component c) return As<T>(c.GameObject);
        if (value is GameObject o) return As<T>(o);
        var child = root.Transform.Find(name);
        return child == null ? null : As<T>(child.GameObject);
    }

    private static T? As<T>(GameObject obj) where T : class
        => obj as T ?? obj.GetComponent<T>();

    private static T? Field<T>(Behaviour? component, string name) where T : class => FieldValue(component, name) as T;

    private static object? FieldValue(Behaviour? component, string name)
    {
        if (component == null) return null;
        var type = component.GetType();
        var field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (field != null) return field.GetValue(component);
        return type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public)?.GetValue(component);
    }
}
