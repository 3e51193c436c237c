namespace Hearth.Engine.Storage;

/// <summary>The type a key was last written with.</summary>
public enum StoredKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>One typed value of the store.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    /// <summary>An int value.</summary>
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);

    /// <summary>A float value.</summary>
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);

    /// <summary>A string value.</summary>
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value ?? throw new ArgumentNullException(nameof(value)));
}
