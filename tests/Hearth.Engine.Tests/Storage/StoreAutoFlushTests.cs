/*
 * Checks when a running world saves its store without being asked, and that saving does not hold
 * up frames. The tests hand a SQLite store to a TestWorld and write through the static
 * KeyValueStore, which reaches that same store. Stepping the world drives the timed flush, while
 * pausing and closing it trigger saves of their own. Results are read from the file by a second
 * connection or a reopened store.
 */
using System.Diagnostics;
using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Storage;

public sealed class StoreAutoFlushTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_world_flushes_a_dirty_store_within_seconds_on_pause_and_on_close()
    {
        var store = _folder.Open();
        // The test does not dispose the store itself; closing the world must do so, since the
        // reopened store further down expects the last write.
        using (var test = new TestWorld(store: store))
        {
            test.Step();
            KeyValueStore.SetInt("coins", 250);
            test.RunSeconds(1f);
            Assert.True(store.IsDirty);

            Assert.True(test.RunUntil(() => !store.IsDirty, maxSeconds: 5f));
            // The key was written just after the start and was still dirty after one second, so
            // the flush must come from a timer of a few seconds, not from every frame.
            Assert.InRange(test.World.Time.UnscaledSinceStart, 2.5, 4.5);
            Assert.True(store.WaitUntilSaved(Patience));
            Assert.Equal((1L, (object)250L), _folder.ReadOnDisk("coins"));

            KeyValueStore.SetString("name", "Ada");
            test.World.SetApplicationPaused(true);
            // No step runs between pausing and this check, so the save has to happen inside the
            // pause call.
            Assert.False(store.IsDirty);
            Assert.True(store.WaitUntilSaved(Patience));
            Assert.Equal((3L, (object)"Ada"), _folder.ReadOnDisk("name"));

            test.World.SetApplicationPaused(false);
            // Left unsaved on purpose: one step is too short for the timed flush, so only closing
            // the world can bring this value to the file.
            KeyValueStore.SetFloat("volume", 0.5f);
            test.Step();
        }

        _folder.Reopen(reopened => Assert.Equal((250, "Ada", 0.5f), (reopened.GetInt("coins"), reopened.GetString("name"), reopened.GetFloat("volume"))));
        Assert.Empty(_folder.Log.Lines);
    }

    [Fact]
    public void No_frame_waits_on_the_disk_while_another_process_holds_the_file()
    {
        var store = _folder.Open();
        using var test = new TestWorld(store: store);
        test.Step();
        using (LockHolder.Take(_folder.StorePath))
        {
            // Ten seconds of frames writing every frame: three automatic flushes and explicit saves.
            var slowest = 0.0;
            for (var frame = 0; frame < 600; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                KeyValueStore.SetInt("frame", frame);
                // Saves explicitly at frames 0, 120, 240, 360 and 480, on top of the timed
                // flushes.
                if (frame % 120 == 0)
                {
                    KeyValueStore.Save();
                }

                test.Step();
                slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                // Frames take real time, as in play, so the writer's attempts overlap them.
                Thread.Sleep(2);
            }

            // Waiting for the lock took a second per attempt when the save ran in the frame.
            Assert.InRange(slowest, 0, 250);
            // The lock was taken before the first write of this key, so no row for it may exist
            // yet.
            Assert.Null(_folder.ReadOnDisk("frame"));
            Assert.True(SpinWait.SpinUntil(() => _folder.Log.Lines.Count > 0, Patience));
            Assert.Single(_folder.Log.Lines, l => l.Level == LogLevel.Error);
        }

        Assert.True(store.WaitUntilSaved(Patience));
        // Only the newest value counts: frames run from 0 to 599, and the retried save must store
        // the last one.
        Assert.Equal((1L, (object)599L), _folder.ReadOnDisk("frame"));
    }
}
