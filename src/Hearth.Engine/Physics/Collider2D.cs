using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Physics;

/// <summary>
/// Base of the 2D shapes, which live on the XY plane of their transforms (Z is ignored). They
/// follow the transform's position, its turn about Z and its X/Y scale. As in 3D, contacts end at
/// the next fixed step after the collider is disabled, deactivated or destroyed.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal Shape2D Shape;
    internal Rigidbody2D? Body;
    internal int Slot = -1;

    private protected Collider2D()
    {
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The 2D body this collider moves with: the first enabled one on its object or an ancestor.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var body = GameObject.GetComponentInParent<Rigidbody2D>();
            return body is not null && body.Slot >= 0 ? body : null;
        }
    }

    /// <summary>The box around the shape on the XY plane as the transform stands now (Z is zero).</summary>
    public Bounds Bounds
    {
        get
        {
            var s = ComputeShape();
            return Bounds.FromMinMax(new Vector3(s.Min, 0f), new Vector3(s.Max, 0f));
        }
    }

    /// <summary>True when the XY point lies inside or on the shape as the transform stands now.</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    internal abstract Shape2D ComputeShape();

    internal void Sync()
    {
        Shape = ComputeShape();
        Body = AttachedRigidbody;
    }

    /// <summary>The shape's centre, its local X axis on the plane and the X/Y scale.</summary>
    private protected (Vector2 Center, Vector2 AxisX, Vector2 Scale) Frame()
    {
        var t = Transform;
        var center = t.TransformPoint(new Vector3(Offset, 0f));
        var right = t.Right;
        var axis = new Vector2(right.X, right.Y);
        axis = axis.LengthSquared() > 1e-10f ? Vector2.Normalize(axis) : Vector2.UnitX;
        var scale = t.LossyScale;
        return (new Vector2(center.X, center.Y), axis, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => PhysicsWorld2D.Of(World).Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => PhysicsWorld2D.Of(World).Remove(this);
}
