using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Vehicles;

/// <summary>The shipped train and boat missions, played headless by the built-in player.</summary>
public class VehicleMissionTests
{
    private static GameHost Start(string scene, int level)
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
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
            carried |= heli.Transform.Parent == train.Transform && train.speed > 0f;
            jeepCame |= train.jeep != null && train.jeep.ActiveSelf;
            if (wasEnabled && !train.Enabled) halts++;
            wasEnabled = train.Enabled;
            return GameManager.isLevelComplete || GameManager.isLevelFailed;
        }, 240f);
        Assert.True(won, $"kills {GameManager.enemiesKilled}, train area {train.currentArea} at {host.Time.Time:0} s");
        Assert.True(GameManager.isLevelComplete, $"lost after {GameManager.enemiesKilled} kills in train area {train.currentArea}");
        Assert.True(carried);
        Assert.True(jeepCame);
        Assert.Equal(train.allEnemies.Length, train.currentArea);
        Assert.True(halts >= 2, $"halted {halts} times");
        Assert.True(GameManager.enemiesKilled >= 10);
        Assert.Equal(0, host.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_boat_mission_is_won_shooting_the_crews_of_circling_boats()
    {
        using var host = Start("Level9", 9);
        var boats = host.FindObjectsOfType<SpeedBoats>(includeInactive: true);
        Assert.Equal(5, boats.Count);
        var laps = new int[boats.Count];
        var last = new int[boats.Count];
        bool won = host.RunUntil(() =>
        {
            for (int i = 0; i < boats.Count; i++)
            {
                if (boats[i].IsDestroyed) continue;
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
}
