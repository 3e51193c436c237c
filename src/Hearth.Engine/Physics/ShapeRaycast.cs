/*
 * Finds where a ray enters a box, sphere or capsule and the surface normal there; a miss yields
 * distance 0 and a default normal. Raycast rejects starts inside round shapes before calling
 * Sphere or Capsule, while Box recognises them from its own entry distance. Directions need unit
 * length, because Sphere leaves the squared length out of its quadratic. HitsBounds is a separate
 * yes-or-no test against axis-aligned bounds.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Physics;

/// <summary>Exact ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    private const float Tiny = 1e-9f;

    /// <summary>Distance along <paramref name="direction"/> (unit length) to where the ray enters the shape.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (s.Kind == ShapeKind.Box)
        {
            return Box(s, origin, direction, maxDistance, out distance, out normal);
        }

        // Must come before Capsule: a ray starting in the middle of one could otherwise enter an
        // end sphere from within and report a hit. A start exactly on the surface counts as
        // inside.
        if (Vector3.DistanceSquared(origin, ShapeContact.ClosestOnSegment(s.P0, s.P1, origin)) <= s.Radius * s.Radius)
        {
            distance = 0f;
            normal = default;
            return false;
        }

        return s.Kind == ShapeKind.Sphere
            ? Sphere(s.Center, s.Radius, origin, direction, maxDistance, out distance, out normal)
            : Capsule(s, origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>True when the ray's part from 0 to <paramref name="maxDistance"/> can touch the bounds.</summary>
    public static bool HitsBounds(Bounds b, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting near at 0 discards bounds behind the origin, while an origin within them still
        // returns true.
        var near = 0f;
        var far = maxDistance;
        return Slab(b.Min.X, b.Max.X, origin.X, direction.X, ref near, ref far)
            && Slab(b.Min.Y, b.Max.Y, origin.Y, direction.Y, ref near, ref far)
            && Slab(b.Min.Z, b.Max.Z, origin.Z, direction.Z, ref near, ref far);
    }

    private static bool Slab(float min, float max, float origin, float direction, ref float near, ref float far)
    {
        // A ray parallel to the slab never crosses its planes, so its origin must already lie
        // between them.
        if (MathF.Abs(direction) < Tiny)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        // Keeps the stretch shared by the slabs so far. If X allows 2 to 4 and Y allows 5 to 6,
        // near 5 exceeds far 4 and the ray misses.
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - (radius * radius);
        // Outside the sphere and heading away from its centre.
        if (c > 0f && b > 0f)
        {
            return false;
        }

        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // The smaller root is the entry. From 5 units before the centre of a sphere of radius 1, b
        // is -5 and c is 24, so t is 5 - 1 = 4.
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = Vector3.Normalize(origin + (direction * t) - center);
        return true;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = s.ToLocal(origin);
        var d = s.ToLocalDirection(direction);
        var e = s.HalfExtents;
        // Not 0, so that a box around or behind the origin leaves near negative and is rejected
        // after the loop.
        var near = float.NegativeInfinity;
        var far = maxDistance;
        var enterAxis = -1;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < Tiny)
            {
                if (MathF.Abs(o[i]) > e[i])
                {
                    return false;
                }

                continue;
            }

            var t1 = (-e[i] - o[i]) / d[i];
            var t2 = (e[i] - o[i]) / d[i];
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The ray is inside once it has entered the last slab, so that slab's axis supplies
            // the normal.
            if (t1 > near)
            {
                near = t1;
                enterAxis = i;
            }

            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }

        // No entering face ahead: the ray starts inside or the box lies behind it.
        if (enterAxis < 0 || near < 0f)
        {
            return false;
        }

        var local = Vector3.Zero;
        // A ray moving towards +X enters by the -X face, so the normal opposes the direction.
        local[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = near;
        normal = s.ToWorldDirection(local);
        return true;
    }

    private static bool Capsule(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var segment = s.P1 - s.P0;
        var length = segment.Length();
        var found = Sphere(s.P0, s.Radius, origin, direction, maxDistance, out distance, out normal);
        // Capped at the first sphere's hit, so the second can replace it only when it is no
        // further away.
        if (Sphere(s.P1, s.Radius, origin, direction, found ? distance : maxDistance, out var t1, out var n1))
        {
            found = true;
            distance = t1;
            normal = n1;
        }

        if (length < 1e-6f)
        {
            return found;
        }

        var u = segment / length;
        var m = origin - s.P0;
        // Dropping the parts along the axis reduces the capsule's side to a circle test.
        var dPerp = direction - (Vector3.Dot(direction, u) * u);
        var mPerp = m - (Vector3.Dot(m, u) * u);
        var a = dPerp.LengthSquared();
        // A ray parallel to the axis can enter only through the end spheres.
        if (a < Tiny)
        {
            return found;
        }

        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - (s.Radius * s.Radius);
        var discriminant = (b * b) - (a * c);
        if (discriminant < 0f)
        {
            return found;
        }

        var t = (-b - MathF.Sqrt(discriminant)) / a;
        // The quadratic describes an endless cylinder; hits beyond either end of the segment are
        // left to the spheres.
        var along = Vector3.Dot(m + (direction * t), u);
        if (t >= 0f && t <= maxDistance && along >= 0f && along <= length && (!found || t < distance))
        {
            distance = t;
            // This is the offset from the axis to the hit, so it points straight out of the side.
            normal = Vector3.Normalize(mPerp + (dPerp * t));
            return true;
        }

        return found;
    }
}
