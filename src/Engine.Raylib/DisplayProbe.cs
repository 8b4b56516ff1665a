using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Tells whether a window can open. On Linux the window library crashes the process when it finds no X display,
/// so the display is tried first, a few times, as a busy X server can refuse a connection for a moment.
/// </summary>
internal static partial class DisplayProbe
{
    private const int ATTEMPTS = 5;
    private static readonly TimeSpan _retryDelay = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Opens the display and keeps the connection until disposed; false, with the reason, when it cannot. The
    /// connection must stay open while the window library connects: an X server whose last client leaves resets
    /// itself and refuses new clients meanwhile, so probing and closing at once made the window's own connection
    /// fail (and the window library crash) on loaded machines.
    /// </summary>
    public static bool TryHoldDisplay(out IDisposable? hold, out string reason)
    {
        hold = null;
        for (var attempt = 1; ; attempt++)
        {
            if (TryOpen(out var display, out reason))
            {
                hold = display;
                return true;
            }
            if (attempt == ATTEMPTS || reason.Length == 0 || !reason.StartsWith("display ", StringComparison.Ordinal))
            {
                return false;
            }
            Thread.Sleep(_retryDelay);
        }
    }

    private static bool TryOpen(out DisplayConnection? connection, out string reason)
    {
        reason = "";
        connection = null;
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                reason = $"display {name} cannot be opened";
                return false;
            }
            connection = new DisplayConnection(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }

    private sealed class DisplayConnection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
            {
                _ = XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
