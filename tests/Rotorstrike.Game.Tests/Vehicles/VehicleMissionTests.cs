/*
 * Plays the Level6 and Level9 missions to their end with autoplay and checks that they are won
 * with the vehicles taking part, and that a second play allocates nothing. Start configures a host
 * and loads the scene. The two mission tests watch the vehicles from inside the condition given to
 * RunUntil, while the allocation test goes through PlayTwice, which calls PlayToTheEnd for a
 * warm-up and then for the measured play. The level number and the results in GameManager are
 * static, not held by the host.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;
using Rotorstrike.Tests;

namespace Rotorstrike.Game.Tests.Vehicles;

/// <summary>The shipped train and boat missions, played headless by the built-in player.</summary>
[Collection(AllocationMeasurement.Name)]
public class VehicleMissionTests
{
    /// <summary>
    /// With no contentFolder the content beside the tests is used. The caller owns the host and has
    /// to dispose it.
    /// </summary>
    private static GameHost Start(string scene, int level, string? contentFolder = null)
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
        LevelSelection.selectedLevel = level;
        host.Scenes.LoadNow(scene);
        return host;
    }

    [Fact]
    public void The_train_mission_is_won_riding_the_train_through_its_areas_with_the_jeep()
    {
        using var host = Start("Level6", 6);
        var train = host.FindObjectOfType<TrainMovement>()!;
        var heli = host.Find("MainHelicopter")!;
        bool carried = false, jeepCame = false;
        int halts = 0;
        bool wasEnabled = true;
        bool won = host.RunUntil(() =>
        {
            // Once seen, it stays true. The speed must be positive, since a train that has reached
            // its stop has a negative one.
            carried |= heli.Transform.Parent == train.Transform && train.speed > 0f;
            jeepCame |= train.jeep != null && train.jeep.ActiveSelf;
            // Counts the change from enabled to disabled, so a halt of many frames counts once.
            if (wasEnabled && !train.Enabled) halts++;
            wasEnabled = train.Enabled;
            // A loss ends the run too, so that a lost mission is reported as lost and not as out
            // of time.
            return GameManager.isLevelComplete || GameManager.isLevelFailed;
        }, 240f);
        Assert.True(won, $"kills {GameManager.enemiesKilled}, train area {train.currentArea} at {host.Time.Time:0} s");
        Assert.True(GameManager.isLevelComplete, $"lost after {GameManager.enemiesKilled} kills in train area {train.currentArea}");
        Assert.True(carried);
        Assert.True(jeepCame);
        // Areas count from 1, so in the last area the number equals the number of groups.
        Assert.Equal(train.allEnemies.Length, train.currentArea);
        Assert.True(halts >= 2, $"halted {halts} times");
        Assert.True(GameManager.enemiesKilled >= 10);
        Assert.Equal(0, host.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_boat_mission_is_won_shooting_the_crews_of_circling_boats()
    {
        using var host = Start("Level9", 9);
        // Inactive boats are included so that the list, and with it the indexes into laps and
        // last, stays the same for the whole mission.
        var boats = host.FindObjectsOfType<SpeedBoats>(includeInactive: true);
        Assert.Equal(5, boats.Count);
        var laps = new int[boats.Count];
        var last = new int[boats.Count];
        bool won = host.RunUntil(() =>
        {
            for (int i = 0; i < boats.Count; i++)
            {
                if (boats[i].IsDestroyed) continue;
                // The way point index only drops when it wraps round to the start, which marks a
                // finished loop.
                if (boats[i].currentWayPoint < last[i]) laps[i]++;
                last[i] = boats[i].currentWayPoint;
            }
            return GameManager.isLevelComplete || GameManager.isLevelFailed;
        }, 240f);
        Assert.True(won, $"kills {GameManager.enemiesKilled} at {host.Time.Time:0} s");
        Assert.True(GameManager.isLevelComplete, $"lost after {GameManager.enemiesKilled} kills");
        Assert.True(GameManager.enemiesKilled >= 7);
        // The first area's boats came round their loops while their crews fought.
        Assert.True(laps[0] >= 1 && laps[1] >= 1, string.Join(", ", laps));
        Assert.Equal(0, host.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Theory]
    [InlineData("Level6", 6)]
    [InlineData("Level9", 9)]
    public void Played_again_in_the_same_run_the_mission_allocates_nothing_and_collects_nothing(string scene, int level)
    {
        // The vehicles' own cost is measured with plain riders: the other soldier kinds are measured on their own.
        var content = Directory.CreateTempSubdirectory("rotorstrike-vehicles-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "missions"));
            var file = MissionFile.PathFor(Path.Combine(AppContext.BaseDirectory, "content"), scene);
            var plain = System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(file), "\"type\": \"[a-z]+\"", "\"type\": \"soldier\"");
            File.WriteAllText(MissionFile.PathFor(content.FullName, scene), plain);
            using var host = Start(scene, level, content.FullName);
            // Confirms that the text replacement caught all the soldier types; one left over would
            // add its own allocations to the measurement.
            Assert.DoesNotContain(host.FindObjectsOfType<Rotorstrike.Game.Combat.DamageManager>(includeInactive: true), d => d.EnemyType != (int)Rotorstrike.Game.Combat.EnemyKind.Enemy);
            PlayTwice(host, scene);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    private static void PlayTwice(GameHost host, string scene)
    {
        // The first play is not measured: it gets one-time costs such as compiling methods out of
        // the way.
        Assert.True(PlayToTheEnd(host, scene, out _), "the first play is won");
        host.Scenes.LoadNow(scene);
        // The start-up art is painted on the thread pool; its garbage must not count against this play,
        // nor what earlier work left in the young generation.
        Autoplay.MissionAllocationTests.WaitForStartUpArt();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what the finalizers have just let go.
        GC.Collect();
        // Collections of older generations count here as well, so a collection of any kind during
        // the second play shows up.
        int collections = GC.CollectionCount(0);
        Assert.True(PlayToTheEnd(host, scene, out var allocated), "the second play is won");
        Assert.Equal(0, allocated);
        Assert.Equal(collections, GC.CollectionCount(0));
    }

    /// <summary>Plays the open mission until it hands over to the next scene; the bytes its frames allocated after the briefing.</summary>
    private static bool PlayToTheEnd(GameHost host, string scene, out long allocated)
    {
        double start = host.Time.RealTime;
        host.RunSeconds(5f);
        allocated = 0;
        float dt = host.Options.FixedFrameTime;
        while (host.Scenes.ActiveName == scene && host.Time.RealTime - start < 300f)
        {
            long frame = Rotorstrike.Tests.Allocations.During(() => host.Step(dt));
            // The step that switches scenes is left out, so the cost of loading the next scene is
            // not charged to the mission.
            if (host.Scenes.ActiveName == scene) allocated += frame;
        }
        // Reaching the 300 s limit also ends the loop, so the result comes from the mission and
        // not from the scene change.
        return GameManager.isLevelComplete;
    }
}
