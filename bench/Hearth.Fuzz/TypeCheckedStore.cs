using Hearth.Engine.Storage;

namespace Hearth.Fuzz;

/// <summary>
/// A store that remembers the type each key was written with and notes every write or read of it
/// as another type: a key read as the wrong type silently yields its default. It outlives the
/// worlds that use it, so a restart sees the same values, as a save file would.
/// </summary>
internal sealed class TypeCheckedStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();
    private readonly Dictionary<string, Kind> _kinds = new(StringComparer.Ordinal);

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>The first type mismatch seen, or null.</summary>
    public string? Mismatch { get; private set; }

    /// <summary>The stored int, read without a type check (for the tester's own looks).</summary>
    public int PeekInt(string key) => _inner.GetInt(key, 0);

    public string? DamagedCopy => _inner.DamagedCopy;

    public int GetInt(string key, int defaultValue = 0)
    {
        Read(key, Kind.Int);
        return _inner.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        Read(key, Kind.Float);
        return _inner.GetFloat(key, defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        Read(key, Kind.String);
        return _inner.GetString(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Write(key, Kind.Int);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Write(key, Kind.Float);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Write(key, Kind.String);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key)
    {
        _kinds.Remove(key);
        _inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        _kinds.Clear();
        _inner.DeleteAll();
    }

    public bool IsDirty => _inner.IsDirty;

    public void Save() => _inner.Save();

    // The store outlives each world; a world's end only flushes it.
    public void Dispose()
    {
    }

    private void Read(string key, Kind kind)
    {
        if (_inner.HasKey(key) && _kinds.TryGetValue(key, out var stored) && stored != kind)
        {
            Mismatch ??= $"key '{key}' holds {stored} and was read as {kind}";
        }
    }

    private void Write(string key, Kind kind)
    {
        if (_kinds.TryGetValue(key, out var stored) && stored != kind)
        {
            Mismatch ??= $"key '{key}' held {stored} and was written as {kind}";
        }

        _kinds[key] = kind;
    }
}
