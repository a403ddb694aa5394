using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// Builds a mission's static city from a <see cref="CityLayout"/>: streets, blocks of buildings,
/// street furniture, parked cars, and the outskirts out to the hills on the horizon (<see cref="CityOutskirts"/>). All scenery is merged
/// into a few static chunks (lit, and unlit for the glowing windows and lamps) so the whole city
/// costs a handful of draw calls; buildings, barriers, cars and crates get box colliders.
/// </summary>
public static class CityBuilder
{
    private const float PavementMargin = 3f;
    private const float AlleyGap = 1.2f;
    private const float OpenLotChance = 0.12f;

    public static CityParts Build(GameHost host, CityLayout layout, Transform? parent) => Build(host, Plan(layout), parent);

    /// <summary>The city's objects, from geometry made beforehand.</summary>
    public static CityParts Build(GameHost host, CityPlan plan, Transform? parent)
    {
        var root = host.CreateObject("City", parent);
        AddChunks(host, root.Transform, plan.LitChunks, unlit: false);
        AddChunks(host, root.Transform, plan.GlowChunks, unlit: true);
        AddColliders(host, root.Transform, plan.Solids, plan.Centre);
        return new CityParts(root, plan.Buildings, plan.Centre.Y);
    }

    /// <summary>
    /// The city's geometry and collider boxes. It touches no host, so a mission makes it on a worker
    /// thread while the rest of the scene is built.
    /// </summary>
    public static CityPlan Plan(CityLayout layout)
    {
        var rng = new Random(layout.Seed);
        var s = new SceneryMeshes();
        var buildings = new List<AxisBox>();

        // The asphalt before the ground it lies on: merged into one mesh they are drawn in this order,
        // and the ground under the streets then fails the depth test instead of being shaded twice.
        StreetKit.AddAsphalt(s, layout);
        StreetKit.AddGround(s, layout.Centre);
        for (var x = 0; x < layout.BlocksX; x++)
            for (var z = 0; z < layout.BlocksZ; z++)
                AddBlock(s, layout, layout.BlockCentre(x, z), rng, buildings);
        AddStreetProps(s, layout, rng);
        foreach (var explicitBuilding in layout.Buildings)
        {
            BuildingKit.AddBuilding(s, explicitBuilding, rng, layout.LitWindowChance);
            buildings.Add(explicitBuilding.Bounds);
        }
        Worlds.SiteProps.AddAll(s, layout.Props, rng);
        CityOutskirts.Add(s, layout, rng);
        return new CityPlan(s.Lit.BuildChunks("City"), s.Glow.BuildChunks("CityGlow"), s.Solids, buildings, layout.Centre);
    }

    private static void AddBlock(SceneryMeshes s, CityLayout layout, Vector3 centre, Random rng, List<AxisBox> buildings)
    {
        StreetKit.AddPavement(s, centre, layout.BlockSize);
        var ground = centre + new Vector3(0f, StreetKit.KerbHeight, 0f);
        var inner = layout.BlockSize - 2f * PavementMargin;
        var lotsX = rng.NextSingle() < 0.75f ? 2 : 1;
        var lotsZ = rng.NextSingle() < 0.75f ? 2 : 1;
        var lot = new Vector2(inner / lotsX, inner / lotsZ);
        for (var i = 0; i < lotsX; i++)
            for (var k = 0; k < lotsZ; k++)
            {
                var lotCentre = ground + new Vector3((i + 0.5f) * lot.X - inner * 0.5f, 0f, (k + 0.5f) * lot.Y - inner * 0.5f);
                var lotBox = AxisBox.Standing(lotCentre, new Vector3(lot.X, layout.MaxHeight, lot.Y));
                if (layout.IsKeptClear(lotBox)) continue;
                if (rng.NextSingle() < OpenLotChance)
                {
                    AddYard(s, lotCentre, lot, rng);
                    continue;
                }
                var size = new Vector3(
                    (lot.X - AlleyGap) * (0.8f + 0.2f * rng.NextSingle()),
                    layout.MinHeight + (layout.MaxHeight - layout.MinHeight) * MathF.Pow(rng.NextSingle(), 1.4f),
                    (lot.Y - AlleyGap) * (0.8f + 0.2f * rng.NextSingle()));
                var building = new CityBuilding(lotCentre, size, (BuildingStyle)rng.Next(4));
                BuildingKit.AddBuilding(s, building, rng, layout.LitWindowChance);
                buildings.Add(building.Bounds);
            }
    }

    /// <summary>An open lot: a few crates and a barrier, the kind of clutter enemies take cover behind.</summary>
    private static void AddYard(SceneryMeshes s, Vector3 centre, Vector2 lot, Random rng)
    {
        for (var i = rng.Next(2, 5); i > 0; i--)
        {
            var spot = centre + new Vector3((rng.NextSingle() - 0.5f) * lot.X * 0.6f, 0f, (rng.NextSingle() - 0.5f) * lot.Y * 0.6f);
            PropKit.AddCrate(s, spot, 1.1f);
            if (rng.NextSingle() < 0.4f) PropKit.AddCrate(s, spot + new Vector3(0f, 1.1f, 0f), 1.1f);
        }
        PropKit.AddBarrier(s, centre + new Vector3(lot.X * 0.3f, 0f, 0f), alongX: false);
    }

    /// <summary>Cars parked at the kerbs and the odd barrier across a lane, away from the keep-clear zones.</summary>
    private static void AddStreetProps(SceneryMeshes s, CityLayout layout, Random rng)
    {
        var kerbOffset = layout.BlockSize * 0.5f + 1.4f;
        for (var x = 0; x < layout.BlocksX; x++)
            for (var z = 0; z < layout.BlocksZ; z++)
            {
                var centre = layout.BlockCentre(x, z);
                for (var side = 0; side < 4; side++)
                {
                    var normal = Facade.Normals[side];
                    var along = Facade.Along(side);
                    var cars = rng.Next(0, 3);
                    for (var c = 0; c < cars; c++)
                    {
                        var foot = centre + normal * kerbOffset + along * ((rng.NextSingle() - 0.5f) * (layout.BlockSize - 8f));
                        var box = AxisBox.Standing(foot, new Vector3(4.2f, 1.6f, 4.2f));
                        if (!layout.IsKeptClear(box)) PropKit.AddCar(s, foot, alongX: side % 2 == 0, rng);
                    }
                    if (rng.NextSingle() < 0.15f)
                    {
                        var foot = centre + normal * (kerbOffset + layout.StreetWidth * 0.35f);
                        if (!layout.IsKeptClear(AxisBox.Standing(foot, new Vector3(2.4f, 1f, 2.4f))))
                            PropKit.AddBarrier(s, foot, alongX: side % 2 == 0);
                    }
                }
            }
    }

    private static void AddChunks(GameHost host, Transform root, IReadOnlyList<Mesh> chunks, bool unlit)
    {
        foreach (var chunk in chunks)
        {
            if (chunk.Positions.Length == 0) continue;
            ModelObjects.Show(host.CreateObject(chunk.Name, root), chunk, isStatic: true, unlit: unlit);
        }
    }

    /// <summary>One object holds every scenery box collider, plus a slab under the ground for shots that miss.</summary>
    private static void AddColliders(GameHost host, Transform root, IReadOnlyList<AxisBox> solids, Vector3 groundCentre)
    {
        var obj = host.CreateObject("CityColliders", root);
        foreach (var solid in solids)
        {
            var box = obj.AddComponent<BoxCollider>();
            box.Center = solid.Centre;
            box.Size = solid.Size;
        }
        var ground = obj.AddComponent<BoxCollider>();
        ground.Center = groundCentre - new Vector3(0f, 0.5f, 0f);
        ground.Size = new Vector3(StreetKit.GroundSize, 1f, StreetKit.GroundSize);
    }
}
