using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as seen by one side. <see cref="Normal"/> points from
/// the other collider towards this side; <see cref="RelativeVelocity"/> is this side's velocity
/// minus the other's at the moment of contact, in world units per second.
/// </summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Rigidbody">The other collider's rigid body, if any.</param>
/// <param name="Point">A world point where the two touch.</param>
/// <param name="Normal">Unit normal pointing towards this side.</param>
/// <param name="RelativeVelocity">This side's velocity minus the other's.</param>
public readonly record struct Collision(Collider Collider, Rigidbody? Rigidbody, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;
}
