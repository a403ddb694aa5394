/*
 * Covers missions whose file is read and whose world is begun ahead of the scene's build.
 * MissionBuilder.Begin starts such an early mission, Adopt hands it to a builder, and the next
 * scene load either uses it or drops it; GameSetup.PrepareFirstScene and Start do the same for a
 * whole launch. What was built is recognised by counting the triangles under the "City" object and
 * comparing them with a world plan or with a second host that loaded the scene in the ordinary
 * way.
 */
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Tests.Mission;

/// <summary>The first mission of a run is read and its world started before the host is set up.</summary>
public class EarlyMissionTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [InlineData(BuildList.Start)]
    [InlineData(BuildList.Menu)]
    [InlineData("NoSuchScene")]
    public void Scenes_without_a_mission_file_begin_nothing(string scene) =>
        Assert.Null(MissionBuilder.Begin(Content, scene));

    [Fact]
    public void A_mission_file_that_cannot_be_read_begins_nothing_and_its_build_still_reports_it()
    {
        // The JSON breaks off after the theme key, so it cannot be parsed. Begin must swallow that
        // and return null, while the later Build, with nothing adopted, reads the file again and
        // throws the error that names it.
        var folder = Directory.CreateTempSubdirectory("early").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "missions"));
        File.WriteAllText(MissionFile.PathFor(folder, "Level4"), "{ \"theme\": ");

        Assert.Null(MissionBuilder.Begin(folder, "Level4"));
        var builder = new MissionBuilder(folder);
        builder.Adopt(null);
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        var error = Assert.Throws<ContentException>(() => builder.Build(host, "Level4"));
        Assert.Contains("Level4.json", error.Message);
    }

    [Fact]
    public async Task The_adopted_mission_is_built_with_the_world_begun_for_it_and_only_once()
    {
        // A sea world handed to a port mission shows that the build used what was begun rather than making its own.
        var port = MissionFile.Load(Content, "Level2");
        // Both worlds must differ in triangle count for this check to tell them apart.
        var sea = MissionFile.Load(Content, "Level9");
        var seaWorld = EnvironmentBuilder.PlanWorld(sea);
        using var host = NewHost(out var builder);
        builder.Adopt(new EarlyMission("Level2", port, seaWorld));

        // The first load consumes the adopted mission and so shows the sea world; the second finds
        // nothing adopted and plans the port world itself.
        host.Scenes.LoadNow("Level2");
        Assert.Equal(Triangles(await seaWorld), CityTriangles(host));

        host.Scenes.LoadNow("Level2");
        Assert.Equal(Triangles(await EnvironmentBuilder.PlanWorld(port)), CityTriangles(host));
    }

    [Fact]
    public async Task An_early_mission_for_another_scene_is_dropped()
    {
        using var host = NewHost(out var builder);
        // The world begun here belongs to Level9, so loading Level4 has to ignore it and plan its
        // own.
        builder.Adopt(MissionBuilder.Begin(Content, "Level9"));
        host.Scenes.LoadNow("Level4");
        Assert.Equal(Triangles(await EnvironmentBuilder.PlanWorld(MissionFile.Load(Content, "Level4"))), CityTriangles(host));
    }

    [Fact]
    public void A_run_that_opens_on_a_mission_builds_the_same_scene_as_one_loaded_later()
    {
        using var first = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Start(first, new LaunchSettings { ContentFolder = Content, FirstScene = "Level4" });
        using var later = NewHost(out _);
        later.Scenes.LoadNow("Level4");
        // Inactive enemies are included so that those waiting in areas not yet opened are compared
        // too.
        Assert.Equal(later.FindObjectsOfType<Rotorstrike.Game.Enemies.Enemy>(includeInactive: true).Count, first.FindObjectsOfType<Rotorstrike.Game.Enemies.Enemy>(includeInactive: true).Count);
        Assert.Equal(CityTriangles(later), CityTriangles(first));
    }

    [Theory]
    [InlineData("Level9", "Level4")]   // prepared for another mission
    [InlineData("Level4", "Level4")]   // prepared for this one
    [InlineData(BuildList.Menu, "Level4")]   // prepared for a scene without a world
    public void A_start_builds_its_own_first_scene_whatever_was_prepared_before_the_host(string prepared, string started)
    {
        // Preparing takes settings but no host, so its result reaches Start through state kept
        // outside both. Start must therefore check that what it finds fits its own scene.
        GameSetup.PrepareFirstScene(new LaunchSettings { ContentFolder = Content, FirstScene = prepared });
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Start(host, new LaunchSettings { ContentFolder = Content, FirstScene = started });
        using var later = NewHost(out _);
        later.Scenes.LoadNow(started);

        Assert.Equal(started, host.Scenes.ActiveName);
        Assert.Equal(CityTriangles(later), CityTriangles(host));
    }

    [Fact]
    public void A_first_scene_prepared_from_other_content_is_not_taken()
    {
        var folder = Directory.CreateTempSubdirectory("early").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "missions"));
        // Level9's data is stored under Level4's name, so the scene name matches and the content
        // folder alone tells the two apart. Matching by name only would build the wrong world.
        File.Copy(MissionFile.PathFor(Content, "Level9"), MissionFile.PathFor(folder, "Level4"));
        GameSetup.PrepareFirstScene(new LaunchSettings { ContentFolder = folder, FirstScene = "Level4" });
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Start(host, new LaunchSettings { ContentFolder = Content, FirstScene = "Level4" });
        using var later = NewHost(out _);
        later.Scenes.LoadNow("Level4");

        Assert.Equal(CityTriangles(later), CityTriangles(host));
    }

    /// <summary>
    /// Lit and glowing chunks are added because the renderers counted under "City" cover both.
    /// </summary>
    private static int Triangles(CityPlan plan) => plan.LitChunks.Sum(m => m.TriangleCount) + plan.GlowChunks.Sum(m => m.TriangleCount);

    /// <summary>The triangles of the world's merged geometry, which the world plan alone makes.</summary>
    private static int CityTriangles(GameHost host)
    {
        var city = host.Find("City");
        Assert.NotNull(city);
        // A renderer without a mesh counts as zero triangles.
        return city.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh?.TriangleCount ?? 0);
    }

    private static GameHost NewHost(out MissionBuilder builder)
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        // Configure sets the host up without opening a first scene and hands back the builder, so
        // a test can adopt a mission before it loads anything.
        builder = GameSetup.Configure(host, new LaunchSettings { ContentFolder = Content });
        // The selected level is static and outlives a host, so it is set to a fixed value for each
        // one.
        LevelSelection.selectedLevel = 2;
        return host;
    }
}
