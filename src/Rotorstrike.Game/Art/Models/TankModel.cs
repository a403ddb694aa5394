using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// A battle tank in olive drab, front along +Z: a long hull on two tracks with road wheels and side
/// skirts, a wide turret with a long gun, a commander's hatch and a machine gun on top.
/// </summary>
public static class TankModel
{
    /// <summary>The solid volume for its collider, hull and turret together: centre and size.</summary>
    public static readonly Vector3 HullCentre = new(0f, 0.9f, 0f);
    public static readonly Vector3 HullSize = new(3.4f, 1.6f, 6.4f);
    public static readonly Vector3 TurretCentre = new(0f, 2.1f, -0.2f);
    public static readonly Vector3 TurretSize = new(2.4f, 0.9f, 3f);

    private static readonly Vector3 TurretAt = new(0f, 1.7f, -0.2f);
    private static readonly Vector3 BarrelAt = new(0f, 0.45f, 1.3f);
    public const float BarrelLength = 4.2f;

    private static readonly Color32 Olive = Palette.VehicleOlive;
    private static readonly Color32 OliveDark = Palette.VehicleOlive.Shade(0.72f);

    private static readonly Lazy<Mesh> Hull = new(BuildHull);
    private static readonly Lazy<Mesh> Turret = new(BuildTurret);
    private static readonly Lazy<Mesh> Barrel = new(BuildBarrel);

    public static GunVehicleParts Build(GameHost host, Transform? parent)
        => GunVehicleParts.Build(host, parent, "Tank", Hull.Value, "Turret", TurretAt, Turret.Value, BarrelAt, Barrel.Value, BarrelLength + 0.3f);

    private static Mesh BuildHull()
    {
        var b = new MeshBuilder();
        // The hull: a box with a sloped glacis at the front and a flat engine deck behind.
        b.AddBox(new Vector3(2.6f, 0.9f, 5.2f), new Vector3(0f, 1.0f, -0.3f), Olive);
        b.AddWedge(new Vector3(2.6f, 0.9f, 1.1f), Olive, PartTransform.At(new Vector3(0f, 1.0f, 2.85f), new Vector3(0f, 180f, 0f)));
        b.AddBox(new Vector3(2.2f, 0.12f, 1.6f), new Vector3(0f, 1.5f, -2.0f), OliveDark);
        for (var i = 0; i < 5; i++)
            b.AddBox(new Vector3(2.0f, 0.05f, 0.08f), new Vector3(0f, 1.58f, -2.6f + i * 0.3f), Palette.MetalDark);
        // Tracks, road wheels, sprockets and the skirts over them.
        foreach (var x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
        {
            b.AddBox(new Vector3(0.7f, 0.75f, 6.2f), new Vector3(x, 0.42f, 0f), Palette.Tyre);
            for (var w = 0; w < 6; w++)
                b.AddCylinder(0.34f, 0.72f, 10, Palette.MetalDark, transform: PartTransform.At(new Vector3(x, 0.38f, -2.4f + w * 0.96f), new Vector3(0f, 0f, 90f)));
            b.AddCylinder(0.3f, 0.74f, 10, Palette.Gunmetal, transform: PartTransform.At(new Vector3(x, 0.62f, 2.9f), new Vector3(0f, 0f, 90f)));
            b.AddBox(new Vector3(0.75f, 0.35f, 5.6f), new Vector3(x, 0.95f, -0.1f), OliveDark);
            b.AddBox(new Vector3(0.25f, 0.25f, 0.25f), new Vector3(x * 0.7f, 1.55f, 2.2f), Palette.WindowLit);
        }
        // Spare fuel drums on the back.
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            b.AddCylinder(0.28f, 0.9f, 8, OliveDark, transform: PartTransform.At(new Vector3(x, 1.2f, -3.1f), new Vector3(0f, 0f, 90f)));
        return b.Build("Tank.Hull");
    }

    private static Mesh BuildTurret()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(2.3f, 0.75f, 2.6f), new Vector3(0f, 0.38f, -0.2f), Olive);
        b.AddWedge(new Vector3(2.3f, 0.75f, 0.8f), Olive, PartTransform.At(new Vector3(0f, 0.38f, 1.5f), new Vector3(0f, 180f, 0f)));
        b.AddBox(new Vector3(1.9f, 0.5f, 0.9f), new Vector3(0f, 0.3f, -1.9f), OliveDark);
        b.AddBox(new Vector3(0.8f, 0.6f, 0.5f), new Vector3(0f, 0.45f, 1.2f), OliveDark);
        // Hatch, the cupola's machine gun, smoke dischargers and an aerial.
        b.AddCylinder(0.38f, 0.22f, 10, OliveDark, transform: PartTransform.At(new Vector3(-0.5f, 0.86f, -0.5f)));
        b.AddCylinder(0.035f, 1.0f, 6, Palette.Gunmetal, transform: PartTransform.At(new Vector3(-0.5f, 1.08f, 0f), new Vector3(90f, 0f, 0f)));
        foreach (var x in (ReadOnlySpan<float>)[-1.0f, 1.0f])
            for (var i = 0; i < 3; i++)
                b.AddCylinder(0.07f, 0.3f, 6, Palette.MetalDark, transform: PartTransform.At(new Vector3(x, 0.7f, 0.6f - i * 0.18f), new Vector3(60f, 0f, 0f)));
        b.AddCylinder(0.02f, 1.8f, 4, Palette.MetalDark, transform: PartTransform.At(new Vector3(0.7f, 1.6f, -1.6f)));
        return b.Build("Tank.Turret");
    }

    // Along +Z from the mantlet: a long tube with a fume extractor and a muzzle brake.
    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.55f, 0.45f, 0.5f), new Vector3(0f, 0f, 0.1f), Palette.VehicleOlive.Shade(0.6f));
        b.AddCylinder(0.12f, BarrelLength, 8, OliveDark, transform: PartTransform.At(new Vector3(0f, 0f, BarrelLength * 0.5f + 0.3f), new Vector3(90f, 0f, 0f)));
        b.AddCylinder(0.19f, 0.6f, 8, OliveDark, transform: PartTransform.At(new Vector3(0f, 0f, BarrelLength * 0.55f), new Vector3(90f, 0f, 0f)));
        b.AddBox(new Vector3(0.36f, 0.3f, 0.4f), new Vector3(0f, 0f, BarrelLength + 0.2f), Palette.Gunmetal);
        return b.Build("Tank.Barrel");
    }
}
