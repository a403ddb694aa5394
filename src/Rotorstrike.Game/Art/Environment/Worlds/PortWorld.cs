/*
 * Turns a MissionSite into a CityPlan by filling one SceneryMeshes in a fixed order: quay, lots on
 * it, cranes and ships along the sea front, horizon, then the mission's own props. One Random
 * seeded from the site runs through these steps, so a site gives the same harbour each time, and
 * an added or dropped draw changes what comes after it. Lots, cranes and ships are tested against
 * the site's kept-clear space first; the props are placed without that test here.
 */
using System.Numerics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// A harbour: a broad quay round the ground the mission fights over, laid with container stacks,
/// warehouses and light masts, gantry cranes and cargo ships moored along its sea front (+Z),
/// water all round it and islands and passing ships out in the haze.
/// </summary>
public static class PortWorld
{
    public const float WaterLevel = -1.6f;
    public const float ShipDeck = 4f;
    private const float Margin = 36f;
    private const float Inland = 110f;
    private const float LotX = 18f, LotZ = 15f;

    public static CityPlan Plan(MissionSite site)
    {
        var rng = new Random(site.Seed);
        var s = new SceneryMeshes();
        // The quay extends 146 past the ground on the -Z side but only 18 on +Z, which keeps the
        // sea front close to the fight.
        var min = site.GroundMin - new Vector2(Margin, Margin + Inland);
        var max = site.GroundMax + new Vector2(Margin, Margin * 0.5f);
        PortKit.AddQuay(s, min, max, 0f);
        FillQuay(s, site, min, max, rng);
        LineTheSeaFront(s, site, min, max, rng);
        var extent = MathF.Max(site.Max.X - site.Min.X, site.Max.Y - site.Min.Y) * 0.5f + Inland * 0.5f;
        OceanWorld.AddHorizon(s, site.Centre, extent, rng);
        // Coming last, the props' draws cannot shift the scenery already laid out.
        SiteProps.AddAll(s, site.Props, rng);
        return new CityPlan(s.Lit.BuildChunks("Port"), s.Glow.BuildChunks("PortGlow"), s.Solids, [], new Vector3(site.Centre.X, WaterLevel, site.Centre.Z));
    }

    private static void FillQuay(SceneryMeshes s, MissionSite site, Vector2 min, Vector2 max, Random rng)
    {
        // Only whole lots are laid: a quay 100 wide fits five, from 4 to 94. The larger gap of 14
        // at +Z leaves room for the cranes.
        for (float x = min.X + 4f; x + LotX <= max.X - 4f; x += LotX)
            for (float z = min.Y + 4f; z + LotZ <= max.Y - 14f; z += LotZ)
            {
                var foot = new Vector3(x + LotX * 0.5f, 0f, z + LotZ * 0.5f);
                // Skipping before the roll means a kept-clear lot uses no random numbers.
                if (site.IsKeptClear(AxisBox.Standing(foot, new Vector3(LotX, 20f, LotZ)))) continue;
                float roll = rng.NextSingle();
                // Half the lots get containers, 0.22 a warehouse and 0.08 a mast; a roll of 0.8 or
                // more leaves the lot open.
                if (roll < 0.5f) AddContainerStacks(s, foot, rng);
                else if (roll < 0.72f) PortKit.AddWarehouse(s, foot, 0f, new Vector3(LotX - 3f, 7f + rng.NextSingle() * 4f, LotZ - 3f), rng);
                else if (roll < 0.8f) PortKit.AddLightMast(s, foot);
            }
    }

    private static void AddContainerStacks(SceneryMeshes s, Vector3 lot, Random rng)
    {
        var p = new Placed(s, lot, 0f);
        for (int row = 0; row < 2; row++)
            for (int col = -2; col <= 2; col++)
            {
                // The upper bound is exclusive, so stacks are 0 to 3 high and a 0 leaves a gap in
                // the row.
                int height = rng.Next(0, 4);
                for (int level = 0; level < height; level++)
                    MarineKit.AddContainer(p, new Vector3(col * 2.7f, level * 2.6f, row * 6.6f - 3.3f), 0f, MarineKit.ContainerColor(rng));
            }
    }

    /// <summary>Cranes on the sea front's edge and ships alongside it, where they leave the flight and the fight clear.</summary>
    private static void LineTheSeaFront(SceneryMeshes s, MissionSite site, Vector2 min, Vector2 max, Random rng)
    {
        for (float x = min.X + 20f; x < max.X - 20f; x += 44f)
        {
            var crane = new Vector3(x, 0f, max.Y - 9f);
            // The tested box is moved 9 seaward because the boom leans out that way from the legs.
            if (!site.IsKeptClear(AxisBox.FromCentre(crane + new Vector3(0f, 0f, 9f), new Vector3(12f, 40f, 34f))))
                PortKit.AddGantryCrane(s, crane, 0f, rng);
        }
        for (float x = min.X + MarineKit.ShipLength * 0.5f; x + MarineKit.ShipLength * 0.5f < max.X; x += MarineKit.ShipLength + 12f)
        {
            // Half the beam plus 2 leaves a gap of 2 between hull and quay wall. The point is at
            // deck height, which is where AddCargoShip takes its foot.
            var deck = new Vector3(x, ShipDeck, max.Y + MarineKit.ShipBeam * 0.5f + 2f);
            // The draw happens only for a clear berth, and one in five of those stays empty on
            // average. The yaw of 90 lays the hull along the quay.
            if (!site.IsKeptClear(AxisBox.FromCentre(deck, new Vector3(MarineKit.ShipLength, 30f, MarineKit.ShipBeam))) && rng.NextSingle() < 0.8f)
                MarineKit.AddCargoShip(s, deck, 90f, rng);
        }
    }
}
