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
            Assert.Contains("'LevelCompleted' loaded", log);
            // From the results the built-in player goes on towards the next mission, so the run may spend energy and win more.
            var prefs = Dump(dir);
            Assert.True(IntKey(prefs, "unlockLevels") >= 2, "level 2 is open");
            Assert.True(IntKey(prefs, "totalMoney") > 0, "the win paid its coins");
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
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--autoplay", "idle", "--seconds", "400"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Contains("'LevelFailed' loaded", log);
            Assert.DoesNotContain("level completed", log);
            int failed = log.IndexOf("'LevelFailed' loaded", StringComparison.Ordinal);
            Assert.True(log.IndexOf("'Level1' loaded", failed, StringComparison.Ordinal) > failed, "Retry started the mission again");
            var prefs = Dump(dir);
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
        Assert.True(File.Exists(Path.Combine(Missions, scene + ".json")), scene + ".json is not shipped yet");
        var dir = GameProcess.TempDataDir();
        try
        {
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", scene, "--autoplay", "--seconds", "400"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Contains("level completed", log);
            var prefs = Dump(dir);
            Assert.Equal(0, IntKey(prefs, "unlockLevels"));
            Assert.True(IntKey(prefs, "NoOfEnergies") >= 1);
            // The first tutorial's pop-up leads on into the second, which may finish within the run too.
            if (finishesTutorial) Assert.Equal(1, IntKey(prefs, "playedTutorial"));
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
        using var doc = JsonDocument.Parse(dump.Out);
        return doc.RootElement.Clone();
    }

    private static int IntKey(JsonElement prefs, string key)
        => prefs.TryGetProperty(key, out var v) ? v.GetProperty("value").GetInt32() : 0;
}
