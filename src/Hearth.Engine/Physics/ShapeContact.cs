/*
 * Measures how deep two 3D shapes overlap, in which direction and at what point, without keeping
 * state between calls. Contact picks the routine: round shapes are treated as the segment P0 to P1
 * with a radius, so two of them compare the closest points of their segments, and a round shape
 * meets a box in the box's local space. Two boxes go through a separating-axis test. ClosestPoint
 * answers point queries instead, and ShapeRaycast shares ClosestOnSegment to detect rays that
 * start inside a round shape.
 */
using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>
/// Narrow-phase tests between two world shapes. The normal points from b towards a, the way a
/// must move to get out. A positive depth is a penetration; zero or less is a gap (exact for
/// round shapes, a lower bound for two boxes). Two boxes further apart than the contact offset
/// stop at the first axis that shows it, so their depth is only known to be below −offset.
/// </summary>
internal static class ShapeContact
{
    /// <summary>
    /// Compared with lengths in some places and squared lengths in others; against a squared length
    /// it stands for about 0.001 units.
    /// </summary>
    private const float Tiny = 1e-6f;
    /// <summary>
    /// Its square is about 1 minus itself, which lets the search below reuse one of its two probes
    /// after every shrink.
    /// </summary>
    private const float GoldenStep = 0.618034f;

    public static float Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        if (a.IsRound && b.IsRound)
        {
            return RoundRound(a, b, out normal, out point);
        }

        if (a.IsRound)
        {
            return RoundBox(a, b, out normal, out point);
        }

        // RoundBox wants the round shape first, so the pair is swapped and the normal flipped to
        // point from b to a again.
        if (b.IsRound)
        {
            var depth = RoundBox(b, a, out var n, out point);
            normal = -n;
            return depth;
        }

        return BoxBox(a, b, out normal, out point);
    }

    /// <summary>
    /// A point inside the shape or on its surface comes back unchanged; others move to the nearest
    /// surface point.
    /// </summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 point)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var local = s.ToLocal(point);
            var inside = Vector3.Abs(local);
            var half = s.HalfExtents;
            return inside.X <= half.X && inside.Y <= half.Y && inside.Z <= half.Z ? point : s.ClosestPointOnBox(point);
        }

        var onSegment = ClosestOnSegment(s.P0, s.P1, point);
        var away = point - onSegment;
        var distance = away.Length();
        return distance <= s.Radius ? point : onSegment + (away * (s.Radius / distance));
    }

    public static Vector3 ClosestOnSegment(Vector3 p0, Vector3 p1, Vector3 point)
    {
        var d = p1 - p0;
        var lengthSquared = d.LengthSquared();
        // A sphere-like segment with coinciding ends would divide by zero below.
        if (lengthSquared < Tiny * Tiny)
        {
            return p0;
        }

        // The clamp keeps the result on the segment: from x = 0 to x = 4, a point at x = 6 gives
        // 1.5, cut to 1, the far end.
        var t = Math.Clamp(Vector3.Dot(point - p0, d) / lengthSquared, 0f, 1f);
        return p0 + (d * t);
    }

    private static float RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var onA, out var onB);
        var delta = onA - onB;
        var distance = delta.Length();
        if (distance > Tiny)
        {
            normal = delta / distance;
        }
        else
        {
            // Centre lines cross: any direction across a's axis separates them.
            var axis = a.P1 - a.P0;
            var across = Vector3.Cross(axis, Vector3.UnitY);
            normal = across.LengthSquared() > Tiny ? Vector3.Normalize(across) : Vector3.UnitY;
        }

        // The point lies on b's surface. Radii of 1 and 1 with 1.5 between the closest points give
        // a depth of 0.5.
        point = onB + (normal * b.Radius);
        return a.Radius + b.Radius - distance;
    }

    private static float RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out Vector3 point)
    {
        var p0 = box.ToLocal(round.P0);
        var p1 = box.ToLocal(round.P1);
        // Equal ends make every t the same point, so the search is skipped.
        var t = p0 == p1 ? 0f : ClosestParameterToBox(p0, p1, box.HalfExtents);
        var onSegment = Vector3.Lerp(p0, p1, t);
        var onBox = Vector3.Clamp(onSegment, -box.HalfExtents, box.HalfExtents);
        var gap = onSegment - onBox;
        var distance = gap.Length();
        // Once the centre line touches or enters the box, the gap is too short to give a
        // direction, and DeepRoundBox picks one instead.
        if (distance > 1e-5f)
        {
            normal = box.ToWorldDirection(gap / distance);
            point = box.ToWorld(onBox);
            return round.Radius - distance;
        }

        point = box.ToWorld(onBox);
        return DeepRoundBox(p0, p1, round.Radius, box, out normal);
    }

    // The squared distance from the segment to the box is convex in t, so a golden-section search finds its minimum.
    private static float ClosestParameterToBox(Vector3 p0, Vector3 p1, Vector3 half)
    {
        float lo = 0f, hi = 1f;
        var x1 = hi - (GoldenStep * (hi - lo));
        var x2 = lo + (GoldenStep * (hi - lo));
        var f1 = DistanceSquaredToBox(Vector3.Lerp(p0, p1, x1), half);
        var f2 = DistanceSquaredToBox(Vector3.Lerp(p0, p1, x2), half);
        // Each round keeps about 0.618 of the interval, so 28 rounds narrow it to roughly 1.4e-6
        // of the segment.
        for (var i = 0; i < 28; i++)
        {
            // The smaller probe shows which end to drop. From 0 to 1 the probes are 0.382 and
            // 0.618; if the first wins, hi becomes 0.618, 0.382 serves as the new x2, and only
            // 0.236 is evaluated.
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (GoldenStep * (hi - lo));
                f1 = DistanceSquaredToBox(Vector3.Lerp(p0, p1, x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (GoldenStep * (hi - lo));
                f2 = DistanceSquaredToBox(Vector3.Lerp(p0, p1, x2), half);
            }
        }

        // The search approaches the ends without reaching them, so both are tested exactly and
        // replace the midpoint when strictly closer.
        var mid = (lo + hi) * 0.5f;
        var best = mid;
        var bestValue = DistanceSquaredToBox(Vector3.Lerp(p0, p1, mid), half);
        if (DistanceSquaredToBox(p0, half) < bestValue)
        {
            best = 0f;
            bestValue = DistanceSquaredToBox(p0, half);
        }

        return DistanceSquaredToBox(p1, half) < bestValue ? 1f : best;
    }

    private static float DistanceSquaredToBox(Vector3 local, Vector3 half) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -half, half));

    // The centre line runs into the box: separate along the axis that needs the least travel.
    private static float DeepRoundBox(Vector3 p0, Vector3 p1, float radius, in WorldShape box, out Vector3 normal)
    {
        var half = box.HalfExtents;
        var bestDepth = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        var along = p1 - p0;
        // Tries the three box axes, then the centre line crossed with each. For a sphere the line
        // has no length, so those three products are skipped and the nearest face decides.
        for (var i = 0; i < 6; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
            }
            else
            {
                axis = Vector3.Cross(along, i == 3 ? Vector3.UnitX : i == 4 ? Vector3.UnitY : Vector3.UnitZ);
                if (axis.LengthSquared() < Tiny)
                {
                    continue;
                }

                axis = Vector3.Normalize(axis);
            }

            var boxReach = (half.X * MathF.Abs(axis.X)) + (half.Y * MathF.Abs(axis.Y)) + (half.Z * MathF.Abs(axis.Z));
            var s0 = Vector3.Dot(p0, axis);
            var s1 = Vector3.Dot(p1, axis);
            // Travel needed to clear the box along +axis and along -axis. With boxReach 1, ends at
            // 0.2 and 0.5 and radius 0.5, these are 1.3 and 2, so +axis is cheaper.
            var outPositive = boxReach - MathF.Min(s0, s1) + radius;
            var outNegative = MathF.Max(s0, s1) + radius + boxReach;
            if (outPositive < bestDepth)
            {
                bestDepth = outPositive;
                bestAxis = axis;
            }

            if (outNegative < bestDepth)
            {
                bestDepth = outNegative;
                bestAxis = -axis;
            }
        }

        // The search ran in box space, so the axis must be turned back to world space.
        normal = box.ToWorldDirection(bestAxis);
        return bestDepth;
    }

    /// <summary>
    /// Tests 15 directions: three face axes of each box and the nine cross products of their edges.
    /// The least overlap gives depth and normal.
    /// </summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        var between = a.Center - b.Center;
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            var isEdge = i >= 6;
            if (i < 3)
            {
                axis = a.Axis(i);
            }
            else if (i < 6)
            {
                axis = b.Axis(i - 3);
            }
            else
            {
                // Counts through the edge pairs: i = 11 crosses axis 1 of a with axis 2 of b.
                // Parallel edges give almost no cross product and are skipped, as it could not be
                // normalised.
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                if (axis.LengthSquared() < Tiny)
                {
                    continue;
                }

                axis = Vector3.Normalize(axis);
            }

            // Reaches of 1 and 1 with centres 1.5 apart along the axis overlap by 0.5; a negative
            // value is a gap.
            var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            // One axis with a large enough gap proves the boxes apart. The point is then just b's
            // centre, not a place of contact.
            if (overlap < -PhysicsWorld.ContactOffset)
            {
                normal = Vector3.Dot(between, axis) < 0f ? -axis : axis;
                point = b.Center;
                return overlap;
            }

            // Face axes win near ties, so boxes resting on boxes are pushed straight out.
            if (isEdge ? overlap + 1e-3f < best : overlap < best)
            {
                best = overlap;
                bestAxis = Vector3.Dot(between, axis) < 0f ? -axis : axis;
            }
        }

        normal = bestAxis;
        // Approximates the contact by the midpoint between b's closest point to a's centre and a's
        // closest point to that.
        var onB = b.ClosestPointOnBox(a.Center);
        var onA = a.ClosestPointOnBox(onB);
        point = (onA + onB) * 0.5f;
        return best;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must have unit length for overlaps to
    /// be in world units.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    /// <summary>
    /// Finds s along the first segment and t along the second, both from 0 to 1. Point-like
    /// segments are sorted out first because a and e are divisors later.
    /// </summary>
    private static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments bring the denominator to about zero; s then starts at 0 and t
                // follows from it.
                s = denominator > Tiny ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // When t falls past an end it is pinned there, and s is solved again for that end,
                // since the old s belonged to the unclamped t.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }
}
