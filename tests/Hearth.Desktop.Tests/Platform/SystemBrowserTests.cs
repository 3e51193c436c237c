/*
 * Checks how a web address is handed to the system's opener program: as a single argument to an
 * absolute path, with no shell in between. The last test builds a search path full of folders that
 * must be passed over and checks that OpenerPath.Find picks the one left.
 */
using Hearth.Desktop.Platform;
using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Platform;

public class SystemBrowserTests
{
    [SkippableFact]
    public void TheAddressIsTheOpenersOnlyArgument_WithoutAShell()
    {
        // The address holds a space and shell characters, which a command line put together as
        // text could split or run.
        var uri = new Uri("https://example.com/a b?x=1&y=$(reboot);z|w`id`");

        var info = SystemBrowser.StartInfo("/usr/bin/xdg-open", uri);

        Assert.Equal("/usr/bin/xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Empty(info.Arguments);
        Assert.Equal([uri.AbsoluteUri], info.ArgumentList);
    }

    [SkippableFact]
    public void TheOpenerIsAlwaysAnAbsolutePath()
    {
        Assert.Equal("/usr/bin/open", SystemBrowser.Opener(windows: false, macOS: true));
        var linux = SystemBrowser.Opener(windows: false, macOS: false);
        // A Linux machine may have no opener installed, so null is accepted as well.
        Assert.True(linux is null || Path.IsPathFullyQualified(linux), linux);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AnOpenerInTheCurrentOrApplicationFolderOrBehindARelativeEntryIsNeverChosen()
    {
        Skip.If(OperatingSystem.IsWindows(), "Executable bits and xdg-open are Unix matters.");

        using var temp = new TempFolder();
        var current = Folder(temp, "current", withOpener: true);
        var application = Folder(temp, "app", withOpener: true);
        var system = Folder(temp, "system", withOpener: true);
        var plainFile = Folder(temp, "not-executable", withOpener: false);
        // Has the right name but no execute bit, so the search must go on past it.
        File.WriteAllText(Path.Combine(plainFile, "xdg-open"), "#!/bin/sh\n");
        var empty = Folder(temp, "empty", withOpener: false);

        // The one acceptable folder comes last, so each entry before it must be refused for the
        // search to reach it. The trailing slash is on the entry for the current folder, but on
        // the argument for the application folder, so the comparison must ignore it on either
        // side.
        string[] entries = [".", "", "current", current, current + "/", application, plainFile, empty, system];
        var found = OpenerPath.Find("xdg-open", string.Join(Path.PathSeparator, entries), current, application + "/");

        Assert.Equal(Path.Combine(system, "xdg-open"), found);
        Assert.Null(OpenerPath.Find("xdg-open", string.Join(Path.PathSeparator, ".", current, application), current, application));
        Assert.Null(OpenerPath.Find("xdg-open", null, current, application));
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string Folder(TempFolder temp, string name, bool withOpener)
    {
        // Creates the folder and, if asked, a script with the owner's execute bit set, since a
        // newly written file has none.
        var folder = Directory.CreateDirectory(temp.File(name)).FullName;
        if (withOpener)
        {
            var opener = Path.Combine(folder, "xdg-open");
            File.WriteAllText(opener, "#!/bin/sh\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return folder;
    }
}
