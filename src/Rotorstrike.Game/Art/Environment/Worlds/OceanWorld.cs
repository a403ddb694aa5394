using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// Open sea: water to the horizon all round (the water sheet itself is added by the theme), a few
/// islands near the fight, ships passing far off and a broken chain of islands in the haze.
/// </summary>
public static class OceanWorld
{
    public const float SeaLevel = 0f;

    public static CityPlan Plan(MissionSite site)
    {
        var rng = new Random(site.Seed);
        var s = new SceneryMeshes();
        var centre = site.Centre;
        var extent = MathF.Max(site.Max.X - site.Min.X, site.Max.Y - site.Min.Y) * 0.5f;
        // Near islands, out of the way of the flight and the enemies.
        for (int placed = 0, tries = 0; placed < 4 && tries < 60; tries++)
        {
            float a = rng.NextSingle() * MathF.Tau;
            float d = extent + 60f + rng.NextSingle() * 220f;
            var foot = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * d;
            float radius = 18f + rng.NextSingle() * 26f;
            if (site.IsKeptClear(AxisBox.FromCentre(foot, new Vector3(radius * 2f, 20f, radius * 2f)))) continue;
            NatureKit.AddIsland(s, foot + new Vector3(0f, SeaLevel - 1f, 0f), radius, 6f + rng.NextSingle() * 16f, rng, 4 + rng.Next(5));
            placed++;
        }
        AddHorizon(s, centre, extent, rng);
        SiteProps.AddAll(s, site.Props, rng);
        return new CityPlan(s.Lit.BuildChunks("Ocean"), s.Glow.BuildChunks("OceanGlow"), s.Solids, [], new Vector3(centre.X, SeaLevel, centre.Z));
    }

    /// <summary>Ships on the move far off and low islands in the haze, in every direction.</summary>
    public static void AddHorizon(SceneryMeshes s, Vector3 centre, float extent, Random rng)
    {
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * (i + rng.NextSingle() * 0.7f) / 7f;
            float d = extent + 320f + rng.NextSingle() * 260f;
            MarineKit.AddDistantShip(s, centre + new Vector3(MathF.Cos(a) * d, SeaLevel - 1f, MathF.Sin(a) * d), rng.NextSingle() * 360f, rng);
        }
        var haze = Color32.Lerp(NatureKit.LeafDark, Palette.Fog, 0.35f);
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * (i + rng.NextSingle() * 0.5f) / 16f;
            float d = extent + 560f + rng.NextSingle() * 200f;
            var foot = centre + new Vector3(MathF.Cos(a) * d, SeaLevel, MathF.Sin(a) * d);
            NatureKit.AddRidge(s, foot, 80f + rng.NextSingle() * 160f, 10f + rng.NextSingle() * 35f, a * 180f / MathF.PI + 90f, haze);
        }
    }
}
