/*
 * Steps the 2D bodies and keeps their colliders apart. Step integrates bodies, syncs colliders and
 * relinks them to their bodies, collects near pairs, pushes solid ones apart, lets bodies finish
 * the solve, and hands the pairs to the contact events. Colliders live in two lists: one in
 * enabling order for point queries, one sorted by left edge for pair finding. A Slot of -1 means a
 * collider or body is not registered; otherwise it is the index in its list.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>
/// The 2D physics of one world, run at every fixed step: moves the 2D bodies, pushes dynamic
/// ones out of solid shapes, and reports 2D trigger enter/exit and collision enter under the same
/// pairing rule as 3D. One per world.
/// </summary>
public sealed class PhysicsWorld2D : IWorldSystem
{
    /// <summary>
    /// Slack around shape bounds when pairing, so shapes that are close but not yet overlapping
    /// still become candidates.
    /// </summary>
    private const float Padding = 0.02f;

    private readonly List<Collider2D> _colliders = [];
    /// <summary>
    /// Same colliders as _colliders, ordered by Shape.Min.X. The order is kept between steps, so
    /// each sort starts from the last result.
    /// </summary>
    private readonly List<Collider2D> _sorted = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Candidate2D> _candidates = [];
    private readonly ContactEvents2D _events;

    private PhysicsWorld2D(World world)
    {
        _events = new ContactEvents2D(world);
    }

    /// <summary>The 2D physics of <paramref name="world"/>, made with the world's system table.</summary>
    public static PhysicsWorld2D Of(World world) => world.Service(static w => new PhysicsWorld2D(w));

    /// <summary>Acceleration of dynamic 2D bodies in units per second squared; default (0, −9.81).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether point queries report triggers; default true.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>2D colliders currently taking part.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>2D contacts alive after the last fixed step.</summary>
    public int ContactCount => _events.Count;

    void IWorldSystem.Run(FramePhase phase) => Step(TimeState.FixedDeltaTime);

    /// <summary>The first collider (in the order they were enabled) on a layer in <paramref name="mask"/> that contains the point.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask)
    {
        // Walks _colliders rather than _sorted, because the sort reorders the latter as shapes
        // move.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Passes(c, mask) && c.OverlapPoint(point))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Every collider containing the point, written into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapPoint(Vector2 point, Collider2D[] results, LayerMask mask)
    {
        var count = 0;
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var c = _colliders[i];
            if (Passes(c, mask) && c.OverlapPoint(point))
            {
                results[count++] = c;
            }
        }

        return count;
    }

    internal void Add(Collider2D c)
    {
        if (c.Slot >= 0)
        {
            return;
        }

        c.Slot = _colliders.Count;
        _colliders.Add(c);
        // Appended out of order; the sort in the next FindPairs moves it into place.
        _sorted.Add(c);
        c.Sync();
    }

    internal void Remove(Collider2D c)
    {
        if (c.Slot < 0)
        {
            return;
        }

        // Kept in enabling order, which point queries report in.
        _colliders.RemoveAt(c.Slot);
        // Everything after the gap moved down one, so the slots must follow: removing slot 1 of 4
        // turns slots 2 and 3 into 1 and 2.
        for (var i = c.Slot; i < _colliders.Count; i++)
        {
            _colliders[i].Slot = i;
        }

        _sorted.Remove(c);
        c.Slot = -1;
    }

    internal void Add(Rigidbody2D body)
    {
        if (body.Slot < 0)
        {
            body.Slot = _bodies.Count;
            _bodies.Add(body);
        }
    }

    internal void Remove(Rigidbody2D body)
    {
        if (body.Slot < 0)
        {
            return;
        }

        // Body order is not preserved: the last body fills the gap. The removed body's slot is
        // reset only afterwards, which also covers the case where it is itself the last one.
        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Slot = -1;
        body.Colliders.Clear();
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(Gravity, dt);
            // The collider lists are rebuilt below on every step, so a collider whose body changed
            // does not stay with the old one.
            _bodies[i].Colliders.Clear();
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Syncing comes after integration and before pairing, so pairs are judged on this
            // step's positions.
            c.Sync();
            c.Body?.Colliders.Add(c);
        }

        FindPairs();
        Solve();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].FinishSolve();
        }

        _events.Update(_candidates);
    }

    private bool Passes(Collider2D c, LayerMask mask) => (QueriesHitTriggers || !c.IsTrigger) && mask.Contains(c.GameObject.Layer);

    private void FindPairs()
    {
        _candidates.Clear();
        // Insertion sort by left edge, close to linear when little has moved since the last step.
        // The strict comparison leaves equal edges in their existing order.
        for (var i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            var j = i - 1;
            while (j >= 0 && _sorted[j].Shape.Min.X > item.Shape.Min.X)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }

            _sorted[j + 1] = item;
        }

        for (var i = 0; i < _sorted.Count; i++)
        {
            var a = _sorted[i];
            for (var j = i + 1; j < _sorted.Count; j++)
            {
                var b = _sorted[j];
                // Later shapes start even further right, so none of them can pair with a. If a
                // ends at 1, the scan stops at the first shape starting beyond 1.04.
                if (b.Shape.Min.X > a.Shape.Max.X + (2f * Padding))
                {
                    break;
                }

                if (!a.Shape.BoundsOverlap(b.Shape, Padding))
                {
                    continue;
                }

                var bodyA = a.Body;
                var bodyB = b.Body;
                // Drops pairs without a body and pairs of colliders on the same body.
                if ((bodyA is null && bodyB is null) || bodyA == bodyB)
                {
                    continue;
                }

                var trigger = a.IsTrigger || b.IsTrigger;
                // Triggers need only a body of any kind, while two solids need a dynamic one,
                // since otherwise neither could be pushed.
                if (trigger || (bodyA?.IsDynamic ?? false) || (bodyB?.IsDynamic ?? false))
                {
                    _candidates.Add(new Candidate2D { A = a, B = b, IsTrigger = trigger });
                }
            }
        }
    }

    private void Solve()
    {
        var span = CollectionsMarshal.AsSpan(_candidates);
        // Pushing one pair apart can press a body into another, so the pairs are solved up to four
        // times, ending early after a pass that pushes nothing.
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var pushed = false;
            for (var i = 0; i < span.Length; i++)
            {
                if (!span[i].IsTrigger)
                {
                    pushed |= SolvePair(span[i].A, span[i].B);
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    private static bool SolvePair(Collider2D a, Collider2D b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        // A missing body counts as inverse mass zero, meaning it cannot be moved. If both sides
        // are zero there is nothing to share, and the return below also avoids dividing by zero.
        var inverseA = bodyA?.InverseMass ?? 0f;
        var inverseB = bodyB?.InverseMass ?? 0f;
        var inverseSum = inverseA + inverseB;
        if (inverseSum <= 0f)
        {
            return false;
        }

        var depth = ShapeContact2D.Contact(a.Shape, b.Shape, out var normal, out _);
        if (depth <= 0f)
        {
            return false;
        }

        // The normal points from b towards a, and the lighter body moves further. With masses 1
        // and 2 and depth 0.3, the inverses are 1 and 0.5, so a moves 0.2 and b moves 0.1 the
        // other way.
        bodyA?.Push(normal * (depth * inverseA / inverseSum));
        bodyB?.Push(-normal * (depth * inverseB / inverseSum));
        var velocityA = bodyA?.Velocity ?? Vector2.Zero;
        var velocityB = bodyB?.Velocity ?? Vector2.Zero;
        var approach = Vector2.Dot(velocityA - velocityB, normal);
        // Negative means the bodies are closing in. Only that part is removed, leaving sliding and
        // separating motion alone. With the same masses, a at -3 along the normal and b at rest,
        // the impulse is 2 and both end at -1.
        if (approach < 0f)
        {
            var impulse = -approach / inverseSum;
            // A positive inverse mass also proves the body exists, and bodies with zero keep the
            // velocity they had.
            if (inverseA > 0f)
            {
                bodyA!.Velocity = velocityA + (normal * (impulse * inverseA));
            }

            if (inverseB > 0f)
            {
                bodyB!.Velocity = velocityB - (normal * (impulse * inverseB));
            }
        }

        // Reports a push even if the velocities were left alone, so Solve runs another pass to
        // check the new positions.
        return true;
    }
}
