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
    internal bool InStaticList;

    // What the synced shape was made from: the pose, the shape's own settings, the bodies present.
    private long _syncedPose = -1;
    private long _syncedShape = -1;
    private long _syncedBodies = -1;
    private long _shapeStamp = ChangeStamp.Next();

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

    /// <summary>Syncs only when the pose, the shape's settings or the world's bodies changed since the last sync; true when it did.</summary>
    internal bool SyncIfChanged(long bodiesStamp)
    {
        var pose = Transform.PoseStamp;
        if (pose == _syncedPose && _shapeStamp == _syncedShape && bodiesStamp == _syncedBodies)
        {
            return false;
        }

        Sync();
        _syncedPose = pose;
        _syncedShape = _shapeStamp;
        _syncedBodies = bodiesStamp;
        return true;
    }

    /// <summary>For the shapes' setters: the next sync computes the shape again.</summary>
    private protected void ShapeChanged() => _shapeStamp = ChangeStamp.Next();

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => PhysicsWorld.Of(World).Remove(this);
}
