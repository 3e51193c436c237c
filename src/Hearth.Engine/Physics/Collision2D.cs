using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>A contact between two solid 2D colliders, seen by one side (conventions as <see cref="Collision"/>).</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Rigidbody">The other collider's body, if any.</param>
/// <param name="Point">A point on the XY plane where the two touch.</param>
/// <param name="Normal">Unit normal pointing towards this side.</param>
/// <param name="RelativeVelocity">This side's velocity minus the other's, in units per second.</param>
public readonly record struct Collision2D(Collider2D Collider, Rigidbody2D? Rigidbody, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity)
{
    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;
}
