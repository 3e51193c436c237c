using Hearth.Engine.Runtime;

namespace Hearth.Engine.App;

/// <summary>The current world's log.</summary>
public static class Log
{
    /// <summary>A plain line.</summary>
    public static void Info(string message) => World.Current.Logger.Write(LogLevel.Info, message);

    /// <summary>A developer detail, dropped unless the minimum level allows it.</summary>
    public static void Debug(string message) => World.Current.Logger.Write(LogLevel.Debug, message);

    /// <summary>A warning line.</summary>
    public static void Warning(string message) => World.Current.Logger.Write(LogLevel.Warning, message);

    /// <summary>An error line.</summary>
    public static void Error(string message) => World.Current.Logger.Write(LogLevel.Error, message);

    /// <summary>An error line for an exception, with its stack.</summary>
    public static void Exception(Exception exception) => World.Current.Logger.Write(LogLevel.Error, exception.ToString());
}
