namespace Hearth.Engine.Storage;

/// <summary>
/// Changes handed to the store's writer: the latest value of each changed key (null for a
/// deleted one), after an optional wipe of every row.
/// </summary>
internal sealed class StoreBatch
{
    public Dictionary<string, StoredValue?> Changes { get; } = new(StringComparer.Ordinal);

    public bool ClearAll { get; private set; }

    public bool IsEmpty => !ClearAll && Changes.Count == 0;

    public void Clear()
    {
        Changes.Clear();
        ClearAll = false;
    }

    public void DeleteAll()
    {
        Changes.Clear();
        ClearAll = true;
    }

    /// <summary>Lays <paramref name="newer"/>'s changes over these, as if both had been made in order.</summary>
    public void TakeNewer(StoreBatch newer)
    {
        if (newer.ClearAll)
        {
            DeleteAll();
        }

        foreach (var (key, value) in newer.Changes)
        {
            Changes[key] = value;
        }
    }
}
