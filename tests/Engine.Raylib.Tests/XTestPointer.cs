using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Tests;

/// <summary>
/// Moves and presses the X server's real pointer through the XTest extension, so a click travels the whole way a
/// player's does: X server, window library, host, world input, interface.
/// </summary>
internal sealed partial class XTestPointer : IDisposable
{
    private const uint LEFT_BUTTON = 1;

    private readonly IntPtr _display;

    private XTestPointer(IntPtr display) => _display = display;

    /// <summary>Connects to the display of DISPLAY; null when there is none or it lacks XTest.</summary>
    public static XTestPointer? TryOpen()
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
            return new XTestPointer(display);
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

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
