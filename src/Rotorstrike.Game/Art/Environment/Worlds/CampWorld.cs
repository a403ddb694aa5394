using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// The armed group's camp: a clearing of red earth round the ground the mission uses, crossed by
/// dirt roads, scattered with huts, tents, fire pits and stake fences, watched from log towers,
/// with the bush closing in and wooded hills on every horizon.
/// </summary>
public static class CampWorld
{
    private const float ClearingMargin = 45f;
    private static readonly Color32 Road = new(164, 120, 84);

    public static CityPlan Plan(MissionSite site)
    {
        var rng = new Random(site.Seed);
        var s = new SceneryMeshes();
        var centre = site.GroundCentre;
        float clearing = Vector2.Distance(site.GroundMin, site.GroundMax) * 0.5f + ClearingMargin;
        var terrain = new CampTerrain(centre, clearing, site.Seed);
        terrain.AddTo(s);
        AddRoads(s, centre, clearing, rng);
        AddCamp(s, site, centre, clearing, rng);
        AddBush(s, site, terrain, rng);
        SiteProps.AddAll(s, site.Props, rng);
        return new CityPlan(s.Lit.BuildChunks("Camp"), s.Glow.BuildChunks("CampGlow"), s.Solids, [], centre);
    }

    private static void AddRoads(SceneryMeshes s, Vector3 centre, float clearing, Random rng)
    {
        float turn = rng.NextSingle() * 180f;
        foreach (var yaw in (ReadOnlySpan<float>)[turn, turn + 75f + rng.NextSingle() * 30f])
        {
            var along = PartTransform.At(centre + new Vector3(0f, 0.03f, 0f), new Vector3(0f, yaw, 0f));
            s.Lit.AddPlane(new Vector2(7f, clearing * 2.1f), Road, along);
            foreach (var side in (ReadOnlySpan<float>)[-2.2f, 2.2f])
                s.Lit.AddPlane(new Vector2(0.6f, clearing * 2.1f), Road.Shade(0.85f), Matrix4x4.CreateTranslation(side, 0.01f, 0f) * along);
        }
    }

    /// <summary>Huts, tents, towers, fences and fire pits in the clearing, clear of the fight and the flight.</summary>
    private static void AddCamp(SceneryMeshes s, MissionSite site, Vector3 centre, float clearing, Random rng)
    {
        int huts = 0, tents = 0, towers = 0;
        for (int tries = 0; tries < 220 && (huts < 12 || tents < 10 || towers < 3); tries++)
        {
            float a = rng.NextSingle() * MathF.Tau;
            float d = clearing * (0.25f + rng.NextSingle() * 0.7f);
            var foot = centre + new Vector3(MathF.Cos(a) * d, 0f, MathF.Sin(a) * d);
            float yaw = MathF.Atan2(centre.X - foot.X, centre.Z - foot.Z) * 180f / MathF.PI;
            if (site.IsKeptClear(AxisBox.FromCentre(foot, new Vector3(8f, 10f, 8f)))) continue;
            if (towers < 3 && d > clearing * 0.7f)
            {
                CampKit.AddTower(s, foot + new Vector3(0f, CampKit.TowerFloor, 0f), yaw);
                towers++;
            }
            else if (huts < 12 && rng.NextSingle() < 0.55f)
            {
                CampKit.AddHut(s, foot, yaw, rng);
                huts++;
            }
            else if (tents < 10)
            {
                CampKit.AddTent(s, foot, yaw, rng);
                if (rng.NextSingle() < 0.3f) CampKit.AddFirePit(s, foot + new Vector3(4f, 0f, 3f));
                tents++;
            }
        }
        // A stake fence in broken lengths round the clearing's edge.
        for (int i = 0; i < 28; i++)
        {
            if (rng.NextSingle() < 0.35f) continue;
            float a0 = MathF.Tau * i / 28f, a1 = MathF.Tau * (i + 0.8f) / 28f;
            var from = centre + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * (clearing * 0.96f);
            var to = centre + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * (clearing * 0.96f);
            if (!site.IsKeptClear(new AxisBox(Vector3.Min(from, to) - Vector3.One, Vector3.Max(from, to) + Vector3.One))) CampKit.AddFence(s, from, to);
        }
    }

    /// <summary>Trees thicken from the clearing's edge into the hills; a few stand inside it for shade.</summary>
    private static void AddBush(SceneryMeshes s, MissionSite site, CampTerrain terrain, Random rng)
    {
        var centre = terrain.Centre;
        for (int i = 0; i < 900; i++)
        {
            float a = rng.NextSingle() * MathF.Tau;
            float t = rng.NextSingle();
            float d = i < 60 ? terrain.Clearing * (0.3f + 0.7f * t) : terrain.Clearing + 8f + t * t * 520f;
            var foot = centre + new Vector3(MathF.Cos(a) * d, 0f, MathF.Sin(a) * d);
            if (site.IsKeptClear(AxisBox.FromCentre(foot, new Vector3(6f, 10f, 6f)))) continue;
            foot.Y = terrain.HeightAt(foot.X, foot.Z) - 0.3f;
            NatureKit.AddTree(s, foot, rng);
            if (rng.NextSingle() < 0.08f) NatureKit.AddRock(s, foot + new Vector3(3f, 0f, 2f), 1f + rng.NextSingle() * 1.5f, rng);
        }
    }
}
