using System.Diagnostics;

namespace Hearth.Desktop.Platform;

/// <summary>The real clock that feeds the world: seconds between successive laps.</summary>
internal sealed class FrameClock
{
    private long _last = Stopwatch.GetTimestamp();

    /// <summary>Real seconds since the previous lap (or since the clock was made).</summary>
    public double Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return seconds;
    }

    /// <summary>Counts the next lap from now: whatever came before is not the next frame's time.</summary>
    public void Restart() => _last = Stopwatch.GetTimestamp();
}
