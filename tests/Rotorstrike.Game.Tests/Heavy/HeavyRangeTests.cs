using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Heavy;

public class HeavyRangeTests
{
    [Fact]
    public void The_heavy_range_is_won_by_the_built_in_player_through_a_tank_charges_a_helicopter_and_a_gun_ships_fire()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow(BuildList.HeavyRange);
        var charges = host.FindObjectsOfType<Hit_Rdx>();
        bool shipFired = false;
        bool won = host.RunUntil(() =>
        {
            shipFired |= host.FindObjectOfType<ShipTank>() is { Shots: > 0 };
            return GameManager.isLevelComplete || GameManager.isLevelFailed;
        }, 300f);

        Assert.True(won, $"kills {GameManager.enemiesKilled} at {host.Time.Time:0} s");
        Assert.True(GameManager.isLevelComplete, $"lost with {GameManager.enemiesKilled} kills at {host.Time.Time:0} s");
        Assert.Equal(7, GameManager.enemiesKilled);
        Assert.True(shipFired);
        Assert.All(charges, c => Assert.True(c.objectBlasted));
        // The tank and the helicopter paid their rewards among the kills.
        Assert.True(GameManager.levelReward >= Hit_Tank.KillReward + Hit_Helicopter.KillReward + 5 * DamageManager.KillReward);
    }

    /// <summary>
    /// What a whole second play may still allocate, some 2700 frames: each start of a fire cycle makes
    /// its routine's enumerator (40 bytes), and a charge's box reshaped into its blast volume makes a new
    /// physics shape. Blasts, wrecks, cannon fire and volleys themselves allocate nothing.
    /// </summary>
    private const long MostBytesPerPlay = 4096;

    [Fact]
    public void The_heavy_range_played_again_allocates_next_to_nothing_through_its_blasts_wrecks_and_volleys()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
        LevelSelection.selectedLevel = 1;
        Assert.True(Autoplay.MissionAllocationTests.Play(host, BuildList.HeavyRange, out _), "the first play is won");

        Assert.True(Autoplay.MissionAllocationTests.Play(host, BuildList.HeavyRange, out var allocated), "the second play is won");

        Assert.InRange(allocated, 0, MostBytesPerPlay);
    }
}
