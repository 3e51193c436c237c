namespace Hearth.Desktop.Platform;

/// <summary>
/// Finds a system program by name on the search path. Only absolute entries count, and never the
/// current or the application folder, so a file dropped next to the game cannot stand in for it.
/// </summary>
internal static class OpenerPath
{
    /// <summary>The full path of the first executable <paramref name="name"/> on <paramref name="searchPath"/>, or null.</summary>
    public static string? Find(string name, string? searchPath, string currentFolder, string applicationFolder)
    {
        if (string.IsNullOrEmpty(searchPath))
        {
            return null;
        }

        var current = Normalise(currentFolder);
        var application = Normalise(applicationFolder);
        foreach (var entry in searchPath.Split(Path.PathSeparator))
        {
            // An empty or relative entry means the current folder, or one below it.
            if (entry.Length == 0 || !Path.IsPathFullyQualified(entry))
            {
                continue;
            }

            var folder = Normalise(entry);
            if (SameFolder(folder, current) || SameFolder(folder, application))
            {
                continue;
            }

            var candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }

    private static string Normalise(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    private static bool SameFolder(string a, string b) =>
        string.Equals(a, b, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
