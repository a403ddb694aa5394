using System.Globalization;

namespace Rotorstrike.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>One logged line: its text, and the number written after it when it was logged with one.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, long? Number = null)
{
    public override string ToString() => Number is long n ? Text + n.ToString(CultureInfo.InvariantCulture) : Text;
}

/// <summary>
/// Free text lines to the console and to rotorstrike.log; errors are marked. The file is started
/// afresh once it passes <see cref="RotateBytes"/>, the previous one kept as rotorstrike.log.1. A
/// file that cannot be opened or written (a read-only folder, a full disk) never stops the game:
/// the log says so once and from then on every line goes to the console instead.
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "rotorstrike.log";
    public const string OldFileName = FileName + ".1";
    public const long RotateBytes = 1 << 20;
    private const int KeptLines = 2000;
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff ";

    private readonly List<LogLine> _recent = new(KeptLines);
    // Lines come from the art and fetch workers as well as the game's thread; one at a time.
    private readonly Lock _gate = new();
    private readonly string? _folder;
    private StreamWriter? _file;
    private bool _fileLost;

    // A file line is put together here, so writing one builds no string.
    private char[] _line = new char[256];
    private readonly char[] _digits = new char[20];

    public Log(string? dataFolder = null, bool echoToConsole = true)
    {
        EchoToConsole = echoToConsole;
        _folder = dataFolder;
        if (dataFolder == null) return;
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (new FileInfo(FilePath).Length >= RotateBytes) Rotate();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        OpenFile();
    }

    private string FilePath => Path.Combine(_folder!, FileName);

    public bool EchoToConsole { get; set; }

    /// <summary>The least level echoed to the console; the file keeps every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>The most recent lines, for tests and the in-game console.</summary>
    public IReadOnlyList<LogLine> Recent => _recent;

    public void Info(string text) => Write(new LogLine(LogLevel.Info, text));
    public void Warning(string text) => Write(new LogLine(LogLevel.Warning, text));
    public void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    /// <summary>A text followed by a number, such as "target completed in current area 2"; builds no string.</summary>
    public void Info(string text, long number) => Write(new LogLine(LogLevel.Info, text, number));

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_gate)
        {
            foreach (var line in _recent)
                if ((level == null || line.Level == level) && line.ToString().Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public int Count(LogLevel level)
    {
        lock (_gate)
        {
            int n = 0;
            foreach (var line in _recent) if (line.Level == level) n++;
            return n;
        }
    }

    private void Write(LogLine line)
    {
        lock (_gate) WriteLocked(line);
    }

    private void WriteLocked(LogLine line)
    {
        if (_recent.Count >= KeptLines) _recent.RemoveRange(0, KeptLines / 4);
        _recent.Add(line);
        var level = line.Level;
        var text = line.Text;
        var number = NumberText(line);
        string prefix = level switch
        {
            LogLevel.Error => "[error] ",
            LogLevel.Warning => "[warn] ",
            _ => "",
        };
        bool echoed = (EchoToConsole && level >= ConsoleLevel) || _fileLost;
        if (echoed) Echo(level, prefix, text, number);
        if (_file != null && !WriteFileLine(prefix, text, number) && !echoed) Echo(level, prefix, text, number);
    }

    private static void Echo(LogLevel level, string prefix, string text, ReadOnlySpan<char> number)
    {
        var console = level == LogLevel.Error ? Console.Error : Console.Out;
        console.Write(prefix);
        console.Write(text);
        console.WriteLine(number);
    }

    private ReadOnlySpan<char> NumberText(LogLine line)
    {
        if (line.Number is not long n) return default;
        n.TryFormat(_digits, out int written, provider: CultureInfo.InvariantCulture);
        return _digits.AsSpan(0, written);
    }

    /// <summary>False when the file could not take the line; it is given up then.</summary>
    private bool WriteFileLine(string prefix, string text, ReadOnlySpan<char> number)
    {
        // Room for a culture whose date or time parts run longer than the pattern.
        int needed = StampFormat.Length * 2 + prefix.Length + text.Length + number.Length;
        if (_line.Length < needed) _line = new char[needed * 2];
        var line = _line.AsSpan();
        DateTime.Now.TryFormat(line, out int at, StampFormat);
        prefix.CopyTo(line[at..]);
        at += prefix.Length;
        text.CopyTo(line[at..]);
        at += text.Length;
        number.CopyTo(line[at..]);
        at += number.Length;
        try
        {
            _file!.WriteLine(line[..at]);
            if (_file.BaseStream.Position >= RotateBytes) StartNewFile();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LoseFile(ex);
            return false;
        }
    }

    private void OpenFile()
    {
        try
        {
            _file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LoseFile(ex);
        }
    }

    private void StartNewFile()
    {
        CloseFile();
        try
        {
            Rotate();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not moved: the file goes on growing rather than losing lines.
        }
        OpenFile();
    }

    private void Rotate() => File.Move(FilePath, Path.Combine(_folder!, OldFileName), overwrite: true);

    private void LoseFile(Exception ex)
    {
        CloseFile();
        if (_fileLost) return;
        _fileLost = true;
        Console.Error.WriteLine($"[error] the log file {FilePath} cannot be written ({ex.Message}); log lines go to the console from now on");
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // What it still held is lost with the file.
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }
}
