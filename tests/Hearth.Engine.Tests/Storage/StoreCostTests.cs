/*
 * Measures what writes and saves cost, and fails if they allocate per write or write more pages
 * than the change needs. Both tests first fill and save a store, then note the length of SQLite's
 * write-ahead log, whose growth shows how much later saves wrote. Timings are only printed, since
 * they vary by machine; the assertions rest on bytes, pages and stored values.
 */
using System.Diagnostics;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

namespace Hearth.Engine.Tests.Storage;

public sealed class StoreCostTests(ITestOutputHelper output) : IDisposable
{
    private const int Writes = 100_000;
    private const int Saves = 50;
    private const int PageSize = 4096;
    /// <summary>
    /// SQLite puts a 24-byte header before each page in the write-ahead log, so one written page
    /// adds 4096 + 24 = 4120 bytes.
    /// </summary>
    private const int WalFrameHeader = 24;

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_a_frame_allocates_nothing_and_touches_no_file()
    {
        using var store = _folder.Open();
        FillAndSave(store, 500);
        var walBefore = WalLength();
        // Warm-up: adds the key and lets the runtime compile the path, so that neither cost falls
        // into the measurements.
        for (var i = 0; i < Writes; i++)
        {
            store.SetInt("frame", i);
        }

        var best = TimeSpan.MaxValue;
        // The fastest of three runs is the one least disturbed by other work on the machine.
        for (var run = 0; run < 3; run++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Writes; i++)
            {
                store.SetInt("frame", i);
            }

            var elapsed = Stopwatch.GetElapsedTime(start);
            best = elapsed < best ? elapsed : best;
        }

        var next = 0;
        // The remainder keeps the values within 0 to 99,999. Windows are 100,000 calls long, so
        // however many are measured, the last value is 99,999, as checked below.
        var allocated = SteadyStateAllocations.Measure(() => store.SetInt("frame", next++ % Writes), frames: Writes);
        output.WriteLine($"SetInt: {allocated} bytes over the first window of {Writes} writes that allocated (0: none did), {best.TotalNanoseconds / Writes:F0} ns per write (best of 3 runs)");
        Assert.Equal(0, allocated);
        Assert.Equal(walBefore, WalLength());
        Assert.Equal(Writes - 1, store.GetInt("frame"));
    }

    [Fact]
    public void A_save_with_one_dirty_key_writes_only_that_key()
    {
        using var store = _folder.Open();
        FillAndSave(store, 2_000);
        var walBefore = WalLength();
        var handOvers = new double[Saves];
        var writes = new double[Saves];
        // Counts this thread only, so what a background writer allocates stays out of the figure.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Saves; i++)
        {
            // The key already exists among the 2,000, so each round updates a row and does not
            // insert one.
            store.SetInt("key 1000", i);
            var start = Stopwatch.GetTimestamp();
            store.Save();
            handOvers[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Waiting in every round gives each save its own write; without it, several saves
            // could merge and the pages per save would come out too low.
            Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(10)));
            writes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocatedPerSave = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Saves;

        Array.Sort(handOvers);
        Array.Sort(writes);
        // Log growth divided by the size of a page with its header, then by the saves: 50 saves of
        // one page add 206,000 bytes, which gives 1.0.
        var framesPerSave = (double)(WalLength() - walBefore) / (PageSize + WalFrameHeader) / Saves;
        output.WriteLine($"Save of 1 dirty key in 2000: on the calling thread median {handOvers[Saves / 2]:F4} ms, max {handOvers[^1]:F4} ms; on disk after median {writes[Saves / 2]:F3} ms, max {writes[^1]:F3} ms; {framesPerSave:F1} pages written and {allocatedPerSave} bytes allocated on the calling thread per save");

        // Rewriting every key would append dozens of pages per save; one key touches one leaf.
        Assert.InRange(framesPerSave, 0.5, 2.0);
        Assert.Equal((1L, (object)(long)(Saves - 1)), _folder.ReadOnDisk("key 1000"));
    }

    private static void FillAndSave(SqliteKeyValueStore store, int keys)
    {
        for (var i = 0; i < keys; i++)
        {
            store.SetInt($"key {i}", i);
        }

        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// FileInfo.Length throws if the file is missing, so call this while the store is open and
    /// after its first save.
    /// </summary>
    private long WalLength() => new FileInfo(_folder.StorePath + "-wal").Length;
}
