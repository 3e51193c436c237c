using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>A sphere: centre in local space and radius, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre of the sphere in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius in local units; default 0.5.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Sphere(t.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
