/*
 * Builds small static props out of a few primitives, each measured upwards from a foot point that
 * the caller puts on the supporting surface. The methods keep no state and can be called in any
 * order; they only append to the SceneryMeshes passed in. Geometry goes to Lit, with the antenna's
 * tip alone going to Glow. Barriers, cars and crates also append one box to Solids, while the
 * rooftop pieces add none.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// Static props merged into the scenery: rooftop clutter, concrete barriers, parked cars,
/// stacked crates. Props that stop bullets also add their collider box.
/// </summary>
public static class PropKit
{
    private static readonly Color32[] CarColors =
        [Palette.VehicleSand, Palette.WallGrey, Palette.ExplosiveRed.Shade(0.85f), Palette.Water, Palette.ConcreteLight, Palette.VehicleOlive];

    /// <summary>
    /// Stacked so the parts meet: legs from 0 to 1.5, tank from 1.5 to 3.7, cone from 3.7 to 4.2.
    /// Changing one height means moving everything above it.
    /// </summary>
    public static void AddWaterTank(SceneryMeshes s, Vector3 foot)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-0.8f, -0.8f), new(0.8f, -0.8f), new(0.8f, 0.8f), new(-0.8f, 0.8f)])
            s.Lit.AddBox(new Vector3(0.15f, 1.5f, 0.15f), foot + new Vector3(corner.X, 0.75f, corner.Y), Palette.MetalDark);
        s.Lit.AddCylinder(1.25f, 2.2f, 6, Palette.CrateWoodDark, transform: PartTransform.At(foot + new Vector3(0f, 2.6f, 0f)));
        s.Lit.AddCylinder(1.3f, 0.5f, 6, Palette.Roof, topRadius: 0f, transform: PartTransform.At(foot + new Vector3(0f, 3.95f, 0f)));
    }

    public static void AddAcUnit(SceneryMeshes s, Vector3 foot)
    {
        s.Lit.AddBox(new Vector3(1.3f, 0.8f, 1.1f), foot + new Vector3(0f, 0.4f, 0f), Palette.Metal);
        s.Lit.AddBox(new Vector3(0.8f, 0.04f, 0.8f), foot + new Vector3(0f, 0.82f, 0f), Palette.MetalDark);
    }

    public static void AddAntenna(SceneryMeshes s, Vector3 foot, float height)
    {
        s.Lit.AddCylinder(0.05f, height, 4, Palette.MetalDark, transform: PartTransform.At(foot + new Vector3(0f, height * 0.5f, 0f)));
        s.Lit.AddBox(new Vector3(1.4f, 0.05f, 0.05f), foot + new Vector3(0f, height * 0.8f, 0f), Palette.MetalDark);
        s.Lit.AddBox(new Vector3(0.9f, 0.05f, 0.05f), foot + new Vector3(0f, height * 0.65f, 0f), Palette.MetalDark);
        // Centred on the mast's end, so half of the lamp shows above it.
        s.Glow.AddBox(new Vector3(0.14f, 0.14f, 0.14f), foot + new Vector3(0f, height, 0f), Palette.ExplosiveRed);
    }

    /// <summary>A jersey barrier 2.4 long, along Z unless <paramref name="alongX"/>.</summary>
    public static void AddBarrier(SceneryMeshes s, Vector3 foot, bool alongX)
    {
        // Swapping width and length here turns the mesh and the collider together, with no
        // rotation needed.
        Vector3 Size(float w, float h, float l) => alongX ? new Vector3(l, h, w) : new Vector3(w, h, l);
        s.Lit.AddBox(Size(0.7f, 0.35f, 2.4f), foot + new Vector3(0f, 0.175f, 0f), Palette.ConcreteLight);
        // Spans 0.345 to 0.895, sinking slightly into the base so no gap shows between them.
        s.Lit.AddBox(Size(0.35f, 0.55f, 2.4f), foot + new Vector3(0f, 0.62f, 0f), Palette.ConcreteLight);
        // The stripe is 0.02 wider than the base, so it stands 0.01 proud on each side instead of
        // sharing its faces.
        s.Lit.AddBox(Size(0.72f, 0.06f, 0.3f), foot + new Vector3(0f, 0.2f, 0f), Palette.HealthYellow.Shade(0.9f));
        s.Solids.Add(AxisBox.Standing(foot, Size(0.7f, 0.9f, 2.4f)));
    }

    /// <summary>A parked car facing +Z (or +X when <paramref name="alongX"/>), in one of a few dull colours.</summary>
    public static void AddCar(SceneryMeshes s, Vector3 foot, bool alongX, Random rng)
    {
        var turn = PartTransform.At(foot, new Vector3(0f, alongX ? 90f : 0f, 0f));
        // The only draw from rng here; another would shift whatever the caller draws next from the
        // same generator.
        var body = CarColors[rng.Next(CarColors.Length)];
        var b = s.Lit;
        // Parts are placed in the car's own space, with its foot at the origin, and turn carries
        // them into the world.
        b.AddBox(new Vector3(1.8f, 0.7f, 4.2f), new Vector3(0f, 0.6f, 0f), body, turn);
        b.AddBox(new Vector3(1.6f, 0.55f, 2.1f), new Vector3(0f, 1.22f, -0.3f), Palette.WindowDark, turn);
        b.AddBox(new Vector3(1.62f, 0.08f, 2.0f), new Vector3(0f, 1.52f, -0.3f), body, turn);
        b.AddBox(new Vector3(1.82f, 0.2f, 0.2f), new Vector3(0f, 0.45f, 2.1f), Palette.MetalDark, turn);
        b.AddBox(new Vector3(1.82f, 0.2f, 0.2f), new Vector3(0f, 0.45f, -2.1f), Palette.MetalDark, turn);
        // Lamps and wheels are single boxes: a city holds a hundred cars and every triangle is drawn each frame.
        b.AddBox(new Vector3(1.5f, 0.14f, 0.05f), new Vector3(0f, 0.75f, 2.11f), Palette.WindowLit, turn);
        b.AddBox(new Vector3(1.5f, 0.14f, 0.05f), new Vector3(0f, 0.75f, -2.11f), Palette.ExplosiveRed, turn);
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
            foreach (var z in (ReadOnlySpan<float>)[-1.35f, 1.35f])
                b.AddBox(new Vector3(0.26f, 0.66f, 0.66f), new Vector3(x, 0.33f, z), Palette.Tyre, turn);
        // The collider is axis-aligned and does not go through turn, so its length and width are
        // swapped by hand; a turn other than a quarter would not fit it.
        s.Solids.Add(AxisBox.Standing(foot, alongX ? new Vector3(4.2f, 1.55f, 1.8f) : new Vector3(1.8f, 1.55f, 4.2f)));
    }

    /// <summary>A static crate of the given edge length, with a solid box.</summary>
    public static void AddCrate(SceneryMeshes s, Vector3 foot, float edge)
    {
        // Half an edge up, so the crate rests on foot: an edge of 1.2 puts the centre at 0.6. Mesh
        // and collider share this point.
        var centre = foot + new Vector3(0f, edge * 0.5f, 0f);
        CrateFaces.Add(s.Lit, edge, Matrix4x4.CreateTranslation(centre));
        s.Solids.Add(AxisBox.FromCentre(centre, new Vector3(edge)));
    }
}
