/*
 * Answers physics questions by narrowing first and measuring second. The ray methods normalise the
 * direction, turn the ray into a stretch of X, and take the colliders there from
 * PhysicsWorld.Near, which also syncs shapes; the overlap takes its stretch from the query shape's
 * bounds. Candidates then pass a layer and trigger filter, a cheap bounds test and finally the
 * exact shape test. The candidate list belongs to the world and is refilled by the next query, so
 * it must not be kept.
 */
using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>
/// Ray, line and overlap queries over a world's colliders as their transforms stand now. Only the
/// colliders near the query along X are tested (see <see cref="PhysicsWorld.Near"/>), and shapes are
/// computed again only for colliders that moved since the last query or step.
/// </summary>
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
        // Shrinks to the nearest hit so far, so later colliders are only tested up to that
        // distance.
        var best = maxDistance;
        Collider? found = null;
        var bestNormal = Vector3.Zero;
        var colliders = Along(physics, origin, direction, maxDistance);
        for (var i = 0; i < colliders.Count; i++)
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
        var colliders = Along(physics, origin, direction, maxDistance);
        // Hits are written in candidate order, not by distance, and the search stops once the
        // array is full.
        for (var i = 0; i < colliders.Count && count < results.Length; i++)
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
        var hitTriggers = HitsTriggers(physics, triggers);
        var bounds = query.ComputeBounds();
        var count = 0;
        var colliders = physics.Near(bounds.Min.X, bounds.Max.X);
        for (var i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var c = colliders[i];
            // Depth must be above zero, so shapes that merely touch are not reported.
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
        // A direction too short to normalise gives no hits. The negated comparison also turns away
        // a NaN distance, which a plain "less than zero" test would let through.
        if (length < 1e-9f || !(maxDistance >= 0f))
        {
            return false;
        }

        direction /= length;
        return true;
    }

    // The colliders near the ray's stretch of X (all of X for an endless ray with any X in it).
    private static List<Collider> Along(PhysicsWorld physics, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Zero times an infinite distance is NaN, so a ray with no X part gets a reach of 0. From
        // X = 5 with direction X = -1 and distance 3, the range becomes 2 to 5.
        var reach = direction.X == 0f ? 0f : direction.X * maxDistance;
        var end = origin.X + reach;
        return physics.Near(MathF.Min(origin.X, end), MathF.Max(origin.X, end));
    }

    private static bool HitsTriggers(PhysicsWorld physics, QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && physics.QueriesHitTriggers);

    private static bool Passes(Collider c, LayerMask mask, bool hitTriggers) => (hitTriggers || !c.IsTrigger) && mask.Contains(c.GameObject.Layer);
}
