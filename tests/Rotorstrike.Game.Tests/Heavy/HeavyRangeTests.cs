/*
 * Plays the whole heavy range scene with the built-in player, once to see that it can be won and
 * once to measure memory. Both tests set up a host with autoplay, choose level 1 before loading,
 * and follow the static results in GameManager. The second wins the scene once to warm up, loads
 * it again and then steps it frame by frame, recording the worst allocation.
 */
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.Vehicles;
using Rotorstrike.Tests;

namespace Rotorstrike.Game.Tests.Heavy;

/// <summary>
/// Tests of one xUnit collection do not run at the same time as each other, which keeps other
/// measuring tests from disturbing the counts here.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class HeavyRangeTests
{
    [Fact]
    public void The_heavy_range_is_won_by_the_built_in_player_through_a_tank_charges_a_helicopter_and_a_gun_ships_fire()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow(BuildList.HeavyRange);
        // Collected before play starts, so that the same charges can be checked at the end.
        var charges = host.FindObjectsOfType<Hit_Rdx>();
        bool shipFired = false;
        // The run stops on a win or a loss, so true only means that the mission ended within 300
        // s; the test for a real win comes further down.
        bool won = host.RunUntil(() =>
        {
            // Keeps a shot once seen, even if the ship is no longer found in a later frame; a
            // missing ship counts as no shot.
            shipFired |= host.FindObjectOfType<ShipTank>() is { Shots: > 0 };
            return GameManager.isLevelComplete || GameManager.isLevelFailed;
        }, 300f);

        Assert.True(won, $"kills {GameManager.enemiesKilled} at {host.Time.Time:0} s");
        Assert.True(GameManager.isLevelComplete, $"lost with {GameManager.enemiesKilled} kills at {host.Time.Time:0} s");
        // The tank, the helicopter and five soldiers, the same sum that the reward below is built
        // from.
        Assert.Equal(7, GameManager.enemiesKilled);
        Assert.True(shipFired);
        Assert.All(charges, c => Assert.True(c.objectBlasted));
        // The tank and the helicopter paid their rewards among the kills.
        Assert.True(GameManager.levelReward >= Hit_Tank.KillReward + Hit_Helicopter.KillReward + 5 * DamageManager.KillReward);
    }

    [Fact]
    public void The_heavy_range_played_again_allocates_nothing_in_any_frame_of_its_blasts_wrecks_and_volleys()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
        LevelSelection.selectedLevel = 1;
        // The first play brings the run's caches and pools to their working size.
        Assert.True(Autoplay.MissionAllocationTests.Play(host, BuildList.HeavyRange, out _), "the first play is won");

        host.Scenes.LoadNow(BuildList.HeavyRange);
        var charges = host.FindObjectsOfType<Hit_Rdx>();
        // Inactive objects are included because vehicles can be switched off at load and would be
        // missing from the final checks.
        var vehicles = host.FindObjectsOfType<VehicleHitZone>(includeInactive: true);
        host.RunSeconds(5f);
        float dt = host.Options.FixedFrameTime;
        // One delegate made ahead of the loop; a new lambda in each pass would itself allocate.
        Action step = () => host.Step(dt);
        // The start-up art is painted on the thread pool; its garbage must not count against this play,
        // nor what the load left in the young generation.
        Autoplay.MissionAllocationTests.WaitForStartUpArt();
        // The second collection takes what the finalizers released after the first. The counter is
        // read only afterwards, so these forced collections are not held against the play.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int collections = GC.CollectionCount(0);
        long worst = 0;
        int frames = 0;
        // Ends when the game leaves the scene, or after 18,000 frames, which is 300 s at 60 frames
        // a second.
        while (host.Scenes.ActiveName == BuildList.HeavyRange && frames < 300 * 60)
        {
            long frame = Allocations.During(step);
            // The frame that opens the next scene is a load.
            if (host.Scenes.ActiveName != BuildList.HeavyRange) break;
            worst = Math.Max(worst, frame);
            frames++;
        }

        Assert.True(GameManager.isLevelComplete, "the second play is won");
        Assert.All(charges, c => Assert.True(c.objectBlasted));
        Assert.Contains(vehicles, v => v is Hit_Tank && v.IsBlasted);
        Assert.Contains(vehicles, v => v is Hit_Helicopter && v.IsBlasted);
        // The worst frame is compared, not the average, so a single allocating frame fails the
        // test.
        Assert.Equal(0, worst);
        // The collection counter covers the whole process, so it also shows garbage made outside
        // the measured steps.
        Assert.Equal(collections, GC.CollectionCount(0));
    }
}
