/*
 * Checks how MissionFile.Parse reads trains, jeeps and boats and which mistakes in them it
 * refuses. Train and BoatArea supply valid JSON, and the tests break one part by text replacement
 * and look for the field's path in the ContentException. The thread through most cases is the kill
 * count: an area's target has to agree with the riders and gunner who can be killed there.
 * Changing a fixture's riders or targets therefore means changing the numbers that depend on them.
 */
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

public class VehicleMissionFileTests
{
    /// <summary>
    /// KILLS is replaced before parsing. The area has no enemies of its own, so its target has to
    /// be met by the train's kills.
    /// </summary>
    private const string Flown = """
        "areas": [ { "target": KILLS, "route": [[0, 10, 0]], "hover": { "position": [-18, 9, 0], "euler": [18, 80, 0] }, "enemies": [] } ]
        """;

    /// <summary>
    /// Takes the place of each R in the train text.
    /// </summary>
    private const string Rider = """{ "position": [0, 1.35, -20], "yaw": 270 }""";

    /// <summary>A train mission of two train areas (3 and 2 kills, 5 in all) with a jeep; parts replaced by the case.</summary>
    private static string Train(string replace = "", string with = "")
    {
        // The R replacement applies to the second literal alone, since the call binds tighter than
        // the plus. Any other capital R added to that literal would be replaced as well. The 5 is
        // three riders in the first area, one in the second and the jeep's gunner.
        var json = "{ " + Flown.Replace("KILLS", "5") + """
            , "train": { "position": [0, 0, -100], "stop": [0, 0, 300], "reachTime": 8,
              "areas": [ { "target": 3, "vantage": { "position": [-18, 9, -30] }, "riders": [ R, R, R ] }, { "target": 2, "vantage": { "position": [-18, 9, -45] }, "riders": [ R ] } ], "jeep": { "position": [-9, 0, 0], "target": [-9, 0, -40] } } }
            """.Replace("R", Rider);
        // An empty search text means no change; string.Replace would throw on it.
        return replace.Length == 0 ? json : json.Replace(replace, with);
    }

    [Fact]
    public void A_train_mission_reads_its_train_areas_riders_and_jeep()
    {
        var d = MissionFile.Parse(Train(), "missions/Train.json");
        var train = d.Train!;
        Assert.Equal(2, train.Areas.Count);
        Assert.Equal(3, train.Areas[0].Riders.Count);
        Assert.Equal(-45f, train.Areas[1].Vantage.PositionVector.Z);
        Assert.Equal(new[] { -9f, 0f, -40f }, train.Jeep!.Target);
        // Neither wagons nor smoothPosition is written in the JSON, so this and the next line
        // check the defaults.
        Assert.Equal(3, train.Wagons);
        Assert.Equal(6f, train.SmoothPosition);
    }

    /// <summary>
    /// The search texts reach into the next field to hit a single place: "target" followed by
    /// "route" is the flown area, followed by "vantage" a train area. The stop case puts the stop
    /// on the train's start, which leaves no distance to travel. The wagons case overwrites
    /// reachTime merely to get its field in, and the last case shows that an unknown field is
    /// refused.
    /// </summary>
    [Theory]
    // The flown area's target is the train's kills together.
    [InlineData("\"target\": 5, \"route\"", "\"target\": 4, \"route\"", "$.areas[0].target")]
    // Area 2's one rider and the jeep's gunner make 2 kills, not 3.
    [InlineData("\"target\": 2, \"vantage\"", "\"target\": 3, \"vantage\"", "$.train.areas[1].riders")]
    [InlineData("\"vantage\": { \"position\": [-18, 9, -30] }, ", "", "$.train.areas[0].vantage")]
    [InlineData("\"stop\": [0, 0, 300]", "\"stop\": [0, 0, -100]", "$.train.stop")]
    [InlineData("\"reachTime\": 8", "\"reachTime\": -1", "$.train.reachTime")]
    [InlineData("\"reachTime\": 8", "\"wagons\": 0", "$.train.wagons")]
    [InlineData("\"position\": [-9, 0, 0]", "\"position\": [-9, 0, 0], \"gunner\": { \"type\": \"dragon\" }", "$.train.jeep.gunner.type")]
    [InlineData("\"areas\": [ { \"target\": 3", "\"areas\": [ { \"colour\": 1, \"target\": 3", "$.train.areas[0].colour")]
    public void Bad_trains_are_refused_naming_the_field(string replace, string with, string field)
    {
        var json = Train(replace, with);
        // Proves that the replacement found its text, so a changed fixture is not mistaken for a
        // parser that accepts bad data.
        Assert.NotEqual(Train(), json);
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(json, "missions/Train.json"));
        Assert.Contains(field, ex.Message);
    }

    [Fact]
    public void A_jeep_needs_a_second_train_area_to_join()
    {
        // Taking out the second area also removes its rider and the gunner's place, so the flown
        // target drops from 5 to 3, the first area's riders. Without that second change the kill
        // count would be wrong as well, and the refusal might name the target and not the jeep.
        var json = Train().Replace(""", { "target": 2, "vantage": { "position": [-18, 9, -45] }, "riders": [ R ] }""".Replace("R", Rider), "").Replace("\"target\": 5, \"route\"", "\"target\": 3, \"route\"");
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(json, "missions/Train.json"));
        Assert.Contains("$.train.jeep", ex.Message);
    }

    [Fact]
    public void A_train_mission_flies_exactly_one_area()
    {
        // This text brings its own closing bracket for the areas array, because the replacement
        // below swallows the one in Flown.
        var second = """, { "target": 1, "route": [[0, 10, 50]], "hover": { "position": [0, 10, 52] }, "enemies": [ { } ] } ]""";
        var json = Train().Replace("\"enemies\": [] } ]", "\"enemies\": [] }" + second);
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(json, "missions/Train.json"));
        Assert.Contains("$.areas", ex.Message);
    }

    /// <summary>
    /// POINTS is replaced before parsing. The two boat riders alone meet the target of 2, as the
    /// enemies list is empty.
    /// </summary>
    private const string BoatArea = """
        { "areas": [ { "target": 2, "route": [[0, 10, 0]], "hover": { "position": [0, 10, 2] }, "enemies": [],
                       "boats": [ { "wayPoints": POINTS, "speed": 5, "riders": [ { "position": [0, 0.55, -1] }, { "position": [0.6, 0.55, -2] } ] } ] } ] }
        """;

    [Fact]
    public void Boat_riders_count_toward_their_areas_target_and_a_boat_needs_a_way_point()
    {
        var d = MissionFile.Parse(BoatArea.Replace("POINTS", "[[0, 0, 40], [20, 0, 40]]"), "missions/Boats.json");
        Assert.Equal(2, d.Areas[0].Boats[0].Riders.Count);
        Assert.Equal(5f, d.Areas[0].Boats[0].Speed);
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(BoatArea.Replace("POINTS", "[]"), "missions/Boats.json"));
        Assert.Contains("$.areas[0].boats[0].wayPoints", ex.Message);
        // The path is valid here, so the count is the one thing wrong: two riders against a target
        // of 3. The shortage is reported on the area's enemies, not on the boat.
        var tooFew = BoatArea.Replace("POINTS", "[[0, 0, 40]]").Replace("\"target\": 2", "\"target\": 3");
        ex = Assert.Throws<ContentException>(() => MissionFile.Parse(tooFew, "missions/Boats.json"));
        Assert.Contains("$.areas[0].enemies", ex.Message);
    }
}
