/*
 * Plays each level twice as a separate game process, once with plain autoplay and once with the
 * idle kind, and judges each run by the text of its log. Up to four runs go at once, so winning
 * times and faults are gathered in concurrent collections. The times are printed before the fault
 * list is checked, so a mission with the wrong outcome does not hide the others.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>
/// The whole campaign as shipped, each mission started headless from a fresh data folder: the
/// built-in player wins it, and a player who never aims at anyone loses it. The runs are separate
/// games, so they go four at a time.
/// </summary>
public partial class EveryMissionTests(ITestOutputHelper output)
{
    private const int Missions = 20;
    private const int WinSeconds = 600;
    private const int LoseSeconds = 900;

    [Fact]
    public void Every_mission_is_won_by_the_built_in_player_and_lost_by_an_idle_one()
    {
        var won = new ConcurrentDictionary<int, int>();
        var faults = new ConcurrentBag<string>();
        var runs = Enumerable.Range(1, Missions).SelectMany(level => new[] { (level, idle: false), (level, idle: true) });
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, run =>
        {
            var log = Play(run.level, run.idle);
            bool completed = log.Contains("level completed");
            if (run.idle)
            {
                // Running out of time without loading LevelFailed is a fault too; merely not
                // winning is not enough.
                if (completed || !log.Contains("'LevelFailed' loaded")) faults.Add($"Level{run.level} was not lost by an idle player");
                return;
            }
            var clock = MissionClock().Match(log);
            if (!completed || !clock.Success) faults.Add($"Level{run.level} was not won by the built-in player");
            else won[run.level] = int.Parse(clock.Groups[1].Value);
        });
        // Levels are printed in order whatever order the runs ended in; 125 seconds shows as 2:05.
        for (int level = 1; level <= Missions; level++)
            output.WriteLine(won.TryGetValue(level, out var seconds) ? $"Level{level}: won in {seconds / 60}:{seconds % 60:00}" : $"Level{level}: not won");
        Assert.Empty(faults);
    }

    private static string Play(int level, bool idle)
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            string[] autoplay = idle ? ["--autoplay", "idle"] : ["--autoplay"];
            // The timeout is wall-clock time and shorter than either --seconds value.
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", $"Level{level}", "--level", $"{level}", .. autoplay,
                "--seconds", $"{(idle ? LoseSeconds : WinSeconds)}"], timeoutSeconds: 300);
            // A failed exit throws out of the parallel loop, so no times are printed then.
            Assert.True(run.Exit == 0, $"Level{level}: {run.Err}");
            return File.ReadAllText(Path.Combine(dir, "rotorstrike.log"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [GeneratedRegex(@"mission clock in seconds (\d+)")]
    private static partial Regex MissionClock();
}
