namespace Rotorstrike.Engine.Graphics;

/// <summary>The window's size and mode as the game sees it; the backend applies the requests.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool FullScreen { get; set; }

    /// <summary>Whether the window has the player's attention; a game may pause itself when it loses it.</summary>
    public bool Focused { get; set; } = true;
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Set by a backend that can read back the frame: saves a PNG, true on success.</summary>
    public Func<string, bool>? CaptureHandler { get; set; }

    public bool Capture(string path) => CaptureHandler?.Invoke(path) ?? false;
}
