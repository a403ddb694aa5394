/*
 * Plays the game as a child process under its own built-in player, then checks what the run left
 * in a throwaway data folder. GameProcess.Run takes the run to its end, PlayLog.Read turns
 * rotorstrike.log into scenes and counts, and Dump starts the executable again with --dump-prefs
 * to read the saved keys as JSON. The assertions tie the two together: unlockLevels and
 * NoOfEnergies have to match what the logged starts and wins add up to. Log and store are both
 * read from the folder, so it is deleted last, in a finally block.
 */
using System.Text.Json;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The built executable played by its own built-in player, headless, from a fresh data folder.</summary>
public class AutoplayTests
{
    private static readonly string Missions = Path.Combine(AppContext.BaseDirectory, "content", "missions");

    [Fact]
    public void Level1_played_by_autoplay_is_won_and_unlocks_level_2()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--autoplay", "--seconds", "300"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Contains("level completed", log);
            var play = PlayLog.Read(dir);
            Assert.True(play.LevelWins >= 1, string.Join(", ", play.Scenes));
            var prefs = Dump(dir);
            // The built-in player goes on through the screens and plays the next open mission each time.
            Assert.Equal(1 + play.LevelWins, IntKey(prefs, "unlockLevels"));
            // Level 1 is entered directly here, so its win comes before the first level selection
            // and drops out of the sum. Going on to start and win one more mission gives 10 - 2 *
            // 1 + 1 = 9.
            Assert.Equal(play.ExpectedEnergy, IntKey(prefs, "NoOfEnergies"));
            Assert.Contains("'LevelCompleted' loaded", log);
            Assert.True(IntKey(prefs, "totalMoney") > 0, "the win paid its coins");
            // IntKey gives 0 for a missing key, so the lower bound of 1 also proves that the stars
            // were written.
            Assert.InRange(IntKey(prefs, "level1stars"), 1, 3);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Level1_with_an_idle_autoplay_is_lost_and_unlocks_nothing()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            // The run has to last well past the loss, because the test also looks for the mission
            // being loaded a second time.
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--autoplay", "idle", "--seconds", "400"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Contains("'LevelFailed' loaded", log);
            Assert.DoesNotContain("level completed", log);
            // Searching from the failure on keeps the load that opened the run from passing as the
            // retry. The LevelFailed assertion above must come first: with failed at -1 the second
            // IndexOf would throw instead of failing with its message.
            int failed = log.IndexOf("'LevelFailed' loaded", StringComparison.Ordinal);
            Assert.True(log.IndexOf("'Level1' loaded", failed, StringComparison.Ordinal) > failed, "Retry started the mission again");
            var prefs = Dump(dir);
            // A key never written and a stored 0 both read as 0, so either state passes.
            Assert.Equal(0, IntKey(prefs, "unlockLevels"));
            Assert.Equal(0, IntKey(prefs, "NoOfEnergies"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("TutorialHelp1", false)]
    [InlineData("TutorialHelp2", true)]
    public void Tutorial_played_by_autoplay_is_won_without_unlocking_a_level(string scene, bool finishesTutorial)
    {
        // Checked before the folder is made, so a failure here leaves nothing to delete.
        Assert.True(File.Exists(Path.Combine(Missions, scene + ".json")), scene + ".json is not shipped yet");
        var dir = GameProcess.TempDataDir();
        try
        {
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", scene, "--autoplay", "--seconds", "400"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Contains("level completed", log);
            var prefs = Dump(dir);
            // Only missions open levels; the player may have gone on from the tutorials into them.
            var play = PlayLog.Read(dir);
            // One mission won after level selection gives 1 + 1 = 2, while a run that ends before
            // reaching it must still have 0. Tutorial wins are not part of LevelWins.
            Assert.Equal(play.SawLevelSelection ? 1 + play.LevelWins : 0, IntKey(prefs, "unlockLevels"));
            Assert.True(IntKey(prefs, "NoOfEnergies") >= 1);
            // The first tutorial's pop-up leads on into the second, which may finish within the run too.
            if (finishesTutorial) Assert.Equal(1, IntKey(prefs, "playedTutorial"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void From_a_plain_start_the_player_goes_through_menu_tutorials_level_and_gun_selection_into_level_1_and_back()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            // Without --scene the run begins at the start scene, which the expected way below
            // relies on.
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--autoplay", "--seconds", "260"]);
            Assert.True(run.Exit == 0, run.Err);
            var play = PlayLog.Read(dir);
            string[] way =
            [
                "Start", "Menu", "Loading", "TutorialHelp1", "Loading", "TutorialHelp2", "TutorialLevelComplete",
                "LevelSelection", "GunSelection", "Loading", "Level1", "LevelCompleted", "LevelSelection",
            ];
            // A run that stopped short fails here with its whole trail printed. The player carries
            // on after these 13 scenes, so the comparison below takes just that many.
            Assert.True(play.Scenes.Count >= way.Length, string.Join(", ", play.Scenes));
            Assert.Equal(way, play.Scenes.Take(way.Length));
            var prefs = Dump(dir);
            Assert.True(play.LevelWins >= 1);
            Assert.Equal(1 + play.LevelWins, IntKey(prefs, "unlockLevels"));
            Assert.Equal(play.ExpectedEnergy, IntKey(prefs, "NoOfEnergies"));
            Assert.Equal(1, IntKey(prefs, "rewardClaimed"));
            Assert.Equal(1, IntKey(prefs, "showTutorial"));
            Assert.True(IntKey(prefs, "totalMoney") >= 500);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static JsonElement Dump(string dir)
    {
        var dump = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]);
        Assert.Equal(0, dump.Exit);
        // The using disposes the document on return and its elements become unreadable with it, so
        // the root is cloned to outlive it.
        using var doc = JsonDocument.Parse(dump.Out);
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Each key maps to an object with the number under "value", so {"unlockLevels":{"value":2}}
    /// reads as 2. A missing key reads as 0, but an entry whose value is not a number throws.
    /// </summary>
    private static int IntKey(JsonElement prefs, string key)
        => prefs.TryGetProperty(key, out var v) ? v.GetProperty("value").GetInt32() : 0;

    /// <summary>
    /// What a built-in player's run went through, from its log: the scenes in order, the missions
    /// started from gun selection, and the missions won after the first visit to level selection.
    /// </summary>
    internal sealed class PlayLog
    {
        public List<string> Scenes { get; } = new();
        public int Starts { get; private set; }
        /// <summary>
        /// Counts wins in scenes whose name starts with "Level", both before and after the first
        /// level selection.
        /// </summary>
        public int LevelWins { get; private set; }
        /// <summary>
        /// Kept apart from LevelWins because a win before the first level selection does not enter
        /// the energy sum once that screen has been seen.
        /// </summary>
        public int WinsAfterFirstSelection { get; private set; }
        public bool SawLevelSelection { get; private set; }

        /// <summary>Level selection's first display grants ten; each start costs two and each mission won after it pays one back.</summary>
        public int ExpectedEnergy => SawLevelSelection ? 10 - 2 * Starts + WinsAfterFirstSelection : LevelWins;

        public static PlayLog Read(string dir)
        {
            var play = new PlayLog();
            // The completion line does not name its mission, so the latest scene is remembered to
            // tell which one it belongs to.
            string scene = "";
            foreach (var line in File.ReadLines(Path.Combine(dir, "rotorstrike.log")))
            {
                if (line.Contains("------ scene '", StringComparison.Ordinal))
                {
                    // Takes the text between the first and last apostrophe, so "------ scene
                    // 'Level1' loaded" gives Level1. Another apostrophe anywhere in the line would
                    // widen the slice.
                    scene = line[(line.IndexOf('\'') + 1)..line.LastIndexOf('\'')];
                    play.Scenes.Add(scene);
                    if (scene == "LevelSelection") play.SawLevelSelection = true;
                }
                else if (line.EndsWith("can Play Game", StringComparison.Ordinal)) play.Starts++;
                else if (line.EndsWith("level completed", StringComparison.Ordinal) && scene.StartsWith("Level", StringComparison.Ordinal))
                {
                    // Tutorials log the same completion line, but their scenes are named
                    // TutorialHelp1 and TutorialHelp2, so the prefix test above leaves them out.
                    play.LevelWins++;
                    if (play.SawLevelSelection) play.WinsAfterFirstSelection++;
                }
            }
            return play;
        }
    }
}
