using System.Globalization;

namespace Hearth.Engine.Storage;

/// <summary>Moves a damaged store file, with its journal siblings, out of the way.</summary>
internal static class DamagedStoreFiles
{
    private static readonly string[] Siblings = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> to <c>PATH.damaged-TIMESTAMP</c> (a number follows when that
    /// name is taken) and its siblings alongside, so SQLite could still open the pair. Returns the
    /// new path of the main file.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; IsTaken(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        if (File.Exists(path))
        {
            File.Move(path, target);
        }

        foreach (var suffix in Siblings)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static bool IsTaken(string target)
    {
        if (File.Exists(target))
        {
            return true;
        }

        foreach (var suffix in Siblings)
        {
            if (File.Exists(target + suffix))
            {
                return true;
            }
        }

        return false;
    }
}
