/*
 * Plays Level1 with autoplay against a store on disk and counts the SQLite commits made as the
 * mission is won. A hook on the store's own connection does the counting while the host runs until
 * isLevelComplete is set. The store is then opened a second time, read-only, to see what was
 * really committed.
 */
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;
using SQLitePCL;

namespace Rotorstrike.Game.Tests.State;

/// <summary>What a won mission earns reaches the disk in one commit, so a kill keeps all of it or none.</summary>
public class VictoryCommitTests
{
    [Fact]
    public void A_won_mission_saves_its_energy_and_unlocked_level_in_one_commit()
    {
        var folder = Directory.CreateTempSubdirectory("rs-victory-").FullName;
        try
        {
            using var prefs = PrefsStore.Open(folder);
            int commits = 0;
            raw.sqlite3_commit_hook(prefs.Connection!.Handle!, _ =>
            {
                commits++;
                // Zero lets the commit go ahead; any other value would make SQLite roll it back.
                return 0;
            }, null);
            using var host = new GameHost(new HostOptions { Prefs = prefs, EchoLogToConsole = false });
            GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "play" });
            LevelSelection.selectedLevel = 1;
            prefs.SetInt(PrefKeys.UnlockLevels, 1);
            prefs.SetInt(PrefKeys.NoOfEnergies, 4);
            host.Scenes.LoadNow("Level1");

            int before = 0;
            Assert.True(host.RunUntil(() =>
            {
                // Follows the count until the level is complete and then stands still, so the
                // difference is what the winning step committed: 7 before and 8 after gives 1.
                if (!GameManager.isLevelComplete) before = commits;
                return GameManager.isLevelComplete;
            }, 300f), "the mission is won");
            Assert.Equal(1, commits - before);
            using var reopened = PrefsStore.OpenReadOnly(folder);
            Assert.Equal(5, reopened.GetInt(PrefKeys.NoOfEnergies));
            Assert.Equal(2, reopened.GetInt(PrefKeys.UnlockLevels));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
