using System.Diagnostics;
using Hearth.Engine.App;

namespace Hearth.Desktop.Platform;

/// <summary>Opens links in the system browser by starting the desktop's opener with the address as its only argument.</summary>
internal sealed class SystemBrowser : ILinkLauncher
{
    /// <inheritdoc />
    public void Launch(Uri uri)
    {
        var opener = Opener(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS())
            ?? throw new FileNotFoundException("no link opener (xdg-open) on the system search path");

        // The opener outlives the call; the handle is not needed.
        Process.Start(StartInfo(opener, uri))?.Dispose();
    }

    /// <summary>
    /// The absolute path of this desktop's opener, or null when there is none. A bare name would let
    /// the process look in the current folder first.
    /// </summary>
    internal static string? Opener(bool windows, bool macOS)
    {
        if (windows)
        {
            var system = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
            return system.Length == 0 ? null : Path.Combine(system, "explorer.exe");
        }

        if (macOS)
        {
            return "/usr/bin/open";
        }

        return OpenerPath.Find("xdg-open", Environment.GetEnvironmentVariable("PATH"), Environment.CurrentDirectory, AppContext.BaseDirectory);
    }

    /// <summary>The start of <paramref name="opener"/>; no shell is involved, so the address is never parsed as a command.</summary>
    internal static ProcessStartInfo StartInfo(string opener, Uri uri)
    {
        var info = new ProcessStartInfo
        {
            FileName = opener,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
