using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Tests;

/// <summary>
/// Acts on the X server as a player and a window manager would: moves and presses the real pointer and presses keys
/// through the XTest extension, and asks a window to close as its close button does. Events travel the whole way: X server,
/// window library, host, world.
/// </summary>
internal sealed partial class X11Desktop : IDisposable
{
    private const uint LEFT_BUTTON = 1;
    private const int CLIENT_MESSAGE = 33;
    private const int EVENT_LONGS = 24;

    private readonly IntPtr _display;

    private X11Desktop(IntPtr display) => _display = display;

    /// <summary>Connects to the display of DISPLAY; null when there is none or it lacks XTest.</summary>
    public static X11Desktop? TryOpen()
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11Desktop(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void MoveTo(Vector2 desktopPoint)
    {
        XTestFakeMotionEvent(_display, -1, (int)MathF.Round(desktopPoint.X), (int)MathF.Round(desktopPoint.Y), 0);
        XFlush(_display);
    }

    public void Press()
    {
        XTestFakeButtonEvent(_display, LEFT_BUTTON, true, 0);
        XFlush(_display);
    }

    public void Release()
    {
        XTestFakeButtonEvent(_display, LEFT_BUTTON, false, 0);
        XFlush(_display);
    }

    /// <summary>Presses (or releases) the key of an X key name such as "Tab" or "Return".</summary>
    public void Key(string keyName, bool press)
    {
        var keycode = XKeysymToKeycode(_display, XStringToKeysym(keyName));
        XTestFakeKeyEvent(_display, keycode, press, 0);
        XFlush(_display);
    }

    /// <summary>Sends the top-level window of this title the close request a window manager sends; false when no such window exists.</summary>
    public unsafe bool RequestClose(string title)
    {
        var window = FindTopLevel(title);
        if (window == 0)
        {
            return false;
        }
        // An XClientMessageEvent laid out in the longs of an XEvent: type, serial, send_event, display, window,
        // message_type, format, then the data longs.
        var message = stackalloc long[EVENT_LONGS];
        message[0] = CLIENT_MESSAGE;
        message[3] = _display;
        message[4] = (long)window;
        message[5] = (long)XInternAtom(_display, "WM_PROTOCOLS", false);
        message[6] = 32;
        message[7] = (long)XInternAtom(_display, "WM_DELETE_WINDOW", false);
        XSendEvent(_display, window, false, 0, message);
        XFlush(_display);
        return true;
    }

    public void Dispose() => XCloseDisplay(_display);

    private unsafe nuint FindTopLevel(string title)
    {
        var root = XDefaultRootWindow(_display);
        if (XQueryTree(_display, root, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (XFetchName(_display, children[i], out var name) != 0 && name != IntPtr.Zero)
                {
                    var found = Marshal.PtrToStringUTF8(name) == title;
                    XFree(name);
                    if (found)
                    {
                        return children[i];
                    }
                }
            }
            return 0;
        }
        finally
        {
            XFree((IntPtr)children);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(IntPtr display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, long* message);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
