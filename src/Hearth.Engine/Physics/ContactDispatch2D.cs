/*
 * Passes one side of a 2D contact to behaviours, with ContactEvents2D calling in once per side.
 * Trigger handles enter and exit, while Collision takes no callback flag because enter is the one
 * solid event sent in 2D. Both go through a Deliver method that walks an object's components and
 * filters them with ContactDispatch.Receives.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>Delivers 2D contact callbacks to the collider's object and, when it differs, its body's object.</summary>
internal static class ContactDispatch2D
{
    /// <summary>
    /// The flag picks the method in DeliverTrigger, where anything but TriggerEnter2D is delivered
    /// as an exit.
    /// </summary>
    public static void Trigger(Callbacks which, Collider2D self, Rigidbody2D? selfBody, Collider2D other, World world)
    {
        var own = self.GameObject;
        DeliverTrigger(own, which, other, world);
        // Skipped when body and collider share an object, which would otherwise hear the event
        // twice.
        if (selfBody is not null && selfBody.GameObject != own)
        {
            DeliverTrigger(selfBody.GameObject, which, other, world);
        }
    }

    public static void Collision(Collider2D self, Rigidbody2D? selfBody, in Collision2D collision, World world)
    {
        var own = self.GameObject;
        DeliverCollision(own, collision, world);
        if (selfBody is not null && selfBody.GameObject != own)
        {
            DeliverCollision(selfBody.GameObject, collision, world);
        }
    }

    private static void DeliverTrigger(GameObject go, Callbacks which, Collider2D other, World world)
    {
        // Checked for each object, since callbacks on the first may have destroyed the second.
        if (go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        var count = components.Count;
        // Both limits matter: with three components at the start, one added during the walk gets
        // index 3 and is not visited, and if one is removed the live count stops the loop at 2.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !ContactDispatch.Receives(b, which))
            {
                continue;
            }

            try
            {
                if (which == Callbacks.TriggerEnter2D)
                {
                    b.OnTriggerEnter2D(other);
                }
                else
                {
                    b.OnTriggerExit2D(other);
                }
            }
            catch (Exception e)
            {
                world.ReportException(e);
            }
        }
    }

    private static void DeliverCollision(GameObject go, in Collision2D collision, World world)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            // The flag is fixed here, so a behaviour takes part only if its mask includes
            // CollisionEnter2D.
            if (components[i] is not Behaviour b || !ContactDispatch.Receives(b, Callbacks.CollisionEnter2D))
            {
                continue;
            }

            // A throwing behaviour is reported on its own, and the loop goes on to the next if the
            // report returns.
            try
            {
                b.OnCollisionEnter2D(collision);
            }
            catch (Exception e)
            {
                world.ReportException(e);
            }
        }
    }
}
