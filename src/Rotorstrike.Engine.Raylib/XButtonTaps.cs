using System.Runtime.InteropServices;
using Rotorstrike.Engine.Input;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Mouse-button taps on the X display, seen on a connection of our own. The window library reads
/// buttons as their state once a frame, so a press let go within a frame never shows there; the X
/// input extension's raw events report each press and release as it happens. Raw events are used
/// because core button events cannot be had: the window library's press selection is exclusive,
/// and the pointer grab that press starts sends the matching release to that library alone.
/// Without X, or with an X server too old for raw events during grabs, there is nothing to open.
/// </summary>
internal sealed unsafe partial class XButtonTaps : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventMaskBytes = 4;
    /// <summary>The size of Xlib's XEvent union, in longs.</summary>
    private const int XEventLongs = 24;

    private nint _display;
    private readonly int _opcode;
    private int _pressedBefore;

    private XButtonTaps(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Null without an X display that reports raw button events.</summary>
    public static XButtonTaps? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            if (SelectRawButtons(display, out int opcode)) return new XButtonTaps(display, opcode);
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Called once a frame, just after the window library read its events: the buttons let go since
    /// the last call whose press came after the call before it, one bit per <see cref="PointerButton"/>.
    /// A tap's press and release fall within about a frame; the release of a press held longer is the
    /// end of a press the window library showed, and is not reported again.
    /// </summary>
    public int TakeTaps()
    {
        int pressed = 0, released = 0;
        long* xevent = stackalloc long[XEventLongs];
        var cookie = (EventCookie*)xevent;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xevent);
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            var raw = (RawEvent*)cookie->Data;
            if (raw->Header.EventType == RawButtonPress) pressed |= Bit(raw->Detail);
            else if (raw->Header.EventType == RawButtonRelease) released |= Bit(raw->Detail);
            XFreeEventData(_display, cookie);
        }
        int taps = released & (pressed | _pressedBefore);
        _pressedBefore = pressed;
        return taps;
    }

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3; the wheel's steps (4 and up) are no clicks.</summary>
    private static int Bit(int xButton) => xButton switch
    {
        1 => 1 << (int)PointerButton.Left,
        2 => 1 << (int)PointerButton.Middle,
        3 => 1 << (int)PointerButton.Right,
        _ => 0,
    };

    private static bool SelectRawButtons(nint display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        // Raw events reach every client that asks, also while another holds a grab, from version 2.1 on.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1)) return false;
        byte* bits = stackalloc byte[EventMaskBytes];
        new Span<byte>(bits, EventMaskBytes).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = EventMaskBytes, Bits = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XSync(display, 0);
        return true;
    }

    /// <summary>What every event of an X extension starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ExtensionEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public ExtensionEventHeader Header;
        public uint Cookie;
        public nint Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public ExtensionEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, long* xevent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
