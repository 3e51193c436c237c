namespace Hearth.Engine.Storage;

/// <summary>
/// The persistent key-value store: 32-bit ints, 32-bit floats and strings under string keys.
/// A read of an absent key, or of a key written with another type, yields the caller's default.
/// Writes are seen by reads at once; a write of the value a key already holds changes nothing;
/// <see cref="Save"/> makes them durable.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Writes an int; any earlier value of the key is replaced.</summary>
    void SetInt(string key, int value);

    /// <summary>Writes a float; any earlier value of the key is replaced.</summary>
    void SetFloat(string key, float value);

    /// <summary>Writes a string; any earlier value of the key is replaced.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Where an unreadable save found at open was moved to, so the game can tell the player; null
    /// when the store opened cleanly.
    /// </summary>
    string? DamagedCopy { get; }

    /// <summary>True when writes wait to be handed to <see cref="Save"/>.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// Flushes every pending write now, without waiting on the disk and without throwing for it:
    /// a store on a file writes off the calling thread and retries what the disk refuses.
    /// </summary>
    void Save();
}
