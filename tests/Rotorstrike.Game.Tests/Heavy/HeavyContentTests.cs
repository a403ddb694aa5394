/*
 * Checks vehicles and charges in mission files at two levels. Small JSON texts, with AREA and HELI
 * replaced by shared valid fragments, go through MissionFile.Parse to see that a bad field is
 * refused by its path and a good file is read with its defaults. The shipped mission files are
 * then loaded one by one, and Reachable works out whether the player, hovering at an area's stop,
 * could aim at what stands there.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.Mission;

namespace Rotorstrike.Game.Tests.Heavy;

/// <summary>The vehicles and charges of the mission files: read, checked, and where the aim can reach them.</summary>
public class HeavyContentTests
{
    /// <summary>
    /// The mission files are read from the content folder beside the test binaries.
    /// </summary>
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Fields without their enclosing braces, so that a case can add its vehicles after them in the
    /// same object.
    /// </summary>
    private const string Area = """
        "target": 1, "route": [[0, 10, 0]], "hover": { "position": [0, 10, 2], "euler": [0, 0, 0] }
        """;

    /// <summary>
    /// A complete helicopter. A case that appends one bad field to it can fail only for that field.
    /// </summary>
    private const string Heli = """
        "type": "helicopter", "position": [0, 20, 90], "approach": [0, 15, 40],
        "attack": { "position": [4, 12, 30], "euler": [0, 270, 0] }, "shift": { "position": [-4, 12, 30], "euler": [0, 270, 0] }
        """;

    /// <summary>
    /// Each case breaks one thing and expects its path, with indexes from 0: the submarine is the
    /// second vehicle, hence vehicles[1]. The lone gun ship is well formed but counts for no kill,
    /// so the target of 1 cannot be met and the error names the area's enemies.
    /// </summary>
    [Theory]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "tank" }, { "type": "submarine" } ] } ] }""", "$.areas[0].vehicles[1].type")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "helicopter", "position": [0, 20, 90] } ] } ] }""", "$.areas[0].vehicles[0].approach")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { HELI, "glide": 3 } ] } ] }""", "$.areas[0].vehicles[0].glide")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { HELI, "speed": -1 } ] } ] }""", "$.areas[0].vehicles[0].speed")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "tank", "position": [0, 0, 1e9] } ] } ] }""", "$.areas[0].vehicles[0].position")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "tank", "turret": 2 } ] } ] }""", "$.areas[0].vehicles[0].turret")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "gunship" } ] } ] }""", "$.areas[0].enemies")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "tank" } ] } ], "charges": [ { "look": "teapot" } ] }""", "$.charges[0].look")]
    [InlineData("""{ "areas": [ { AREA, "vehicles": [ { "type": "tank" } ] } ], "charges": [ { "health": -1 } ] }""", "$.charges[0].health")]
    public void Bad_vehicles_and_charges_are_refused_naming_the_field(string json, string field)
    {
        json = json.Replace("AREA", Area).Replace("HELI", Heli);
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(json, "missions/Broken.json"));
        Assert.Contains(field, ex.Message);
    }

    [Fact]
    public void A_helicopter_and_a_tank_count_toward_an_areas_target_and_a_gun_ship_does_not()
    {
        // The fragment's own target is cut out so that 2 is the only one given. There are no
        // soldiers, so the file is accepted only if the helicopter and the tank make up the two
        // kills.
        var json = """{ "areas": [ { AREA, "target": 2, "vehicles": [ { HELI }, { "type": "tank" }, { "type": "gunship" } ] } ], "charges": [ { "look": "barrel" } ] }"""
            .Replace("AREA", Area.Replace("\"target\": 1, ", "")).Replace("HELI", Heli);
        var d = MissionFile.Parse(json, "missions/Good.json");
        Assert.Equal(3, d.Areas[0].Vehicles.Count);
        Assert.Equal(ChargeData.Barrel, d.Charges[0].Look);
        // The JSON gives the barrel no health, so this is the default.
        Assert.Equal(2, d.Charges[0].Health);
    }

    [Theory]
    [MemberData(nameof(ContentLintTests.MissionFiles), MemberType = typeof(ContentLintTests))]
    public void Vehicles_and_charges_stand_where_the_aim_can_reach_them(string scene)
    {
        var d = MissionFile.Load(Content, scene);
        foreach (var area in d.Areas)
            foreach (var v in area.Vehicles)
            {
                // A helicopter fights from its attack and shift positions, so those two are
                // checked and not the place where it starts.
                if (v.Type == VehicleData.Helicopter)
                {
                    Assert.True(Reachable(d, area, v.Attack!.PositionVector), $"{scene}: a helicopter's attack position");
                    Assert.True(Reachable(d, area, v.Shift!.PositionVector), $"{scene}: a helicopter's second position");
                }
                else if (v.CountsAsKill) Assert.True(Reachable(d, area, MissionFile.ToVector(v.Position)), $"{scene}: a {v.Type}");
            }
        // A charge belongs to no single area; being in reach from one hover point is enough.
        foreach (var c in d.Charges)
            Assert.True(d.Areas.Exists(a => Reachable(d, a, MissionFile.ToVector(c.Position))), $"{scene}: a charge at {string.Join(", ", c.Position)}");
    }

    /// <summary>
    /// Takes a point one unit above the place, turns it into the hover pose's own frame and
    /// compares yaw, pitch and distance with the mission's aim limits. From a hover at (0, 10, 2)
    /// without rotation, a tank at (0, 0, 32) lies at (0, -9, 30): yaw 0, pitch about -16.7
    /// degrees, distance about 31.3. The distance must lie strictly between 5 and 120.
    /// </summary>
    private static bool Reachable(MissionData d, AreaData area, Vector3 place)
    {
        var to = place + new Vector3(0f, 1f, 0f) - area.Hover.PositionVector;
        // The inverse rotation makes the angles relative to the way the player faces at the hover
        // point, where yaw 0 is straight ahead along Z.
        var local = Vector3.Transform(to, Quaternion.Inverse(MathUtil.Euler(area.Hover.EulerVector)));
        float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
        return yaw >= AimBands.YawMin && yaw <= d.Aim.ClamXMax && pitch >= d.Aim.ClamYMin && pitch <= d.Aim.ClamYMax && to.Length() is > 5f and < 120f;
    }
}
