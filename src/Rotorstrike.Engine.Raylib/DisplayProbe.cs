using System.Runtime.InteropServices;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. The window library aborts the process natively when its
/// display cannot be reached, so the display is tried here first: an X display is opened and closed
/// again through Xlib, a Wayland display must have its socket.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool CanOpen()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x) && CanOpenX()) return true;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return !string.IsNullOrEmpty(wayland) && File.Exists(WaylandSocket(wayland));
    }

    private static bool CanOpenX()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static string WaylandSocket(string name) =>
        Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
