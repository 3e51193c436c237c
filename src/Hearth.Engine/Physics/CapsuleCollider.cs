using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with half-sphere ends. The height (end to end, caps included) runs along
/// <see cref="Direction"/> and is scaled by that axis; the radius by the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    /// <summary>Centre in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Radius in local units; default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Full height in local units, caps included; default 2. A height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis the height runs along; default Y.</summary>
    public CapsuleAxis Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var (axis, along, across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = MathF.Abs(Radius) * across;
        var halfSegment = MathF.Max(0f, (MathF.Abs(Height) * along * 0.5f) - radius);
        var center = t.TransformPoint(Center);
        var offset = Vector3.Transform(axis, t.Rotation) * halfSegment;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }
}
