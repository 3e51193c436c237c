using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Navigation;

/// <summary>
/// Walks its object along paths of the world's navigation mesh. Setting a destination computes
/// the path at once (there is no pending state); every <see cref="Behaviour.Update"/> the agent
/// moves along the corners, speeding up and braking at <see cref="Acceleration"/> so that it
/// stops within <see cref="StoppingDistance"/> of the end, and turns towards its motion at
/// <see cref="AngularSpeed"/>. It moves only along its path, so it never leaves the mesh, and it
/// stands on the floor (plus <see cref="BaseOffset"/>). Agents do not avoid each other.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath _path = new();
    private Vector3 _destination;
    private int _next;
    private float _speed;
    private Vector3 _velocity;
    private bool _hasPath;
    private bool _warned;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast speed builds up and falls away, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning rate towards the direction of motion, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops when the rest of its path is this short, in metres.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's radius in metres, for game code; the clearance kept is the mesh's.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Height of the object's origin above the floor, in metres.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Whether the agent turns its object towards its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The areas the agent may walk; all by default. Applies to the next path.</summary>
    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>While true the agent brakes to a halt and holds, keeping its path; false resumes it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Always false: paths are calculated as soon as a destination is set.</summary>
    public bool PathPending => false;

    /// <summary>True while the agent holds a path, including once it has arrived, until <see cref="ResetPath"/> or a failed destination.</summary>
    public bool HasPath => _hasPath;

    /// <summary>Status of the current path; Invalid without one.</summary>
    public NavMeshPathStatus PathStatus => _hasPath ? _path.Status : NavMeshPathStatus.Invalid;

    /// <summary>The corner the agent is heading for (its position once arrived or without a path).</summary>
    public Vector3 SteeringTarget => _hasPath && _next < _path.CornerCount ? _path[_next] : Transform.Position;

    /// <summary>World velocity in metres per second; zero when not moving.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>
    /// Where the agent is going: the end of its path (the target, or the nearest walkable point
    /// to it), or the last point asked for when no path was found. Setting it is <see cref="SetDestination"/>.
    /// </summary>
    public Vector3 Destination
    {
        get => _hasPath ? _path[_path.CornerCount - 1] : _destination;
        set => SetDestination(value);
    }

    /// <summary>Length in metres of the path still to walk; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath || _next >= _path.CornerCount)
            {
                return 0f;
            }

            var p = Transform.Position;
            var remaining = Flat(_path[_next] - p).Length();
            for (var i = _next + 1; i < _path.CornerCount; i++)
            {
                remaining += Flat(_path[i] - _path[i - 1]).Length();
            }

            return remaining;
        }
    }

    /// <summary>
    /// Calculates a path from where the agent stands to <paramref name="target"/> and follows it
    /// from this frame's update on. False when there is no mesh, the agent is off it, or the
    /// target cannot be reached; the agent then drops its path and halts.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        ThrowIfDestroyed();
        _destination = target;
        var mesh = NavigationWorld.Of(World).Mesh;
        if (mesh is null || !mesh.CalculatePath(Transform.Position, target, AreaMask, _path))
        {
            if (mesh is null || !mesh.SamplePosition(Transform.Position, out _, mesh.SampleDistance, AreaMask))
            {
                WarnOffMesh();
            }

            DropPath();
            return false;
        }

        _hasPath = true;
        _next = 1;

        // The path starts at the nearest walkable point, which is the agent itself unless it stood just off the mesh.
        var start = _path[0];
        Transform.Position = new Vector3(start.X, start.Y + BaseOffset, start.Z);
        return true;
    }

    /// <summary>Drops the path; the agent halts at once.</summary>
    public void ResetPath()
    {
        ThrowIfDestroyed();
        DropPath();
    }

    /// <summary>
    /// Moves the agent to the walkable point nearest <paramref name="position"/> without walking,
    /// at rest; a current destination is kept and its path recalculated from there. False (and no
    /// move) when no walkable point lies within the mesh's sample distance.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        ThrowIfDestroyed();
        var mesh = NavigationWorld.Of(World).Mesh;
        if (mesh is null || !mesh.SamplePosition(position, out var hit, mesh.SampleDistance, AreaMask))
        {
            return false;
        }

        Transform.Position = hit.Position + new Vector3(0f, BaseOffset, 0f);
        _speed = 0f;
        _velocity = Vector3.Zero;
        if (_hasPath)
        {
            SetDestination(_destination);
        }

        return true;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = World.Time.DeltaTime;
        if (!_hasPath || dt <= 0f)
        {
            if (!_hasPath)
            {
                _velocity = Vector3.Zero;
            }

            return;
        }

        var toGo = RemainingDistance - StoppingDistance;
        if (toGo <= 1e-4f)
        {
            _speed = 0f;
            _velocity = Vector3.Zero;
            return;
        }

        _speed = NextSpeed(toGo, dt);
        Advance(MathF.Min(_speed * dt, toGo), out var direction);
        _velocity = direction * _speed;
        if (UpdateRotation && direction != Vector3.Zero)
        {
            Turn(direction, dt);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _speed = 0f;
        _velocity = Vector3.Zero;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private float NextSpeed(float toGo, float dt)
    {
        var accel = MathF.Max(Acceleration, 0f);
        if (IsStopped)
        {
            return MathF.Max(_speed - (accel * dt), 0f);
        }

        // Fastest speed from which braking at the acceleration still stops in time.
        var cap = MathF.Min(MathF.Max(Speed, 0f), MathF.Sqrt(2f * accel * toGo));
        return _speed < cap ? MathF.Min(cap, _speed + (accel * dt)) : cap;
    }

    private void Advance(float step, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var p = Transform.Position;
        var flat = new Vector3(p.X, 0f, p.Z);
        var height = p.Y - BaseOffset;
        while (step > 0f && _next < _path.CornerCount)
        {
            var corner = _path[_next];
            var toCorner = Flat(corner) - flat;
            var length = toCorner.Length();
            if (length > 1e-6f)
            {
                direction = toCorner / length;
            }

            if (step >= length)
            {
                flat = Flat(corner);
                height = corner.Y;
                step -= length;
                _next++;
                continue;
            }

            var from = _path[_next - 1];
            var segment = Flat(corner - from).Length();
            flat += direction * step;
            height = segment > 1e-6f ? Mathf.Lerp(from.Y, corner.Y, 1f - ((length - step) / segment)) : corner.Y;
            step = 0f;
        }

        Transform.Position = new Vector3(flat.X, height + BaseOffset, flat.Z);
    }

    private void Turn(Vector3 direction, float dt)
    {
        var goal = Rotations.LookRotation(direction);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, goal, MathF.Max(AngularSpeed, 0f) * dt);
    }

    private void DropPath()
    {
        _path.ClearCorners();
        _hasPath = false;
        _next = 0;
        _speed = 0f;
        _velocity = Vector3.Zero;
    }

    private void WarnOffMesh()
    {
        // Once per agent: followers ask for a destination every fixed step.
        if (!_warned)
        {
            _warned = true;
            World.Logger.Write(App.LogLevel.Warning, $"Navigation agent '{Name}' is not on a navigation mesh.");
        }
    }
}
