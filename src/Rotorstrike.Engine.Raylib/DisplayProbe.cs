using System.Runtime.InteropServices;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. The window library aborts the process natively when its
/// display cannot be reached, so the display is tried here first: an X display is opened through
/// Xlib, a Wayland display must have its socket. The X connection is held until the window is open:
/// an X server with no client left resets itself, and a window asked for during the reset fails.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint _x;

    private DisplayProbe(nint x) => _x = x;

    /// <summary>Null when there is no display to open a window on.</summary>
    public static DisplayProbe? Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            nint x = OpenX();
            if (x != 0) return new DisplayProbe(x);
        }
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return !string.IsNullOrEmpty(wayland) && File.Exists(WaylandSocket(wayland)) ? new DisplayProbe(0) : null;
    }

    public void Dispose()
    {
        if (_x != 0) XCloseDisplay(_x);
        _x = 0;
    }

    private static nint OpenX()
    {
        try
        {
            return XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    private static string WaylandSocket(string name) =>
        Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
