using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Physics;

/// <summary>
/// Base of the 3D collider shapes. A collider takes part in contacts and queries while it is
/// enabled and its object active; disabling, deactivating or destroying it ends its contacts at
/// the next fixed step. Shapes follow the transform's position, rotation and scale.
/// </summary>
public abstract class Collider : Behaviour
{
    internal WorldShape Shape;
    internal Bounds ShapeBounds;
    internal Rigidbody? Body;
    internal int Slot = -1;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps and never pushes anything; read at every fixed step.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider moves with: the first enabled one on its object or an ancestor.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var body = GameObject.GetComponentInParent<Rigidbody>();
            return body is not null && body.Slot >= 0 ? body : null;
        }
    }

    /// <summary>The world-space box around the shape as the transform stands now (world units).</summary>
    public Bounds Bounds => ComputeShape().ComputeBounds();

    /// <summary>The point of the shape nearest to <paramref name="point"/>, in world units (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeContact.ClosestPoint(ComputeShape(), point);

    internal abstract WorldShape ComputeShape();

    internal void Sync()
    {
        Shape = ComputeShape();
        ShapeBounds = Shape.ComputeBounds();
        Body = AttachedRigidbody;
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => PhysicsWorld.Of(World).Remove(this);
}
