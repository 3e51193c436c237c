using System.Diagnostics;
using Hearth.StoreCrashChild;
using Xunit.Abstractions;

namespace Hearth.Engine.Tests.Storage;

public sealed class StoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 30;

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_the_writer_at_random_moments_never_loses_or_tears_a_saved_batch()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var stored = 0;
        var clock = Stopwatch.StartNew();
        for (var round = 0; round < Rounds; round++)
        {
            int reported;
            using (var writer = CrashWriter.Start(_folder.StorePath))
            {
                // Most kills land in the save loop; every fifth lands anywhere from start-up on,
                // the first included, so opening and creating the file are hit too.
                if (round % 5 == 0)
                {
                    Thread.Sleep(random.Next(0, 150));
                }
                else
                {
                    Assert.True(writer.WaitForFirstReport(TimeSpan.FromSeconds(20)), $"the writer never saved: {writer.Errors}");
                    Thread.Sleep(random.Next(0, 25));
                }

                Assert.True(writer.Kill(), $"the writer stopped on its own: {writer.Errors}");
                Assert.Equal("", writer.Errors);
                reported = Math.Max(stored, writer.LastReported);
            }

            // Every reported batch is there, whole; at most the one batch whose report the kill cut off is newer.
            _folder.Reopen(store =>
            {
                stored = store.GetInt(CrashBatch.BatchKey);
                Assert.InRange(stored, reported, reported + 1);
                Assert.Null(CrashBatch.FindMismatch(store));
            });
            using (var connection = _folder.Connect())
            {
                Assert.Equal("ok", StoreFolder.IntegrityCheck(connection));
            }

            Assert.Empty(_folder.Log.Lines);
        }

        output.WriteLine($"{Rounds} kills, {stored} batches saved in {clock.Elapsed.TotalSeconds:F1} s (seed {seed})");
        Assert.True(stored > 2 * Rounds, $"only {stored} batches were saved, so few kills hit the save loop");
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.damaged-*"));
    }
}
