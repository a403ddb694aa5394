/*
 * Checks the text the log writes, its behaviour under several threads and its allocations. Each
 * test logs to a folder of its own and then calls FileLines, which closes the log and returns what
 * reached the disk. The allocation tests log some lines first, measure a long run of further
 * lines, and only then look at the recent lines and the file.
 */
using System.Text.RegularExpressions;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Logging;

[Collection(AllocationMeasurement.Name)]
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives every test a separate
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "rs-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Closes the log before reading, so that its lines are on disk and the file is free. Call it
    /// once, after the last line has been logged.
    /// </summary>
    private string[] FileLines(Log log)
    {
        log.Dispose();
        return File.ReadAllLines(Path.Combine(folder, Log.FileName));
    }

    [Fact]
    public void Each_line_is_stamped_and_errors_and_warnings_are_marked()
    {
        var log = new Log(folder, echoToConsole: false);
        log.Info("mission started");
        log.Warning("low on ammunition");
        log.Error("no such routine");
        var lines = FileLines(log);

        Assert.Equal(3, lines.Length);
        // The unescaped dots match any character, so the test fixes the digits of the time but not
        // its separators.
        string stamp = @"^\d{4}-\d{2}-\d{2} \d{2}.\d{2}.\d{2}.\d{3} ";
        Assert.Matches(new Regex(stamp + "mission started$"), lines[0]);
        Assert.Matches(new Regex(stamp + @"\[warn\] low on ammunition$"), lines[1]);
        Assert.Matches(new Regex(stamp + @"\[error\] no such routine$"), lines[2]);
    }

    [Fact]
    public void Lines_logged_from_several_threads_at_once_are_each_written_whole()
    {
        // The art and fetch workers log while the game's thread does.
        var log = new Log(folder, echoToConsole: false);
        const int threads = 8, each = 400;
        var workers = new Thread[threads];
        for (int t = 0; t < threads; t++)
        {
            int id = t;
            workers[t] = new Thread(() =>
            {
                // The line number goes in twice, once inside the text and once as the separate
                // number, so a text joined to another line's number can be detected. The run of
                // dots varies from 0 to 299, which makes neighbouring lines differ in length.
                for (int i = 0; i < each; i++) log.Info("worker " + id + " line " + i + " " + new string('.', (id * 37 + i) % 300) + "#", i);
            });
        }
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();
        var lines = FileLines(log);

        Assert.Equal(threads * each, lines.Length);
        var whole = new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}.\d{2}.\d{2}.\d{3} worker (\d) line (\d+) \.*#(\d+)$");
        var seen = new HashSet<string>();
        foreach (var line in lines)
        {
            var m = whole.Match(line);
            Assert.True(m.Success, line);
            Assert.Equal(m.Groups[2].Value, m.Groups[3].Value);
            // Add returns false for a pair seen before. With 8 x 400 = 3200 lines in the file and
            // no pair repeated, none was lost or doubled.
            Assert.True(seen.Add(m.Groups[1].Value + "/" + m.Groups[2].Value), line);
        }
    }

    [Fact]
    public void A_line_longer_than_any_before_is_written_whole()
    {
        var log = new Log(folder, echoToConsole: false);
        string longLine = new('x', 5000);
        log.Info("short");
        // The short line goes first, so a buffer sized by earlier lines would have to grow for
        // this one.
        log.Error(longLine);
        Assert.EndsWith("[error] " + longLine, FileLines(log)[1]);
    }

    [Fact]
    public void Writing_lines_after_the_first_allocates_nothing_even_as_old_lines_are_dropped()
    {
        var log = new Log(folder, echoToConsole: false);
        // Gets the costs of first use out of the way before measuring.
        for (int i = 0; i < 100; i++) log.Info("target completed");

        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 3000; i++) log.Info("target completed");
        });

        Assert.Equal(0, allocated);
        Assert.True(log.Contains("target completed", LogLevel.Info));
        // Of 3100 lines at most 2000 are still held in memory, so old ones were dropped during the
        // measured run. The file keeps them all.
        Assert.InRange(log.Recent.Count, 1000, 2000);
        Assert.Equal(3100, FileLines(log).Length);
    }

    [Fact]
    public void A_line_with_a_number_is_written_as_text_then_number_and_allocates_nothing()
    {
        var log = new Log(folder, echoToConsole: false);
        // Warms up the overload that takes a number, which the loop below then measures.
        log.Info("target completed in current area ", 1);

        long allocated = Allocations.During(() =>
        {
            for (int area = 2; area <= 3000; area++) log.Info("target completed in current area ", area);
        });

        Assert.Equal(0, allocated);
        Assert.True(log.Contains("target completed in current area 2999"));
        // A negative number checks that the sign is written too.
        Assert.Equal("target completed in current area -7", new LogLine(LogLevel.Info, "target completed in current area ", -7).ToString());
        var lines = FileLines(log);
        Assert.EndsWith(" target completed in current area 1", lines[0]);
        Assert.EndsWith(" target completed in current area 3000", lines[^1]);
    }
}
