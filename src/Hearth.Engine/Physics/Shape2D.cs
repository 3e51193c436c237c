/*
 * Holds a circle or an oriented box for the 2D contact tests. The two factories fill it and derive
 * Min and Max, and Rigidbody2D.Push shifts it while contacts are solved. A direct write to Center,
 * the axes or the extents leaves the bounds stale, since only the factories and Translate update
 * them.
 */
using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>A 2D collider's shape on the XY plane for one step.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Center;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public Vector2 HalfExtents;
    public float Radius;
    public Vector2 Min;
    public Vector2 Max;

    /// <summary>
    /// axisX must have unit length: AxisY is the same vector turned by 90 degrees, and ToLocal and
    /// ToWorld undo each other only for unit axes.
    /// </summary>
    public static Shape2D Box(Vector2 center, Vector2 axisX, Vector2 halfExtents)
    {
        var s = new Shape2D
        {
            Center = center,
            AxisX = axisX,
            AxisY = new Vector2(-axisX.Y, axisX.X),
            HalfExtents = Vector2.Abs(halfExtents),
        };
        s.UpdateBounds();
        return s;
    }

    public static Shape2D Circle(Vector2 center, float radius)
    {
        var s = new Shape2D { IsCircle = true, Center = center, Radius = MathF.Abs(radius), AxisX = Vector2.UnitX, AxisY = Vector2.UnitY };
        s.UpdateBounds();
        return s;
    }

    public readonly Vector2 ToLocal(Vector2 point)
    {
        var d = point - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public readonly Vector2 ToWorld(Vector2 local) => Center + (AxisX * local.X) + (AxisY * local.Y);

    public readonly bool Contains(Vector2 point)
    {
        if (IsCircle)
        {
            return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        }

        var local = ToLocal(point);
        return MathF.Abs(local.X) <= HalfExtents.X && MathF.Abs(local.Y) <= HalfExtents.Y;
    }

    /// <summary>
    /// The padding widens the gap allowed between the two once, not per shape; touching edges count
    /// as overlap.
    /// </summary>
    public readonly bool BoundsOverlap(in Shape2D other, float padding) =>
        Min.X - padding <= other.Max.X && Max.X + padding >= other.Min.X && Min.Y - padding <= other.Max.Y && Max.Y + padding >= other.Min.Y;

    public void Translate(Vector2 offset)
    {
        Center += offset;
        Min += offset;
        Max += offset;
    }

    /// <summary>
    /// Half extents (2, 1) turned by 90 degrees reach 1 along X and 2 along Y.
    /// </summary>
    private void UpdateBounds()
    {
        var reach = IsCircle
            ? new Vector2(Radius)
            : (Vector2.Abs(AxisX) * HalfExtents.X) + (Vector2.Abs(AxisY) * HalfExtents.Y);
        Min = Center - reach;
        Max = Center + reach;
    }
}
