/*
 * Holds the game's fixed colours as static readonly fields, set once when the type is initialised
 * and shared by whatever reads them, so changing one entry recolours each of its users. No entry
 * is computed from another: a related shade, such as a dark variant, has to be edited by hand
 * together with its base. Entries give red, green and blue from 0 to 255, and the few see-through
 * ones add a fourth value for alpha.
 */
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art;

/// <summary>
/// The one palette every model, sprite and HUD element takes its colours from: a dusty city
/// under a late-afternoon sky. Tones are kept mid-range so the directional light can still
/// brighten the lit faces and darken the shadowed ones.
/// </summary>
public static class Palette
{
    // Sky and air
    public static readonly Color32 SkyTop = new(78, 128, 190);
    public static readonly Color32 SkyHorizon = new(206, 204, 190);
    /// <summary>
    /// Stays close to SkyHorizon (18, 14 and 8 lower per channel), so that shapes fading into fog
    /// also fade towards the sky behind them. Move the two together, or distant shapes will stand
    /// out against the horizon.
    /// </summary>
    public static readonly Color32 Fog = new(188, 190, 182);
    public static readonly Color32 Sun = new(255, 236, 196);

    // Ground
    public static readonly Color32 Ground = new(142, 128, 96);
    public static readonly Color32 Grass = new(104, 122, 70);
    public static readonly Color32 Asphalt = new(62, 64, 68);
    public static readonly Color32 RoadMarking = new(226, 212, 150);
    public static readonly Color32 Water = new(60, 104, 118);

    // Concrete
    public static readonly Color32 ConcreteLight = new(176, 172, 162);
    public static readonly Color32 Concrete = new(142, 138, 130);
    /// <summary>
    /// The darkest of three steps of one warm grey: red runs 176, 142, 104, with green and blue
    /// falling alongside, so the steps differ in brightness rather than hue.
    /// </summary>
    public static readonly Color32 ConcreteDark = new(104, 102, 98);

    // Buildings
    public static readonly Color32 WallSand = new(196, 172, 132);
    public static readonly Color32 WallBrick = new(150, 86, 66);
    public static readonly Color32 WallPlaster = new(206, 196, 176);
    public static readonly Color32 WallGrey = new(128, 132, 136);
    public static readonly Color32 WindowLit = new(248, 214, 132);
    public static readonly Color32 WindowDark = new(44, 58, 70);
    public static readonly Color32 Roof = new(96, 84, 76);
    public static readonly Color32 RoofTile = new(150, 72, 52);

    // Props
    public static readonly Color32 CrateWood = new(158, 112, 62);
    /// <summary>
    /// About 0.7 of CrateWood on each channel (158 to 112, 112 to 78, 62 to 44), which darkens the
    /// wood without shifting its hue.
    /// </summary>
    public static readonly Color32 CrateWoodDark = new(112, 78, 44);
    public static readonly Color32 Metal = new(118, 124, 128);
    public static readonly Color32 MetalDark = new(64, 68, 72);
    public static readonly Color32 VehicleOlive = new(96, 102, 62);
    public static readonly Color32 VehicleSand = new(170, 150, 104);
    public static readonly Color32 Tyre = new(34, 34, 36);
    public static readonly Color32 ExplosiveRed = new(178, 46, 36);

    // Railway and boats
    public static readonly Color32 LocomotiveRed = new(150, 52, 40);
    public static readonly Color32 LocomotiveStripe = new(226, 186, 70);
    public static readonly Color32 WagonRust = new(122, 78, 54);
    public static readonly Color32 Rail = new(150, 146, 140);
    public static readonly Color32 Sleeper = new(84, 66, 50);
    public static readonly Color32 Ballast = new(118, 110, 100);
    public static readonly Color32 BoatHull = new(226, 228, 222);
    public static readonly Color32 Foam = new(236, 244, 246);

    // Enemy uniforms: each type reads apart at a distance
    public static readonly Color32 UniformRifleman = new(110, 116, 74);
    public static readonly Color32 UniformSniper = new(86, 98, 70);
    public static readonly Color32 UniformShotgun = new(128, 96, 70);
    /// <summary>
    /// Blue leads red here (92 against 72), as it does in UniformPatrol, while the rifleman,
    /// sniper, shotgun and hiding uniforms lean warm. A new uniform needs a similar gap in hue or
    /// brightness to stay distinct.
    /// </summary>
    public static readonly Color32 UniformMachineGun = new(72, 78, 92);
    public static readonly Color32 UniformHiding = new(150, 136, 108);
    public static readonly Color32 UniformPatrol = new(78, 104, 112);
    public static readonly Color32 UniformHideShoot = new(58, 56, 62);
    public static readonly Color32 Boots = new(46, 40, 36);
    public static readonly Color32 Helmet = new(82, 88, 62);
    public static readonly Color32 Gunmetal = new(44, 46, 50);

    // Skin
    public static readonly Color32 SkinLight = new(226, 186, 152);
    public static readonly Color32 SkinMedium = new(186, 136, 98);
    public static readonly Color32 SkinDark = new(120, 82, 58);

    // The player's helicopter
    public static readonly Color32 HelicopterOlive = new(92, 104, 64);
    /// <summary>
    /// Roughly 0.72 of HelicopterOlive per channel, so it reads as the same paint in shade.
    /// </summary>
    public static readonly Color32 HelicopterOliveDark = new(66, 76, 46);
    /// <summary>
    /// Alpha 200 of 255 is about 78 percent cover, so the glass needs a blended draw for what lies
    /// behind it to show through.
    /// </summary>
    public static readonly Color32 CockpitGlass = new(70, 96, 110, 200);
    public static readonly Color32 RotorDark = new(36, 38, 40);

    // Effects
    public static readonly Color32 Blood = new(150, 14, 16);
    public static readonly Color32 BloodDark = new(96, 6, 10);
    public static readonly Color32 MuzzleFlashYellow = new(255, 226, 120);
    public static readonly Color32 MuzzleFlashOrange = new(255, 150, 40);
    public static readonly Color32 Smoke = new(90, 88, 86);
    public static readonly Color32 Spark = new(255, 208, 150);

    // HUD
    public static readonly Color32 HudPanel = new(18, 22, 26, 176);
    /// <summary>
    /// More solid than the panel it borders (alpha 200 against 176), which keeps the outline
    /// readable over a busy scene.
    /// </summary>
    public static readonly Color32 HudPanelEdge = new(210, 220, 214, 200);
    public static readonly Color32 HudText = new(236, 240, 232);
    public static readonly Color32 HealthGreen = new(104, 200, 84);
    public static readonly Color32 HealthYellow = new(236, 196, 58);
    public static readonly Color32 HealthRed = new(220, 56, 44);
    public static readonly Color32 Accent = new(255, 176, 48);
    public static readonly Color32 CrosshairEnemy = new(238, 50, 40);
    public static readonly Color32 Gold = new(232, 184, 72);
    /// <summary>
    /// Black at alpha 160 covers about 63 percent: with ordinary blending, a white pixel of 255
    /// behind it drops to 95.
    /// </summary>
    public static readonly Color32 Overlay = new(0, 0, 0, 160);
}
