using System.Runtime.InteropServices;

namespace Rotorstrike.TapProbe;

/// <summary>Mouse and key input made up on the X display through its XTEST extension, as a touchpad or keyboard would send it.</summary>
internal sealed partial class FakeInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const int ZPixmap = 2;
    private const int LookHalfSize = 12;
    private nint _display;

    private FakeInput(nint display) => _display = display;

    public static FakeInput? Open()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            if (XTestQueryExtension(display, out _, out _, out _, out _) != 0) return new FakeInput(display);
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves the pointer to the screen point, then presses and lets go of the left button in one go.</summary>
    public void Tap(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XTestFakeButtonEvent(_display, LeftButton, 1, 0);
        XTestFakeButtonEvent(_display, LeftButton, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Moves the pointer to the screen point, presses the left button, and lets go after the given time.</summary>
    public void Hold(int x, int y, int milliseconds)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XTestFakeButtonEvent(_display, LeftButton, 1, 0);
        XSync(_display, 0);
        Thread.Sleep(milliseconds);
        XTestFakeButtonEvent(_display, LeftButton, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Moves the pointer to the screen point (keys go to the window under it), then presses and lets go of the key.</summary>
    public void Key(string keysymName, int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        uint code = XKeysymToKeycode(_display, XStringToKeysym(keysymName));
        XTestFakeKeyEvent(_display, code, 1, 0);
        XSync(_display, 0);
        Thread.Sleep(80);
        XTestFakeKeyEvent(_display, code, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program does.</summary>
    public void Unfocus()
    {
        XSetInputFocus(_display, 0, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>A checksum of the screen's pixels in a small box around the point, to tell when it stops changing.</summary>
    public long Look(int x, int y)
    {
        nint image = XGetImage(_display, XDefaultRootWindow(_display), x - LookHalfSize, y - LookHalfSize, 2 * LookHalfSize, 2 * LookHalfSize, ulong.MaxValue, ZPixmap);
        if (image == 0) return 0;
        long sum = 17;
        for (int py = 0; py < 2 * LookHalfSize; py++)
            for (int px = 0; px < 2 * LookHalfSize; px++)
                sum = sum * 31 + (long)XGetPixel(image, px, py);
        XDestroyImage(image);
        return sum;
    }

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11)]
    private static partial ulong XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nint focus, int revertTo, nuint time);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
