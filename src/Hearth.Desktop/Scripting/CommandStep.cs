namespace Hearth.Desktop.Scripting;

/// <summary>What a command asks of the runner after one step.</summary>
internal enum CommandStep
{
    /// <summary>Finished; the next command may act in the same frame.</summary>
    Done,

    /// <summary>Let the coming frame run, then step again.</summary>
    NextFrame,

    /// <summary>Failed; the reason is in the context.</summary>
    Failed,
}
