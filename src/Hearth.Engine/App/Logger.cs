namespace Hearth.Engine.App;

/// <summary>
/// Routes log lines at or above a level to every sink. Any thread may write (the store's writer
/// does); sinks get one line at a time.
/// </summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = [];

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Adds a sink; it receives lines from now on.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (_sinks)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Removes a sink.</summary>
    public void RemoveSink(ILogSink sink)
    {
        lock (_sinks)
        {
            _sinks.Remove(sink);
        }
    }

    /// <summary>Writes one line to every sink.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (_sinks)
        {
            for (var i = 0; i < _sinks.Count; i++)
            {
                _sinks[i].Write(level, message);
            }
        }
    }
}
