namespace Hearth.Engine.Objects;

/// <summary>A set of the 32 object layers.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>A mask of the given layers.</summary>
    public static LayerMask Of(params int[] layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    /// <summary>True when <paramref name="layer"/> is in the mask.</summary>
    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
