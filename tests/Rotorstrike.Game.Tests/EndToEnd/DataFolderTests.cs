/*
 * Covers two states of the data folder: held by another running copy, and read-only. The first
 * test keeps a long run alive in the background, expects a second copy to exit 4, then kills the
 * first and expects the folder to open again. The second seeds a store while the folder is
 * writable, plays from it read-only and compares the dumps taken before and after.
 */
using System.Diagnostics;
using System.Text.Json;
using Rotorstrike.Engine.Tests.Storage;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The data folder as a second copy of the game, or a folder that cannot be written, finds it.</summary>
public class DataFolderTests
{
    /// <summary>
    /// Returns while the game is still running, so the caller has to kill it. Its 86400 seconds are
    /// meant to outlast the test, and --verbose makes it print the scene line the caller waits for.
    /// </summary>
    private static Process StartLongRun(string dir)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { GameProcess.Executable, "--data-dir", dir, "--headless", "--scene", "Level1", "--autoplay", "idle", "--seconds", "86400", "--verbose" })
            psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_4_and_dump_prefs_still_reads_it()
    {
        var dir = GameProcess.TempDataDir();
        using var first = StartLongRun(dir);
        try
        {
            // The scene is built once the store is open and seeded.
            string? line;
            // ReadLine gives null once the process closes its output, so a first copy that dies
            // early ends the loop and fails the assertion below instead of hanging.
            do line = first.StandardOutput.ReadLine();
            while (line != null && !line.Contains("scene 'Level1' loaded", StringComparison.Ordinal));
            Assert.NotNull(line);

            var second = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--frames", "2"]);
            Assert.Equal(4, second.Exit);
            Assert.Contains("Rotorstrike is already running with this data folder", second.Err);

            var dump = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]);
            Assert.True(dump.Exit == 0, dump.Err);
            using var doc = JsonDocument.Parse(dump.Out);
            Assert.Equal(1, doc.RootElement.GetProperty("FirstTimes").GetProperty("value").GetInt32());
        }
        finally
        {
            first.Kill();
            // Kill does not wait for the process to end, so starting the next copy without this
            // could still meet the lock.
            first.WaitForExit();
        }
        // The lock goes with the killed process.
        var after = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--frames", "2"]);
        Directory.Delete(dir, true);
        Assert.True(after.Exit == 0, after.Err);
    }

    [Fact]
    public void A_read_only_folder_is_played_from_said_once_not_to_save_and_dumped()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            // Creates and seeds the store while the folder can still be written; the read-only run
            // needs it to be there.
            Assert.Equal(0, GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--frames", "2"]).Exit);
            // With the old log gone, the read-only run would have to create a new one, which it
            // cannot.
            File.Delete(Path.Combine(dir, "rotorstrike.log"));
            var before = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]).Out;
            using (new ReadOnlyFolder(dir))
            {
                var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--autoplay", "--seconds", "120"]);
                Assert.True(run.Exit == 0, run.Err);
                Assert.True(Occurrences(run.Err, "will not be saved") == 1, run.Err);
                Assert.Equal(1, Occurrences(run.Err, "log file"));
                // The first-run keys were read, not seeded again into a store that cannot keep them.
                Assert.DoesNotContain("were missing", run.Err + run.Out);

                var dump = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]);
                Assert.True(dump.Exit == 0, dump.Err);
                // Equal text shows that the play in between changed no stored key.
                Assert.Equal(before, dump.Out);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static int Occurrences(string text, string part)
    {
        int n = 0;
        // Moves on by one character after a match, so overlapping matches count too: "aa" is found
        // twice in "aaa".
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
