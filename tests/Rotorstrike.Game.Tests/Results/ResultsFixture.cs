/*
 * Builds a host, hands it a finished mission's numbers and opens the given results scene. The
 * order matters: level, counters and timer are static and are written before the scene loads, so
 * the screen finds them when it starts. One frame then runs, so tests meet a screen that is
 * already open.
 */
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Results;

/// <summary>A results screen opened as a mission hands over to it, with the mission's counters as given.</summary>
internal sealed class ResultsFixture : IDisposable
{
    public ResultsFixture(string scene, int level, int kills = 0, int headShots = 0, int minutes = 0, int seconds = 0, int levelReward = 0, PrefsStore? prefs = null)
    {
        Host = new GameHost(new HostOptions { EchoLogToConsole = false, Prefs = prefs });
        GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        Host.Device.NetworkOverride = true;
        Rotorstrike.Game.Scenes.Rig.AdsRig.Ensure(Host, startsTheGame: false);
        LevelSelection.selectedLevel = level;
        // These statics outlive a fixture, so each is written every time, zeros included, to keep
        // one test's numbers out of the next.
        GameManager.enemiesKilled = kills;
        GameManager.headShot = headShots;
        GameManager.levelReward = levelReward;
        Rotorstrike.Game.Mission.Timer.Minutes = minutes;
        Rotorstrike.Game.Mission.Timer.Seconds = seconds;
        Host.Scenes.LoadNow(scene);
        Host.RunFrames(1);
    }

    public GameHost Host { get; }
    public PrefsStore Prefs => Host.Prefs;
    public Briefing.PlayerHands Hands => new(Host);

    public void Dispose() => Host.Dispose();
}
