using Hearth.Engine.Runtime;

namespace Hearth.Engine.Storage;

/// <summary>The current world's key-value store.</summary>
public static class KeyValueStore
{
    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Store.GetInt(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => World.Current.Store.GetFloat(key, defaultValue);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => World.Current.Store.GetString(key, defaultValue);

    /// <summary>Writes an int.</summary>
    public static void SetInt(string key, int value) => World.Current.Store.SetInt(key, value);

    /// <summary>Writes a float.</summary>
    public static void SetFloat(string key, float value) => World.Current.Store.SetFloat(key, value);

    /// <summary>Writes a string.</summary>
    public static void SetString(string key, string value) => World.Current.Store.SetString(key, value);

    /// <summary>True when the key holds a value.</summary>
    public static bool HasKey(string key) => World.Current.Store.HasKey(key);

    /// <summary>Removes the key.</summary>
    public static void DeleteKey(string key) => World.Current.Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => World.Current.Store.DeleteAll();

    /// <summary>Flushes pending writes now.</summary>
    public static void Save() => World.Current.Store.Save();
}
