using System.Diagnostics;
using System.Globalization;
using Hearth.Engine.App;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// Logs the frames around a change of scene: the one that built the new scene (step, draw and
/// present) and the one after it, whose draw uploads what the scene brought. Quiet otherwise.
/// </summary>
internal sealed class SwitchFrames
{
    private readonly Logger _log;
    private string _before = "";
    private long _start;
    private long _stepped;
    private string? _opened;
    private double _buildFrame;
    private double _buildStep;

    public SwitchFrames(Logger log)
    {
        _log = log;
    }

    /// <summary>At the start of a frame, with the scene open before it.</summary>
    public void Begin(string scene, long ticks)
    {
        _before = scene;
        _start = ticks;
    }

    /// <summary>After the world's step, before the draw.</summary>
    public void Stepped(long ticks) => _stepped = ticks;

    /// <summary>After the frame is presented, with the scene open now.</summary>
    public void End(string scene, long ticks)
    {
        var milliseconds = Stopwatch.GetElapsedTime(_start, ticks).TotalMilliseconds;
        if (_opened is { } opened)
        {
            _opened = null;
            _log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"Opened {opened}: a {_buildFrame:F1} ms frame ({_buildStep:F1} ms of it the step that built it), then {milliseconds:F1} ms."));
        }

        if (!string.Equals(scene, _before, StringComparison.Ordinal))
        {
            _opened = scene;
            _buildFrame = milliseconds;
            _buildStep = Stopwatch.GetElapsedTime(_start, _stepped).TotalMilliseconds;
        }
    }
}
