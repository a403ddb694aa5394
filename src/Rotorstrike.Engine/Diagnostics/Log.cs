namespace Rotorstrike.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>Free text lines to the console and to rotorstrike.log; errors are marked.</summary>
public sealed class Log : IDisposable
{
    public const string FileName = "rotorstrike.log";
    private const int KeptLines = 2000;

    private readonly List<(LogLevel Level, string Text)> _recent = new();
    private StreamWriter? _file;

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
        string line = level switch
        {
            LogLevel.Error => "[error] " + text,
            LogLevel.Warning => "[warn] " + text,
            _ => text,
        };
        if (EchoToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
