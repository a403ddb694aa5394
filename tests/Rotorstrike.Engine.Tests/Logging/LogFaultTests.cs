/*
 * Checks how the log copes with a file it cannot write and with one that grows too large. The
 * fault tests break the file through the file system, capture the console and look for the
 * fallback there, while the size tests read the current and the old file back from a temporary
 * folder. Console writers are shared by the whole process, so ConsoleCapture swaps them only
 * within a collection that runs alone.
 */
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Tests.Storage;

namespace Rotorstrike.Engine.Tests.Logging;

/// <summary>Tests that swap the console's writers run alone.</summary>
[CollectionDefinition(nameof(ConsoleTests), DisableParallelization = true)]
public sealed class ConsoleTests;

/// <summary>Everything written to the console until disposed.</summary>
public sealed class ConsoleCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these hold the earlier writers and
    /// not the capture. Dispose puts them back.
    /// </summary>
    private readonly TextWriter _out = Console.Out, _error = Console.Error;
    public readonly StringWriter Captured = new();

    public ConsoleCapture()
    {
        Console.SetOut(Captured);
        Console.SetError(Captured);
    }

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_error);
    }
}

/// <summary>A log file that cannot be written never stops the game, and one that grows is started afresh.</summary>
[Collection(nameof(ConsoleTests))]
public sealed class LogFaultTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string LogPath => Path.Combine(_temp.Path, Log.FileName);

    private static int Occurrences(string text, string part)
    {
        int n = 0;
        // Searching again from i + 1 steps past each match by one character, and -1 from IndexOf
        // ends the loop.
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    public enum Fault { DiskFull, ReadOnlyFile }

    [Theory]
    [InlineData(Fault.DiskFull)]
    [InlineData(Fault.ReadOnlyFile)]
    public void A_log_that_cannot_be_written_falls_back_to_the_console_saying_so_once(Fault fault)
    {
        ReadOnlyFolder? readOnly = null;
        // On Linux this device can be opened but fails each write as if the disk were full, so the
        // fault appears on writing and not on opening.
        if (fault == Fault.DiskFull) File.CreateSymbolicLink(LogPath, "/dev/full");
        else
        {
            File.WriteAllText(LogPath, "an earlier run\n");
            readOnly = new ReadOnlyFolder(_temp.Path);
        }
        using var console = new ConsoleCapture();
        try
        {
            // Echo is off, so any log line on the console must have come from the fallback. The
            // log is disposed at the end of this block, before the console text is read.
            using var log = new Log(_temp.Path, echoToConsole: false);
            for (int i = 0; i < 50; i++) log.Info("frame line " + i);
            log.Error("an error");
        }
        finally
        {
            // Undone even when the log throws, so that the temporary folder can be deleted
            // afterwards.
            readOnly?.Dispose();
        }
        string said = console.Captured.ToString();
        Assert.Equal(1, Occurrences(said, "cannot be written"));
        // Every line reaches the console once the file is lost, even those the console would not show.
        Assert.Contains("frame line 49", said);
        // The line end stops the match right after the 7, and a count of one shows the line
        // neither lost nor repeated.
        Assert.Equal(1, Occurrences(said, "frame line 7" + Environment.NewLine));
        Assert.Contains("[error] an error", said);
    }

    [Fact]
    public void The_file_is_started_afresh_past_a_megabyte_keeping_one_old_file()
    {
        string line = new('x', 999);
        using (var log = new Log(_temp.Path, echoToConsole: false))
        {
            // With its 24 character stamp and a line end, each long line takes about 1 KB, so 2600
            // lines fill the file past a megabyte twice. The markers at 0, 1000 and 2000 tell
            // which stretch survived.
            for (int i = 0; i < 2600; i++) log.Info(i % 1000 == 0 ? "marker " + i : line);
        }
        var files = Directory.GetFiles(_temp.Path).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(2, files.Length);
        Assert.Equal(Log.FileName, files[0]);
        Assert.Equal(Log.OldFileName, files[1]);
        var current = new FileInfo(LogPath).Length;
        var old = new FileInfo(Path.Combine(_temp.Path, Log.OldFileName)).Length;
        // The line that crosses the limit still goes into the old file, so it ends slightly over.
        // The 2000 bytes leave room for that line.
        Assert.InRange(old, Log.RotateBytes, Log.RotateBytes + 2000);
        Assert.InRange(current, 1, Log.RotateBytes);
        // Two rotations happened: the oldest lines are gone, the newest kept.
        var all = File.ReadAllText(Path.Combine(_temp.Path, Log.OldFileName)) + File.ReadAllText(LogPath);
        Assert.DoesNotContain("marker 0\n", all);
        Assert.Contains("marker 2000", all);
    }

    [Fact]
    public void A_file_already_past_a_megabyte_is_moved_aside_when_the_game_starts()
    {
        // These characters take one byte each in the file, so its length is exactly the limit plus
        // 10, and the same length afterwards shows it was moved unchanged.
        File.WriteAllText(LogPath, new string('y', (int)Log.RotateBytes + 10));
        using (var log = new Log(_temp.Path, echoToConsole: false)) log.Info("new run");
        Assert.Equal(Log.RotateBytes + 10, new FileInfo(Path.Combine(_temp.Path, Log.OldFileName)).Length);
        Assert.EndsWith("new run", File.ReadAllText(LogPath).TrimEnd());
    }
}
