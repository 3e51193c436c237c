using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hearth.Engine.Tests.Storage;

/// <summary>A fresh temporary folder for store files, a captured log, and a second reader of the file.</summary>
public sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "hearth-store-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        StorePath = Path.Combine(Root, "save.db");
        Logger = new Logger { MinimumLevel = LogLevel.Debug };
        Logger.AddSink(Log);
    }

    public string Root { get; }

    public string StorePath { get; }

    public Logger Logger { get; }

    public CaptureLogSink Log { get; } = new();

    public SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(StorePath, Logger);

    /// <summary>Reopens the file with a fresh store, runs <paramref name="check"/> on it, and closes it.</summary>
    public void Reopen(Action<SqliteKeyValueStore> check)
    {
        using var store = Open();
        check(store);
    }

    /// <summary>The row of <paramref name="key"/> as another process would see it on disk now, or null.</summary>
    public (long Kind, object Value)? ReadOnDisk(string key)
    {
        using var connection = Connect(SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, value FROM kv WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetValue(1)) : null;
    }

    public SqliteConnection Connect(SqliteOpenMode mode = SqliteOpenMode.ReadWrite, string? path = null)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path ?? StorePath,
            Mode = mode,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    public static string IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
