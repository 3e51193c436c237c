using System.Numerics;

namespace Hearth.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and half-size, in the units of its space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>Full size along each axis.</summary>
    public Vector3 Size => Extents * 2f;

    /// <summary>The lowest corner.</summary>
    public Vector3 Min => Center - Extents;

    /// <summary>The highest corner.</summary>
    public Vector3 Max => Center + Extents;

    /// <summary>The box spanning two corners (in any order).</summary>
    public static Bounds FromMinMax(Vector3 a, Vector3 b)
    {
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
    }

    /// <summary>The box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center, size * 0.5f);

    /// <summary>The box grown by <paramref name="amount"/> on every side.</summary>
    public Bounds Expanded(float amount) => new(Center, Extents + new Vector3(amount));

    /// <summary>True when <paramref name="point"/> lies inside or on the box.</summary>
    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        var reach = Extents + other.Extents;
        return d.X <= reach.X && d.Y <= reach.Y && d.Z <= reach.Z;
    }

    /// <summary>The smallest box holding this one and <paramref name="point"/>.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The box around this one after <paramref name="matrix"/> (all eight corners are carried).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);

        // Each world axis gains the absolute contribution of every local half-axis.
        var ex = new Vector3(MathF.Abs(matrix.M11), MathF.Abs(matrix.M12), MathF.Abs(matrix.M13)) * Extents.X;
        var ey = new Vector3(MathF.Abs(matrix.M21), MathF.Abs(matrix.M22), MathF.Abs(matrix.M23)) * Extents.Y;
        var ez = new Vector3(MathF.Abs(matrix.M31), MathF.Abs(matrix.M32), MathF.Abs(matrix.M33)) * Extents.Z;
        return new Bounds(center, ex + ey + ez);
    }
}
