/*
 * Runs the first run's writes in a separate process that dies at a chosen point, then opens the
 * store left behind and counts the first-run keys in it. Probe starts that process and returns its
 * exit code and output. The test calls it with kill point 0 first, which runs to the end and
 * prints how many points there are, and then once per point, each in a folder of its own.
 */
using System.Diagnostics;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.State;

/// <summary>A kill anywhere in the first run's writes leaves the store with none or all of the first-run keys.</summary>
public class FirstRunKillTests
{
    private static readonly string[] FirstRunKeys =
        [PrefKeys.FirstTimes, .. PrefKeys.FirstRunTimers, .. PrefKeys.FirstRunBonuses.Select(b => b.Key)];

    private static (int Exit, string Out) Probe(string dir, int killAt)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rotorstrike.FirstRunProbe.dll"));
        psi.ArgumentList.Add(dir);
        psi.ArgumentList.Add(killAt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var p = Process.Start(psi)!;
        // Both pipes are read while the process runs, because a child that fills a pipe nobody
        // reads would block and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            // The whole process tree goes, so that nothing keeps using the folder the test deletes
            // afterwards.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the first-run probe did not finish");
        }
        return (p.ExitCode, output.Result);
    }

    [Fact]
    public void Killed_at_every_point_of_the_first_run_the_store_holds_none_or_all_first_run_keys()
    {
        var root = Directory.CreateTempSubdirectory("rs-firstrun-kill-").FullName;
        try
        {
            var whole = Probe(Path.Combine(root, "whole"), 0);
            Assert.Equal(0, whole.Exit);
            int points = int.Parse(whole.Out.Trim(), System.Globalization.CultureInfo.InvariantCulture);
            // At least the start of every key's write, of the begin and commit, and the commit itself.
            Assert.True(points >= FirstRunKeys.Length + 3, $"only {points} points");

            int killed = 0, none = 0, all = 0;
            for (int at = 1; at <= points; at++)
            {
                var dir = Path.Combine(root, "kill" + at);
                var run = Probe(dir, at);
                if (run.Exit != 0) killed++;
                // Opening the store after the kill is part of the check: an error reported by Open
                // fails the test.
                using var prefs = PrefsStore.Open(dir, e => Assert.Fail(e));
                int present = FirstRunKeys.Count(prefs.HasKey);
                Assert.True(present == 0 || present == FirstRunKeys.Length, $"killed at point {at} of {points}: {present} of {FirstRunKeys.Length} first-run keys");
                if (present == 0) none++;
                else all++;
            }
            // A run that exits with 0 was not killed, and would otherwise pass quietly as an "all"
            // case.
            Assert.Equal(points, killed);
            // The kill points reach both sides of the commit.
            Assert.True(none > 0 && all > 0, $"none {none}, all {all}");
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
