using Hearth.Engine.Storage;

namespace Hearth.StoreCrashChild;

/// <summary>
/// What one numbered batch writes, shared by the writer process and the test that checks it:
/// every key of a batch derives from its number, so a torn batch shows as keys that disagree.
/// </summary>
internal static class CrashBatch
{
    public const string BatchKey = "batch";
    public const string OddKey = "odd";
    public const int KeysPerType = 3;

    private static readonly string[] IntKeys = ["int.0", "int.1", "int.2"];
    private static readonly string[] FloatKeys = ["float.0", "float.1", "float.2"];
    private static readonly string[] StringKeys = ["string.0", "string.1", "string.2"];

    public static void Write(IKeyValueStore store, int batch)
    {
        for (var i = 0; i < KeysPerType; i++)
        {
            store.SetInt(IntKeys[i], ExpectedInt(batch, i));
            store.SetFloat(FloatKeys[i], ExpectedFloat(batch, i));
            store.SetString(StringKeys[i], ExpectedString(batch, i));
        }

        // Odd batches hold this key and even ones delete it, so deletions are checked too.
        if (batch % 2 == 1)
        {
            store.SetInt(OddKey, batch);
        }
        else
        {
            store.DeleteKey(OddKey);
        }

        store.SetInt(BatchKey, batch);
    }

    /// <summary>The first key that disagrees with the stored batch number, or null when all agree.</summary>
    public static string? FindMismatch(IKeyValueStore store)
    {
        var batch = store.GetInt(BatchKey, -1);
        if (batch <= 0)
        {
            return store.HasKey(BatchKey) ? $"{BatchKey} = {batch}" : null;
        }

        for (var i = 0; i < KeysPerType; i++)
        {
            if (store.GetInt(IntKeys[i], -1) != ExpectedInt(batch, i))
            {
                return $"{IntKeys[i]} = {store.GetInt(IntKeys[i], -1)} in batch {batch}";
            }

            if (BitConverter.SingleToInt32Bits(store.GetFloat(FloatKeys[i], -1f)) != BitConverter.SingleToInt32Bits(ExpectedFloat(batch, i)))
            {
                return $"{FloatKeys[i]} = {store.GetFloat(FloatKeys[i], -1f)} in batch {batch}";
            }

            if (store.GetString(StringKeys[i], "<none>") != ExpectedString(batch, i))
            {
                return $"{StringKeys[i]} = {store.GetString(StringKeys[i], "<none>")} in batch {batch}";
            }
        }

        var odd = store.HasKey(OddKey);
        if (odd != (batch % 2 == 1) || (odd && store.GetInt(OddKey) != batch))
        {
            return $"{OddKey} is {(odd ? store.GetInt(OddKey).ToString(System.Globalization.CultureInfo.InvariantCulture) : "absent")} in batch {batch}";
        }

        return null;
    }

    private static int ExpectedInt(int batch, int i) => (batch * 7) + i;

    private static float ExpectedFloat(int batch, int i) => (batch * 0.25f) + i + 0.1f;

    private static string ExpectedString(int batch, int i) => $"lot {batch}/{i} · ünïcødé ✓ 家 🍳";
}
