namespace Hearth.Engine.App;

/// <summary>
/// Writes lines to standard output, warnings and errors to standard error; every line to
/// standard error when it stands in for a log file that cannot be written.
/// </summary>
public sealed class ConsoleLogSink(bool everythingToStandardError = false) : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var writer = everythingToStandardError || level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine(LogFormat.Line(DateTime.Now, level, message));
    }
}
