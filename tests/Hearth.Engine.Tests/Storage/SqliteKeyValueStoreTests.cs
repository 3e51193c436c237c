/*
 * Checks that a key-value store kept in a SQLite file returns exactly what was written, across
 * types, deletions, closing and reopening, and under trouble with the file. Each test gets its own
 * temporary folder, opens a store there, changes it, and then looks at the result through the same
 * store, a freshly opened one, or a separate read-only connection to the file. A write passes
 * through three states the tests tell apart: readable in memory at once, handed over by Save,
 * which clears IsDirty, and on disk, which WaitUntilSaved confirms.
 */
using System.Diagnostics;
using Hearth.Engine.App;
using Hearth.Engine.Storage;

namespace Hearth.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// None of these equals 42, the default passed when reading back, so a lost key cannot pass as
    /// a stored value.
    /// </summary>
    private static readonly int[] Ints = [0, 1, -1, int.MaxValue, int.MinValue, 1_000_000];

    // Bit patterns, so -0, NaN payloads and subnormals must come back exactly.
    private static readonly int[] FloatBits =
    [
        BitConverter.SingleToInt32Bits(0.1f),
        BitConverter.SingleToInt32Bits(-0f),
        BitConverter.SingleToInt32Bits(float.Epsilon),
        BitConverter.SingleToInt32Bits(float.MaxValue),
        BitConverter.SingleToInt32Bits(float.NegativeInfinity),
        BitConverter.SingleToInt32Bits(16_777_217f),
        unchecked((int)0x7FC0_1234),
        unchecked((int)0xFFFF_FFFF),
    ];

    /// <summary>
    /// The empty string is a value of its own here and must not read as absent; the others cover
    /// combining marks, surrogate pairs, an embedded NUL, SQL quoting and a text far longer than
    /// one database page.
    /// </summary>
    private static readonly string[] Strings =
    [
        "",
        "plain",
        "ünïcødé · 日本語 · 🍳🏠 · e\u0301",
        "a\0b",
        "'; DROP TABLE kv; --",
        new string('x', 100_000),
    ];

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_type_round_trips_exactly_through_close_and_reopen()
    {
        // Save is not called in this block, so the data can only survive if disposing the store
        // writes what is pending.
        using (var store = _folder.Open())
        {
            Write(store);
            Check(store);
        }

        // The first Check reads the live store; this one reads a new store, whose values can only
        // come from the file.
        _folder.Reopen(Check);
        Assert.Empty(_folder.Log.Lines);

        static void Write(IKeyValueStore store)
        {
            for (var i = 0; i < Ints.Length; i++)
            {
                store.SetInt($"int {i}", Ints[i]);
            }

            for (var i = 0; i < FloatBits.Length; i++)
            {
                // The conversion copies bits without arithmetic, and Check compares bits again,
                // because a comparison by value would treat -0 and 0 as the same number and could
                // not tell one NaN payload from another.
                store.SetFloat($"float {i}", BitConverter.Int32BitsToSingle(FloatBits[i]));
            }

            for (var i = 0; i < Strings.Length; i++)
            {
                store.SetString($"string {i}", Strings[i]);
            }

            // Keys are exact and case-sensitive, and may be anything a string can hold.
            store.SetInt("Key", 1);
            store.SetInt("key", 2);
            store.SetInt("", 3);
            store.SetInt("клю́ч 🔑", 4);
            store.SetInt("x' OR '1'='1", 5);
        }

        static void Check(IKeyValueStore store)
        {
            for (var i = 0; i < Ints.Length; i++)
            {
                Assert.Equal(Ints[i], store.GetInt($"int {i}", 42));
            }

            for (var i = 0; i < FloatBits.Length; i++)
            {
                Assert.Equal(FloatBits[i], BitConverter.SingleToInt32Bits(store.GetFloat($"float {i}", 42f)));
            }

            for (var i = 0; i < Strings.Length; i++)
            {
                Assert.Equal(Strings[i], store.GetString($"string {i}", "default"));
            }

            // Five different values make a mix-up visible: if "Key" and "key" shared a row, both
            // would read 2 and the list would not match.
            Assert.Equal([1, 2, 3, 4, 5], [store.GetInt("Key"), store.GetInt("key"), store.GetInt(""), store.GetInt("клю́ч 🔑"), store.GetInt("x' OR '1'='1")]);
        }
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_type_read_as_the_default()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("int", 5);
            store.SetFloat("float", 2.5f);
            store.SetString("string", "text");
            // The string is saved before the key becomes an int, so the second write has to
            // replace a stored row of another type. After reopening, the key must be an int of 9
            // with no string left behind.
            store.SetString("retyped", "was a string");
            store.Save();
            store.SetInt("retyped", 9);
            Check(store);
        }

        _folder.Reopen(Check);

        static void Check(IKeyValueStore store)
        {
            // Without an explicit default, absent keys read as 0, 0f and the empty string.
            Assert.Equal((0, 0f, ""), (store.GetInt("absent"), store.GetFloat("absent"), store.GetString("absent")));
            Assert.Equal((-1, -1f, "d"), (store.GetInt("absent", -1), store.GetFloat("absent", -1f), store.GetString("absent", "d")));
            // Numbers are not converted between types: the int 5 read as a float gives the default
            // 7f, not 5f.
            Assert.Equal((7f, "d"), (store.GetFloat("int", 7f), store.GetString("int", "d")));
            Assert.Equal((7, "d"), (store.GetInt("float", 7), store.GetString("float", "d")));
            Assert.Equal((7, 7f), (store.GetInt("string", 7), store.GetFloat("string", 7f)));
            Assert.Equal((9, "d"), (store.GetInt("retyped"), store.GetString("retyped", "d")));
            Assert.True(store.HasKey("int") && store.HasKey("float") && store.HasKey("string"));
            Assert.False(store.HasKey("absent"));
        }
    }

    [Fact]
    public void Deletions_are_durable_after_reopen()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            // Three kinds of deletion meet here: "a" was already saved, "new" was set since the
            // last save and has no row yet, and "never there" does not exist, which must be
            // harmless.
            store.DeleteKey("a");
            store.SetInt("new", 4);
            store.DeleteKey("new");
            store.DeleteKey("never there");
            Assert.False(store.HasKey("a"));
        }

        _folder.Reopen(store =>
        {
            Assert.Equal((false, false, 2, 3), (store.HasKey("a"), store.HasKey("new"), store.GetInt("b"), store.GetInt("c")));
            // Order counts: the key set after DeleteAll must survive it, so a save has to apply
            // the wipe before the later write. The next reopen finds "after" but neither "b" nor
            // "c".
            store.DeleteAll();
            store.SetInt("after", 5);
            Assert.False(store.HasKey("b"));
        });

        _folder.Reopen(store =>
        {
            Assert.Equal((false, false, 5), (store.HasKey("b"), store.HasKey("c"), store.GetInt("after")));
            store.DeleteAll();
        });

        _folder.Reopen(store => Assert.False(store.HasKey("after")));
    }

    [Fact]
    public void Writes_are_read_at_once_but_reach_the_file_only_on_save()
    {
        using var store = _folder.Open();
        store.SetInt("saved", 1);
        // No Save comes first, yet the row is expected on disk below, so WaitUntilSaved must also
        // hand over pending changes.
        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(10)));

        store.SetInt("coins", 250);
        store.DeleteKey("saved");
        Assert.Equal((250, false, true), (store.GetInt("coins"), store.HasKey("saved"), store.IsDirty));
        // Gives a background writer time to act, so that a write made too early would show up in
        // the reads that follow.
        Thread.Sleep(50);
        Assert.Null(_folder.ReadOnDisk("coins"));
        Assert.NotNull(_folder.ReadOnDisk("saved"));

        store.Save();
        // Clean means handed over, not yet written, so the test still waits before it reads the
        // file.
        Assert.False(store.IsDirty);
        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(10)));
        // The row holds the kind of the value beside the value itself; an int has kind 1, and
        // SQLite integers are read back as long, hence 250L.
        Assert.Equal((1L, (object)250L), _folder.ReadOnDisk("coins"));
        Assert.Null(_folder.ReadOnDisk("saved"));
    }

    [Fact]
    public void Writing_the_value_a_key_holds_leaves_the_store_clean()
    {
        // The in-memory store runs through the same steps, so both implementations must agree on
        // what counts as a change.
        IKeyValueStore[] stores = [_folder.Open(), new MemoryKeyValueStore()];
        foreach (var store in stores)
        {
            using (store)
            {
                store.SetInt("int", 5);
                store.SetFloat("float", 0f);
                store.SetFloat("nan", BitConverter.Int32BitsToSingle(unchecked((int)0x7FC0_0001)));
                store.SetString("string", "Ada");
                store.Save();

                store.SetInt("int", 5);
                store.SetFloat("float", 0f);
                // NaN is unequal to itself under ==, so this write only leaves the store clean if
                // the floats are compared by their bits.
                store.SetFloat("nan", BitConverter.Int32BitsToSingle(unchecked((int)0x7FC0_0001)));
                // Builds a second string object with the same text, so comparing references would
                // wrongly report a change.
                store.SetString("string", new string("Ada".AsSpan()));
                Assert.False(store.IsDirty);

                // Same number, other type or other bits: a real change each.
                (string Name, Action<IKeyValueStore> Write)[] changes =
                [
                    ("int as float", s => s.SetFloat("int", 5f)),
                    ("-0 over 0", s => s.SetFloat("float", -0f)),
                    ("another NaN payload", s => s.SetFloat("nan", BitConverter.Int32BitsToSingle(unchecked((int)0x7FC0_0002)))),
                    ("other case", s => s.SetString("string", "ada")),
                    ("new key", s => s.SetInt("new", 0)),
                ];
                foreach (var (name, write) in changes)
                {
                    write(store);
                    Assert.True(store.IsDirty, name);
                    // Saving after each change returns the store to clean; otherwise the first
                    // change would keep it dirty and the later checks would prove nothing.
                    store.Save();
                }
            }
        }

        _folder.Reopen(store => Assert.Equal((5f, -0f, "ada"), (store.GetFloat("int"), store.GetFloat("float"), store.GetString("string"))));
    }

    /// <summary>
    /// Holds the write lock through five saves and checks three things: Save returns quickly,
    /// repeated failures log a single error, and everything written meanwhile arrives once the lock
    /// is gone.
    /// </summary>
    [Fact]
    public void A_write_lock_held_by_another_process_never_stalls_a_save_and_is_logged_once_then_retried()
    {
        using var store = _folder.Open();
        store.SetInt("coins", 1);
        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(10)));

        using (var holder = LockHolder.Take(_folder.StorePath))
        {
            var slowest = TimeSpan.Zero;
            for (var i = 2; i <= 6; i++)
            {
                store.SetInt("coins", i);
                if (i == 4)
                {
                    // A wipe in the middle of the blocked saves tests how they combine. It removes
                    // coins at 4, then gems is set to 3 and coins to 5 and 6, so the file must end
                    // with coins 6 and gems 3.
                    store.DeleteAll();
                    store.SetInt("gems", 3);
                }

                var start = Stopwatch.GetTimestamp();
                store.Save();
                slowest = Max(slowest, Stopwatch.GetElapsedTime(start));
                Assert.False(store.IsDirty);
                // Five rounds of 400 ms hold the lock for at least two seconds, long enough for
                // the writer to run into it while saves keep coming.
                Thread.Sleep(400);
            }

            // Waiting for the lock took the writer a second and no frame any of it.
            Assert.InRange(slowest.TotalMilliseconds, 0, 250);
            // The separate reader still gets the last committed value, 1, because none of the
            // blocked saves has reached the file.
            Assert.Equal((1L, (object)1L), _folder.ReadOnDisk("coins"));
            Assert.True(SpinWait.SpinUntil(() => _folder.Log.Lines.Count > 0, TimeSpan.FromSeconds(10)));
            var error = Assert.Single(_folder.Log.Lines);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Contains("kept in memory and saving is retried", error.Message, StringComparison.Ordinal);
            holder.Release();
        }

        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(10)));
        Assert.Equal((1L, (object)6L), _folder.ReadOnDisk("coins"));
        Assert.Equal((1L, (object)3L), _folder.ReadOnDisk("gems"));
        // The successful retry adds one Info line, so the log shows both that saving failed and
        // that it recovered.
        Assert.Equal([LogLevel.Error, LogLevel.Info], _folder.Log.Lines.Select(l => l.Level));
        Assert.Contains("saved to", _folder.Log.Lines[1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_waits_for_the_last_save_and_rides_out_a_short_lock()
    {
        var store = _folder.Open();
        store.SetInt("coins", 1);
        using (var holder = LockHolder.Take(_folder.StorePath))
        {
            store.SetInt("coins", 2);
            // Frees the lock from another thread after half a second, because this thread is
            // blocked in Dispose. Dispose must keep trying for that long, or the value 2 would be
            // lost.
            var release = new Thread(() =>
            {
                Thread.Sleep(500);
                holder.Release();
            });
            release.Start();
            store.Dispose();
            // Joined before the holder is disposed, so that Release does not run on a disposed
            // holder.
            release.Join();
        }

        Assert.Equal((1L, (object)2L), _folder.ReadOnDisk("coins"));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        var path = Path.Combine(_folder.Root, "a", "b", "save.db");
        using (var store = SqliteKeyValueStore.Open(path, _folder.Logger))
        {
            store.SetString("name", "Ada");
        }

        using var reopened = SqliteKeyValueStore.Open(path, _folder.Logger);
        Assert.Equal("Ada", reopened.GetString("name"));
        Assert.Empty(_folder.Log.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_leaves_a_working_store_in_memory()
    {
        // An ordinary file takes the place of the parent folder, so creating the folder must fail.
        var blocker = Path.Combine(_folder.Root, "not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");

        using var store = SqliteKeyValueStore.Open(Path.Combine(blocker, "save.db"), _folder.Logger);
        store.SetInt("coins", 5);
        store.Save();

        // Values still read back and Save still clears IsDirty without a file; IsPersistent is
        // what tells a caller that nothing will outlast the process.
        Assert.Equal((false, 5, false), (store.IsPersistent, store.GetInt("coins"), store.IsDirty));
        var error = Assert.Single(_folder.Log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(blocker, error.Message, StringComparison.Ordinal);
        Assert.Contains("memory only", error.Message, StringComparison.Ordinal);
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
