using System.Runtime.InteropServices;

namespace Hearth.Desktop.Platform;

/// <summary>
/// Checks that a window can be opened before the window library is asked to: on X11 it crashes
/// the process when there is no display, instead of reporting it.
/// </summary>
internal static class DisplayProbe
{
    private const int RetriesWhileResetting = 5;
    private const int RetryMilliseconds = 100;

    private static IntPtr _held;

    /// <summary>
    /// True when a display is reachable; otherwise <paramref name="reason"/> says why not. On success
    /// the probe's connection stays open until <see cref="Release"/>, to be called once the window is
    /// open: a virtual X server resets itself when its last client leaves, and a window opened during
    /// that reset crashes the window library.
    /// </summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }

        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);

            // A server in the middle of that reset refuses connections for a moment.
            for (var retry = 0; connection == IntPtr.Zero && retry < RetriesWhileResetting; retry++)
            {
                Thread.Sleep(RetryMilliseconds);
                connection = XOpenDisplay(IntPtr.Zero);
            }

            if (connection == IntPtr.Zero)
            {
                reason = $"cannot connect to the X display '{display}'";
                return false;
            }

            Release();
            _held = connection;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 library (libX11.so.6) is not installed";
            return false;
        }
    }

    /// <summary>Closes the connection the last successful probe kept open, if any.</summary>
    public static void Release()
    {
        var held = Interlocked.Exchange(ref _held, IntPtr.Zero);
        if (held != IntPtr.Zero)
        {
            _ = XCloseDisplay(held);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
