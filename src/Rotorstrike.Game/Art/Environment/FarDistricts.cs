using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Environment.Worlds;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>The land between a city's suburbs and its hills: fields, hamlets, works and a far skyline in the haze.</summary>
public static class FarDistricts
{
    private const int Hamlets = 9;

    private static readonly Color32 Field = new(112, 116, 74);
    private static readonly Color32 Ploughed = new(118, 100, 76);

    /// <summary>
    /// The land between the suburbs and the hills: fields and waste lots, and hamlets (houses and
    /// trees, works with chimneys, a cluster of plain towers), each kept inside one patch and all
    /// hazier the further out they stand.
    /// </summary>
    public static void Add(SceneryMeshes s, CityLayout layout, CityLayout outer, float reach, Random rng, List<AxisBox> taken)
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
        Color32[] grounds = [Field, Ploughed, CityOutskirts.Gravel, CityOutskirts.DryLawn, CityOutskirts.Lawn.Shade(0.9f)];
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
            var min = new Vector3(MathF.Floor(spot.X / CityOutskirts.Patch) * CityOutskirts.Patch + 4f, 0f, MathF.Floor(spot.Z / CityOutskirts.Patch) * CityOutskirts.Patch + 4f);
            var area = AxisBox.Standing(min + new Vector3(CityOutskirts.Patch * 0.5f - 4f, 0f, CityOutskirts.Patch * 0.5f - 4f), new Vector3(CityOutskirts.Patch - 8f, 1f, CityOutskirts.Patch - 8f));
            if (!Free(area)) continue;
            // Houses and trees take the cells of a 3 by 3 grid, towers of a 2 by 2 one, so none stands in another.
            Vector3 Slot(int i, int across) => min + new Vector3((i % across + 0.5f) * (CityOutskirts.Patch - 8f) / across, 0f, (i / across + 0.5f) * (CityOutskirts.Patch - 8f) / across);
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
