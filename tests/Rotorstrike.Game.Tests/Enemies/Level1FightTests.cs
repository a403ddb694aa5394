using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Enemies;

public class Level1FightTests
{
    [Fact]
    public void Standing_still_under_fire_in_the_first_area_loses_the_mission()
    {
        // A coarser frame keeps the four-minute fight quick; every wait in it is in game seconds.
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false, FixedFrameTime = 1f / 20f });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow("Level1");
        Assert.True(host.RunUntil(() => HelicopterManager._instance is { reachedInArea: true }, 120f), "the helicopter never reached area 1");

        var soldiers = host.FindObjectsOfType<Enemy>();
        Assert.Equal(4, soldiers.Count);
        host.RunSeconds(3f);
        foreach (var s in soldiers) Assert.False(s.isAlert);
        Assert.Equal(GameManager.FullHealth, GameManager._instance!.playerHealth);

        // The alarm the player's first shot would raise.
        GameManager.sendAlert = true;
        Assert.True(host.RunUntil(() => soldiers.TrueForAll(s => s.isReached && !s.isRunning), 15f), "the soldiers never took their spots");
        Assert.True(host.RunUntil(() => GameManager.isLevelFailed, 400f), "standing still never lost");
        Assert.True(GameManager._instance!.playerHealth <= 0f);
        Assert.False(GameManager.isLevelComplete);

        host.RunSeconds(3.8f);
        Assert.Equal("Level1", host.Scenes.ActiveName);
        host.RunSeconds(0.4f);
        Assert.Equal("LevelFailed", host.Scenes.ActiveName);
    }
}
