using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Hearth.Desktop.Tests.Support;

/// <summary>
/// A virtual X display of our own, on the first free display number. It ends when disposed, and
/// also when this process dies without disposing it: the server runs with -terminate (it quits
/// when its last client leaves) and this process holds a connection to it until the end.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private const int SigTerm = 15;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process _process;
    private IntPtr _connection;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
        _connection = Connect(display);
    }

    /// <summary>The display name, such as ":3".</summary>
    public string Display { get; }

    /// <summary>Starts the Xvfb at <paramref name="xvfb"/>; it picks a free number and tells it once it accepts clients.</summary>
    /// <exception cref="InvalidOperationException">It did not start; the message has its output.</exception>
    public static XvfbServer Start(string xvfb)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-terminate", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        var errors = new StringBuilder();
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{xvfb} did not start.");
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();

        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(StartTimeout) && int.TryParse(line.Result, out var number))
        {
            return new XvfbServer(process, $":{number}");
        }

        Stop(process);
        lock (errors)
        {
            throw new InvalidOperationException($"Xvfb gave no display number within {StartTimeout.TotalSeconds} s: {errors.ToString().Trim()}");
        }
    }

    public void Dispose()
    {
        // Our connection is its last client: letting go ends it cleanly, socket and lock file too.
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
            _process.WaitForExit(5000);
        }

        Stop(_process);
    }

    private static IntPtr Connect(string display)
    {
        try
        {
            return XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library nothing holds it, so only Dispose ends it.
            return IntPtr.Zero;
        }
    }

    private static void Stop(Process process)
    {
        try
        {
            // A terminate signal lets it remove its socket and lock file; a kill would leave them.
            if (!process.HasExited && (SendSignal(process.Id, SigTerm) != 0 || !process.WaitForExit(5000)))
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It already ended.
        }

        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
