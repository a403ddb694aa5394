namespace Rotorstrike.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>Free text lines to the console and to rotorstrike.log; errors are marked.</summary>
public sealed class Log : IDisposable
{
    public const string FileName = "rotorstrike.log";
    private const int KeptLines = 2000;
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff ";

    private readonly List<(LogLevel Level, string Text)> _recent = new(KeptLines);
    private StreamWriter? _file;

    // A file line is put together here, so writing one builds no string.
    private char[] _line = new char[256];

    public Log(string? dataFolder = null, bool echoToConsole = true)
    {
        EchoToConsole = echoToConsole;
        if (dataFolder == null) return;
        try
        {
            Directory.CreateDirectory(dataFolder);
            _file = new StreamWriter(new FileStream(Path.Combine(dataFolder, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"[error] cannot open the log file in {dataFolder}: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            Console.Error.WriteLine($"[error] cannot open the log file in {dataFolder}: {ex.Message}");
        }
    }

    public bool EchoToConsole { get; set; }

    /// <summary>The least level echoed to the console; the file keeps every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>The most recent lines, for tests and the in-game console.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Recent => _recent;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var (l, t) in _recent)
            if ((level == null || l == level) && t.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var (l, _) in _recent) if (l == level) n++;
        return n;
    }

    private void Write(LogLevel level, string text)
    {
        if (_recent.Count >= KeptLines) _recent.RemoveRange(0, KeptLines / 4);
        _recent.Add((level, text));
        string prefix = level switch
        {
            LogLevel.Error => "[error] ",
            LogLevel.Warning => "[warn] ",
            _ => "",
        };
        if (EchoToConsole && level >= ConsoleLevel)
        {
            var console = level == LogLevel.Error ? Console.Error : Console.Out;
            console.Write(prefix);
            console.WriteLine(text);
        }
        if (_file != null) WriteFileLine(prefix, text);
    }

    private void WriteFileLine(string prefix, string text)
    {
        // Room for a culture whose date or time parts run longer than the pattern.
        int needed = StampFormat.Length * 2 + prefix.Length + text.Length;
        if (_line.Length < needed) _line = new char[needed * 2];
        var line = _line.AsSpan();
        DateTime.Now.TryFormat(line, out int at, StampFormat);
        prefix.CopyTo(line[at..]);
        at += prefix.Length;
        text.CopyTo(line[at..]);
        at += text.Length;
        _file!.WriteLine(line[..at]);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
