/*
 * Builds real scenes in a GameHost and checks the world around the player. The theme test parses
 * one small mission under each known theme, then compares camera and sun colours with the theme's
 * look and measures whether the floor outreaches the far clip. The water test needs no mission: it
 * steps a bare host and compares a surface and a floating child object with the wave formula at
 * the same time.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Environment.Water;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Art;

public class WorldTests
{
    /// <summary>
    /// THEME is replaced before parsing, so the layout and seed stay the same and the theme is what
    /// differs between runs.
    /// </summary>
    private const string Mission = """
        { "theme": "THEME", "seed": 3,
          "start": { "position": [0, 30, -150] },
          "areas": [ { "target": 1, "route": [[0, 20, -90]], "hover": { "position": [0, 16, -60], "euler": [20, 0, 0] },
                       "enemies": [ { "position": [0, 0, -25], "yaw": 180 }, { "position": [10, 4, 30], "yaw": 180 } ] } ],
          "props": [ { "type": "ship", "position": [10, 4, 30], "yaw": 90 }, { "type": "hut", "position": [-20, 0, -20] },
                     { "type": "tower", "position": [20, 6, -30] }, { "type": "crate", "position": [4, 0, -28] } ] }
        """;

    public static TheoryData<string> Themes()
    {
        var data = new TheoryData<string>();
        // The rows come from the game's own list, so a theme added there is tested without a
        // change here.
        foreach (var theme in MissionFile.KnownThemes) data.Add(theme);
        return data;
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_has_its_own_air_and_its_ground_or_water_reaches_past_the_far_clip(string theme)
    {
        using var host = NewHost(out var builder);
        var data = MissionFile.Parse(Mission.Replace("THEME", theme), theme + ".json");
        var rig = builder.Build(host, "Level2", data);
        host.RunFrames(1);

        var look = WorldThemes.For(theme).Look;
        var camera = rig.MainCamera;
        Assert.Equal(look.Horizon, camera.ClearColor);
        Assert.Equal(look.Sky, camera.SkyColor);
        Assert.Equal(look.SunColor, host.FindObjectOfType<DirectionalLight>()!.Color);

        // From the hover spot, in every direction the aim can turn, something solid or wet lies under the horizon.
        var hover = data.Areas[0].Hover.PositionVector;
        var water = host.FindObjectOfType<WaterSurface>();
        // Water must exist exactly when the theme defines it, which also decides what is measured
        // as the floor below.
        Assert.Equal(WorldThemes.For(theme).Water != null, water != null);
        // A dry theme has no component that marks its ground, so the widest mesh in the scene
        // stands in for it.
        var floor = water?.GetComponent<MeshRenderer>() ?? Widest(host);
        var world = floor.Transform.WorldMatrix;
        // Two opposite corners describe the floor in world space, which relies on the floor not
        // being rotated.
        var min = Vector3.Transform(floor.Mesh!.BoundsMin, world);
        var max = Vector3.Transform(floor.Mesh.BoundsMax, world);
        for (int angle = 0; angle < 360; angle += 15)
        {
            var rad = angle * MathF.PI / 180f;
            // A point on the far clip at this heading: 0 degrees looks along +Z and 90 along +X.
            // Only X and Z are compared, so the hover height plays no part.
            var far = hover + new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * camera.FarClip;
            Assert.True(far.X > min.X && far.X < max.X && far.Z > min.Z && far.Z < max.Z, $"{theme}: the world ends before the far clip at {angle} degrees");
        }
    }

    [Fact]
    public void Water_rides_its_waves_and_a_floating_hull_follows_them()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        var waves = new SurfaceWaves { Amplitude = 1f, Wavelength = 20f, Speed = 5f };
        var water = WaterSurface.Build(host, new Vector3(0f, -2f, 0f), waves, Color32.White);
        var boat = host.CreateObject("Boat");
        boat.Transform.Position = new Vector3(7f, 0f, 3f);
        // The floating part is a child of the boat, so the waves can move the hull without moving
        // the boat itself.
        var hull = host.CreateObject("Hull", boat.Transform).AddComponent<FloatOnWater>();

        var heights = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.RunFrames(3);
            // The surface was built at height -2, so the wave height at the boat's X and Z is
            // added to that, using the host's clock after the frames have run.
            float expected = -2f + waves.HeightAt(7f, 3f, (float)host.Time.Time);
            Assert.Equal(expected, water.HeightAt(boat.Transform.Position), 3);
            // The hull is held to one decimal where the surface is held to three, which leaves it
            // a little slack in following.
            Assert.Equal(expected, hull.Transform.Position.Y, 1);
            heights.Add(hull.Transform.Position.Y);
        }
        // The waves do move: the hull rises and falls by most of their height.
        Assert.True(heights.Max() - heights.Min() > 0.8f);
        // With an amplitude of 1 the highest point must lie between -2, the rest level, and -0.3.
        Assert.InRange(heights.Max(), -2f, -2f + waves.Amplitude * 1.7f);
        // The parent keeps its height, which shows that the movement belongs to the hull alone.
        Assert.Equal(0f, boat.Transform.Position.Y);
    }

    private static MeshRenderer Widest(GameHost host)
    {
        MeshRenderer? best = null;
        float width = 0f;
        foreach (var r in host.FindObjectsOfType<MeshRenderer>())
        {
            if (r.Mesh == null) continue;
            float w = r.Mesh.BoundsMax.X - r.Mesh.BoundsMin.X;
            // A strict comparison keeps the first of equally wide meshes. With no mesh of any
            // width the result is null, and the caller would fail on its first use.
            if (w > width) { width = w; best = r; }
        }
        return best!;
    }

    private static GameHost NewHost(out Scenes.MissionBuilder builder)
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        builder = GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        // The selection is static and outlives a host, so it is set here rather than inherited
        // from an earlier test.
        LevelSelection.selectedLevel = 2;
        return host;
    }
}
