namespace Hearth.Engine.Testing;

/// <summary>
/// Measures what a repeated frame allocates in steady state, by the rule of
/// <see cref="AllocationMeter"/>: every window must be clean, and only a window during which a
/// garbage collection ran is measured again. An allocation that comes back more rarely than one
/// window still fails, as long as the whole stretch (frames × windows) is longer than its period.
/// </summary>
public static class SteadyStateAllocations
{
    /// <summary>
    /// Bytes allocated on this thread by the first window of <paramref name="frames"/> calls of
    /// <paramref name="frame"/> that allocated with no collection running, or 0 when all
    /// <paramref name="windows"/> windows allocated nothing.
    /// </summary>
    public static long Measure(Action frame, int frames, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var meter = new AllocationMeter(frames, windows);
        meter.Begin();
        while (!meter.Done)
        {
            frame();
            meter.FrameDone();
        }

        return meter.Bytes;
    }
}
