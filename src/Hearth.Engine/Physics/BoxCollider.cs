using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Physics;

/// <summary>An oriented box: centre and size in the object's local space (world units before scale).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full edge lengths in local space; default one unit cube.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var half = Vectors.Scale(Size, t.LossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, half);
    }
}
