using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Tests;

namespace Rotorstrike.Game.Tests.Autoplay;

/// <summary>A whole mission as the built-in player fights it: flight, arrivals, shots, hits, deaths, victory.</summary>
[Collection(AllocationMeasurement.Name)]
public class MissionAllocationTests
{
    private const float BriefingSeconds = 5f;
    private const float MissionLimitSeconds = 300f;

    [Fact]
    public void A_mission_played_again_in_the_same_run_allocates_nothing()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
        LevelSelection.selectedLevel = 1;
        // The first play brings the run's caches and pools to their working size.
        Assert.True(Play(host, "Level1", out _), "the first play is won");
        // The game makes every sound at start-up; without that, the victory's jingle (picked at random
        // from two) is made on first use, in whichever play first picks it.
        WaitForStartUpArt();

        Assert.True(Play(host, "Level1", out var allocated), "the second play is won");

        // Arrivals, flinches and deaths included: each fire cycle runs on the enumerator of an ended one.
        Assert.Equal(0, allocated);
    }

    /// <summary>Waits for the start-up art the thread pool paints, so its garbage does not land in a measured play.</summary>
    internal static void WaitForStartUpArt() => GameSetup.ArtMade.Wait();

    /// <summary>
    /// Plays a mission until it hands over to the next scene, victory sequence included; the bytes the
    /// mission's own frames allocated after the briefing (the frame that loads the next scene is a load).
    /// </summary>
    internal static bool Play(GameHost host, string scene, out long allocated)
    {
        host.Scenes.LoadNow(scene);
        double start = host.Time.RealTime;
        host.RunSeconds(BriefingSeconds);
        allocated = 0;
        float dt = host.Options.FixedFrameTime;
        while (host.Scenes.ActiveName == scene && host.Time.RealTime - start < MissionLimitSeconds)
        {
            long frame = Allocations.During(() => host.Step(dt));
            if (host.Scenes.ActiveName == scene) allocated += frame;
        }
        return GameManager.isLevelComplete;
    }
}
