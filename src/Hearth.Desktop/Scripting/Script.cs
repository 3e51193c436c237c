namespace Hearth.Desktop.Scripting;

/// <summary>A parsed script: where it came from and its commands in order.</summary>
internal sealed class Script(string name, IReadOnlyList<ScriptCommand> commands)
{
    /// <summary>The file it was read from, for messages.</summary>
    public string Name { get; } = name;

    /// <summary>The commands, comments and blank lines left out.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; } = commands;
}
