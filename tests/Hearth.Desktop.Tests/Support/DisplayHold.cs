using System.Runtime.InteropServices;

namespace Hearth.Desktop.Tests.Support;

/// <summary>
/// Keeps one connection to the X display open while the window tests run. An X server that
/// is not told otherwise resets itself whenever its last client leaves, and a window opened
/// during that reset fails to connect, which takes the whole test process down with it.
/// </summary>
public sealed class DisplayHold : IDisposable
{
    private readonly IntPtr _display;

    public DisplayHold()
    {
        // Settle the run's display first: it may start an Xvfb and set DISPLAY.
        _ = DisplayFixture.ForRun;
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            try
            {
                _display = XOpenDisplay(IntPtr.Zero);
            }
            catch (DllNotFoundException)
            {
                // No X library: the window tests find no display and say so.
            }
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
