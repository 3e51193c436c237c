using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hearth.Engine.Storage;

/// <summary>
/// The file's one table, <c>kv (key, kind, value)</c>: ints as integers, floats as the integer
/// of their bit pattern (so every float, NaN payloads and -0 included, comes back exactly),
/// strings as text.
/// </summary>
internal static class StoreSchema
{
    private const string CreateSql =
        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";

    private static readonly string[] ColumnNames = ["key", "kind", "value"];

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Rejects a non-empty file that does not start like a database before SQLite opens it:
    /// SQLite would otherwise treat its journal siblings as stale and delete them.
    /// </summary>
    public static void CheckHeader(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        Span<byte> header = stackalloc byte[16];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0)
        {
            return;
        }

        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual(Magic))
        {
            throw new StoreDamagedException("it is not a database file");
        }
    }

    /// <summary>
    /// Checks the file and, when <paramref name="writable"/>, switches it to write-ahead logging
    /// and gives an empty file the table. Throws <see cref="StoreDamagedException"/> for a file that
    /// is not ours or fails its check.
    /// </summary>
    public static void Check(SqliteConnection connection, bool writable)
    {
        // Reading anything first makes SQLite reject a file that is not a database at all.
        var integrity = Scalar(connection, "PRAGMA integrity_check") as string;
        if (integrity != "ok")
        {
            throw new StoreDamagedException($"its integrity check failed ({integrity})");
        }

        var isEmpty = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture) == 0;
        if (!isEmpty && !HasStoreTable(connection))
        {
            throw new StoreDamagedException("it is a database of another kind, without the store's table");
        }

        // A trigger or view would run whatever it holds on our writes and reads.
        if (ForeignObjects(connection) is { } foreign)
        {
            throw new StoreDamagedException($"it holds objects the game never creates ({foreign})");
        }

        if (!writable)
        {
            return;
        }

        // Only once the file is known to be ours may its journal mode change.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
        if (isEmpty)
        {
            Execute(connection, CreateSql);
        }
    }

    /// <summary>Loads every row; rows this store could never have written are skipped and counted.</summary>
    public static void Load(SqliteConnection connection, Dictionary<string, StoredValue> values, out int skippedRows)
    {
        skippedRows = 0;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, CASE typeof(kind) WHEN 'integer' THEN kind ELSE 0 END, value, typeof(value) FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (TryRead(reader, out var value))
            {
                values[reader.GetString(0)] = value;
            }
            else
            {
                skippedRows++;
            }
        }
    }

    /// <summary>The column value of <paramref name="value"/> (boxed; saves are rare).</summary>
    public static object ToColumn(StoredValue value) => value.Kind switch
    {
        StoredKind.Int => value.Int,
        StoredKind.Float => BitConverter.SingleToInt32Bits(value.Float),
        _ => value.Text!,
    };

    private static bool TryRead(SqliteDataReader reader, out StoredValue value)
    {
        value = default;
        if (reader.IsDBNull(0))
        {
            return false;
        }

        var kind = (StoredKind)reader.GetInt64(1);
        var type = reader.GetString(3);
        if (kind == StoredKind.String && type == "text")
        {
            value = StoredValue.Of(reader.GetString(2));
            return true;
        }

        if (type != "integer" || kind is not (StoredKind.Int or StoredKind.Float))
        {
            return false;
        }

        var number = reader.GetInt64(2);
        if (number is < int.MinValue or > int.MaxValue)
        {
            return false;
        }

        value = kind == StoredKind.Int
            ? StoredValue.Of((int)number)
            : StoredValue.Of(BitConverter.Int32BitsToSingle((int)number));
        return true;
    }

    private static bool HasStoreTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('kv') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var column = 0;
        while (reader.Read())
        {
            if (column >= ColumnNames.Length || reader.GetString(0) != ColumnNames[column] || (reader.GetInt64(1) == 1) != (column == 0))
            {
                return false;
            }

            column++;
        }

        return column == ColumnNames.Length;
    }

    // Everything in the schema but the store's table, as "trigger audit, view v", or null.
    private static string? ForeignObjects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type || ' ' || name FROM sqlite_schema WHERE NOT (type = 'table' AND name = 'kv') ORDER BY type, name";
        using var reader = command.ExecuteReader();
        var found = new List<string>();
        while (reader.Read())
        {
            found.Add(reader.GetString(0));
        }

        return found.Count == 0 ? null : string.Join(", ", found);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
