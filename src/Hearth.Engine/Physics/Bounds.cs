using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>An axis-aligned box in world units, given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Full edge lengths.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>Half edge lengths.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>A box from its centre and full size.</summary>
    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - (size * 0.5f), center + (size * 0.5f));

    /// <summary>True when the point lies inside or on the box.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The box grown by <paramref name="amount"/> on every side.</summary>
    public Bounds Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));
}
