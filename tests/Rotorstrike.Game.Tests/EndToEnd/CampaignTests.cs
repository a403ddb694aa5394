using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>
/// The whole game as a new player meets it: the built executable, a fresh data folder, no scene
/// named, and the built-in player on every screen from the start scene to the last mission.
/// </summary>
public partial class CampaignTests(ITestOutputHelper output)
{
    private const int LastLevel = 20;

    /// <summary>Game time allowed for the run; the player goes on replaying the last level until it ends.</summary>
    private const int GameSecondsBound = 3600;

    private const int WallSecondsBound = 900;

    private const int TutorialReward = 500;
    private const int WelcomeGift = 1000;
    private const int CoinRefillCost = 1000;
    private const int CoinRefillEnergy = 2;

    /// <summary>The first seven missions are the longest unbroken run of mission files shipped so far.</summary>
    private const int FirstMissions = 7;

    [Fact]
    public void From_a_fresh_data_folder_the_built_in_player_wins_the_first_seven_missions_in_order_through_their_results()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var (run, log, wall) = Play(dir);
            // A run may end early only on a mission file past these that is not shipped yet, named in the error.
            Assert.True(run.Exit == 0 || (run.Exit == 3 && NamesUnshippedMissionAfter(run.Err, FirstMissions)), run.Err);

            AssertOpening(log);
            AssertMissionsWonInOrder(log, FirstMissions);

            var prefs = Dump(dir);
            Assert.True(IntKey(prefs, "unlockLevels") > FirstMissions);
            AssertStarsAndCoins(prefs, log, FirstMissions, WelcomeGift + TutorialReward - CoinRefillCost * CoinRefills(log));

            var results = log.Wins[FirstMissions - 1].VisitIndex + 1;
            output.WriteLine($"level {FirstMissions} won, its results shown after {log.Visits[results].At:0.0} s of game time; the run took {wall.TotalSeconds:0.0} s of wall time");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static ((int Exit, string Out, string Err) Run, CampaignLog Log, TimeSpan Wall) Play(string dir)
    {
        var wall = Stopwatch.StartNew();
        var run = GameProcess.Run(
            ["--data-dir", dir, "--headless", "--autoplay", "--seconds", GameSecondsBound.ToString(), "--verbose"],
            timeoutSeconds: WallSecondsBound);
        wall.Stop();
        return (run, CampaignLog.Read(run.Out), wall.Elapsed);
    }

    private static bool NamesUnshippedMissionAfter(string error, int level)
    {
        var missions = Path.Combine(AppContext.BaseDirectory, "content", "missions");
        for (int n = level + 1; n <= LastLevel; n++)
        {
            var file = $"Level{n}.json";
            if (error.Contains(file, StringComparison.Ordinal)) return !File.Exists(Path.Combine(missions, file));
        }
        return false;
    }

    /// <summary>Each results screen kept stars, and the coins are at least what was paid (kills add to each mission's base reward).</summary>
    private static void AssertStarsAndCoins(JsonElement prefs, CampaignLog log, int resultsScreens, int otherCoins)
    {
        for (int level = 1; level <= resultsScreens; level++) Assert.InRange(IntKey(prefs, $"level{level}stars"), 1, 3);
        Assert.True(log.ResultRewards.Count >= resultsScreens, $"{log.ResultRewards.Count} results screens paid");
        int paid = otherCoins + log.ResultRewards.Take(resultsScreens).Sum();
        int coins = IntKey(prefs, "totalMoney");
        Assert.True(coins >= paid, $"totalMoney {coins} is below the {paid} paid");
    }

    /// <summary>Start scene, welcome gift, menu, both tutorials and their pop-up, into level selection.</summary>
    private static void AssertOpening(CampaignLog log)
    {
        Assert.True(log.WelcomeGiftOffered, "the welcome gift was not offered");
        string[] way = ["Start", "Menu", "Loading", "TutorialHelp1", "Loading", "TutorialHelp2", "TutorialLevelComplete", "LevelSelection"];
        var scenes = log.ScenesFrom(0);
        Assert.True(scenes.Count > way.Length, string.Join(", ", scenes));
        Assert.Equal(way, scenes.Take(way.Length));
    }

    /// <summary>
    /// Every mission played is the next one not yet won, a won one leads to its results screen (the last
    /// one through loading to the menu) and a lost one to the failed screen; returns the menu visit.
    /// </summary>
    private static int AssertMissionsWonInOrder(CampaignLog log, int lastLevel)
    {
        int won = 0;
        for (int i = 0; i < log.Visits.Count && won < lastLevel; i++)
        {
            if (CampaignLog.MissionNumber(log.Visits[i].Scene) is not int level) continue;
            Assert.True(level == won + 1, $"level {level} was played after {won} levels were won: {Trail(log, i)}");
            bool isWin = log.Wins.Exists(w => w.VisitIndex == i);
            Assert.True(i + 1 < log.Visits.Count, $"the run ended in level {level}");
            if (isWin) won++;
            if (isWin && level == LastLevel)
            {
                Assert.True(i + 2 < log.Visits.Count, $"the run ended after the last level: {Trail(log, i)}");
                Assert.Equal(["Loading", "Menu"], new[] { log.Visits[i + 1].Scene, log.Visits[i + 2].Scene });
                return i + 2;
            }
            Assert.True(log.Visits[i + 1].Scene == (isWin ? "LevelCompleted" : "LevelFailed"), Trail(log, i));
        }
        Assert.True(won == lastLevel, $"{won} of {lastLevel} levels were won: {Trail(log, log.Visits.Count - 1)}");
        return -1;
    }

    /// <summary>Energy ran short at least once, and each time a refill let the next press start the mission.</summary>
    private static void AssertEnergyRefilled(CampaignLog log)
    {
        int shortages = 0;
        for (int i = 0; i < log.StartPresses.Count; i++)
        {
            if (!log.StartPresses[i].TooLittle) continue;
            shortages++;
            Assert.True(i + 1 < log.StartPresses.Count, "energy ran out and was never refilled");
            Assert.False(log.StartPresses[i + 1].TooLittle, "a refill did not give enough energy to start");
        }
        Assert.True(shortages > 0, "energy never ran short, so no refill was seen");
    }

    /// <summary>The refills bought with coins: a short press followed by one with exactly the coin refill's energy.</summary>
    private static int CoinRefills(CampaignLog log)
    {
        int refills = 0;
        for (int i = 0; i + 1 < log.StartPresses.Count; i++)
            if (log.StartPresses[i].TooLittle && log.StartPresses[i + 1].Energy == CoinRefillEnergy) refills++;
        return refills;
    }

    private static string Trail(CampaignLog log, int visit)
        => string.Join(", ", log.ScenesFrom(Math.Max(0, visit - 6)).Take(10));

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
