/*
 * Tests the meter that other tests use to prove that a frame allocates nothing. It counts bytes
 * over several windows of frames and measures a window again, up to a limit, if a garbage
 * collection fell into it. The tests cover a clean run, a rare allocation, a one-off during a
 * collection, and a steady allocation that repeats must not hide.
 */
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Testing;

public sealed class SteadyStateAllocationsTests
{
    /// <summary>
    /// Storing the arrays in a field makes them escape the method, so the runtime cannot optimise
    /// the allocation away.
    /// </summary>
    private object? _kept;

    [Fact]
    public void A_frame_that_allocates_nothing_measures_zero_over_every_window()
    {
        var calls = 0;
        Assert.Equal(0, SteadyStateAllocations.Measure(() => calls++, frames: 50, windows: 4));
        // Four windows of 50 frames make 200 calls, so no window was repeated or cut short.
        Assert.Equal(200, calls);
    }

    [Fact]
    public void An_allocation_rarer_than_one_window_still_fails()
    {
        var frame = 0;
        var bytes = SteadyStateAllocations.Measure(
            () =>
            {
                // With three windows of 60, frame 150 lies in the third (121 to 180), so stopping
                // after the first clean window would miss it.
                if (++frame % 150 == 0)
                {
                    _kept = new byte[64];
                }
            },
            frames: 60);

        Assert.True(bytes > 0, "one allocation every 150 frames, three windows of 60");
        Assert.Equal(180, frame);
    }

    [Fact]
    public void Only_a_window_with_a_collection_is_measured_again()
    {
        var meter = new AllocationMeter(frames: 10);
        var frame = 0;
        meter.Begin();
        while (!meter.Done)
        {
            if (++frame == 5)
            {
                // A one-off during a collection, as the runtime may pay under load.
                _kept = new byte[64];
                GC.Collect();
            }

            meter.FrameDone();
        }

        Assert.Equal(0, meter.Bytes);
        Assert.Equal(1, meter.Repeats);
        // Three windows of 10 plus one repeat: the first window, with the collection at frame 5,
        // is discarded and measured again.
        Assert.Equal(40, meter.FramesMeasured);
    }

    [Fact]
    public void An_allocation_in_every_window_fails_even_with_collections()
    {
        var meter = new AllocationMeter(frames: 2, windows: 2);
        meter.Begin();
        while (!meter.Done)
        {
            _kept = new byte[64];
            GC.Collect();
            meter.FrameDone();
        }

        Assert.True(meter.Bytes > 0);
        // Every window has a collection, so the repeats run out; the meter must then stop and
        // report the bytes, not loop forever.
        Assert.Equal(AllocationMeter.MaxRepeats, meter.Repeats);
        Assert.NotNull(_kept);
    }
}
