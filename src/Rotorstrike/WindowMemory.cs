using Rotorstrike.Engine.Raylib;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.State;

namespace Rotorstrike;

/// <summary>The window opens as it was left last time, unless the command line says otherwise.</summary>
internal static class WindowMemory
{
    /// <summary>The size (0 x 0 lets the window pick one that suits the screen) and full-screen state to open with.</summary>
    public static WindowState Choose(PrefsStore prefs, (int Width, int Height)? asked, bool askedFullScreen)
    {
        bool fullScreen = askedFullScreen || (asked == null && prefs.GetInt(PrefKeys.WindowFullScreen) == 1);
        if (asked is { } size) return new WindowState(size.Width, size.Height, fullScreen);
        int width = prefs.GetInt(PrefKeys.WindowWidth);
        int height = prefs.GetInt(PrefKeys.WindowHeight);
        return width > 0 && height > 0 ? new WindowState(width, height, fullScreen) : new WindowState(0, 0, fullScreen);
    }

    public static void Remember(PrefsStore prefs, WindowState state)
    {
        prefs.SetInt(PrefKeys.WindowWidth, state.Width);
        prefs.SetInt(PrefKeys.WindowHeight, state.Height);
        prefs.SetInt(PrefKeys.WindowFullScreen, state.FullScreen ? 1 : 0);
    }
}
