/*
 * Checks the hills and scenery round each mission whose theme starts with "city". One test casts
 * level rays from the mission's eye points against the ring of hill crests, through NearestCrest,
 * and requires a crest that is near enough and high enough to hide the ground's far edge. The
 * other builds the outskirts and checks their solids against the city and the kept-clear areas,
 * and their triangle count against a budget. Both get the layout from LayoutOf, so they test the
 * same city for a given mission.
 */
using System.Numerics;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Environment.Worlds;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.Scenes.Rig;

namespace Rotorstrike.Game.Tests.Art;

/// <summary>The land round every city mission: closed by hills on every side, built only outside the city, and cheap.</summary>
public class CityOutskirtsTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private const float CrestClearance = 5f;
    private const int OutskirtsTriangleBudget = 20000;

    /// <summary>
    /// Missions are found by reading the content folder, so a new mission file with a city theme is
    /// tested without being listed here.
    /// </summary>
    public static TheoryData<string> CityMissions()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(Content, "missions"), "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(f);
            if (MissionFile.Load(Content, name).Theme.StartsWith("city", StringComparison.Ordinal)) data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CityMissions))]
    public void From_every_eye_in_the_mission_every_bearing_meets_the_hills_inside_the_far_clip_their_crest_over_the_grounds_far_edge(string mission)
    {
        var data = MissionFile.Load(Content, mission);
        var layout = LayoutOf(data);
        var ring = CityOutskirts.RingFor(layout);

        // The eyes are where the view can be: the start, each route point and each hover spot.
        var eyes = new List<Vector3> { data.Start.PositionVector };
        foreach (var area in data.Areas)
        {
            eyes.AddRange(area.Route.Select(MissionFile.ToVector));
            eyes.Add(area.Hover.PositionVector);
        }
        // The menu shows this mission's world through a camera of its own, so both ends of that
        // camera's drift are checked too.
        if (mission == MenuScene.WorldMission)
        {
            eyes.Add(MenuScene.CameraStart);
            eyes.Add(MenuScene.CameraStart with { X = MainMenu.CameraDriftX });
        }

        foreach (var eye in eyes)
            for (int bearing = 0; bearing < 360; bearing += 2)
            {
                // Bearing 0 looks along +Z and 90 along +X. The vector has length one, so the
                // distance found along it is in world units.
                float rad = bearing * MathF.PI / 180f;
                var direction = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
                var (distance, crest) = NearestCrest(ring, new Vector2(eye.X, eye.Z), direction);
                Assert.True(distance < AimRig.WorldFarClip, $"{mission}: from {eye} at {bearing} degrees the hills are {distance:0} away, past the far clip");
                // The ground ends at the far clip, where a level eye sees it this far below the horizon:
                // the crest must stand over that line, or the seam shows over the hills.
                float seam = eye.Y * (1f - distance / AimRig.WorldFarClip);
                // For example, an eye 40 up with the hills at half the far clip puts the line at
                // 20, so the crest must be over 25.
                Assert.True(crest > seam + CrestClearance, $"{mission}: from {eye} at {bearing} degrees the crest ({crest:0}) lets the ground's far edge show (needs {seam + CrestClearance:0})");
                // Hover spots have a stricter rule: the crest must rise above the eye itself, not
                // just above the ground line. An eye 40 up then needs a crest over 45.
                if (eye == data.Areas[0].Hover.PositionVector || data.Areas.Any(a => a.Hover.PositionVector == eye))
                    Assert.True(crest > eye.Y + CrestClearance, $"{mission}: from the hover spot {eye} at {bearing} degrees the crest ({crest:0}) is under eye height");
            }
        for (int i = 0; i < HorizonRing.Segments; i++)
        {
            // The ground is a square, so the larger of the X and Z offsets decides whether a
            // corner is on it. Another 100 units must remain beyond the crest.
            var corner = ring.Crest(i) - ring.Centre;
            Assert.True(MathF.Max(MathF.Abs(corner.X), MathF.Abs(corner.Z)) + 100f < StreetKit.GroundSize * 0.5f, $"{mission}: the hills stand past the ground's edge");
        }
    }

    [Theory]
    [MemberData(nameof(CityMissions))]
    public void The_outskirts_build_nothing_solid_in_the_city_or_where_the_mission_keeps_clear_and_stay_within_their_triangle_budget(string mission)
    {
        var layout = LayoutOf(MissionFile.Load(Content, mission));
        var s = new SceneryMeshes();
        // Seeding from the layout makes the random scenery the same on every run, so a failure can
        // be repeated.
        CityOutskirts.Add(s, layout, new Random(layout.Seed));

        var half = layout.Extent * 0.5f;
        var city = new AxisBox(layout.Centre - new Vector3(half.X, 0f, half.Y), layout.Centre + new Vector3(half.X, 100f, half.Y));
        // Without any solids the loop below would pass having checked nothing.
        Assert.NotEmpty(s.Solids);
        foreach (var solid in s.Solids)
        {
            Assert.False(solid.OverlapsFootprint(city), $"{mission}: an outskirts solid at {solid.Centre} stands in the city");
            Assert.False(layout.IsKeptClear(solid), $"{mission}: an outskirts solid at {solid.Centre} stands where the mission keeps clear");
        }
        Assert.InRange(s.Lit.TriangleCount + s.Glow.TriangleCount, 1, OutskirtsTriangleBudget);
    }

    private static CityLayout LayoutOf(MissionData data) => CityWorld.LayoutFor(EnvironmentBuilder.SiteOf(data), WorldThemes.For(data.Theme).Look);

    /// <summary>Where a level ray from <paramref name="eye"/> first crosses the crest line seen from above, and the crest's height there.</summary>
    private static (float Distance, float Height) NearestCrest(HorizonRing ring, Vector2 eye, Vector2 direction)
    {
        // If no segment is hit, the distance stays at the float maximum and the far-clip check
        // fails, so a gap in the ring is reported.
        var best = (Distance: float.MaxValue, Height: 0f);
        for (int i = 0; i < HorizonRing.Segments; i++)
        {
            var a = ring.Crest(i);
            // The modulo joins the last corner to the first, which closes the ring.
            var b = ring.Crest((i + 1) % HorizonRing.Segments);
            var p = new Vector2(a.X, a.Z);
            var edge = new Vector2(b.X, b.Z) - p;
            float denominator = Cross(direction, edge);
            // The ray is nearly parallel to this segment, so dividing would give a huge or
            // undefined result.
            if (MathF.Abs(denominator) < 1e-6f) continue;
            var toStart = p - eye;
            // Solves eye + t * direction = p + u * edge. With the eye at the origin looking along
            // (0, 1) and an edge from (-10, 50) to (10, 50), the denominator is -20, t is -1000 /
            // -20 = 50 and u is -10 / -20 = 0.5.
            float t = Cross(toStart, edge) / denominator;
            float u = Cross(toStart, direction) / denominator;
            // A negative t lies behind the eye, and u outside 0 to 1 misses the segment. The
            // crest's height is blended between the two corners by u.
            if (t > 0f && u >= 0f && u <= 1f && t < best.Distance) best = (t, float.Lerp(a.Y, b.Y, u));
        }
        return best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
