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

    /// <summary>
    /// True when both hold the same type and the same value, floats compared bit for bit (so -0
    /// differs from 0 and a NaN equals only its own payload).
    /// </summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => Int == other.Int,
        StoredKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
