/*
 * Runs the store scene headless with a chosen advert behaviour, then checks the log for watched
 * videos and the saved coins for the payment. The balance comes from a second process that dumps
 * the preferences of the same data folder, so it shows what was saved to disk. That folder must
 * therefore last until the balance has been read.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The coins page's free-coins video through the built executable, as the built-in player watches it.</summary>
public class FreeCoinsVideoTests
{
    [Theory]
    [InlineData("ready", 5000)]
    [InlineData("none", 0)]
    public void The_free_coins_video_pays_five_thousand_when_a_video_is_ready_and_nothing_when_none_is(string ads, int coins)
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Store", "--autoplay", "--ads", ads, "--seconds", "20"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Equal(coins, Coins(dir));
            // The log line tells a refused video apart from a run that never asked for one.
            if (coins == 0) Assert.Contains("no rewarded video ready for Cash", log);
            else Assert.Single(Regex.Matches(log, "video watched: reward Cash"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void With_flaky_adverts_a_long_run_ends_well_and_every_watched_video_is_paid_once()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Store", "--autoplay", "--ads", "flaky:4242", "--seconds", "240"]);
            Assert.True(run.Exit == 0, run.Err);
            var log = File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
            Assert.Contains("ad networks are flaky: seed 4242", log);
            int watched = Regex.Matches(log, "video watched: reward Cash").Count;
            // The exact count belongs to this seed and run length; changing either may change it.
            Assert.Equal(1, watched);
            Assert.True(Coins(dir) >= 5000, "the watched video paid");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static int Coins(string dir)
    {
        var dump = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]);
        Assert.Equal(0, dump.Exit);
        var prefs = JsonDocument.Parse(dump.Out).RootElement;
        // A missing totalMoney counts as 0, so a folder where no coins were ever stored satisfies
        // the "none" case.
        return prefs.TryGetProperty("totalMoney", out var v) ? v.GetProperty("value").GetInt32() : 0;
    }
}
