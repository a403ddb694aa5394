using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

public class MissionFileTests
{
    private const string Good = """
        { "areas": [ { "target": 1, "route": [[0, 10, 0]], "hover": { "position": [0, 10, 2], "euler": [0, 0, 0] },
                       "enemies": [ { "position": [0, 0, 30] } ] } ] }
        """;

    [Theory]
    [InlineData("""{ "areas": [] }""", "$.areas")]
    [InlineData("""{ "areas": [ { "route": [], "enemies": [ { } ] } ] }""", "$.areas[0].target")]
    [InlineData("""{ "areas": [ { "target": 2, "enemies": [ { } ] } ] }""", "$.areas[0].enemies")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[1, 2]], "enemies": [ { } ] } ] }""", "$.areas[0].route[0]")]
    [InlineData("""{ "theme": "moon", "areas": [ { "target": 1, "enemies": [ { } ] } ] }""", "$.theme")]
    [InlineData("""{ "areas": [ { "target": 1, "enemies": [ { "type": "dragon" } ] } ] }""", "$.areas[0].enemies[0].type")]
    [InlineData("""{ "areas": [ { "target": "three" } ] }""", "$.areas[0].target")]
    [InlineData("""{ "areas": [ { "target": 1, "enemies": [ { } ], "colour": 3 } ] }""", "$.areas[0]")]
    [InlineData("""{ "areas": [ """, "$.areas")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[1, 2, 3], [4, "x", 6]], "enemies": [ { } ] } ] }""", "$.areas[0].route[1][1]")]
    [InlineData("""{ "areas": [ { "target": 1, "route": [[1, 2, 3], [4, 5""", "$.areas[0].route[1]")]
    [InlineData("""{ "Areas": [ { "target": 1, "enemies": [ { } ] } ] }""", "$.Areas")]
    [InlineData("""{ "areas": [ { "target": 1.5, "enemies": [ { } ] } ] }""", "$.areas[0].target")]
    [InlineData("""{ "aim": [], "areas": [ { "target": 1, "enemies": [ { } ] } ] }""", "$.aim")]
    public void Bad_mission_files_are_refused_naming_file_and_field(string json, string field)
    {
        var ex = Assert.Throws<ContentException>(() => MissionFile.Parse(json, "missions/Broken.json"));
        Assert.Contains("missions/Broken.json", ex.Message);
        Assert.Contains(field, ex.Message);
    }

    [Fact]
    public void Good_file_parses_into_areas_routes_and_enemies()
    {
        var d = MissionFile.Parse(Good, "g.json");
        var area = Assert.Single(d.Areas);
        Assert.Equal(1, area.Target);
        Assert.Equal(new System.Numerics.Vector3(0, 10, 2), area.Hover.PositionVector);
        Assert.Equal("soldier", Assert.Single(area.Enemies).Type);
    }

    [Fact]
    public void Comments_trailing_commas_and_omitted_fields_are_accepted()
    {
        var d = MissionFile.Parse("""
            // a note
            { "speed": 6, "areas": [ { "target": 1, /* kills */ "enemies": [ { "spots": [[1, 0, 2],], }, ], }, ], }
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
        var ex = Assert.Throws<ContentException>(() => MissionFile.Load("/nonexistent-content", "Level9"));
        Assert.Contains(Path.Combine("/nonexistent-content", "missions", "Level9.json"), ex.Message);
    }
}
