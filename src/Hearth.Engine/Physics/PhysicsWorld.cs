using System.Numerics;
using System.Runtime.InteropServices;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>
/// The 3D physics of one world, run at every fixed step after the behaviours' FixedUpdate:
/// moves the bodies, pushes overlapping solid colliders apart along the shortest way out, then
/// reports trigger and collision enter/exit. One per world.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    /// <summary>Gap in world units within which two solid colliders still count as touching.</summary>
    public const float ContactOffset = 0.01f;

    private const float Padding = 0.02f;

    // Penetrations below this are left alone, so resting contacts settle in one pass.
    private const float Slop = 1e-4f;

    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly SweepAndPrune _broadPhase = new();
    private readonly List<Candidate> _candidates = [];
    private readonly List<Collider> _near = [];
    private readonly ContactEvents _events;
    private int _pass;

    // Stamp of the last change to the set of bodies, and the latest change seen by the last sync.
    private long _bodiesStamp = ChangeStamp.Next();
    private long _syncedAt = -1;

    private PhysicsWorld(World world)
    {
        _events = new ContactEvents(world);
    }

    /// <summary>The physics of <paramref name="world"/>, made with the world's system table.</summary>
    public static PhysicsWorld Of(World world) => world.Service(static w => new PhysicsWorld(w));

    /// <summary>Acceleration of dynamic bodies in world units per second squared; default (0, −9.81, 0).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report triggers when they ask for the global setting; default true.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Push-out passes per fixed step; more settles stacks better.</summary>
    public int SolverIterations { get; set; } = 4;

    /// <summary>Colliders currently taking part.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Bodies currently simulated.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Contacts (trigger and solid) alive after the last fixed step.</summary>
    public int ContactCount => _events.Count;

    void IWorldSystem.Run(FramePhase phase) => Step(TimeState.FixedDeltaTime);

    internal ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(_colliders);

    internal void Add(Collider c)
    {
        if (c.Slot >= 0)
        {
            return;
        }

        c.Slot = _colliders.Count;
        _colliders.Add(c);
        c.SyncIfChanged(_bodiesStamp);
        _broadPhase.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (c.Slot < 0)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[c.Slot] = last;
        last.Slot = c.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        _broadPhase.Remove(c);
        c.Slot = -1;
    }

    internal void Add(Rigidbody body)
    {
        if (body.Slot >= 0)
        {
            return;
        }

        body.Slot = _bodies.Count;
        _bodies.Add(body);
        _bodiesStamp = ChangeStamp.Next();
    }

    internal void Remove(Rigidbody body)
    {
        if (body.Slot < 0)
        {
            return;
        }

        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Slot = -1;
        body.Colliders.Clear();
        _bodiesStamp = ChangeStamp.Next();
    }

    /// <summary>
    /// Brings every collider's world shape up to its transform, as queries see it: only those whose
    /// pose, shape or body changed are computed again, and nothing at all when nothing changed.
    /// </summary>
    internal void SyncShapes()
    {
        var now = ChangeStamp.Last;
        if (now == _syncedAt)
        {
            return;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.SyncIfChanged(_bodiesStamp))
            {
                _broadPhase.Changed(c);
            }
        }

        _syncedAt = now;
    }

    /// <summary>The colliders a query reaching X from <paramref name="minX"/> to <paramref name="maxX"/> may touch, synced, in a list reused by the next query.</summary>
    internal List<Collider> Near(float minX, float maxX)
    {
        SyncShapes();
        _near.Clear();

        // Room for every collider: a query that finds more than the last never grows it mid-game.
        _near.EnsureCapacity(_colliders.Count);
        _broadPhase.Near(minX, maxX, _near);
        return _near;
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(Gravity, dt);
            _bodies[i].Colliders.Clear();
        }

        SyncShapes();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.Body?.Colliders.Add(c);
        }

        _candidates.Clear();
        _broadPhase.FindPairs(_candidates, Padding);
        KeepContactPairs();
        Solve();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].FinishSolve();
        }

        _events.Update(_candidates);
    }

    // Drops pairs that can never report or push: no body at all, one body with itself, two solids without a dynamic body.
    private void KeepContactPairs()
    {
        var span = CollectionsMarshal.AsSpan(_candidates);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            var a = c.A.Body;
            var b = c.B.Body;
            if ((a is null && b is null) || a == b)
            {
                continue;
            }

            c.IsTrigger = c.A.IsTrigger || c.B.IsTrigger;
            if (!c.IsTrigger && !(a?.IsDynamic ?? false) && !(b?.IsDynamic ?? false))
            {
                continue;
            }

            span[kept++] = c;
        }

        _candidates.RemoveRange(kept, _candidates.Count - kept);
    }

    private void Solve()
    {
        var span = CollectionsMarshal.AsSpan(_candidates);
        for (var iteration = 0; iteration < SolverIterations; iteration++)
        {
            // After the first pass only pairs with a body pushed in the pass before can have changed.
            var since = _pass;
            _pass++;
            var pushed = false;
            for (var i = 0; i < span.Length; i++)
            {
                ref var c = ref span[i];
                if (!c.IsTrigger && (iteration == 0 || PushedSince(c.A.Body, since) || PushedSince(c.B.Body, since)))
                {
                    pushed |= SolvePair(c.A, c.B);
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    private static bool PushedSince(Rigidbody? body, int pass) => body is not null && body.PushedInPass >= pass;

    private bool SolvePair(Collider a, Collider b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        var inverseA = bodyA?.InverseMass ?? 0f;
        var inverseB = bodyB?.InverseMass ?? 0f;
        var inverseSum = inverseA + inverseB;
        if (inverseSum <= 0f)
        {
            return false;
        }

        var depth = ShapeContact.Contact(a.Shape, b.Shape, out var normal, out _);
        if (depth <= Slop)
        {
            return false;
        }

        bodyA?.Push(normal * (depth * inverseA / inverseSum), _pass);
        bodyB?.Push(-normal * (depth * inverseB / inverseSum), _pass);

        // Take away only the approaching part of the velocity, so bodies slide along what they hit.
        var velocityA = bodyA?.Velocity ?? Vector3.Zero;
        var velocityB = bodyB?.Velocity ?? Vector3.Zero;
        var approach = Vector3.Dot(velocityA - velocityB, normal);
        if (approach < 0f)
        {
            var impulse = -approach / inverseSum;
            if (inverseA > 0f)
            {
                bodyA!.SetSolvedVelocity(velocityA + (normal * (impulse * inverseA)));
            }

            if (inverseB > 0f)
            {
                bodyB!.SetSolvedVelocity(velocityB - (normal * (impulse * inverseB)));
            }
        }

        return true;
    }
}
