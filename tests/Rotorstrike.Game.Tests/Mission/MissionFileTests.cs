/*
 * Checks what the mission reader accepts and how it refuses the rest. Bad input has to end in a
 * ContentException whose message holds the file name and the JSON path of the faulty field,
 * whether it comes as text through Parse or from disk through Load. Whole broken documents cover
 * structure, while Template with one value swapped covers ranges. The remaining tests cover
 * counts, text encoding, defaults and lenient syntax such as comments.
 */
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

public class MissionFileTests
{
    /// <summary>
    /// The hover point and one enemy are given, but the enemy's type is left out so that its
    /// default shows.
    /// </summary>
    private const string Good = """
        { "areas": [ { "target": 1, "route": [[0, 10, 0]], "hover": { "position": [0, 10, 2], "euler": [0, 0, 0] },
                       "enemies": [ { "position": [0, 0, 30] } ] } ] }
        """;

    /// <summary>
    /// Each row pairs a document with the path its error must contain. Names are case-sensitive, so
    /// "Areas" is refused; an unknown key such as "colour" is reported on the object holding it; a
    /// target of 2 with one enemy is reported on the enemies; 1.5 is no valid target. Text that
    /// breaks off is reported at the element being read, as in route[1] for the second point. Lone
    /// surrogates and very deep nesting must also give a path, not another kind of exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "areas": [] }""", "$.areas")]
    [InlineData("""{ "areas": [ { "route": [[0, 9, 0]], "hover": { "position": [0, 9, 1] }, "enemies": [ { } ] } ] }""", "$.areas[0].target")]
    [InlineData("""{ "areas": [ { "target": 2, "route": [[0, 9, 0]], "hover": { "position": [0, 9, 1] }, "enemies": [ { } ] } ] }""", "$.areas[0].enemies")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[1, 2]], "enemies": [ { } ] } ] }""", "$.areas[0].route[0]")]
    [InlineData("""{ "theme": "moon", "areas": [ { "target": 1, "route": [[0, 9, 0]], "hover": { "position": [0, 9, 1] }, "enemies": [ { } ] } ] }""", "$.theme")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[0, 9, 0]], "hover": { "position": [0, 9, 1] }, "enemies": [ { "type": "dragon" } ] } ] }""", "$.areas[0].enemies[0].type")]
    [InlineData("""{ "areas": [ { "target": "three" } ] }""", "$.areas[0].target")]
    [InlineData("""{ "areas": [ { "target": 1, "enemies": [ { } ], "colour": 3 } ] }""", "$.areas[0]")]
    [InlineData("""{ "areas": [ """, "$.areas")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[1, 2, 3], [4, "x", 6]], "enemies": [ { } ] } ] }""", "$.areas[0].route[1][1]")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[1, 2, 3], [4, 5""", "$.areas[0].route[1]")]
    [InlineData("""{ "Areas": [ { "target": 1, "enemies": [ { } ] } ] }""", "$.Areas")]
    [InlineData("""{ "areas": [ { "target": 1.5, "enemies": [ { } ] } ] }""", "$.areas[0].target")]
    [InlineData("""{ "aim": [], "areas": [ { "target": 1, "enemies": [ { } ] } ] }""", "$.aim")]
    [InlineData("""{ "areas": [ { "\ud800": 1 } ] }""", "$.areas[0]")]
    [InlineData("""{ "areas": [ { "target": 1, "enemies": [ { "type": "so\udc00" } ] } ] }""", "$.areas[0].enemies[0].type")]
    [InlineData("""{ "areas": [ [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]] ] }""", "$.areas[0]")]
    public void Bad_mission_files_are_refused_naming_file_and_field(string json, string field)
    {
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(json, "missions/Broken.json"));
        Assert.Contains("missions/Broken.json", ex.Message);
        Assert.Contains(field, ex.Message);
    }

    /// <summary>A good mission with one value replaced: <c>{0}</c> stands for the value under test.</summary>
    private const string Template = """
        { "speed": SPEED, "start": { "position": START, "euler": [0, 0, 0] },
          "areas": [ { "target": TARGET, "route": ROUTE, "hover": { "position": [0, 10, 2], "euler": [0, YAW, 0] },
                       "enemies": [ { "type": TYPE, "position": ENEMY } ] } ] }
        """;

    /// <summary>
    /// Fills every placeholder with its good value except the one named by field, which gets value.
    /// Mission("SPEED", "0") gives a speed of 0 and a valid rest. Placeholders are upper case and
    /// Replace is case-sensitive, so keys such as "target" stay untouched; a value must not contain
    /// the name of a later placeholder.
    /// </summary>
    private static string Mission(string field, string value)
    {
        var json = Template;
        foreach (var (name, good) in new[] { ("SPEED", "4"), ("START", "[0, 30, -50]"), ("TARGET", "1"), ("ROUTE", "[[0, 10, 0]]"), ("YAW", "0"), ("TYPE", "\"soldier\""), ("ENEMY", "[0, 0, 30]") })
            json = json.Replace(name, name == field ? value : good);
        return json;
    }

    /// <summary>
    /// Numbers fail in two ways: 1e39 is beyond what a float can hold (about 3.4e38), while 3e38
    /// fits but lies far outside the mission's range, as -1001 already does. Speed and target must
    /// be above zero. Paths count from 0, so the 5000 in the second route point is route[1][0].
    /// </summary>
    [Theory]
    [InlineData("ENEMY", "[100000, 0, 30]", "$.areas[0].enemies[0].position[0]")]
    [InlineData("ENEMY", "[0, 0, 3e38]", "$.areas[0].enemies[0].position[2]")]
    [InlineData("ENEMY", "[0, 1e39, 0]", "$.areas[0].enemies[0].position[1]")]
    [InlineData("ENEMY", "[0, 0, -1001]", "$.areas[0].enemies[0].position[2]")]
    [InlineData("START", "[0, 1e5, 0]", "$.start.position[1]")]
    [InlineData("ROUTE", "[[0, 10, 0], [5000, 10, 0]]", "$.areas[0].route[1][0]")]
    [InlineData("ROUTE", "[]", "$.areas[0].route")]
    [InlineData("SPEED", "0", "$.speed")]
    [InlineData("SPEED", "-3", "$.speed")]
    [InlineData("SPEED", "1e39", "$.speed")]
    [InlineData("YAW", "1e30", "$.areas[0].hover.euler[1]")]
    [InlineData("TARGET", "0", "$.areas[0].target")]
    [InlineData("TARGET", "100000", "$.areas[0].target")]
    [InlineData("TYPE", "\"\\ud800\"", "$.areas[0].enemies[0].type")]
    [InlineData("TYPE", "\"soldier\\udc00x\"", "$.areas[0].enemies[0].type")]
    public void Values_no_mission_can_hold_are_refused_naming_the_field(string field, string value, string path)
    {
        // "NONE" matches no placeholder, so this is the fully good mission. It must parse, or the
        // refusal below could come from the template and not from the value under test.
        Assert.NotNull(MissionFile.Parse(Mission("NONE", ""), "good.json"));
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(Mission(field, value), "missions/Broken.json"));
        Assert.Contains("missions/Broken.json", ex.Message);
        Assert.Contains(path, ex.Message);
    }

    [Fact]
    public void An_area_without_a_hover_point_is_refused()
    {
        // The area is otherwise complete, so the missing hover is what gets refused.
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse("""{ "areas": [ { "target": 1, "route": [[0, 9, 0]], "enemies": [ { } ] } ] }""", "h.json"));
        Assert.Contains("$.areas[0].hover", ex.Message);
    }

    [Fact]
    public void More_enemies_than_a_mission_holds_are_refused()
    {
        // Builds an area with n enemies that take every default. With two dollar signs, single
        // braces are literal JSON and double braces insert a value.
        static string Area(int n) => $$"""{ "target": 1, "route": [[0, 9, 0]], "hover": { "position": [0, 9, 1] }, "enemies": [{{string.Join(",", Enumerable.Repeat("{}", n))}}] }""";
        // One enemy over the limit within a single area is reported on that area's list.
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse($$"""{ "areas": [{{Area(MissionFields.MaxEnemies + 1)}}] }""", "many.json"));
        Assert.Contains("$.areas[0].enemies", ex.Message);
        // Half the limit plus one keeps each area within it while the two together exceed it: a
        // limit of 100 would give 51 and 51, so 102. This shows that the total over all areas is
        // checked as well.
        int half = MissionFields.MaxEnemies / 2 + 1;
        ex = Assert.Throws<ContentException>(() => MissionFile.Parse($$"""{ "areas": [{{Area(half)}}, {{Area(half)}}] }""", "many.json"));
        Assert.Contains("$.areas", ex.Message);
    }

    [Fact]
    public void A_lone_surrogate_in_the_text_itself_is_refused()
    {
        // Here C# puts the surrogate character itself into the text, whereas the rows with a
        // doubled backslash pass a JSON escape for the reader to decode.
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(Mission("TYPE", "\"a\ud800b\""), "s.json"));
        Assert.Contains("s.json", ex.Message);
    }

    [Fact]
    public void A_file_of_invalid_UTF8_is_refused_naming_it()
    {
        var folder = Directory.CreateTempSubdirectory("rs-mission-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "missions"));
            // The X marks the byte to spoil. It is the first capital X in the text, since all
            // placeholders are replaced, and 0xFF never occurs in UTF-8.
            var bytes = System.Text.Encoding.UTF8.GetBytes(Mission("TYPE", "\"soldierX\""));
            bytes[Array.IndexOf(bytes, (byte)'X')] = 0xFF;
            File.WriteAllBytes(MissionFile.PathFor(folder, "Level9"), bytes);
            // Goes through Load because the fault is in the bytes, before there is any text to
            // parse.
            var ex = Assert.Throws<ContentException>(() => MissionFile.Load(folder, "Level9"));
            Assert.Contains(MissionFile.PathFor(folder, "Level9"), ex.Message);
            Assert.Contains("UTF-8", ex.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Good_file_parses_into_areas_routes_and_enemies()
    {
        var d = MissionFile.Parse(Good, "g.json");
        var area = Assert.Single(d.Areas);
        Assert.Equal(1, area.Target);
        Assert.Equal(new System.Numerics.Vector3(0, 10, 2), area.Hover.PositionVector);
        // The type was omitted, so "soldier" is the default.
        Assert.Equal("soldier", Assert.Single(area.Enemies).Type);
    }

    [Fact]
    public void Comments_trailing_commas_and_omitted_fields_are_accepted()
    {
        // Mixes both comment styles with commas before closing brackets. Omitted fields take
        // defaults: the theme becomes "city" and the enemy's position three zeros, while the given
        // speed of 6 is kept.
        var d = MissionFile.Parse("""
            // a note
            { "speed": 6, "areas": [ { "target": 1, /* kills */ "route": [[0, 9, 0]], "hover": { "position": [0, 9, 1] }, "enemies": [ { "spots": [[1, 0, 2],], }, ], }, ], }
            """, "c.json");
        Assert.Equal(6f, d.Speed);
        Assert.Equal("city", d.Theme);
        var enemy = Assert.Single(Assert.Single(d.Areas).Enemies);
        Assert.Equal(new[] { 1f, 0f, 2f }, Assert.Single(enemy.Spots));
        Assert.Equal(new[] { 0f, 0f, 0f }, enemy.Position);
    }

    [Fact]
    public void Missing_file_names_its_path()
    {
        // A missing file must surface as a ContentException, not as a bare I/O error, with the
        // path made of the folder, "missions" and the scene name plus ".json".
        var ex = Assert.Throws<ContentException>(() => MissionFile.Load("/nonexistent-content", "Level9"));
        Assert.Contains(Path.Combine("/nonexistent-content", "missions", "Level9.json"), ex.Message);
    }
}
