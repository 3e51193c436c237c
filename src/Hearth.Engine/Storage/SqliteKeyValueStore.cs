using Hearth.Engine.App;
using Microsoft.Data.Sqlite;

namespace Hearth.Engine.Storage;

/// <summary>
/// The key-value store kept in one SQLite file. Every value is loaded at open; reads come from
/// memory; a write lands in memory at once and costs no I/O. <see cref="Save"/> writes every
/// pending write and deletion in one transaction, so a crash leaves either the previous save or
/// the new one, never a mix. Use it from one thread (the world's).
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private StoreDatabase? _database;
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
    /// False when the file could not be opened or created (the reason was logged): values then
    /// live in memory only and <see cref="Save"/> writes nothing.
    /// </summary>
    public bool IsPersistent => _database is not null;

    /// <inheritdoc />
    public bool IsDirty => _clearAll || _dirty.Count > 0;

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
        if (_values.Remove(key) && _database is not null)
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
        _clearAll = _database is not null;
    }

    /// <summary>
    /// Writes every pending change now, in one transaction, and returns when it is on disk. When
    /// the disk refuses it throws, and the changes stay pending for the next save.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_database is null || !IsDirty)
        {
            return;
        }

        _database.Write(_values, _dirty, _clearAll);
        _dirty.Clear();
        _clearAll = false;
    }

    /// <summary>Saves pending changes (a failure is logged, not thrown) and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            Save();
        }
        catch (SqliteException e)
        {
            _log.Write(LogLevel.Error, $"Could not save progress to '{FilePath}' on close: {e.Message}");
        }

        _disposed = true;
        _database?.Dispose();
        _database = null;
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        if (_database is not null)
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
            _database = StoreDatabase.Open(FilePath, _values, out var skipped);
            if (skipped > 0)
            {
                _log.Write(LogLevel.Warning, $"The save file '{FilePath}' had {skipped} unreadable entries; they were ignored.");
            }

            return;
        }
        catch (Exception e) when (DamageReason(e) is { } damage)
        {
            reason = damage;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Locked, unreadable or not creatable: the file may be fine, so it is left where it is.
            _log.Write(LogLevel.Error, $"Could not open the save file '{FilePath}' ({e.Message}); progress is kept in memory only this session.");
            return;
        }

        StartFresh(reason);
    }

    private void StartFresh(string reason)
    {
        string movedTo;
        try
        {
            movedTo = DamagedStoreFiles.MoveAside(FilePath, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"The save file '{FilePath}' is damaged: {reason}. It could not be moved aside ({e.Message}), so progress is kept in memory only this session.");
            return;
        }

        try
        {
            _database = StoreDatabase.Open(FilePath, _values, out _);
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
