/*
 * Plays the first area of Level1 from the real content folder, from arrival to the alarm or to
 * defeat. ArrivedInArea1 loads the level, leaves the briefing and runs until the helicopter
 * reports the area reached; each test takes over from there and disposes the host. Mission state
 * is read through static members of GameManager and its current instance, so the level must be
 * loaded before they are used.
 */
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Enemies;

public class Level1FightTests
{
    /// <summary>Level1 opened and flown to its first area; a coarser frame keeps the long fights quick (every wait is in game seconds).</summary>
    private static GameHost ArrivedInArea1()
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false, FixedFrameTime = 1f / 20f });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow("Level1");
        host.RunFrames(1);
        // Past the briefing: its continue button shows the HUD and hands over the aim.
        GameManager._instance!.ContinueGame();
        Assert.True(host.RunUntil(() => HelicopterManager._instance is { reachedInArea: true }, 120f), "the helicopter never reached area 1");
        return host;
    }

    [Fact]
    public void The_first_shot_after_arrival_wakes_the_soldiers()
    {
        using var host = ArrivedInArea1();
        var soldiers = host.FindObjectsOfType<Enemy>();
        // A second without firing shows that arrival alone does not alert the soldiers.
        host.RunSeconds(1f);
        Assert.All(soldiers, s => Assert.False(s.isAlert));
        // The key is held for two frames so the game can see the press, and the frame after its
        // release gives the soldiers an update in which to take up the alarm.
        host.Input.SetKey(Key.Space, true);
        host.RunFrames(2);
        host.Input.SetKey(Key.Space, false);
        host.RunFrames(1);
        Assert.True(GameManager.sendAlert);
        Assert.All(soldiers, s => Assert.True(s.isAlert && s.isRunning));
    }

    [Fact]
    public void Standing_still_under_fire_in_the_first_area_loses_the_mission()
    {
        using var host = ArrivedInArea1();

        var soldiers = host.FindObjectsOfType<Enemy>();
        // This count comes from the level's content, so changing the enemies of area 1 means
        // changing it here too.
        Assert.Equal(4, soldiers.Count);
        host.RunSeconds(3f);
        foreach (var s in soldiers) Assert.False(s.isAlert);
        Assert.Equal(GameManager.FullHealth, GameManager._instance!.playerHealth);

        // The alarm the player's first shot would raise.
        GameManager.sendAlert = true;
        // Waiting for the spots separately lets a failure tell soldiers that never arrived from
        // soldiers that arrived but did not win the fight.
        Assert.True(host.RunUntil(() => soldiers.TrueForAll(s => s.isReached && !s.isRunning), 15f), "the soldiers never took their spots");
        Assert.True(host.RunUntil(() => GameManager.isLevelFailed, 400f), "standing still never lost");
        Assert.True(GameManager._instance!.playerHealth <= 0f);
        Assert.False(GameManager.isLevelComplete);

        // The failed scene must not open before 3.8 s after the loss and must be open by 4.2 s.
        host.RunSeconds(3.8f);
        Assert.Equal("Level1", host.Scenes.ActiveName);
        host.RunSeconds(0.4f);
        Assert.Equal("LevelFailed", host.Scenes.ActiveName);
    }
}
