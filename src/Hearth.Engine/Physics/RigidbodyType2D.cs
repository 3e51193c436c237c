namespace Hearth.Engine.Physics;

/// <summary>How a 2D body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, velocity and pushes.</summary>
    Dynamic,

    /// <summary>Moved only by <see cref="Rigidbody2D.MovePosition"/> or its transform; pushes dynamic bodies.</summary>
    Kinematic,

    /// <summary>Never moves by itself, but still counts as a body for contacts.</summary>
    Static,
}
