using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>
/// Makes an object move under physics at each fixed step: gravity, velocity and linear drag for a
/// dynamic body; <see cref="MovePosition"/> for a kinematic one. Colliders on the object and on its
/// children move with it. There are no rotation dynamics beyond <see cref="AngularVelocity"/>.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    internal readonly List<Collider> Colliders = [];
    internal int Slot = -1;
    internal Vector3 SolverPosition;
    internal Vector3 VelocityBeforeSolve;
    internal bool SolverMoved;
    internal int PushedInPass = -1;

    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3? _pendingPosition;
    private Quaternion? _pendingRotation;

    /// <summary>Mass in kilograms, used to share pushes between two dynamic bodies; kept above zero.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-6f, value);
    }

    /// <summary>Linear drag: each fixed step the velocity is multiplied by max(0, 1 − drag × 0.02).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag, applied to <see cref="AngularVelocity"/> the same way; default 0.05.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Whether gravity accelerates the body (dynamic bodies only).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces and pushes; it moves only by <see cref="MovePosition"/> or its transform.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>
    /// Velocity in world units per second. Writes take effect at the next fixed step. For a kinematic
    /// body it reads as the speed of its last <see cref="MovePosition"/> and writes are overwritten.
    /// </summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Turning speed in radians per second about world axes, damped by <see cref="AngularDrag"/>.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The body's world position (its object's transform).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>Moves the body to <paramref name="position"/> (world units) at the next fixed step; a kinematic body gets the matching velocity.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Turns the body to <paramref name="rotation"/> at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => _pendingRotation = rotation;

    /// <summary>Adds <paramref name="change"/> (world units per second) to the velocity of a dynamic body at once.</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!IsKinematic)
        {
            _velocity += change;
        }
    }

    internal bool IsDynamic => !IsKinematic;

    internal float InverseMass => IsKinematic ? 0f : 1f / _mass;

    /// <summary>Moves the body for one step of <paramref name="dt"/> seconds.</summary>
    internal void Integrate(Vector3 gravity, float dt)
    {
        var t = Transform;
        var start = t.Position;
        var position = start;
        if (_pendingRotation is { } rotation)
        {
            t.Rotation = rotation;
            _pendingRotation = null;
        }

        if (IsKinematic)
        {
            _velocity = Vector3.Zero;
            if (_pendingPosition is { } target)
            {
                _velocity = (target - position) / dt;
                position = target;
            }

            _pendingPosition = null;
        }
        else
        {
            if (_pendingPosition is { } target)
            {
                position = target;
                _pendingPosition = null;
            }

            if (UseGravity)
            {
                _velocity += gravity * dt;
            }

            _velocity = FreezeAxes(_velocity * MathF.Max(0f, 1f - (Drag * dt)));
            position += _velocity * dt;
            IntegrateRotation(t, dt);
        }

        if (position != start)
        {
            t.Position = position;
        }

        SolverPosition = position;
        VelocityBeforeSolve = _velocity;
        SolverMoved = false;
    }

    /// <summary>Moves the body by a push-out, keeping frozen axes still, and its colliders' shapes with it.</summary>
    internal void Push(Vector3 offset, int pass)
    {
        offset = FreezeAxes(offset);
        if (offset == Vector3.Zero)
        {
            return;
        }

        SolverPosition += offset;
        SolverMoved = true;
        PushedInPass = pass;
        for (var i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].Shape.Translate(offset);
        }
    }

    internal void SetSolvedVelocity(Vector3 velocity) => _velocity = FreezeAxes(velocity);

    internal void FinishSolve()
    {
        if (SolverMoved)
        {
            Transform.Position = SolverPosition;
            SolverMoved = false;
        }
    }

    private void IntegrateRotation(Transform t, float dt)
    {
        var spin = AngularVelocity * MathF.Max(0f, 1f - (AngularDrag * dt));
        var c = Constraints;
        spin = new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : spin.X,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : spin.Y,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : spin.Z);
        AngularVelocity = spin;
        var angle = spin.Length() * dt;
        if (angle > 1e-7f)
        {
            t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / spin.Length(), angle) * t.Rotation);
        }
    }

    private Vector3 FreezeAxes(Vector3 v)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezePosition) == 0)
        {
            return v;
        }

        return new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => PhysicsWorld.Of(World).Remove(this);
}
