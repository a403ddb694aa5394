namespace Rotorstrike.Game.Player;

/// <summary>
/// Every weapon slot's tunables in one table. The assault rifle and carbine (0, 1) zoom gently,
/// the marksman and sniper rifles (2 to 4) zoom in tight, the heavy guns (6 to 8) carry the
/// biggest magazines, and the launcher (5) fires three slow rockets before it runs dry.
/// "Semi-automatic" guns take each cartridge straight from the magazine and stay ready, so they
/// fire at their interval while the button is held; the launcher cools down and chambers instead.
/// </summary>
public static class WeaponCatalogue
{
    public const int SlotCount = 9;
    public const int LauncherSlot = 5;

    /// <summary>Rockets of the launcher, shown after the slash of the counter.</summary>
    public const int LauncherShots = 3;

    public const int RifleReadyPose = 0;
    public const int RifleReloadPose = 2;
    public const int LauncherReadyPose = 10;
    public const int LauncherFiringPose = 11;
    public const int HeavyReadyPose = 20;
    public const int HeavyFiringPose = 21;

    private static readonly WeaponSpec[] Slots =
    [
        new("assault rifle", 60, 0.1f, true, 1, 180, [45f, 32f], Crosshair.Rifle, RifleReadyPose, -1, RifleReloadPose),
        new("carbine", 60, 0.08f, true, 1, 180, [45f, 30f], Crosshair.Rifle, RifleReadyPose, -1, RifleReloadPose),
        new("marksman rifle", 55, 0.06f, true, 1, 165, [36f, 20f, 12f], Crosshair.Rifle, RifleReadyPose, -1, RifleReloadPose),
        new("sniper rifle", 70, 0.06f, true, 1, 210, [30f, 15f, 8f], Crosshair.Rifle, RifleReadyPose, -1, RifleReloadPose),
        new("heavy sniper rifle", 85, 0.06f, true, 1, 255, [28f, 12f, 6f], Crosshair.Rifle, RifleReadyPose, -1, RifleReloadPose),
        new("rocket launcher", 0, 1.5f, false, LauncherShots, 1, [50f], Crosshair.Launcher, LauncherReadyPose, LauncherFiringPose, -1),
        new("heavy machine gun", 90, 0.1f, true, 1, 270, [50f, 40f], Crosshair.Heavy, HeavyReadyPose, HeavyFiringPose, -1),
        new("heavy machine gun", 110, 0.1f, true, 1, 330, [50f, 40f], Crosshair.Heavy, HeavyReadyPose, HeavyFiringPose, -1),
        new("heavy machine gun", 130, 0.1f, true, 1, 390, [50f, 40f], Crosshair.Heavy, HeavyReadyPose, HeavyFiringPose, -1),
    ];

    /// <summary>The slot's tunables, or null for a number that is no slot.</summary>
    public static WeaponSpec? For(int slot) => slot is >= 0 and < SlotCount ? Slots[slot] : null;

    public static bool IsRifle(int slot) => slot is >= 0 and <= 4;

    public static bool IsHeavy(int slot) => slot is >= 6 and <= 8;

    /// <summary>The magazine the weapon set carries for a slot: none for the launcher or a number that is no slot.</summary>
    public static int CarriedMagazine(int slot) => slot == LauncherSlot ? 0 : For(slot)?.Magazine ?? 0;

    /// <summary>The pose of a slot at rest: rifle, launcher or heavy gun ready.</summary>
    public static int ReadyPose(int slot) => IsRifle(slot) ? RifleReadyPose : slot == LauncherSlot ? LauncherReadyPose : HeavyReadyPose;
}
