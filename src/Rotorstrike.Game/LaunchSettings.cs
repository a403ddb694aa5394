namespace Rotorstrike.Game;

/// <summary>How this run of the game was asked to start, from the command line.</summary>
public sealed class LaunchSettings
{
    /// <summary>Scene to open first instead of the start scene.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Level number handed to the first mission.</summary>
    public int? Level { get; init; }

    /// <summary>"play", "idle" or null: the built-in player.</summary>
    public string? Autoplay { get; init; }

    public string Ads { get; init; } = "ready";
    public bool Offline { get; init; }

    /// <summary>The built-in player skips rewarded videos instead of watching them.</summary>
    public bool SkipVideos { get; init; }

    /// <summary>Folder holding missions/*.json and settings.json.</summary>
    public required string ContentFolder { get; init; }
}
