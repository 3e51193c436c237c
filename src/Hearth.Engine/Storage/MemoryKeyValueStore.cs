using System.Runtime.InteropServices;

namespace Hearth.Engine.Storage;

/// <summary>A store that lives in memory only, for tests and headless runs.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    /// <summary>Number of explicit or automatic flushes so far.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc />
    public bool IsDirty { get; private set; }

    /// <inheritdoc />
    /// <remarks>Settable, so a test can stand for a store that found its file damaged.</remarks>
    public string? DamagedCopy { get; set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => Put(key, StoredValue.Of(value));

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => IsDirty |= _values.Remove(key);

    /// <inheritdoc />
    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <inheritdoc />
    public void Save()
    {
        SaveCount++;
        IsDirty = false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && slot.SameAs(value))
        {
            return;
        }

        slot = value;
        IsDirty = true;
    }
}
