using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The jeep and the speed boat, built once, both with their front along +Z and their origin on
/// the ground (the jeep) or at the water line (the boat). Each leaves room at the back for the
/// soldiers who ride it.
/// </summary>
internal static class VehicleMeshes
{
    /// <summary>Where a rider's feet go: the jeep's bed and the boat's deck.</summary>
    public const float JeepBed = Mission.JeepData.VehicleBed;
    public const float BoatDeck = 0.55f;

    public static readonly Lazy<Mesh> Jeep = new(BuildJeep);
    public static readonly Lazy<Mesh> SpeedBoat = new(BuildSpeedBoat);

    private static Mesh BuildJeep()
    {
        var b = new MeshBuilder();
        var body = Palette.VehicleOlive;
        var dark = Palette.MetalDark;
        b.AddBox(new Vector3(1.8f, 0.6f, 4f), new Vector3(0f, 0.85f, 0f), body);
        b.AddBox(new Vector3(1.7f, 0.35f, 1.3f), new Vector3(0f, 1.3f, 1.25f), body.Shade(0.9f));
        b.AddBox(new Vector3(1.5f, 0.1f, 0.9f), new Vector3(0f, 1.1f, 1.7f), dark);
        b.AddBox(new Vector3(1.6f, 0.5f, 0.05f), new Vector3(0f, 1.65f, 0.55f), Palette.CockpitGlass with { A = 255 });
        b.AddBox(new Vector3(1.7f, 0.06f, 0.06f), new Vector3(0f, 1.92f, 0.55f), dark);
        foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
            b.AddBox(new Vector3(0.5f, 0.55f, 0.5f), new Vector3(x, 1.4f, 0.1f), Palette.VehicleSand.Shade(0.7f));
        b.AddBox(new Vector3(1.9f, 0.2f, 0.2f), new Vector3(0f, 0.7f, 2.05f), dark);
        b.AddBox(new Vector3(0.3f, 0.14f, 0.04f), new Vector3(-0.55f, 1.05f, 2.01f), Palette.WindowLit);
        b.AddBox(new Vector3(0.3f, 0.14f, 0.04f), new Vector3(0.55f, 1.05f, 2.01f), Palette.WindowLit);
        // The gun on its post in the open back, turned forward over the cab.
        b.AddCylinder(0.07f, 0.9f, 6, dark, transform: PartTransform.At(new Vector3(0f, 1.6f, -0.6f)));
        b.AddBox(new Vector3(0.16f, 0.2f, 0.7f), new Vector3(0f, 2.1f, -0.45f), Palette.Gunmetal);
        b.AddCylinder(0.04f, 0.9f, 6, Palette.Gunmetal, transform: PartTransform.At(new Vector3(0f, 2.12f, 0.3f), new Vector3(90f, 0f, 0f)));
        b.AddCylinder(0.32f, 0.4f, 10, Palette.Tyre, transform: PartTransform.At(new Vector3(0f, 1.35f, -2.15f), new Vector3(90f, 0f, 0f)));
        foreach (var x in (ReadOnlySpan<float>)[-0.88f, 0.88f])
            foreach (var z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            {
                b.AddCylinder(0.42f, 0.32f, 10, Palette.Tyre, transform: PartTransform.At(new Vector3(x, 0.42f, z), new Vector3(0f, 0f, 90f)));
                b.AddCylinder(0.2f, 0.34f, 8, Palette.Metal, transform: PartTransform.At(new Vector3(x, 0.42f, z), new Vector3(0f, 0f, 90f)));
            }
        return b.Build("Jeep");
    }

    private static Mesh BuildSpeedBoat()
    {
        var b = new MeshBuilder();
        var hull = Palette.BoatHull;
        var stripe = Palette.ExplosiveRed.Shade(0.9f);
        const float length = 7f, width = 2.4f;
        // Hull: a box for the stern two thirds and a wedge rising to the bow.
        b.AddBox(new Vector3(width, 0.9f, length * 0.62f), new Vector3(0f, 0.1f, -length * 0.19f), hull);
        b.AddBox(new Vector3(width + 0.04f, 0.16f, length * 0.62f), new Vector3(0f, 0.45f, -length * 0.19f), stripe);
        b.AddWedge(new Vector3(width, 0.9f, length * 0.38f), hull, PartTransform.At(new Vector3(0f, 0.1f, length * 0.31f), new Vector3(180f, 0f, 0f)));
        b.AddBox(new Vector3(width - 0.3f, 0.05f, length * 0.6f), new Vector3(0f, BoatDeck, -length * 0.19f), Palette.CrateWood.Shade(0.9f));
        foreach (var x in (ReadOnlySpan<float>)[-width * 0.5f + 0.08f, width * 0.5f - 0.08f])
            b.AddBox(new Vector3(0.14f, 0.35f, length * 0.62f), new Vector3(x, 0.72f, -length * 0.19f), hull.Shade(0.92f));
        // Console with a windscreen amidships, the outboard motor at the stern.
        b.AddBox(new Vector3(1.1f, 0.8f, 0.8f), new Vector3(0f, BoatDeck + 0.4f, 0.5f), hull.Shade(0.85f));
        b.AddBox(new Vector3(1.2f, 0.5f, 0.05f), new Vector3(0f, BoatDeck + 1.05f, 0.9f), Palette.CockpitGlass with { A = 255 });
        b.AddBox(new Vector3(0.55f, 0.9f, 0.55f), new Vector3(0f, 0.55f, -length * 0.5f - 0.2f), Palette.MetalDark);
        b.AddBox(new Vector3(0.2f, 0.7f, 0.3f), new Vector3(0f, -0.1f, -length * 0.5f - 0.25f), Palette.MetalDark.Shade(0.8f));
        return b.Build("SpeedBoat");
    }
}
