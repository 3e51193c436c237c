/*
 * Finds which 2D pairs began or stopped touching since the last step and sends the callbacks for
 * them. Update stamps each touching candidate in the pair table, takes out the pairs not stamped,
 * and then Dispatch sends trigger exits followed by trigger and collision enters. The pair type is
 * shared with 3D and holds Vector3 values, so points, normals and velocities are stored with a
 * zero Z and cut back to two axes when sent. The colliders' Shape and Body must be synced
 * beforehand.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>Tracks touching 2D pairs between fixed steps and reports exits, then enters (see <see cref="ContactEvents"/>).</summary>
internal sealed class ContactEvents2D
{
    private readonly World _world;
    private readonly PairTable<Collider2D, Rigidbody2D> _table = new();
    /// <summary>
    /// Keys of pairs first seen in this step; they stay valid when a removal shifts positions in
    /// the table.
    /// </summary>
    private readonly List<long> _entered = [];
    private readonly List<ContactPair<Collider2D, Rigidbody2D>> _ended = [];
    /// <summary>
    /// Marks the current step, so that a pair left with an older value is known to have ended.
    /// </summary>
    private int _stamp;

    public ContactEvents2D(World world)
    {
        _world = world;
    }

    public int Count => _table.Count;

    public void Update(List<Candidate2D> candidates)
    {
        _stamp++;
        var span = CollectionsMarshal.AsSpan(candidates);
        for (var i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            var depth = ShapeContact2D.Contact(c.A.Shape, c.B.Shape, out var normal, out var point);
            // Triggers must overlap, but solids also count while the gap between them is smaller
            // than ContactOffset, the same constant as in 3D.
            if (!(c.IsTrigger ? depth > 0f : depth > -PhysicsWorld.ContactOffset))
            {
                continue;
            }

            var key = PairTable<Collider2D, Rigidbody2D>.KeyOf(c.A.InstanceId, c.B.InstanceId);
            ref var pair = ref _table.Touch(key, c.A, c.B, _stamp, out var isNew);
            // The stored pair has the lower instance id as A. If the candidate lists them the
            // other way round, its normal would point to the wrong side.
            if (!ReferenceEquals(pair.A, c.A))
            {
                normal = -normal;
            }

            // Refreshed at every touch, so an exit goes to the bodies seen last, even if a
            // collider has changed body since.
            pair.BodyA = pair.A.Body;
            pair.BodyB = pair.B.Body;
            pair.IsTrigger = c.IsTrigger;
            pair.Point = new Vector3(point, 0f);
            pair.Normal = new Vector3(normal, 0f);
            if (isNew)
            {
                // Kept from the first touch; later steps update the point and normal but not this.
                pair.RelativeVelocity = new Vector3(VelocityOf(pair.BodyA) - VelocityOf(pair.BodyB), 0f);
                _entered.Add(key);
            }
        }

        // Runs after all candidates are stamped and before any callback, so the ended list is
        // complete when dispatch starts.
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

    private static Vector2 VelocityOf(Rigidbody2D? body) => body?.VelocityBeforeSolve ?? Vector2.Zero;

    private void Dispatch()
    {
        for (var i = 0; i < _ended.Count; i++)
        {
            var pair = _ended[i];
            // Solid pairs leave the table without a callback, as 2D reports no collision exit.
            if (pair.Entered && pair.IsTrigger)
            {
                ContactDispatch2D.Trigger(Callbacks.TriggerExit2D, pair.A, pair.BodyA, pair.B, _world);
                ContactDispatch2D.Trigger(Callbacks.TriggerExit2D, pair.B, pair.BodyB, pair.A, _world);
            }
        }

        _ended.Clear();
        for (var i = 0; i < _entered.Count; i++)
        {
            // Looked up again for each key, because a RemoveAt in an earlier turn may have moved
            // this pair.
            var at = _table.IndexOf(_entered[i]);
            if (at < 0)
            {
                continue;
            }

            ref var entry = ref _table.AsSpan()[at];
            // A callback earlier in this step switched one side off. Dropping the pair means no
            // enter now and no exit later, and a new touch starts afresh.
            if (entry.A.Slot < 0 || entry.B.Slot < 0)
            {
                _table.RemoveAt(at);
                continue;
            }

            // Written through the reference so the table remembers it; the copy below is what the
            // callbacks see.
            entry.Entered = true;
            var pair = entry;
            if (pair.IsTrigger)
            {
                // A, the side with the lower instance id, hears first.
                ContactDispatch2D.Trigger(Callbacks.TriggerEnter2D, pair.A, pair.BodyA, pair.B, _world);
                ContactDispatch2D.Trigger(Callbacks.TriggerEnter2D, pair.B, pair.BodyB, pair.A, _world);
            }
            else
            {
                var point = new Vector2(pair.Point.X, pair.Point.Y);
                var normal = new Vector2(pair.Normal.X, pair.Normal.Y);
                var relative = new Vector2(pair.RelativeVelocity.X, pair.RelativeVelocity.Y);
                ContactDispatch2D.Collision(pair.A, pair.BodyA, new Collision2D(pair.B, pair.BodyB, point, normal, relative), _world);
                // B sees the same point, with normal and velocity negated because both are stored
                // from A's side.
                ContactDispatch2D.Collision(pair.B, pair.BodyB, new Collision2D(pair.A, pair.BodyA, point, -normal, -relative), _world);
            }
        }

        _entered.Clear();
    }
}
