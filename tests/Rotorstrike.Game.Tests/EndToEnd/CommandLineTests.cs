/*
 * Checks the executable from the outside, by exit code, console output and the files it leaves.
 * Exit 2 stands for bad options, an unknown scene or no display, and 3 for mission content that
 * cannot be loaded. Most tests go through GameProcess.Run, while the display test builds its own
 * process because it has to change the environment. Those that need a data folder make a fresh one
 * and delete it themselves.
 */
using System.Text.Json;

namespace Rotorstrike.Game.Tests.EndToEnd;

public class CommandLineTests
{
    /// <summary>
    /// The strings of a row are gathered into args, so each row is one command line. Some are wrong
    /// in form, some pair options that exclude each other, and some hold numbers out of range, such
    /// as 99999999999, which no 32-bit int can hold.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--ads", "maybe")]
    [InlineData("--data-dir")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--window", "1600")]
    [InlineData("--window", "100x100")]
    [InlineData("--headless", "--fullscreen")]
    [InlineData("--data-dir", "")]
    [InlineData("--scene", " ")]
    [InlineData("--level", "21")]
    [InlineData("--level", "-1")]
    [InlineData("--level", "2147483647")]
    [InlineData("--frames", "10000001")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seconds", "86401")]
    [InlineData("--seconds", "1e39")]
    [InlineData("--seconds", "NaN")]
    public void Bad_options_print_usage_and_exit_2(params string[] args)
    {
        var (exit, _, err) = GameProcess.Run(args);
        Assert.Equal(2, exit);
        Assert.Contains("usage: rotorstrike", err);
    }

    [Fact]
    public void Headless_mission_run_seeds_the_store_and_dump_prefs_prints_it_as_json()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--seconds", "5"]);
            Assert.True(run.Exit == 0, run.Err);
            Assert.True(File.Exists(Path.Combine(dir, "prefs.db")));
            Assert.True(File.Exists(Path.Combine(dir, "rotorstrike.log")));
            // The dump is a separate process, so what it prints must have reached the disk during
            // the first run.
            var dump = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]);
            Assert.Equal(0, dump.Exit);
            using var doc = JsonDocument.Parse(dump.Out);
            var first = doc.RootElement.GetProperty("FirstTimes");
            Assert.Equal("int", first.GetProperty("type").GetString());
            Assert.Equal(1, first.GetProperty("value").GetInt32());
            Assert.Equal("text", doc.RootElement.GetProperty("CurrentLive").GetProperty("type").GetString());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_console_stays_quiet_unless_verbose_while_the_log_file_keeps_every_line()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var quiet = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--seconds", "3"]);
            Assert.True(quiet.Exit == 0, quiet.Err);
            Assert.Equal("", quiet.Out.Trim());
            var verbose = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level1", "--seconds", "3", "--verbose"]);
            Assert.True(verbose.Exit == 0, verbose.Err);
            Assert.NotEqual("", verbose.Out.Trim());
            // The line is looked for anywhere in the log text, which may also hold lines of the
            // quiet run, as both used this folder.
            var firstLine = verbose.Out.Split('\n')[0].Trim();
            Assert.Contains(firstLine, File.ReadAllText(Path.Combine(dir, "rotorstrike.log")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Unreadable_mission_content_is_refused_with_the_file_named()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            // Level17 is accepted as a scene name, so the refusal is 3 for content and not 2 for
            // usage. The test depends on Level17.json failing to load in the build under test.
            var run = GameProcess.Run(["--data-dir", dir, "--headless", "--scene", "Level17", "--frames", "3"]);
            Assert.Equal(3, run.Exit);
            Assert.Contains("Level17.json", run.Err);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_that_lists_the_scenes()
    {
        var dir = GameProcess.TempDataDir();
        var (exit, _, err) = GameProcess.Run(["--headless", "--scene", "Level21", "--frames", "2", "--data-dir", dir]);
        // Deleted before the assertions, so a failing one leaves no folder behind.
        Directory.Delete(dir, true);
        Assert.Equal(2, exit);
        Assert.Contains("'Level21'", err);
        Assert.Contains("TutorialHelp1, TutorialHelp2, Level1, Level2", err);
        Assert.Contains("usage: rotorstrike", err);
    }

    /// <summary>
    /// Null leaves the game with no display named at all, while ":93" names one that must have no
    /// server behind it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":93")]
    public void No_display_says_so_and_exits_2(string? display)
    {
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(GameProcess.Executable);
        psi.ArgumentList.Add("--frames");
        psi.ArgumentList.Add("2");
        psi.ArgumentList.Add("--data-dir");
        var dir = GameProcess.TempDataDir();
        psi.ArgumentList.Add(dir);
        // Both variables are removed first, or a desktop session running the tests would lend the
        // game its own display.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // A display that is named but cannot be opened must not reach the window library.
        if (display != null) psi.Environment["DISPLAY"] = display;
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Reads until the game closes its error stream, so the pipe cannot fill up and stall it
        // before the wait.
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit(60_000);
        Directory.Delete(dir, true);
        Assert.Equal(2, p.ExitCode);
        Assert.Contains("no display: run with --headless or under a virtual display", err);
    }
}
