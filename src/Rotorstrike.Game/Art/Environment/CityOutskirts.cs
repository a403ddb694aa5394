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
    private const float Patch = 64f;
    private const float LotLift = 0.15f;
    private const float MarkingLift = 0.08f;
    private const float HighwayGap = 60f;
    private const float HighwayHeight = 5f;
    private const float HighwayWidth = 21f;
    private const float RiverGap = 70f;
    private const float RiverWidth = 38f;
    private const float RoadWidth = 9f;
    private const int Hamlets = 9;

    private static readonly Color32 Gravel = new(128, 122, 108);
    private static readonly Color32 Lawn = new(98, 118, 68);
    private static readonly Color32 DryLawn = new(126, 128, 80);
    private static readonly Color32 Field = new(112, 116, 74);
    private static readonly Color32 Ploughed = new(118, 100, 76);
    private static readonly Color32 Bank = new(120, 116, 96);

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
        var canal = AddCanal(s, layout, outer, reach);
        var highway = AddHighway(s, layout, outer, reach, canal, rng);
        var taken = new List<AxisBox> { canal, highway };
        AddRoadsOut(s, layout, outer, reach, taken);
        AddFarDistricts(s, layout, outer, reach, rng, taken);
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

    private static bool InsideCity(CityLayout layout, Vector3 p)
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

    /// <summary>A highway on an embankment past the suburbs' east edge, bridging the canal, running into the hills both ways; returns its footprint.</summary>
    private static AxisBox AddHighway(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach, AxisBox canal, Random rng)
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
        float patchZ = MathF.Floor(layout.Centre.Z / Patch) * Patch;
        for (int i = rng.Next(3, 6); i > 0; i--)
        {
            float side = rng.Next(2) == 0 ? -1f : 1f;
            PropKit.AddCar(s, new Vector3(x + side * (2.8f + rng.Next(2) * 4f), top + 0.06f, patchZ + 4f + rng.NextSingle() * (Patch - 8f)), alongX: false, rng);
        }
        return AxisBox.Standing(new Vector3(x, 0f, mid), new Vector3(HighwayWidth + 16f, top + 2f, length));
    }

    /// <summary>A walled canal past the suburbs' north edge, from hills to hills; returns its footprint.</summary>
    private static AxisBox AddCanal(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach)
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
    private static void AddRoadsOut(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach, List<AxisBox> taken)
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
        s.Lit.AddPlane(line, Palette.RoadMarking, PartTransform.At(mid + new Vector3(0f, MarkingLift + 0.04f, 0f)));
        return AxisBox.Standing(mid, new Vector3(size.X + 6f, 1f, size.Y + 6f));
    }

    private static void AddBridge(SceneryMeshes s, Vector3 centre, float span)
    {
        s.Lit.AddBox(new Vector3(RoadWidth + 1f, 0.8f, span), centre + new Vector3(0f, 1.2f, 0f), Palette.Concrete);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Lit.AddBox(new Vector3(0.4f, 1f, span), centre + new Vector3(side * (RoadWidth * 0.5f + 0.3f), 2.1f, 0f), Palette.ConcreteLight);
    }

    /// <summary>
    /// The land between the suburbs and the hills: fields and waste lots, and hamlets (houses and
    /// trees, works with chimneys, a cluster of plain towers), each kept inside one patch and all
    /// hazier the further out they stand.
    /// </summary>
    private static void AddFarDistricts(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach, Random rng, List<AxisBox> taken)
    {
        var half = outer.Extent * 0.5f;
        var haze = layout.Haze;
        float foot = reach - HorizonRing.FootDepth - (outer.Extent.X - layout.Extent.X) * 0.5f;
        bool Free(AxisBox box)
        {
            foreach (var other in taken)
                if (box.OverlapsFootprint(other)) return false;
            return true;
        }
        Vector3 InBand(float angle, float from, float to)
        {
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float r = HorizonRing.RadiusBeyond(half, direction, from + (to - from) * rng.NextSingle());
            return layout.Centre + new Vector3(direction.X * r, 0f, direction.Y * r);
        }

        // Fields and lots: big flat patches, one per sector so none overlaps another.
        const int fields = 24;
        Color32[] grounds = [Field, Ploughed, Gravel, DryLawn, Lawn.Shade(0.9f)];
        for (int i = 0; i < fields; i++)
        {
            float angle = MathF.Tau * (i + 0.5f) / fields;
            var spot = InBand(angle, 30f, foot - 30f);
            var size = new Vector2(64f + rng.NextSingle() * 40f, 46f + rng.NextSingle() * 30f);
            if (!Free(AxisBox.Standing(spot, new Vector3(size.X + size.Y, 1f, size.X + size.Y)))) continue;
            s.Lit.AddPlane(size, Color32.Lerp(grounds[rng.Next(grounds.Length)], haze, 0.15f),
                PartTransform.At(spot + new Vector3(0f, 0.3f, 0f), new Vector3(0f, rng.NextSingle() * 90f, 0f)));
        }

        for (int h = 0; h < Hamlets; h++)
        {
            var spot = InBand(MathF.Tau * (h + rng.NextSingle() * 0.6f) / Hamlets, 40f, foot + 30f);
            // The patch the hamlet sits in, less a margin.
            var min = new Vector3(MathF.Floor(spot.X / Patch) * Patch + 4f, 0f, MathF.Floor(spot.Z / Patch) * Patch + 4f);
            var area = AxisBox.Standing(min + new Vector3(Patch * 0.5f - 4f, 0f, Patch * 0.5f - 4f), new Vector3(Patch - 8f, 1f, Patch - 8f));
            if (!Free(area)) continue;
            // Houses and trees take the cells of a 3 by 3 grid, towers of a 2 by 2 one, so none stands in another.
            Vector3 Slot(int i, int across) => min + new Vector3((i % across + 0.5f) * (Patch - 8f) / across, 0f, (i / across + 0.5f) * (Patch - 8f) / across);
            int first = rng.Next(9);
            switch (h % 4)
            {
                case 0 or 2:
                    int houses = rng.Next(4, 7);
                    for (int i = 0; i < 9; i++)
                    {
                        var at = Slot((first + i) % 9, 3);
                        if (i < houses) SuburbKit.AddHouse(s, at, rng.Next(4) * 90f, rng, layout.LitWindowChance);
                        else if (rng.NextSingle() < 0.7f) NatureKit.AddTree(s, at, rng);
                    }
                    break;
                case 1:
                    SuburbKit.AddFarBlock(s, area.Centre with { Y = 0f }, new Vector3(44f, 11f, 22f), Palette.WallGrey, haze, 0.25f);
                    SuburbKit.AddFarBlock(s, area.Centre with { Y = 0f } + new Vector3(-8f, 0f, 18f), new Vector3(30f, 8f, 14f), Palette.WallBrick, haze, 0.25f);
                    for (int c = rng.Next(1, 3); c > 0; c--)
                        SuburbKit.AddChimney(s, area.Centre with { Y = 0f } + new Vector3(-18f + c * 12f, 0f, -18f), 36f + rng.NextSingle() * 22f, haze, 0.25f);
                    break;
                default:
                    for (int t = rng.Next(3, 5); t > 0; t--)
                    {
                        var size = new Vector3(12f + rng.NextSingle() * 8f, 26f + rng.NextSingle() * 46f, 12f + rng.NextSingle() * 8f);
                        var at = Slot((first + t) % 4, 2);
                        SuburbKit.AddFarBlock(s, at, size, BuildingKit.WallColor((BuildingStyle)rng.Next(4)), haze, 0.38f);
                        if (size.Y > 56f) s.Glow.AddBox(new Vector3(0.8f, 0.8f, 0.8f), at + new Vector3(0f, size.Y + 1.2f, 0f), Palette.ExplosiveRed);
                        AddLitFloors(s, at, size, layout.LitWindowChance, haze, rng);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// A far tower has no windows, but after dark some of its floors glow: a lit band round the
    /// floor, one box each. Rare by day, when few windows are lit, common by night.
    /// </summary>
    private static void AddLitFloors(SceneryMeshes s, Vector3 foot, Vector3 size, float litChance, Color32 haze, Random rng)
    {
        var lit = Color32.Lerp(Palette.WindowLit, haze, 0.3f);
        for (float y = 4f; y < size.Y - 3f; y += BuildingKit.FloorHeight * 2f)
            if (rng.NextSingle() < litChance * litChance)
                s.Glow.AddBox(new Vector3(size.X + 0.12f, 0.9f, size.Z + 0.12f), foot + new Vector3(0f, y, 0f), lit);
    }
}
