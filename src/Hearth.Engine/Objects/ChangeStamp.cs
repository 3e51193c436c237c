namespace Hearth.Engine.Objects;

/// <summary>
/// One counter for the whole process that every change to a pose (or to anything a cache derives
/// from one) takes a fresh value from: a later change always has a larger stamp, so a cache keeps
/// the largest stamp it saw and knows it is stale when a larger one appears.
/// </summary>
internal static class ChangeStamp
{
    private static long _last;

    /// <summary>The stamp of the latest change anywhere.</summary>
    public static long Last => Volatile.Read(ref _last);

    /// <summary>A stamp larger than every one handed out before.</summary>
    public static long Next() => Interlocked.Increment(ref _last);
}
