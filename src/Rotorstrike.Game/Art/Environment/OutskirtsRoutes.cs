using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// What runs out of a city to the hills: a highway on its bank past the east edge, a walled canal
/// past the north edge, and a few of the suburbs' streets carrying on as country roads. Each is
/// built of pieces as long as itself, so it joins the renderer's one group of big ground pieces.
/// </summary>
public static class OutskirtsRoutes
{
    private const float HighwayGap = 60f;
    private const float HighwayHeight = 5f;
    private const float HighwayWidth = 21f;
    private const float RiverGap = 70f;
    private const float RiverWidth = 38f;
    private const float RoadWidth = 9f;

    private static readonly Color32 Bank = new(120, 116, 96);

    /// <summary>A highway on an embankment past the suburbs' east edge, bridging the canal, running into the hills both ways; returns its footprint.</summary>
    public static AxisBox AddHighway(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach, AxisBox canal, Random rng)
    {
        float x = layout.Centre.X + outer.Extent.X * 0.5f + HighwayGap + HighwayWidth * 0.5f;
        float half = HorizonRing.RadiusBeyond(layout.Extent * 0.5f, Vector2.UnitY, reach);
        float z0 = layout.Centre.Z - half, z1 = layout.Centre.Z + half, length = z1 - z0, mid = (z0 + z1) * 0.5f;
        const float top = HighwayHeight;
        // The bank, broken where the canal passes under; the deck's lip runs along its top and over the water.
        float bank = top - 1.6f;
        float gapFrom = canal.Min.Z + 6f, gapTo = canal.Max.Z - 6f;
        s.Lit.AddBox(new Vector3(HighwayWidth + 10f, bank, gapFrom - z0), new Vector3(x, bank * 0.5f, (z0 + gapFrom) * 0.5f), Bank);
        s.Lit.AddBox(new Vector3(HighwayWidth + 10f, bank, z1 - gapTo), new Vector3(x, bank * 0.5f, (gapTo + z1) * 0.5f), Bank);
        s.Lit.AddBox(new Vector3(HighwayWidth, 1.6f, length), new Vector3(x, top - 0.8f, mid), Palette.Concrete);
        s.Lit.AddBox(new Vector3(HighwayWidth - 1.6f, 0.06f, length), new Vector3(x, top + 0.03f, mid), Palette.Asphalt);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            s.Lit.AddBox(new Vector3(0.5f, 1.1f, length), new Vector3(x + side * (HighwayWidth * 0.5f - 0.25f), top + 0.55f, mid), Palette.ConcreteLight);
            s.Lit.AddPlane(new Vector2(0.25f, length), Palette.RoadMarking, PartTransform.At(new Vector3(x + side * 5f, top + 0.12f, mid)));
        }
        s.Lit.AddBox(new Vector3(0.6f, 0.9f, length), new Vector3(x, top + 0.45f, mid), Palette.ConcreteLight);
        // A little traffic, where the highway passes nearest the city: it reads as a road in use.
        float patchZ = MathF.Floor(layout.Centre.Z / CityOutskirts.Patch) * CityOutskirts.Patch;
        for (int i = rng.Next(3, 6); i > 0; i--)
        {
            float side = rng.Next(2) == 0 ? -1f : 1f;
            PropKit.AddCar(s, new Vector3(x + side * (2.8f + rng.Next(2) * 4f), top + 0.06f, patchZ + 4f + rng.NextSingle() * (CityOutskirts.Patch - 8f)), alongX: false, rng);
        }
        return AxisBox.Standing(new Vector3(x, 0f, mid), new Vector3(HighwayWidth + 16f, top + 2f, length));
    }

    /// <summary>A walled canal past the suburbs' north edge, from hills to hills; returns its footprint.</summary>
    public static AxisBox AddCanal(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach)
    {
        float z = layout.Centre.Z + outer.Extent.Y * 0.5f + RiverGap + RiverWidth * 0.5f;
        float half = HorizonRing.RadiusBeyond(layout.Extent * 0.5f, Vector2.UnitX, reach);
        float x0 = layout.Centre.X - half, x1 = layout.Centre.X + half, length = x1 - x0, mid = (x0 + x1) * 0.5f;
        s.Lit.AddPlane(new Vector2(length, RiverWidth), Palette.Water, PartTransform.At(new Vector3(mid, 0.3f, z)));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            s.Lit.AddBox(new Vector3(length, 1.1f, 1.6f), new Vector3(mid, 0.55f, z + side * (RiverWidth * 0.5f + 0.8f)), Palette.ConcreteLight);
            s.Lit.AddPlane(new Vector2(length, 8f), Palette.Concrete, PartTransform.At(new Vector3(mid, 0.12f, z + side * (RiverWidth * 0.5f + 5.6f))));
        }
        return AxisBox.Standing(new Vector3(mid, 0f, z), new Vector3(length, 2f, RiverWidth + 20f));
    }

    /// <summary>
    /// A few of the suburbs' streets carry on out of town into the hills: south and west, north over
    /// a bridge across the canal, east as far as the highway's bank.
    /// </summary>
    public static void AddRoadsOut(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach, List<AxisBox> taken)
    {
        var canal = taken[0];
        var highway = taken[1];
        var half = outer.Extent * 0.5f;
        float pitch = outer.BlockSize + outer.StreetWidth;
        // The street lines a third of the way along each side of the grid.
        float lineX = layout.Centre.X - half.X + outer.StreetWidth * 0.5f + MathF.Round(outer.BlocksX / 3f) * pitch;
        float lineZ = layout.Centre.Z - half.Y + outer.StreetWidth * 0.5f + MathF.Round(outer.BlocksZ / 3f) * pitch;
        float southEnd = layout.Centre.Z - HorizonRing.RadiusBeyond(layout.Extent * 0.5f, -Vector2.UnitY, reach);
        float northEnd = layout.Centre.Z + HorizonRing.RadiusBeyond(layout.Extent * 0.5f, Vector2.UnitY, reach);
        float westEnd = layout.Centre.X - HorizonRing.RadiusBeyond(layout.Extent * 0.5f, -Vector2.UnitX, reach);
        taken.Add(AddRoad(s, new Vector3(lineX, 0f, layout.Centre.Z - half.Y), new Vector3(lineX, 0f, southEnd)));
        taken.Add(AddRoad(s, new Vector3(lineX, 0f, layout.Centre.Z + half.Y), new Vector3(lineX, 0f, northEnd)));
        taken.Add(AddRoad(s, new Vector3(layout.Centre.X - half.X, 0f, lineZ), new Vector3(westEnd, 0f, lineZ)));
        taken.Add(AddRoad(s, new Vector3(layout.Centre.X + half.X, 0f, lineZ), new Vector3(highway.Min.X, 0f, lineZ)));
        AddBridge(s, new Vector3(lineX, 0f, canal.Centre.Z), canal.Size.Z);
    }

    /// <summary>A straight country road with its centre line; returns its footprint with a verge each side.</summary>
    private static AxisBox AddRoad(SceneryMeshes s, Vector3 from, Vector3 to)
    {
        var mid = (from + to) * 0.5f;
        float length = Vector3.Distance(from, to);
        var size = from.X == to.X ? new Vector2(RoadWidth, length) : new Vector2(length, RoadWidth);
        var line = from.X == to.X ? new Vector2(0.25f, length) : new Vector2(length, 0.25f);
        s.Lit.AddPlane(size, Palette.Asphalt, PartTransform.At(mid + new Vector3(0f, StreetKit.AsphaltLift, 0f)));
        s.Lit.AddPlane(line, Palette.RoadMarking, PartTransform.At(mid + new Vector3(0f, CityOutskirts.MarkingLift + 0.04f, 0f)));
        return AxisBox.Standing(mid, new Vector3(size.X + 6f, 1f, size.Y + 6f));
    }

    private static void AddBridge(SceneryMeshes s, Vector3 centre, float span)
    {
        s.Lit.AddBox(new Vector3(RoadWidth + 1f, 0.8f, span), centre + new Vector3(0f, 1.2f, 0f), Palette.Concrete);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Lit.AddBox(new Vector3(0.4f, 1f, span), centre + new Vector3(side * (RoadWidth * 0.5f + 0.3f), 2.1f, 0f), Palette.ConcreteLight);
    }
}
