using Microsoft.Data.Sqlite;

namespace Hearth.Engine.Storage;

/// <summary>
/// The SQLite file behind a store: checks it on open, loads every row, and writes pending
/// changes in one transaction with statements prepared once.
/// </summary>
internal sealed class StoreDatabase : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO kv (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const int SqliteReadOnly = 8;
    private const int SqliteCantOpen = 14;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteParameter _deleteKey;

    private StoreDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = Prepare(UpsertSql);
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: each value binds as what it is, an integer or a text.
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _delete = Prepare("DELETE FROM kv WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = Prepare("DELETE FROM kv");
        _upsert.Prepare();
        _delete.Prepare();
        _deleteAll.Prepare();
    }

    /// <summary>
    /// Opens or creates the file at <paramref name="path"/> and loads its rows into
    /// <paramref name="values"/>. Throws <see cref="StoreDamagedException"/> or a
    /// <see cref="SqliteException"/> when it cannot; nothing is left open then.
    /// </summary>
    public static StoreDatabase Open(string path, Dictionary<string, StoredValue> values, out int skippedRows)
    {
        StoreSchema.CheckHeader(path);
        var connection = Connection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            StoreSchema.Check(connection, writable: true);
            StoreSchema.Load(connection, values, out skippedRows);
            return new StoreDatabase(connection);
        }
        catch
        {
            values.Clear();
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads the rows of the file at <paramref name="path"/> without writing anything, not even a
    /// journal, and closes it. Throws as <see cref="Open"/> does.
    /// </summary>
    public static void Read(string path, Dictionary<string, StoredValue> values, out int skippedRows)
    {
        StoreSchema.CheckHeader(path);
        try
        {
            ReadWith(Connection(path, SqliteOpenMode.ReadOnly), values, out skippedRows);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteReadOnly or SqliteCantOpen && File.Exists(path) && !File.Exists(path + "-wal"))
        {
            // A write-ahead file needs its index file beside it, which a read-only folder cannot
            // hold; with no log left over the main file alone is the whole save.
            ReadWith(Connection(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), values, out skippedRows);
        }
    }

    /// <summary>Writes <paramref name="batch"/> in one transaction; on failure nothing is written and it throws.</summary>
    public void Write(StoreBatch batch)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;
        if (batch.ClearAll)
        {
            _deleteAll.ExecuteNonQuery();
        }

        foreach (var (key, change) in batch.Changes)
        {
            if (change is { } value)
            {
                _upsertKey.Value = key;
                _upsertKind.Value = (int)value.Kind;
                _upsertValue.Value = StoreSchema.ToColumn(value);
                _upsert.ExecuteNonQuery();
            }
            else if (!batch.ClearAll)
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private static SqliteConnection Connection(string dataSource, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, so it could not be moved aside.
        Pooling = false,
        // Saves run on the store's writer thread, so waiting a moment for another program's lock costs no frame.
        DefaultTimeout = 1,
    }.ToString());

    private static void ReadWith(SqliteConnection connection, Dictionary<string, StoredValue> values, out int skippedRows)
    {
        using (connection)
        {
            try
            {
                connection.Open();
                StoreSchema.Check(connection, writable: false);
                StoreSchema.Load(connection, values, out skippedRows);
            }
            catch
            {
                values.Clear();
                throw;
            }
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
