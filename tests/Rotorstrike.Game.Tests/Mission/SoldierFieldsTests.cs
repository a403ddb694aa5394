/*
 * Checks which JSON fields each enemy kind accepts and how MissionFile.Parse refuses the rest. The
 * tests build a mission around a single enemy through Mission, parse it, and look either at the
 * values read or at the ContentException. The refusal tests compare the JSON path in the message,
 * so a mission author is told which field to change. The hiding kind has the largest set of
 * fields, so its valid form is kept once in HidingFields and its bad cases are made by replacing a
 * piece of that text.
 */
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

/// <summary>What the soldier kinds read from a mission file, and the mistakes in it that are refused at load.</summary>
public class SoldierFieldsTests
{
    /// <summary>
    /// The doubled dollar sign makes {{enemy}} the inserted part and leaves single braces as plain
    /// JSON. The area's target is 1 to match its one enemy, so a refusal comes from the enemy's own
    /// fields and not from the kill count.
    /// </summary>
    private static string Mission(string enemy) => $$"""
        { "areas": [ { "target": 1, "route": [[0, 10, 0]], "hover": { "position": [0, 10, 2], "euler": [0, 0, 0] },
                       "enemies": [ {{enemy}} ] } ] }
        """;

    /// <summary>
    /// Written without the outer braces, which the callers add. Keep it valid and keep its spacing:
    /// the refusal cases below find their pieces by exact text, and each relies on the rest of the
    /// fixture being accepted.
    /// </summary>
    private const string HidingFields = """
        "type": "hiding", "position": [0, 0, 30], "stroll": [[0, 0, 30], [3, 0, 30]], "spots": [[4, 0, 28]], "yRot": 185,
        "speed": 1.5, "rotationSpeed": 6, "totalAreas": 2,
        "hideAreas": [ { "wayPoints": [[2, 0, 27]], "spot": { "position": [2, 0, 26], "euler": [0, 180, 0] } },
                       { "wayPoints": [[2, 0, 27], [4, 0, 27], [5, 0, 26]], "spot": { "position": [5, 0, 25], "euler": [0, 170, 0] } } ]
        """;

    [Fact]
    public void A_hiding_soldier_reads_its_stroll_spot_facing_speeds_and_areas()
    {
        // Area 0 and enemy 0 are the only ones that Mission writes.
        var e = MissionFile.Parse(Mission("{" + HidingFields + "}"), "Hiding.json").Areas[0].Enemies[0];
        Assert.Equal([3f, 0f, 30f], e.Stroll[1]);
        Assert.Equal(185f, e.YRot);
        Assert.Equal(1.5f, e.Speed);
        Assert.Equal(6f, e.RotationSpeed);
        Assert.Equal(2, e.TotalAreas);
        Assert.Equal(3, e.HideAreas[1].WayPoints.Count);
        Assert.Equal([0f, 170f, 0f], e.HideAreas[1].Spot.Euler);
        // The number follows from the points written in HidingFields, so adding or removing a
        // point there can change it.
        Assert.Equal(8, e.KindPlaces().Count());
    }

    /// <summary>
    /// Parsing without an exception is the whole check. The rows also show what may be left out:
    /// the running shotgun has no yRot, and hideshoot loads with nothing but a position.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "machinegun", "position": [0, 0, 30], "isRunning": true, "spots": [[2, 0, 28]], "yRot": 180 }""")]
    [InlineData("""{ "type": "shotgun", "position": [0, 0, 30], "isRunning": true, "spots": [[2, 0, 28]] }""")]
    [InlineData("""{ "type": "patrol", "position": [0, 0, 30], "stroll": [[0, 0, 30], [5, 0, 30]], "speed": 2 }""")]
    [InlineData("""{ "type": "sniper", "position": [0, 0, 30], "wayPoints": [[1, 0, 29], [2, 0, 28]] }""")]
    [InlineData("""{ "type": "hideshoot", "position": [0, 0, 30] }""")]
    public void Each_kind_loads_with_what_it_needs(string enemy) => MissionFile.Parse(Mission(enemy), "Kind.json");

    /// <summary>
    /// Each row has one mistake. A patrol needs more than one stroll point, a running shotgun needs
    /// spots, and speeds of 0 and 90 and a yRot of 400 are out of range. A field that the kind does
    /// not read is refused too, even when its value is well formed: stroll on a sniper, isRunning
    /// on a patrol, wayPoints on hideshoot, hideAreas on a plain soldier.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "patrol", "position": [0, 0, 30], "stroll": [[0, 0, 30]] }""", "enemies[0].stroll")]
    [InlineData("""{ "type": "sniper", "position": [0, 0, 30], "stroll": [[0, 0, 30], [1, 0, 30]] }""", "enemies[0].stroll")]
    [InlineData("""{ "type": "shotgun", "position": [0, 0, 30], "isRunning": true }""", "enemies[0].spots")]
    [InlineData("""{ "type": "patrol", "position": [0, 0, 30], "stroll": [[0, 0, 30], [1, 0, 30]], "isRunning": true }""", "enemies[0].isRunning")]
    [InlineData("""{ "type": "machinegun", "position": [0, 0, 30], "isRunning": "yes" }""", "enemies[0].isRunning")]
    [InlineData("""{ "type": "sniper", "position": [0, 0, 30], "yRot": 400 }""", "enemies[0].yRot")]
    [InlineData("""{ "type": "patrol", "position": [0, 0, 30], "stroll": [[0, 0, 30], [1, 0, 30]], "speed": 0 }""", "enemies[0].speed")]
    [InlineData("""{ "type": "patrol", "position": [0, 0, 30], "stroll": [[0, 0, 30], [1, 0, 30]], "speed": 90 }""", "enemies[0].speed")]
    [InlineData("""{ "type": "hideshoot", "position": [0, 0, 30], "wayPoints": [[1, 0, 29]] }""", "enemies[0].wayPoints")]
    [InlineData("""{ "type": "soldier", "position": [0, 0, 30], "hideAreas": [ { "wayPoints": [[1, 0, 29]] } ] }""", "enemies[0].hideAreas")]
    public void Fields_missing_unread_or_out_of_range_are_named(string enemy, string field)
    {
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(Mission(enemy), "missions/Kinds.json"));
        // The rows leave out this prefix because the fixture has a single area, so the full path
        // of the first one is $.areas[0].enemies[0].stroll.
        Assert.Contains("$.areas[0]." + field, ex.Message);
    }

    /// <summary>
    /// totalAreas is refused at 3 because the fixture lists two hide areas, and at 0. The second
    /// area is refused with one way point although the first is accepted with one, so the rule
    /// differs by area. For vectors the path goes down to the component: a z of 2700 in the first
    /// way point is reported at wayPoints[0][2].
    /// </summary>
    [Theory]
    [InlineData("\"totalAreas\": 2", "\"totalAreas\": 3", "enemies[0].totalAreas")]
    [InlineData("\"totalAreas\": 2", "\"totalAreas\": 0", "enemies[0].totalAreas")]
    [InlineData("[[2, 0, 27], [4, 0, 27], [5, 0, 26]]", "[[5, 0, 26]]", "enemies[0].hideAreas[1].wayPoints")]
    [InlineData("\"wayPoints\": [[2, 0, 27]],", "\"wayPoints\": [],", "enemies[0].hideAreas[0].wayPoints")]
    [InlineData("\"spots\": [[4, 0, 28]], ", "", "enemies[0].spots")]
    [InlineData("\"euler\": [0, 180, 0]", "\"euler\": [0, 1e9, 0]", "enemies[0].hideAreas[0].spot.euler[1]")]
    [InlineData("\"wayPoints\": [[2, 0, 27]]", "\"wayPoints\": [[2, 0, 2700]]", "enemies[0].hideAreas[0].wayPoints[0][2]")]
    public void A_hiding_soldiers_areas_must_exist_and_be_walkable(string good, string bad, string field)
    {
        // Replace returns the text unchanged when nothing matches. This line makes an edited
        // fixture fail here, with the missing piece shown, and not later as a puzzling lack of an
        // exception.
        Assert.Contains(good, HidingFields);
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(Mission("{" + HidingFields.Replace(good, bad) + "}"), "missions/Kinds.json"));
        Assert.Contains("$.areas[0]." + field, ex.Message);
    }
}
