namespace Hearth.Engine.App;

/// <summary>A destination for log lines.</summary>
public interface ILogSink
{
    /// <summary>Receives one line. Called on the game thread.</summary>
    void Write(LogLevel level, string message);
}
