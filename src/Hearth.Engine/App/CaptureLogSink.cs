namespace Hearth.Engine.App;

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogLine> _lines = [];

    /// <summary>Every line so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    /// <inheritdoc />
    public void Write(LogLevel level, string message) => _lines.Add(new LogLine(level, message));

    /// <summary>Messages at exactly <paramref name="level"/>.</summary>
    public IEnumerable<string> At(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>Forgets every line.</summary>
    public void Clear() => _lines.Clear();
}

/// <summary>One captured log line.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);
