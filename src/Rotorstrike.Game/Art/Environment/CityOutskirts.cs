using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Environment.Worlds;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// What lies round a city's blocks, out to the horizon: a ring of suburban blocks on the same
/// street grid (low shops and flats of the city's own building kit, warehouses, gabled houses),
/// roads running out across fields and waste lots, a highway on an embankment to the east and a
/// canal to the north, both running out of sight, hamlets, works with chimneys and a second
/// skyline standing in the haze, and the hills that close the horizon all round
/// (<see cref="HorizonRing"/>).
/// <para>
/// The renderer cuts static scenery into 64 m patches and pays one draw for each patch in view,
/// while a triangle wider than a patch joins the one group of big ground pieces. So whatever runs
/// long (highway, canal, roads, fields, hills) is built of long pieces, and the small far things
/// are gathered into a few hamlets that each fit one patch.
/// </para>
/// </summary>
public static class CityOutskirts
{
    /// <summary>Suburban blocks added round the city on each side.</summary>
    public const int SuburbRings = 1;
    /// <summary>How far beyond the city's outer street the hills' crest runs at the least: far enough for the suburbs and a band of far districts.</summary>
    private const float MinRingDistance = 380f;
    /// <summary>Smaller cities get their hills further out (lower and hazier to the eye), up to this far from the centre along the city's longer side.</summary>
    private const float RingReach = 640f;

    /// <summary>The renderer's patch of static scenery.</summary>
    internal const float Patch = 64f;
    internal const float MarkingLift = 0.08f;
    private const float LotLift = 0.15f;

    internal static readonly Color32 Gravel = new(128, 122, 108);
    internal static readonly Color32 Lawn = new(98, 118, 68);
    internal static readonly Color32 DryLawn = new(126, 128, 80);

    /// <summary>The ridge round a city of this layout, as <see cref="Add"/> builds it.</summary>
    public static HorizonRing RingFor(CityLayout layout) =>
        new(layout.Centre, layout.Extent * 0.5f, RingDistance(layout), layout.Seed);

    private static float RingDistance(CityLayout layout) => MathF.Max(MinRingDistance, RingReach - MathF.Max(layout.Extent.X, layout.Extent.Y) * 0.5f);

    public static void Add(SceneryMeshes s, CityLayout layout, Random rng)
    {
        var outer = layout with { BlocksX = layout.BlocksX + 2 * SuburbRings, BlocksZ = layout.BlocksZ + 2 * SuburbRings, Buildings = [] };
        var ring = RingFor(layout);
        float reach = RingDistance(layout);
        AddSuburbStreets(s, layout, outer);
        AddSuburbBlocks(s, layout, outer, rng);
        var canal = OutskirtsRoutes.AddCanal(s, layout, outer, reach);
        var highway = OutskirtsRoutes.AddHighway(s, layout, outer, reach, canal, rng);
        var taken = new List<AxisBox> { canal, highway };
        OutskirtsRoutes.AddRoadsOut(s, layout, outer, reach, taken);
        FarDistricts.Add(s, layout, outer, reach, rng, taken);
        ring.AddTo(s, layout.Haze, rng);
    }

    /// <summary>Asphalt round the city's own, out to the suburbs' edge, and the lane marks of every street out there.</summary>
    private static void AddSuburbStreets(SceneryMeshes s, CityLayout layout, CityLayout outer)
    {
        var inner = layout.Extent * 0.5f + new Vector2(4f);
        var edge = outer.Extent * 0.5f + new Vector2(4f);
        var c = layout.Centre + new Vector3(0f, StreetKit.AsphaltLift, 0f);
        float band = edge.Y - inner.Y;
        s.Lit.AddPlane(new Vector2(edge.X * 2f, band), Palette.Asphalt, PartTransform.At(c + new Vector3(0f, 0f, inner.Y + band * 0.5f)));
        s.Lit.AddPlane(new Vector2(edge.X * 2f, band), Palette.Asphalt, PartTransform.At(c - new Vector3(0f, 0f, inner.Y + band * 0.5f)));
        float side = edge.X - inner.X;
        s.Lit.AddPlane(new Vector2(side, inner.Y * 2f), Palette.Asphalt, PartTransform.At(c + new Vector3(inner.X + side * 0.5f, 0f, 0f)));
        s.Lit.AddPlane(new Vector2(side, inner.Y * 2f), Palette.Asphalt, PartTransform.At(c - new Vector3(inner.X + side * 0.5f, 0f, 0f)));

        // Each street's centre line, one block's length at a time, where it runs outside the city.
        float pitch = outer.BlockSize + outer.StreetWidth;
        var corner = outer.BlockCentre(0, 0) - new Vector3(outer.BlockSize * 0.5f + outer.StreetWidth * 0.5f, 0f, outer.BlockSize * 0.5f + outer.StreetWidth * 0.5f);
        for (int line = 0; line <= outer.BlocksX; line++)
            for (int block = 0; block < outer.BlocksZ; block++)
            {
                var from = corner + new Vector3(line * pitch, MarkingLift, block * pitch + outer.StreetWidth * 0.5f);
                if (!InsideCity(layout, from + new Vector3(0f, 0f, outer.BlockSize * 0.5f))) AddDashes(s, from, Vector3.UnitZ, outer.BlockSize);
            }
        for (int line = 0; line <= outer.BlocksZ; line++)
            for (int block = 0; block < outer.BlocksX; block++)
            {
                var from = corner + new Vector3(block * pitch + outer.StreetWidth * 0.5f, MarkingLift, line * pitch);
                if (!InsideCity(layout, from + new Vector3(outer.BlockSize * 0.5f, 0f, 0f))) AddDashes(s, from, Vector3.UnitX, outer.BlockSize);
            }
    }

    internal static bool InsideCity(CityLayout layout, Vector3 p)
    {
        var half = layout.Extent * 0.5f;
        return MathF.Abs(p.X - layout.Centre.X) < half.X && MathF.Abs(p.Z - layout.Centre.Z) < half.Y;
    }

    private static void AddDashes(SceneryMeshes s, Vector3 from, Vector3 direction, float length)
    {
        var size = direction.X != 0f ? new Vector2(3f, 0.25f) : new Vector2(0.25f, 3f);
        for (float d = 3f; d + 3f < length; d += 7f)
            s.Lit.AddPlane(size, Palette.RoadMarking, PartTransform.At(from + direction * (d + 1.5f)));
    }

    /// <summary>The suburbs: shops and flats, warehouse yards and houses round the city's blocks.</summary>
    private static void AddSuburbBlocks(SceneryMeshes s, CityLayout layout, CityLayout outer, Random rng)
    {
        for (int x = 0; x < outer.BlocksX; x++)
            for (int z = 0; z < outer.BlocksZ; z++)
            {
                var centre = outer.BlockCentre(x, z);
                if (InsideCity(layout, centre)) continue;
                if (layout.IsKeptClear(AxisBox.Standing(centre, new Vector3(outer.BlockSize, 10f, outer.BlockSize)))) continue;
                float roll = rng.NextSingle();
                if (roll < 0.3f) AddLowRise(s, outer, centre, rng);
                else if (roll < 0.55f) AddWarehouseYard(s, outer, centre, rng);
                else AddHouses(s, outer, centre, rng);
            }
    }

    private static void AddLot(SceneryMeshes s, CityLayout outer, Vector3 centre, Color32 colour) =>
        s.Lit.AddBox(new Vector3(outer.BlockSize, LotLift, outer.BlockSize), centre + new Vector3(0f, LotLift * 0.5f, 0f), colour);

    /// <summary>Shops and small blocks of flats, one to three floors, from the city's own kit.</summary>
    private static void AddLowRise(SceneryMeshes s, CityLayout outer, Vector3 centre, Random rng)
    {
        AddLot(s, outer, centre, Palette.Concrete);
        var ground = centre + new Vector3(0f, LotLift, 0f);
        float inner = outer.BlockSize - 6f, lot = inner * 0.5f;
        for (int i = 0; i < 2; i++)
            for (int k = 0; k < 2; k++)
            {
                var foot = ground + new Vector3((i - 0.5f) * lot, 0f, (k - 0.5f) * lot);
                if (rng.NextSingle() < 0.2f)
                {
                    PropKit.AddCar(s, foot, alongX: rng.Next(2) == 0, rng);
                    continue;
                }
                var size = new Vector3(lot - 2f - rng.NextSingle() * 3f, BuildingKit.FloorHeight * rng.Next(1, 4) + 0.6f, lot - 2f - rng.NextSingle() * 3f);
                var style = rng.Next(3) switch { 0 => BuildingStyle.Brick, 1 => BuildingStyle.Sandstone, _ => BuildingStyle.Plaster };
                BuildingKit.AddBuilding(s, new CityBuilding(foot, size, style), rng, outer.LitWindowChance);
            }
    }

    /// <summary>One or two warehouses on a gravel yard, a lorry-sized box or a car by the doors.</summary>
    private static void AddWarehouseYard(SceneryMeshes s, CityLayout outer, Vector3 centre, Random rng)
    {
        AddLot(s, outer, centre, Gravel);
        var foot = centre + new Vector3(0f, LotLift, 0f);
        float yaw = rng.Next(2) * 90f;
        var along = yaw == 0f ? Vector3.UnitZ : Vector3.UnitX;
        if (rng.NextSingle() < 0.5f)
        {
            PortKit.AddWarehouse(s, foot - along * 6f, yaw, new Vector3(outer.BlockSize - 6f, 7f + rng.NextSingle() * 3f, 20f), rng);
            PropKit.AddCar(s, foot + along * 12f + Vector3.Cross(along, Vector3.UnitY) * 8f, alongX: yaw == 0f, rng);
        }
        else
        {
            PortKit.AddWarehouse(s, foot - along * 10f, yaw, new Vector3(outer.BlockSize - 8f, 6f + rng.NextSingle() * 2f, 14f), rng);
            PortKit.AddWarehouse(s, foot + along * 10f, yaw, new Vector3(outer.BlockSize - 14f, 6f + rng.NextSingle() * 2f, 12f), rng);
        }
    }

    /// <summary>Four to six houses round a lawn, trees between them.</summary>
    private static void AddHouses(SceneryMeshes s, CityLayout outer, Vector3 centre, Random rng)
    {
        AddLot(s, outer, centre, rng.NextSingle() < 0.5f ? Lawn : DryLawn);
        var foot = centre + new Vector3(0f, LotLift, 0f);
        float quarter = outer.BlockSize * 0.27f;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? -quarter : quarter, 0f, i < 2 ? -quarter : quarter);
            AddHouseOrTree(s, foot + corner, corner.X < 0f ? 90f : -90f, rng, outer.LitWindowChance);
        }
        if (rng.NextSingle() < 0.6f) NatureKit.AddTree(s, foot + new Vector3((rng.NextSingle() - 0.5f) * 6f, 0f, (rng.NextSingle() - 0.5f) * 6f), rng);
    }

    private static void AddHouseOrTree(SceneryMeshes s, Vector3 foot, float yaw, Random rng, float litChance)
    {
        if (rng.NextSingle() < 0.15f) NatureKit.AddTree(s, foot, rng);
        else SuburbKit.AddHouse(s, foot, yaw, rng, litChance);
    }

}
