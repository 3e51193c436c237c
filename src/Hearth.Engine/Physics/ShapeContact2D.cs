/*
 * Computes depth, normal and contact point for two 2D shapes from the values passed in alone.
 * Contact chooses a routine by IsCircle; a box against a circle is handed over swapped, with the
 * normal flipped back. Unlike the 3D version, BoxBox has no early exit, so it measures every axis
 * even for boxes far apart.
 */
using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>Narrow phase on the XY plane. As in 3D: the normal points from b to a; positive depth is a penetration.</summary>
internal static class ShapeContact2D
{
    public static float Contact(in Shape2D a, in Shape2D b, out Vector2 normal, out Vector2 point)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var delta = a.Center - b.Center;
            var distance = delta.Length();
            // Coinciding centres give no direction, so +Y stands in and avoids a division by zero.
            normal = distance > 1e-6f ? delta / distance : Vector2.UnitY;
            point = b.Center + (normal * b.Radius);
            return a.Radius + b.Radius - distance;
        }

        if (a.IsCircle)
        {
            return CircleBox(a, b, out normal, out point);
        }

        if (b.IsCircle)
        {
            var depth = CircleBox(b, a, out var n, out point);
            normal = -n;
            return depth;
        }

        return BoxBox(a, b, out normal, out point);
    }

    private static float CircleBox(in Shape2D circle, in Shape2D box, out Vector2 normal, out Vector2 point)
    {
        var local = box.ToLocal(circle.Center);
        var clamped = Vector2.Clamp(local, -box.HalfExtents, box.HalfExtents);
        var gap = local - clamped;
        var distance = gap.Length();
        if (distance > 1e-6f)
        {
            // The gap is in box space; the box's axes turn it back to the world plane.
            normal = ((box.AxisX * gap.X) + (box.AxisY * gap.Y)) / distance;
            point = box.ToWorld(clamped);
            return circle.Radius - distance;
        }

        // Centre inside the box: leave through the nearest side.
        var outX = box.HalfExtents.X - MathF.Abs(local.X);
        var outY = box.HalfExtents.Y - MathF.Abs(local.Y);
        // With half extents (2, 1) and a centre at local (1.5, 0), X needs 0.5 and Y needs 1, so a
        // circle of radius 0.25 leaves along +X with depth 0.75.
        normal = outX < outY
            ? box.AxisX * (local.X < 0f ? -1f : 1f)
            : box.AxisY * (local.Y < 0f ? -1f : 1f);
        point = circle.Center;
        return MathF.Min(outX, outY) + circle.Radius;
    }

    private static float BoxBox(in Shape2D a, in Shape2D b, out Vector2 normal, out Vector2 point)
    {
        var between = a.Center - b.Center;
        var best = float.MaxValue;
        normal = Vector2.UnitY;
        for (var i = 0; i < 4; i++)
        {
            // Opposite sides share an axis, so two per box are enough.
            var axis = i switch
            {
                0 => a.AxisX,
                1 => a.AxisY,
                2 => b.AxisX,
                _ => b.AxisY,
            };
            var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector2.Dot(between, axis));
            if (overlap < best)
            {
                best = overlap;
                // Flipped where needed so that the normal points from b to a.
                normal = Vector2.Dot(between, axis) < 0f ? -axis : axis;
            }
        }

        // Clamping leaves a centre that is already inside b where it is.
        var onB = b.ToWorld(Vector2.Clamp(b.ToLocal(a.Center), -b.HalfExtents, b.HalfExtents));
        var onA = a.ToWorld(Vector2.Clamp(a.ToLocal(onB), -a.HalfExtents, a.HalfExtents));
        point = (onA + onB) * 0.5f;
        return best;
    }

    private static float Reach(in Shape2D box, Vector2 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector2.Dot(box.AxisX, axis))) + (box.HalfExtents.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis)));
}
