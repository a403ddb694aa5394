using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Engine.Runtime;

public sealed class HostOptions
{
    /// <summary>Where prefs.db and the log live; null keeps everything in memory (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>A store to use instead of opening one in the data folder.</summary>
    public PrefsStore? Prefs { get; init; }

    public bool EchoLogToConsole { get; init; } = true;

    /// <summary>The least level of log line echoed to the console (the log file keeps all of them).</summary>
    public Diagnostics.LogLevel ConsoleLogLevel { get; init; } = Diagnostics.LogLevel.Info;

    /// <summary>Frame time used by RunFrames and RunSeconds.</summary>
    public float FixedFrameTime { get; init; } = 1f / 60f;

    /// <summary>The default data folder: $XDG_DATA_HOME/rotorstrike, else ~/.local/share/rotorstrike.</summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "rotorstrike");
    }
}
