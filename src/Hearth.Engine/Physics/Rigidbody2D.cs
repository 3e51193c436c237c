using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>
/// A body for 2D shapes, simulated at each fixed step on the XY plane: gravity × <see cref="GravityScale"/>,
/// velocity and linear drag when dynamic; <see cref="MovePosition"/> when kinematic. The transform's Z is kept.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    internal readonly List<Collider2D> Colliders = [];
    internal int Slot = -1;
    internal Vector2 SolverPosition;
    internal Vector2 VelocityBeforeSolve;
    internal bool SolverMoved;

    private float _mass = 1f;
    private Vector2? _pendingPosition;

    /// <summary>How the body moves; default dynamic.</summary>
    public RigidbodyType2D BodyType { get; set; }

    /// <summary>True for a kinematic body; setting it switches between kinematic and dynamic.</summary>
    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Velocity in units per second; for a kinematic body, the speed of its last <see cref="MovePosition"/>.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplier of the 2D gravity; 0 floats. Default 1.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear drag: each fixed step the velocity is multiplied by max(0, 1 − drag × 0.02).</summary>
    public float Drag { get; set; }

    /// <summary>Mass used to share pushes between two dynamic bodies; kept above zero.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-6f, value);
    }

    /// <summary>The body's position on the XY plane.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next fixed step.</summary>
    public void MovePosition(Vector2 position) => _pendingPosition = position;

    internal bool IsDynamic => BodyType == RigidbodyType2D.Dynamic;

    internal float InverseMass => IsDynamic ? 1f / _mass : 0f;

    internal void Integrate(Vector2 gravity, float dt)
    {
        var start = Position;
        var position = start;
        var velocity = Velocity;
        if (BodyType != RigidbodyType2D.Dynamic)
        {
            velocity = Vector2.Zero;
            if (_pendingPosition is { } target && BodyType == RigidbodyType2D.Kinematic)
            {
                velocity = (target - position) / dt;
                position = target;
            }
        }
        else
        {
            if (_pendingPosition is { } target)
            {
                position = target;
            }

            velocity += gravity * (GravityScale * dt);
            velocity *= MathF.Max(0f, 1f - (Drag * dt));
            position += velocity * dt;
        }

        _pendingPosition = null;
        Velocity = velocity;
        VelocityBeforeSolve = velocity;
        SolverPosition = position;
        SolverMoved = position != start;
        FinishSolve();
    }

    internal void Push(Vector2 offset)
    {
        SolverPosition += offset;
        SolverMoved = true;
        for (var i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].Shape.Translate(offset);
        }
    }

    internal void FinishSolve()
    {
        if (SolverMoved)
        {
            var t = Transform;
            t.Position = new Vector3(SolverPosition, t.Position.Z);
            SolverMoved = false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld2D.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => PhysicsWorld2D.Of(World).Remove(this);
}
