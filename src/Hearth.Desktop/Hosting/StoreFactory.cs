using Hearth.Engine.App;
using Hearth.Engine.Storage;

namespace Hearth.Desktop.Hosting;

/// <summary>The store the host plays on.</summary>
internal static class StoreFactory
{
    /// <summary>Opens the store saved at <paramref name="savePath"/>.</summary>
    public static IKeyValueStore Open(string savePath, Logger log)
    {
        return SqliteKeyValueStore.Open(savePath, log);
    }

    /// <summary>Reads the store saved at <paramref name="savePath"/> without writing to its folder.</summary>
    public static IKeyValueStore OpenReadOnly(string savePath, Logger log)
    {
        return SqliteKeyValueStore.OpenReadOnly(savePath, log);
    }
}
