namespace Hearth.Desktop.Scripting;

/// <summary>A script line that cannot be read; the message says why, <see cref="Line"/> where.</summary>
internal sealed class ScriptSyntaxException(int line, string message) : Exception(message)
{
    /// <summary>Line number in the script, from 1.</summary>
    public int Line { get; } = line;
}
