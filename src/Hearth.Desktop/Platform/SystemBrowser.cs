using System.Diagnostics;
using Hearth.Engine.App;

namespace Hearth.Desktop.Platform;

/// <summary>Opens links in the system browser by starting the desktop's opener with the address as its only argument.</summary>
internal sealed class SystemBrowser : ILinkLauncher
{
    /// <inheritdoc />
    public void Launch(Uri uri)
    {
        // The opener outlives the call; the handle is not needed.
        Process.Start(StartInfo(uri, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()))?.Dispose();
    }

    /// <summary>The opener for this desktop; no shell is involved, so the address is never parsed as a command.</summary>
    internal static ProcessStartInfo StartInfo(Uri uri, bool windows, bool macOS)
    {
        var info = new ProcessStartInfo
        {
            FileName = windows ? "explorer.exe" : macOS ? "open" : "xdg-open",
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
