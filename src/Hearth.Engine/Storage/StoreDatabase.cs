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
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, so it could not be moved aside.
            Pooling = false,
            // A save runs on the frame; waiting long for another process's lock would freeze the game.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            StoreSchema.Check(connection);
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

    /// <summary>Writes the pending changes in one transaction; on failure nothing is written and it throws.</summary>
    public void Write(Dictionary<string, StoredValue> values, HashSet<string> dirty, bool clearAll)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;
        if (clearAll)
        {
            _deleteAll.ExecuteNonQuery();
        }

        foreach (var key in dirty)
        {
            if (values.TryGetValue(key, out var value))
            {
                _upsertKey.Value = key;
                _upsertKind.Value = (int)value.Kind;
                _upsertValue.Value = StoreSchema.ToColumn(value);
                _upsert.ExecuteNonQuery();
            }
            else if (!clearAll)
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

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
