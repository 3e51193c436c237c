namespace Hearth.Desktop.Scripting;

/// <summary>
/// One line of a script. <see cref="Step"/> runs once per frame, before the world steps, until
/// the command is done; it acts only through the world's raw input, as the host's devices would.
/// </summary>
internal abstract record ScriptCommand
{
    /// <summary>Line number in the script, from 1.</summary>
    public int Line { get; init; }

    /// <summary>The line as written, trimmed, for messages.</summary>
    public string Source { get; init; } = "";

    /// <summary>Advances the command by one frame of <paramref name="frameSeconds"/> host seconds (0 once the run has ended).</summary>
    public abstract CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds);
}
