/*
 * Compares this step's touching pairs with those kept from earlier steps and sends the differences
 * as callbacks. Update tests each candidate, records the touching ones in the pair table under the
 * current stamp, moves out the pairs left with an older stamp, and then lets Dispatch send
 * everything through ContactDispatch. Contacts are computed from the colliders' stored Shape and
 * Body, so those must be synced before Update runs.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>
/// Tracks which collider pairs touch from one fixed step to the next and reports the changes:
/// exits first, then enters, then trigger stays. Events are gathered before any callback runs, so
/// callbacks may disable, hide or destroy colliders freely; those end at the next step.
/// </summary>
internal sealed class ContactEvents
{
    private readonly World _world;
    private readonly PairTable<Collider, Rigidbody> _table = new();
    /// <summary>
    /// Keys, not indices, because removing a pair moves the last one into its place.
    /// </summary>
    private readonly List<long> _entered = [];
    private readonly List<ContactPair<Collider, Rigidbody>> _ended = [];
    /// <summary>
    /// Goes up once per Update; a pair whose Stamp differs was not touching in this step.
    /// </summary>
    private int _stamp;

    public ContactEvents(World world)
    {
        _world = world;
    }

    public int Count => _table.Count;

    public void Update(List<Candidate> candidates)
    {
        _stamp++;
        var span = CollectionsMarshal.AsSpan(candidates);
        for (var i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            var depth = ShapeContact.Contact(c.A.Shape, c.B.Shape, out var normal, out var point);
            // Depth is positive for overlap and negative for a gap. Triggers need real overlap,
            // while solids already count within ContactOffset: with an offset of 0.01, a gap of
            // 0.005 gives -0.005 and touches.
            var touching = c.IsTrigger ? depth > 0f : depth > -PhysicsWorld.ContactOffset;
            if (!touching)
            {
                continue;
            }

            // The key ignores order: ids 7 and 3 give the same key as 3 and 7, with 3 in the upper
            // half.
            var key = PairTable<Collider, Rigidbody>.KeyOf(c.A.InstanceId, c.B.InstanceId);
            ref var pair = ref _table.Touch(key, c.A, c.B, _stamp, out var isNew);
            // The table keeps the lower instance id as A whatever the candidate's order, so the
            // normal is turned to match the stored sides.
            if (!ReferenceEquals(pair.A, c.A))
            {
                normal = -normal;
            }

            pair.BodyA = pair.A.Body;
            pair.BodyB = pair.B.Body;
            pair.IsTrigger = c.IsTrigger;
            pair.Point = point;
            pair.Normal = normal;
            if (isNew)
            {
                // Taken at the first touch only, so a later exit reports the velocity of the
                // enter. It uses velocities from before the solver changed them.
                pair.RelativeVelocity = VelocityOf(pair.BodyA) - VelocityOf(pair.BodyB);
                _entered.Add(key);
            }
        }

        // Must follow the whole loop, as a pair not yet stamped would be taken for ended.
        _table.TakeStale(_stamp, _ended);
        try
        {
            Dispatch();
        }
        finally
        {
            // A callback that throws (rethrown in tests) must not leave this step's events queued for the next.
            _ended.Clear();
            _entered.Clear();
        }
    }

    /// <summary>
    /// A collider without a body counts as standing still.
    /// </summary>
    private static Vector3 VelocityOf(Rigidbody? body) => body?.VelocityBeforeSolve ?? Vector3.Zero;

    private void Dispatch()
    {
        for (var i = 0; i < _ended.Count; i++)
        {
            var pair = _ended[i];
            // A pair whose enter was not sent gets no exit either.
            if (pair.Entered)
            {
                Send(pair, pair.IsTrigger ? Callbacks.TriggerExit : Callbacks.CollisionExit);
            }
        }

        _ended.Clear();
        for (var i = 0; i < _entered.Count; i++)
        {
            var at = _table.IndexOf(_entered[i]);
            if (at < 0)
            {
                continue;
            }

            ref var pair = ref _table.AsSpan()[at];

            // Switched off by an earlier callback of this step: it never entered, so it never exits.
            if (pair.A.Slot < 0 || pair.B.Slot < 0)
            {
                // With the pair gone from the table, a later touch counts as new and sends an
                // enter.
                _table.RemoveAt(at);
                continue;
            }

            // Set before sending, so the matching exit is still due if a callback throws.
            pair.Entered = true;
            pair.EnterStamp = _stamp;
            // Callbacks get a copy, not a reference into the table's storage.
            var copy = pair;
            Send(copy, copy.IsTrigger ? Callbacks.TriggerEnter : Callbacks.CollisionEnter);
        }

        var newcomers = _entered.Count;
        _entered.Clear();
        if (_table.Count > newcomers)
        {
            SendStays();
        }
    }

    private void SendStays()
    {
        var pairs = _table.AsSpan();
        for (var i = 0; i < pairs.Length; i++)
        {
            var pair = pairs[i];
            // A pair entered at stamp 8 gets its first stay at stamp 9 at the earliest.
            if (pair.IsTrigger && pair.Entered && pair.Stamp == _stamp && !WasEnteredNow(pair))
            {
                Send(pair, Callbacks.TriggerStay);
            }
        }
    }

    private bool WasEnteredNow(in ContactPair<Collider, Rigidbody> pair) => pair.EnterStamp == _stamp;

    private void Send(in ContactPair<Collider, Rigidbody> pair, Callbacks which)
    {
        if (which == Callbacks.TriggerEnter || which == Callbacks.TriggerExit || which == Callbacks.TriggerStay)
        {
            ContactDispatch.Trigger(which, pair.A, pair.BodyA, pair.B, _world);
            ContactDispatch.Trigger(which, pair.B, pair.BodyB, pair.A, _world);
            return;
        }

        // The stored normal points towards A and the velocity is A minus B, so B's view negates
        // both. If A falls at (0, -3, 0) onto a resting B, B is told (0, 3, 0).
        var towardsA = new Collision(pair.B, pair.BodyB, pair.Point, pair.Normal, pair.RelativeVelocity);
        ContactDispatch.Collision(which, pair.A, pair.BodyA, towardsA, _world);
        var towardsB = new Collision(pair.A, pair.BodyA, pair.Point, -pair.Normal, -pair.RelativeVelocity);
        ContactDispatch.Collision(which, pair.B, pair.BodyB, towardsB, _world);
    }
}
