using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Raylib;

/// <summary>How the desktop window runs a host.</summary>
public sealed class RunnerOptions
{
    /// <summary>The window's size; 0 picks one that suits the screen. Either way it is kept inside the screen.</summary>
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Opens full screen (borderless, at the screen's size).</summary>
    public bool FullScreen { get; init; }

    /// <summary>Called when the window's size (when not full screen) or its full-screen state changes, to be remembered.</summary>
    public Action<WindowState>? WindowChanged { get; init; }
    public string Title { get; init; } = "Rotorstrike";

    /// <summary>Quit after this many drawn frames; 0 runs until the game or the window closes.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Quit after this many seconds of the host's unscaled clock; 0 for no limit.</summary>
    public float MaxGameSeconds { get; init; }

    /// <summary>A PNG of the last frame is saved here before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// With <see cref="ScreenshotPath"/>: the same last frame drawn again with the scenery's
    /// shortcuts off (nothing skipped by view or facing, nothing reordered) is saved here, to
    /// compare; the two differ only where a shortcut changes the picture.
    /// </summary>
    public string? PlainScreenshotPath { get; init; }

    /// <summary>Called at the start of every frame, before input is read and the host steps.</summary>
    public Action<GameHost>? BeforeFrame { get; init; }

    /// <summary>False leaves the window's mouse, keys and touches unread, for a built-in player that sets the input itself.</summary>
    public bool ReadRealInput { get; init; } = true;

    /// <summary>
    /// Work that readies the host (typically building its first scene), run on a worker thread while
    /// the window opens, so neither waits for the other; the host is not touched until it is done.
    /// Whatever it throws is thrown again by <see cref="RaylibRunner.Run"/>, after the window closed.
    /// </summary>
    public Action? Prepare { get; init; }

    /// <summary>Called once a frame is presented, with the wall-clock seconds since the previous one was (or since the window opened).</summary>
    public Action<double>? OnFrameDrawn { get; init; }
}
