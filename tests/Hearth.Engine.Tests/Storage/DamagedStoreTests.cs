/*
 * Checks how the store opens a file it cannot use: the file and its journal siblings are moved
 * aside unchanged, one error is logged and a fresh store takes the place. Spoil produces each kind
 * of damage by writing bytes or running SQL on the store path, and FilesOf reads the bytes before
 * and after so they can be compared. Two further tests mark the limits of this rule: an empty file
 * is simply a new store, and single unreadable rows are skipped while the rest is kept.
 */
using Hearth.Engine.App;

namespace Hearth.Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    /// <summary>
    /// Each name must match a case in Spoil, which throws on one it doesn't know.
    /// </summary>
    public static TheoryData<string> Damage => new() { "garbage", "garbage with journal files", "database header then garbage", "foreign database", "store table of another shape", "truncated", "failing integrity check", "trigger on the store table", "view beside the store table", "another table beside the store table" };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_logged_once_and_play_starts_fresh(string damage)
    {
        Spoil(damage);
        // Taken after the damage and before opening, because opening is what moves the files.
        var before = FilesOf(_folder.StorePath);

        string? copy;
        using (var store = _folder.Open())
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("coins"));
            copy = store.DamagedCopy;
            store.SetInt("coins", 7);
        }

        var error = Assert.Single(_folder.Log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        // The journal siblings move under the same prefix, so they are filtered out to leave the
        // main file alone.
        var moved = Assert.Single(Directory.GetFiles(_folder.Root, "save.db.damaged-*"), p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Contains(_folder.StorePath, error.Message, StringComparison.Ordinal);
        Assert.Contains(moved, error.Message, StringComparison.Ordinal);
        Assert.Equal(moved, copy);
        Assert.Contains("damaged", error.Message, StringComparison.Ordinal);

        // The old bytes are kept as they were, journal siblings beside them under the new name.
        var after = FilesOf(moved);
        // Comparing the suffixes catches an added sibling too, which the loop over before would
        // not notice.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (suffix, bytes) in before)
        {
            Assert.Equal(bytes, after[suffix]);
        }

        // The second opening must find the fresh file sound: the value is kept, no copy is
        // reported and the log still holds its one line.
        _folder.Reopen(store =>
        {
            Assert.Equal(7, store.GetInt("coins"));
            Assert.Null(store.DamagedCopy);
        });
        Assert.Single(_folder.Log.Lines);
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        File.WriteAllBytes(_folder.StorePath, []);

        _folder.Reopen(store => store.SetInt("coins", 3));
        _folder.Reopen(store => Assert.Equal(3, store.GetInt("coins")));

        Assert.Empty(_folder.Log.Lines);
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.damaged-*"));
    }

    [Fact]
    public void Rows_this_store_never_writes_are_skipped_with_a_warning()
    {
        _folder.Reopen(store => store.SetInt("good", 1));
        using (var connection = _folder.Connect())
        {
            using var command = connection.CreateCommand();
            // The first row has a kind the store doesn't know, the second text where kind 1 holds
            // an int, and the third 5000000000, beyond the int limit of 2147483647.
            command.CommandText = "INSERT INTO kv (key, kind, value) VALUES ('unknown kind', 9, 1), ('int as text', 1, 'x'), ('too wide', 1, 5000000000)";
            command.ExecuteNonQuery();
        }

        _folder.Reopen(store =>
        {
            Assert.Equal(1, store.GetInt("good"));
            Assert.False(store.HasKey("unknown kind") || store.HasKey("int as text") || store.HasKey("too wide"));
        });

        var warning = Assert.Single(_folder.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // All three rows are counted in one warning, not logged row by row.
        Assert.Contains("3 unreadable", warning.Message, StringComparison.Ordinal);
    }

    private void Spoil(string damage)
    {
        var path = _folder.StorePath;
        switch (damage)
        {
            case "garbage":
            case "garbage with journal files":
                File.WriteAllBytes(path, RandomBytes(10_000, seed: 1));
                if (damage != "garbage")
                {
                    File.WriteAllBytes(path + "-wal", RandomBytes(3_000, seed: 2));
                    File.WriteAllBytes(path + "-shm", RandomBytes(32_768, seed: 3));
                }

                break;
            case "database header then garbage":
                // The valid 16-byte SQLite header gets past a check of the first bytes alone, so
                // the damage shows only further in.
                File.WriteAllBytes(path, [.. "SQLite format 3\0"u8, .. RandomBytes(8_000, seed: 4)]);
                break;
            case "foreign database":
                Execute("CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO players (name) VALUES ('someone')");
                break;
            case "store table of another shape":
                Execute("CREATE TABLE kv (key TEXT PRIMARY KEY, val BLOB)");
                break;
            case "truncated":
                _folder.Reopen(store =>
                {
                    for (var i = 0; i < 2_000; i++)
                    {
                        store.SetString($"key {i}", new string('v', 40));
                    }
                });
                using (var stream = new FileStream(path, FileMode.Open))
                {
                    // Makes sure that the file is larger than 81920 bytes, so that cutting it to a
                    // third loses real content.
                    Assert.True(stream.Length > 20 * 4096);
                    stream.SetLength(stream.Length / 3);
                }

                break;
            case "failing integrity check":
                // An index that no longer matches its table: readable, but not sound.
                _folder.Reopen(store => store.SetInt("coins", 5));
                // The index is filled from kind, then its stored definition is rewritten to say
                // value. writable_schema allows that edit without rebuilding the index, so its
                // entries disagree with the table.
                Execute("CREATE INDEX kv_kind ON kv (kind); PRAGMA writable_schema = ON; " +
                    "UPDATE sqlite_schema SET sql = 'CREATE INDEX kv_kind ON kv (value)' WHERE name = 'kv_kind'");
                break;
            case "trigger on the store table":
            case "view beside the store table":
            case "another table beside the store table":
                // A sound store in every other way: only the extra object gives it away.
                _folder.Reopen(store => store.SetInt("coins", 5));
                Execute(damage switch
                {
                    "trigger on the store table" => "CREATE TABLE audit (key TEXT); CREATE TRIGGER kv_audit AFTER UPDATE ON kv BEGIN INSERT INTO audit VALUES (new.key); END",
                    "view beside the store table" => "CREATE VIEW coins AS SELECT value FROM kv WHERE key = 'coins'",
                    _ => "CREATE TABLE notes (text TEXT)",
                });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private void Execute(string sql)
    {
        // Some cases run with no file there yet, so the connection must be able to create it.
        using var connection = _folder.Connect(Microsoft.Data.Sqlite.SqliteOpenMode.ReadWriteCreate);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        // A fixed seed gives the same bytes in each run, so a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The bytes of the file and of each journal sibling, by suffix.</summary>
    private static Dictionary<string, byte[]> FilesOf(string path)
    {
        var files = new Dictionary<string, byte[]>();
        string[] suffixes = ["", "-wal", "-shm", "-journal"];
        foreach (var suffix in suffixes)
        {
            // A missing sibling is left out, not stored as empty, so the keys tell which files
            // exist.
            if (File.Exists(path + suffix))
            {
                files[suffix] = File.ReadAllBytes(path + suffix);
            }
        }

        return files;
    }
}
