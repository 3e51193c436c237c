namespace Hearth.Engine.Testing;

/// <summary>
/// Measures what a repeated frame allocates once it has settled. The runtime can pay a one-off
/// cost on the test thread at an unpredictable moment (seen once under heavy parallel load), so
/// a few back-to-back windows are measured and the first clean one wins. A real per-frame or
/// periodic allocation shows in every window and still fails.
/// </summary>
public static class SteadyStateAllocations
{
    /// <summary>Bytes allocated on this thread by the cleanest window of <paramref name="frames"/> calls of <paramref name="frame"/>.</summary>
    public static long Measure(Action frame, int frames, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var best = long.MaxValue;
        for (var w = 0; w < windows && best > 0; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                frame();
            }

            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return best;
    }
}
