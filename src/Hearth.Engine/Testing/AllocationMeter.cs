namespace Hearth.Engine.Testing;

/// <summary>
/// The steady-state allocation rule for frames that something else drives (a host's loop, a
/// behaviour's Update): call <see cref="Begin"/> once, then <see cref="FrameDone"/> after every
/// frame until <see cref="Done"/>. Each window of frames must allocate nothing on this thread; a
/// window during which a garbage collection of any generation ran or paused the threads is
/// measured again (up to <see cref="MaxRepeats"/> times), since the runtime may do its own
/// bookkeeping on the thread then; any other window that allocates ends the measurement with its
/// bytes. Allocates nothing.
/// </summary>
public sealed class AllocationMeter
{
    /// <summary>How often a window spoiled by a collection is measured again before it counts as it is.</summary>
    public const int MaxRepeats = 8;

    private readonly int _frames;
    private readonly int _windows;
    private long _before;
    private int _collections;
    private TimeSpan _paused;
    private int _framesInWindow;

    /// <summary>A meter of <paramref name="windows"/> windows of <paramref name="frames"/> frames each.</summary>
    public AllocationMeter(int frames, int windows = 3)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windows);
        _frames = frames;
        _windows = windows;
    }

    /// <summary>True once <see cref="Begin"/> was called.</summary>
    public bool Started { get; private set; }

    /// <summary>True once every window was clean, or one was not.</summary>
    public bool Done { get; private set; }

    /// <summary>Bytes of the window that allocated without a collection, or 0 while every window was clean.</summary>
    public long Bytes { get; private set; }

    /// <summary>Clean windows so far.</summary>
    public int CleanWindows { get; private set; }

    /// <summary>Windows measured again because a collection ran during them.</summary>
    public int Repeats { get; private set; }

    /// <summary>Frames measured, repeated windows included.</summary>
    public int FramesMeasured { get; private set; }

    /// <summary>Opens the first window now.</summary>
    public void Begin()
    {
        if (Started)
        {
            throw new InvalidOperationException("The meter has already begun.");
        }

        Started = true;
        Open();
    }

    /// <summary>Counts one frame; closes and judges the window when it is full. Does nothing once done.</summary>
    public void FrameDone()
    {
        if (!Started)
        {
            throw new InvalidOperationException("Call Begin before the first measured frame.");
        }

        if (Done)
        {
            return;
        }

        FramesMeasured++;
        if (++_framesInWindow < _frames)
        {
            return;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - _before;
        if (bytes == 0)
        {
            CleanWindows++;
            Done = CleanWindows == _windows;
        }
        else if ((Collections() != _collections || GC.GetTotalPauseDuration() != _paused) && Repeats < MaxRepeats)
        {
            Repeats++;
        }
        else
        {
            Bytes = bytes;
            Done = true;
        }

        if (!Done)
        {
            Open();
        }
    }

    // Every generation: a background collection of the oldest one is not counted as a young one.
    // A background collection that began before the window is counted before it, yet its later
    // pauses may take back the thread's unused allocation area (windows of 3.5 to 8 KB were seen
    // with no count changed), so the collector's pause time is watched too.
    private static int Collections()
    {
        var count = 0;
        for (var generation = 0; generation <= GC.MaxGeneration; generation++)
        {
            count += GC.CollectionCount(generation);
        }

        return count;
    }

    private void Open()
    {
        _framesInWindow = 0;
        _collections = Collections();
        _paused = GC.GetTotalPauseDuration();
        _before = GC.GetAllocatedBytesForCurrentThread();
    }
}
