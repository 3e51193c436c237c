namespace Hearth.Engine.Physics;

/// <summary>A 2D circle: offset and radius in local units, scaled by the larger of the X/Y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units; default 0.5.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override Shape2D ComputeShape()
    {
        var (center, _, scale) = Frame();
        return Shape2D.Circle(center, Radius * MathF.Max(scale.X, scale.Y));
    }
}
