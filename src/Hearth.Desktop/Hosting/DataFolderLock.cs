namespace Hearth.Desktop.Hosting;

/// <summary>
/// Keeps one game per data folder: an exclusive OS lock on <c>hearth.lock</c> in the folder,
/// held for the life of the process. The OS drops the lock when the process ends, however it
/// ends, so a crashed game never leaves its folder locked; the file itself stays, unlocked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "hearth.lock";

    // An exclusive open fails with these when another process holds the file: EAGAIN/EWOULDBLOCK
    // from the lock on Linux and macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _file;

    private DataFolderLock(FolderAccess access, FileStream? file)
    {
        Access = access;
        _file = file;
    }

    /// <summary>What this process may do with the folder.</summary>
    public FolderAccess Access { get; }

    /// <summary>
    /// Takes the folder for this process. A folder whose lock file cannot be written is
    /// <see cref="FolderAccess.ReadOnly"/> (still locked against a second reader when the file is there).
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(FolderAccess.Writable, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new DataFolderLock(FolderAccess.InUse, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not writable here: a read-only folder or disk.
        }

        try
        {
            return new DataFolderLock(FolderAccess.ReadOnly, File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new DataFolderLock(FolderAccess.InUse, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(FolderAccess.ReadOnly, null);
        }
    }

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();

    private static bool IsHeldElsewhere(IOException e) => Array.IndexOf(HeldElsewhere, e.HResult) >= 0;
}
