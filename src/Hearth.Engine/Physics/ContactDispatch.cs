/*
 * Turns one side of a contact into calls on behaviours. ContactEvents calls Trigger or Collision
 * once for each side of a pair, and these hand the event to a Deliver method for the collider's
 * object and perhaps the body's. The Deliver methods walk the object's components in order and ask
 * Receives about each one just before calling it. No state is kept here, so a change made by one
 * callback is seen by the checks that follow it.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>
/// Delivers 3D contact callbacks to the running behaviours that override them: those on the
/// collider's own object and, when it differs, on the object of the collider's rigid body.
/// </summary>
internal static class ContactDispatch
{
    /// <summary>
    /// The body comes from the tracked pair, not from the collider, so an exit still reaches the
    /// object of the body seen at the last touch.
    /// </summary>
    public static void Trigger(Callbacks which, Collider self, Rigidbody? selfBody, Collider other, World world)
    {
        var own = self.GameObject;
        DeliverTrigger(own, which, other, world);
        // With the body on the collider's own object, a second delivery would call the same
        // behaviours twice.
        if (selfBody is not null && selfBody.GameObject != own)
        {
            DeliverTrigger(selfBody.GameObject, which, other, world);
        }
    }

    public static void Collision(Callbacks which, Collider self, Rigidbody? selfBody, in Collision collision, World world)
    {
        var own = self.GameObject;
        DeliverCollision(own, which, collision, world);
        if (selfBody is not null && selfBody.GameObject != own)
        {
            DeliverCollision(selfBody.GameObject, which, collision, world);
        }
    }

    private static void DeliverTrigger(GameObject go, Callbacks which, Collider other, World world)
    {
        // An exit may concern an object destroyed since the last touch, and a callback on the
        // collider's object may have destroyed the body's.
        if (go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        var count = components.Count;
        // The count taken up front keeps out components appended by a callback, while the live
        // count keeps the index in range when a callback removes some.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !Receives(b, which))
            {
                continue;
            }

            // The try wraps a single call, so the remaining behaviours still hear the event unless
            // ReportException itself throws.
            try
            {
                if (which == Callbacks.TriggerEnter)
                {
                    b.OnTriggerEnter(other);
                }
                else if (which == Callbacks.TriggerStay)
                {
                    b.OnTriggerStay(other);
                }
                else
                {
                    b.OnTriggerExit(other);
                }
            }
            catch (Exception e)
            {
                world.ReportException(e);
            }
        }
    }

    private static void DeliverCollision(GameObject go, Callbacks which, in Collision collision, World world)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !Receives(b, which))
            {
                continue;
            }

            try
            {
                if (which == Callbacks.CollisionEnter)
                {
                    b.OnCollisionEnter(collision);
                }
                else
                {
                    b.OnCollisionExit(collision);
                }
            }
            catch (Exception e)
            {
                world.ReportException(e);
            }
        }
    }

    /// <summary>
    /// Tested right before each call, so a behaviour destroyed by an earlier callback in the same
    /// walk is skipped. The 2D dispatch uses this test too.
    /// </summary>
    internal static bool Receives(Behaviour b, Callbacks which) => (b.CallbackMask & which) != 0 && b.EnableCalled && !b.IsDestroyed;
}
