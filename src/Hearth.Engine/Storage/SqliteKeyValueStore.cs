using System.Runtime.InteropServices;
using Hearth.Engine.App;
using Microsoft.Data.Sqlite;

namespace Hearth.Engine.Storage;

/// <summary>
/// The key-value store kept in one SQLite file. Every value is loaded at open; reads come from
/// memory; a write lands in memory at once and costs no I/O, and a write of the value a key
/// already holds changes nothing. <see cref="Save"/> hands the pending writes and deletions to
/// the store's writer thread, which writes them in one transaction, so a crash leaves either the
/// previous save or the new one, never a mix, and no frame waits on the disk. Use it from one
/// thread (the world's).
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private StoreWriter? _writer;
    private bool _clearAll;
    private bool _disposed;

    private SqliteKeyValueStore(string path, Logger log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>Full path of the store's file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// False when the file could not be opened or written, or was opened read-only (the reason
    /// was logged): values then live in memory only and <see cref="Save"/> writes nothing.
    /// </summary>
    public bool IsPersistent => _writer is not null;

    /// <inheritdoc />
    public bool IsDirty => _clearAll || _dirty.Count > 0;

    /// <inheritdoc />
    public string? DamagedCopy { get; private set; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating its folder and file when missing. A
    /// file that is not a sound store is moved aside to <c>PATH.damaged-TIMESTAMP</c>, one error
    /// line says so through <paramref name="log"/>, and the store starts empty. It does not throw
    /// for anything found on disk.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, Logger log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        var store = new SqliteKeyValueStore(Path.GetFullPath(path), log);
        store.Attach();
        return store;
    }

    /// <summary>
    /// Reads the store at <paramref name="path"/> without writing anything to its folder, for a
    /// folder that cannot be written: values live in memory only. Only problems are logged (a
    /// damaged file is left where it is); it does not throw for anything found on disk.
    /// </summary>
    public static SqliteKeyValueStore OpenReadOnly(string path, Logger log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        var store = new SqliteKeyValueStore(Path.GetFullPath(path), log);
        if (File.Exists(store.FilePath) && store.TryRead() is { } problem)
        {
            log.Write(LogLevel.Error, $"Could not read the save file '{store.FilePath}' ({problem}); play starts with an empty store in memory.");
        }

        return store;
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.Remove(key) && _writer is not null)
        {
            _dirty.Add(key);
        }
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.Clear();
        _dirty.Clear();
        _clearAll = _writer is not null;
    }

    /// <summary>
    /// Hands every pending change to the writer thread and returns at once; the store is clean
    /// after it. The write lands on disk moments later, all of it or none. When the disk refuses
    /// (a lock held by another program, a read-only file, a full disk) nothing is thrown: the
    /// failure is logged once, the changes stay with the writer and it retries them.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_writer is null || !IsDirty)
        {
            return;
        }

        _writer.Submit(_values, _dirty, _clearAll);
        _dirty.Clear();
        _clearAll = false;
    }

    /// <summary>Hands pending changes over and waits until all of them are on disk; false when they are not within <paramref name="timeout"/>.</summary>
    public bool WaitUntilSaved(TimeSpan timeout)
    {
        Save();
        return _writer is null || _writer.WaitUntilWritten(timeout);
    }

    /// <summary>
    /// Writes what is pending and waits for it (a file locked by another program is retried for
    /// a few seconds; a failure is logged, not thrown), then closes the file.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        Save();
        _disposed = true;
        _writer?.Dispose();
        _writer = null;
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && slot.SameAs(value))
        {
            return;
        }

        slot = value;
        if (_writer is not null)
        {
            _dirty.Add(key);
        }
    }

    private void Attach()
    {
        string reason;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            StartWriter(StoreDatabase.Open(FilePath, _values, out var skipped));
            WarnSkipped(skipped);
            return;
        }
        catch (Exception e) when (DamageReason(e) is { } damage)
        {
            reason = damage;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Not writable, locked or not creatable: the file may be fine, so it is left where it
            // is, and what it holds is still played with when it can be read.
            var readProblem = File.Exists(FilePath) ? TryRead() : "there is none";
            _log.Write(LogLevel.Error, readProblem is null
                ? $"Could not open the save file '{FilePath}' for writing ({e.Message}); the saved progress was read and is kept in memory only this session."
                : $"Could not open the save file '{FilePath}' ({e.Message}); progress is kept in memory only this session.");
            return;
        }

        StartFresh(reason);
    }

    // Loads the file read-only; the reason it could not, or null.
    private string? TryRead()
    {
        try
        {
            StoreDatabase.Read(FilePath, _values, out var skipped);
            WarnSkipped(skipped);
            return null;
        }
        catch (Exception e) when (e is SqliteException or StoreDamagedException or IOException or UnauthorizedAccessException)
        {
            return DamageReason(e) is { } damage ? $"it is damaged: {damage}" : e.Message;
        }
    }

    private void WarnSkipped(int skipped)
    {
        if (skipped > 0)
        {
            _log.Write(LogLevel.Warning, $"The save file '{FilePath}' had {skipped} unreadable entries; they were ignored.");
        }
    }

    private void StartWriter(StoreDatabase database) => _writer = new StoreWriter(database, FilePath, _log);

    private void StartFresh(string reason)
    {
        string movedTo;
        try
        {
            movedTo = DamagedStoreFiles.MoveAside(FilePath, DateTime.UtcNow);
            DamagedCopy = movedTo;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"The save file '{FilePath}' is damaged: {reason}. It could not be moved aside ({e.Message}), so progress is kept in memory only this session.");
            return;
        }

        try
        {
            StartWriter(StoreDatabase.Open(FilePath, _values, out _));
            _log.Write(LogLevel.Error, $"The save file '{FilePath}' was damaged: {reason}. It was moved to '{movedTo}' and play starts with an empty store.");
        }
        catch (Exception e) when (e is SqliteException or StoreDamagedException or IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"The save file '{FilePath}' was damaged: {reason}. It was moved to '{movedTo}', but a new one could not be created ({e.Message}), so progress is kept in memory only this session.");
        }
    }

    private static string? DamageReason(Exception e) => e switch
    {
        StoreDamagedException => e.Message,
        SqliteException { SqliteErrorCode: SqliteNotADatabase } => "it is not a database file",
        SqliteException { SqliteErrorCode: SqliteCorrupt } => $"it is corrupt ({e.Message.TrimEnd('.')})",
        _ => null,
    };
}
