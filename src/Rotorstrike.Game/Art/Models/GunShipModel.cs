/*
 * Models a patrol ship with a working deck gun as three meshes built from boxes, wedges and
 * cylinders. Each mesh sits behind a Lazy, so it is made on first use and then shared by later
 * ships; changing one in place would change them all. Build hands the meshes and mount points to
 * GunVehicleParts, which nests barrel under turret under model. The turret and barrel are
 * therefore drawn around their own pivots, not in hull coordinates.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// A grey patrol gun ship, bow along +Z: a long hull with a raked bow, a bridge with dark windows,
/// a lattice mast with a radar and the flag, and a deck gun on the foredeck. Its waterline is at y = 0.
/// </summary>
public static class GunShipModel
{
    /// <summary>
    /// Written by hand, not measured from the mesh, so reshaping BuildHull does not change these
    /// two.
    /// </summary>
    public static readonly Vector3 HullCentre = new(0f, 1.2f, 0f);
    public static readonly Vector3 HullSize = new(4.2f, 3.4f, 17f);

    private static readonly Vector3 TurretAt = new(0f, 2.35f, 4.6f);
    /// <summary>
    /// Relative to the turret, not the hull: added to TurretAt it puts the barrel's rear end at y
    /// 2.85, z 5.2 on an unturned ship.
    /// </summary>
    private static readonly Vector3 BarrelAt = new(0f, 0.5f, 0.6f);
    public const float BarrelLength = 2.8f;

    private static readonly Color32 Grey = Palette.WallGrey;
    private static readonly Color32 GreyDark = Palette.WallGrey.Shade(0.7f);
    private static readonly Color32 HullRed = Palette.WallBrick.Shade(0.8f);

    private static readonly Lazy<Mesh> Hull = new(BuildHull);
    private static readonly Lazy<Mesh> Turret = new(BuildTurret);
    private static readonly Lazy<Mesh> Barrel = new(BuildBarrel);

    /// <summary>
    /// The muzzle's extra 0.2 clears the collar in BuildBarrel, which is centred on z 2.8 and 0.35
    /// long, so it ends at 2.975, just short of the muzzle at 3.0.
    /// </summary>
    public static GunVehicleParts Build(GameHost host, Transform? parent)
        => GunVehicleParts.Build(host, parent, "GunShip", Hull.Value, "DeckGun", TurretAt, Turret.Value, BarrelAt, Barrel.Value, BarrelLength + 0.2f);

    private static Mesh BuildHull()
    {
        var b = new MeshBuilder();
        // Below the waterline red, above it grey; the bow rakes forward from a pointed prow.
        b.AddBox(new Vector3(4f, 1.0f, 12f), new Vector3(0f, -0.3f, -1.5f), HullRed);
        b.AddBox(new Vector3(4f, 1.8f, 12f), new Vector3(0f, 1.1f, -1.5f), Grey);
        // Continues the hull without a step: it starts at z 4.5, where the boxes end, and spans y
        // -0.8 to 2.0, the height of the red and grey boxes together.
        b.AddWedge(new Vector3(4f, 2.8f, 4.5f), Grey, PartTransform.At(new Vector3(0f, 0.6f, 6.75f), new Vector3(0f, 180f, 0f)));
        b.AddBox(new Vector3(4.1f, 0.12f, 12.1f), new Vector3(0f, 2.0f, -1.5f), GreyDark);
        // The stripe's lower edge, y 0.2, is the seam between red and grey. Being 0.05 proud of
        // the sides keeps its faces from coinciding with theirs.
        b.AddBox(new Vector3(4.1f, 0.1f, 12.1f), new Vector3(0f, 0.25f, -1.5f), Palette.HudText);
        // Bridge, its windows, the funnel and the mast.
        b.AddBox(new Vector3(3f, 2f, 4f), new Vector3(0f, 3f, -1f), Grey);
        b.AddBox(new Vector3(3.05f, 0.5f, 0.2f), new Vector3(0f, 3.4f, 1.0f), Palette.WindowDark);
        foreach (var x in (ReadOnlySpan<float>)[-1.53f, 1.53f])
            b.AddBox(new Vector3(0.05f, 0.5f, 3f), new Vector3(x, 3.4f, -1f), Palette.WindowDark);
        b.AddBox(new Vector3(2.2f, 1.0f, 2.4f), new Vector3(0f, 4.5f, -1.5f), GreyDark);
        b.AddCylinder(0.6f, 1.6f, 8, GreyDark, transform: PartTransform.At(new Vector3(0f, 4.2f, -4.2f)));
        b.AddBox(new Vector3(1.3f, 0.2f, 1.3f), new Vector3(0f, 5.05f, -4.2f), Palette.Boots);
        b.AddCylinder(0.08f, 4f, 4, Palette.MetalDark, transform: PartTransform.At(new Vector3(0f, 7f, -1.8f)));
        b.AddBox(new Vector3(1.6f, 0.15f, 0.3f), new Vector3(0f, 7.8f, -1.8f), Palette.MetalDark);
        b.AddBox(new Vector3(0.04f, 0.6f, 0.9f), new Vector3(0f, 8.5f, -2.3f), Palette.ExplosiveRed);
        // Railings along the deck and life rafts.
        foreach (var x in (ReadOnlySpan<float>)[-1.95f, 1.95f])
        {
            b.AddBox(new Vector3(0.05f, 0.05f, 11f), new Vector3(x, 2.6f, -1.5f), Palette.Metal);
            b.AddCylinder(0.35f, 1.2f, 8, Palette.Accent, transform: PartTransform.At(new Vector3(x * 0.75f, 2.45f, -5.5f), new Vector3(90f, 0f, 0f)));
        }
        return b.Build("GunShip.Hull");
    }

    private static Mesh BuildTurret()
    {
        var b = new MeshBuilder();
        b.AddCylinder(0.9f, 0.35f, 10, GreyDark, transform: PartTransform.At(new Vector3(0f, 0.1f, 0f)));
        b.AddBox(new Vector3(1.5f, 0.9f, 1.6f), new Vector3(0f, 0.6f, 0f), Grey);
        b.AddWedge(new Vector3(1.5f, 0.9f, 0.6f), Grey, PartTransform.At(new Vector3(0f, 0.6f, 1.1f), new Vector3(0f, 180f, 0f)));
        return b.Build("GunShip.DeckGun");
    }

    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder();
        // Cylinders are centred on their middle and run along Y, so this one is tipped onto Z and
        // moved by half its length. That leaves the origin at the rear end, inside the gun house.
        b.AddCylinder(0.1f, BarrelLength, 8, GreyDark, transform: PartTransform.At(new Vector3(0f, 0f, BarrelLength * 0.5f), new Vector3(90f, 0f, 0f)));
        b.AddCylinder(0.14f, 0.35f, 8, Palette.Gunmetal, transform: PartTransform.At(new Vector3(0f, 0f, BarrelLength), new Vector3(90f, 0f, 0f)));
        return b.Build("GunShip.Barrel");
    }
}
