namespace Hearth.Desktop.Hosting;

/// <summary>What a run may do with its data folder.</summary>
internal enum FolderAccess
{
    /// <summary>Held by this run: the save, the log and the records are written there.</summary>
    Writable,

    /// <summary>Cannot be written: the save is read, progress stays in memory, the log goes to standard error.</summary>
    ReadOnly,

    /// <summary>Another running game holds it.</summary>
    InUse,
}
