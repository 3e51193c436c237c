namespace Hearth.Desktop.Options;

/// <summary>Where a player's data lives when no folder is given.</summary>
internal static class DataFolder
{
    /// <summary>The default data folder for this user on this machine.</summary>
    public static string Default() => For(
        unixStyle: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS(),
        xdgDataHome: Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        home: Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        localAppData: Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>
    /// On Linux and the like: $XDG_DATA_HOME/hearth, or ~/.local/share/hearth. Elsewhere: the
    /// local application data folder's Hearth. The temp folder when the user has no home.
    /// </summary>
    internal static string For(bool unixStyle, string? xdgDataHome, string home, string localAppData)
    {
        if (unixStyle)
        {
            // The base-directory rules ignore an empty or relative XDG_DATA_HOME.
            if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            {
                return Path.Combine(xdgDataHome, "hearth");
            }

            return string.IsNullOrEmpty(home)
                ? Path.Combine(Path.GetTempPath(), "hearth")
                : Path.Combine(home, ".local", "share", "hearth");
        }

        return string.IsNullOrEmpty(localAppData)
            ? Path.Combine(Path.GetTempPath(), "Hearth")
            : Path.Combine(localAppData, "Hearth");
    }
}
