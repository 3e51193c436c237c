using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>Where a ray or line cast met a collider.</summary>
/// <param name="Point">World point of the hit.</param>
/// <param name="Normal">Unit surface normal at the hit, facing the ray.</param>
/// <param name="Distance">World units from the ray's origin to the hit.</param>
/// <param name="Collider">The collider hit.</param>
/// <param name="Rigidbody">The collider's rigid body, if any.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider, Rigidbody? Rigidbody)
{
    /// <summary>The hit collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;
}
