using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// Milestones from the process start to the first presented frame, logged as one line so a slow
/// start shows where its time went.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly DateTime _processStart;
    private readonly long _mainTicks = Stopwatch.GetTimestamp();
    private readonly List<(string Name, long Ticks)> _marks = [];

    public StartupTimeline()
    {
        using var self = Process.GetCurrentProcess();
        _processStart = self.StartTime.ToUniversalTime();

        // The wall clock and the tick clock are read together, so the runtime's own start shows too.
        RuntimeMilliseconds = Math.Max(0.0, (DateTime.UtcNow - _processStart).TotalMilliseconds);
    }

    /// <summary>Milliseconds from the process start to this timeline, the runtime's start-up (10 ms steps on Linux).</summary>
    public double RuntimeMilliseconds { get; }

    /// <summary>Milliseconds from the process start until now.</summary>
    public double SinceProcessStart => RuntimeMilliseconds + Stopwatch.GetElapsedTime(_mainTicks).TotalMilliseconds;

    /// <summary>Notes that <paramref name="name"/> is done.</summary>
    public void Mark(string name)
    {
        var now = Stopwatch.GetTimestamp();
        lock (_marks)
        {
            _marks.Add((name, now));
        }
    }

    /// <summary>The milestones as "name at ms" from the process start; some run side by side on other threads.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"runtime {RuntimeMilliseconds:F0} ms");
        lock (_marks)
        {
            foreach (var (name, ticks) in _marks.OrderBy(m => m.Ticks))
            {
                text.Append(inv, $", {name} at {RuntimeMilliseconds + Stopwatch.GetElapsedTime(_mainTicks, ticks).TotalMilliseconds:F0}");
            }
        }

        return text.Append(" ms").ToString();
    }
}
