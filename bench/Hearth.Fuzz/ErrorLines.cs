using Hearth.Engine.App;

namespace Hearth.Fuzz;

/// <summary>Keeps the first error line a world logs, but for those <paramref name="allowed"/> accepts.</summary>
internal sealed class ErrorLines(Func<string, bool>? allowed) : ILogSink
{
    /// <summary>The first error line, or null.</summary>
    public string? First { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Error && allowed?.Invoke(message) != true)
        {
            First ??= message;
        }
    }
}
