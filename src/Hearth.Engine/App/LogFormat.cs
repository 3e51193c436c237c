/*
 * Formats a log line as time to the millisecond, three-letter level tag and message.
 */
using System.Globalization;

namespace Hearth.Engine.App;

internal static class LogFormat
{
    /// <summary>
    /// The invariant culture keeps the time separators independent of the machine's locale.
    /// </summary>
    public static string Line(DateTime time, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:HH:mm:ss.fff} {Tag(level)} {message}");

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DBG",
        LogLevel.Info => "INF",
        LogLevel.Warning => "WRN",
        _ => "ERR",
    };
}
