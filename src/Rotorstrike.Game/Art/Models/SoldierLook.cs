using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// Colours, headgear and gun of one enemy kind. Kinds differ first by uniform colour, then by
/// headgear and gun shape, so a player can tell a sniper from a machine gunner at range.
/// </summary>
public sealed record SoldierLook(Color32 Uniform, Color32 Vest, Color32 Skin, Headgear Headgear, Color32 HeadgearColor, GunSpec Gun)
{
    /// <summary>The light edge on every soldier's body (MeshRenderer.Rim): read at hover distance against light and dark ground alike.</summary>
    public const float RimLight = 0.8f;

    private static readonly GunSpec Rifle = new(0.3f, 0.2f, 0.012f, 0.16f, StockShape.Solid, MagazineShape.Curved, SightShape.Iron, Palette.Gunmetal, Palette.CrateWoodDark);
    private static readonly GunSpec LongRifle = new(0.34f, 0.42f, 0.011f, 0.2f, StockShape.Solid, MagazineShape.Box, SightShape.Scope, Palette.Gunmetal, Palette.VehicleOlive);
    private static readonly GunSpec Shotgun = new(0.26f, 0.16f, 0.018f, 0.16f, StockShape.Solid, MagazineShape.Tube, SightShape.Iron, Palette.Gunmetal, Palette.CrateWood);
    private static readonly GunSpec MachineGun = new(0.4f, 0.3f, 0.016f, 0.18f, StockShape.Solid, MagazineShape.Drum, SightShape.Iron, Palette.Gunmetal, Palette.MetalDark, Bipod: true);
    private static readonly GunSpec Carbine = new(0.26f, 0.1f, 0.012f, 0.12f, StockShape.Tube, MagazineShape.Curved, SightShape.RedDot, Palette.Gunmetal, Palette.MetalDark);

    public static SoldierLook For(EnemyLook look) => look switch
    {
        EnemyLook.Rifleman => new(Palette.UniformRifleman, Palette.UniformRifleman.Shade(0.72f), Palette.SkinMedium, Headgear.Helmet, Palette.Helmet, Rifle),
        EnemyLook.Sniper => new(Palette.UniformSniper, Palette.UniformSniper.Shade(0.8f), Palette.SkinLight, Headgear.Boonie, Palette.UniformSniper.Shade(0.85f), LongRifle),
        EnemyLook.Shotgun => new(Palette.UniformShotgun, Palette.Boots, Palette.SkinDark, Headgear.Cap, Palette.Boots, Shotgun),
        EnemyLook.MachineGun => new(Palette.UniformMachineGun, Palette.MetalDark, Palette.SkinLight, Headgear.Helmet, Palette.UniformMachineGun.Shade(0.8f), MachineGun),
        EnemyLook.Hiding => new(Palette.UniformHiding, Palette.UniformHiding.Shade(0.75f), Palette.SkinMedium, Headgear.Beanie, Palette.Boots, Carbine),
        EnemyLook.Patrol => new(Palette.UniformPatrol, Palette.UniformPatrol.Shade(0.7f), Palette.SkinDark, Headgear.Cap, Palette.UniformPatrol.Shade(0.6f), Rifle),
        EnemyLook.HideShoot => new(Palette.UniformHideShoot, Palette.UniformHideShoot.Shade(1.3f), Palette.SkinMedium, Headgear.Beanie, Palette.ExplosiveRed, Carbine),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "no look for this enemy kind"),
    };
}
