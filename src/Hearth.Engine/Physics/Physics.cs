using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Physics;

/// <summary>
/// The current world's 3D physics: settings and queries. Queries read every collider's transform
/// as it stands at the call, so objects moved earlier in the frame are seen where they are now.
/// Distances are in world units.
/// </summary>
public static class Physics
{
    /// <summary>Acceleration of dynamic bodies in world units per second squared; default (0, −9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers; default true.</summary>
    public static bool QueriesHitTriggers
    {
        get => Current.QueriesHitTriggers;
        set => Current.QueriesHitTriggers = value;
    }

    private static PhysicsWorld Current => PhysicsWorld.Of(World.Current);

    /// <summary>The first collider the ray enters within <paramref name="maxDistance"/>; rays that start inside a collider do not report it.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, out hit, maxDistance, LayerMask.Everything, QueryTriggerInteraction.UseGlobal);

    /// <summary>The first collider on a layer in <paramref name="mask"/> that the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Raycast(Current, origin, direction, out hit, maxDistance, mask, triggers);

    /// <summary>True when the ray enters any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, out _, maxDistance);

    /// <summary>Every collider the ray enters, written into <paramref name="results"/> unsorted; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.RaycastAll(Current, origin, direction, results, maxDistance, mask, triggers);

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit) =>
        Linecast(from, to, out hit, LayerMask.Everything, QueryTriggerInteraction.UseGlobal);

    /// <summary>The first collider on a layer in <paramref name="mask"/> along the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var along = to - from;
        return Raycast(from, along, out hit, along.Length(), mask, triggers);
    }

    /// <summary>True when anything lies on the segment.</summary>
    public static bool Linecast(Vector3 from, Vector3 to) => Linecast(from, to, out _);

    /// <summary>Colliders overlapping the sphere, written into <paramref name="results"/>; returns how many were written (at most its length).</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Overlap(Current, WorldShape.Sphere(center, radius), results, mask, triggers);

    /// <summary>Colliders overlapping the sphere, in a new array (allocates; use the buffer form every frame).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new Collider[Math.Max(1, Current.ColliderCount)];
        var count = OverlapSphereNonAlloc(center, radius, buffer, mask, triggers);
        return buffer.AsSpan(0, count).ToArray();
    }

    /// <summary>Colliders overlapping the capsule around the segment from <paramref name="point0"/> to <paramref name="point1"/>; returns how many were written.</summary>
    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Overlap(Current, WorldShape.Capsule(point0, point1, radius), results, mask, triggers);

    /// <summary>Colliders overlapping the oriented box (half edge lengths); returns how many were written.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, LayerMask mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Overlap(Current, WorldShape.Box(center, rotation, halfExtents), results, mask, triggers);
}
