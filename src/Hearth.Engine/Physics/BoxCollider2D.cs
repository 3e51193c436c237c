using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>A 2D box: offset and size in local units, turned with the transform about Z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full width and height in local units; default 1 × 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D ComputeShape()
    {
        var (center, axis, scale) = Frame();
        return Shape2D.Box(center, axis, Size * scale * 0.5f);
    }
}
