using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>Ray, line and overlap queries over a world's colliders as their transforms stand now.</summary>
internal static class PhysicsQueries
{
    public static bool Raycast(PhysicsWorld physics, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Prepare(physics, ref direction, maxDistance))
        {
            return false;
        }

        var hitTriggers = HitsTriggers(physics, triggers);
        var best = maxDistance;
        Collider? found = null;
        var bestNormal = Vector3.Zero;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Length; i++)
        {
            var c = colliders[i];
            if (Passes(c, mask, hitTriggers)
                && ShapeRaycast.HitsBounds(c.ShapeBounds, origin, direction, best)
                && ShapeRaycast.Raycast(c.Shape, origin, direction, best, out var distance, out var normal)
                && (found is null || distance < best))
            {
                found = c;
                best = distance;
                bestNormal = normal;
            }
        }

        if (found is null)
        {
            return false;
        }

        hit = new RaycastHit(origin + (direction * best), bestNormal, best, found, found.Body);
        return true;
    }

    public static int RaycastAll(PhysicsWorld physics, Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, LayerMask mask, QueryTriggerInteraction triggers)
    {
        if (!Prepare(physics, ref direction, maxDistance))
        {
            return 0;
        }

        var hitTriggers = HitsTriggers(physics, triggers);
        var count = 0;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Length && count < results.Length; i++)
        {
            var c = colliders[i];
            if (Passes(c, mask, hitTriggers)
                && ShapeRaycast.HitsBounds(c.ShapeBounds, origin, direction, maxDistance)
                && ShapeRaycast.Raycast(c.Shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                results[count++] = new RaycastHit(origin + (direction * distance), normal, distance, c, c.Body);
            }
        }

        return count;
    }

    public static int Overlap(PhysicsWorld physics, in WorldShape query, Collider[] results, LayerMask mask, QueryTriggerInteraction triggers)
    {
        physics.SyncShapes();
        var hitTriggers = HitsTriggers(physics, triggers);
        var bounds = query.ComputeBounds();
        var count = 0;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Length && count < results.Length; i++)
        {
            var c = colliders[i];
            if (Passes(c, mask, hitTriggers) && bounds.Intersects(c.ShapeBounds) && ShapeContact.Contact(query, c.Shape, out _, out _) > 0f)
            {
                results[count++] = c;
            }
        }

        return count;
    }

    private static bool Prepare(PhysicsWorld physics, ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        if (length < 1e-9f || !(maxDistance >= 0f))
        {
            return false;
        }

        direction /= length;
        physics.SyncShapes();
        return true;
    }

    private static bool HitsTriggers(PhysicsWorld physics, QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && physics.QueriesHitTriggers);

    private static bool Passes(Collider c, LayerMask mask, bool hitTriggers) => (hitTriggers || !c.IsTrigger) && mask.Contains(c.GameObject.Layer);
}
