using System.Numerics;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// A rounded rectangle in an element's canvas units (y up), and the same shape grown or shrunk
/// by an offset. Every offset gives the same number of outline points in the same order
/// (counter-clockwise from the top-right corner), so two offsets can be joined point by point
/// into a band: that is how edges are smoothed, outlines drawn and shadows blurred.
/// </summary>
internal readonly struct RoundedBox
{
    /// <summary>Most points per corner, for the largest radii.</summary>
    public const int MaxSegments = 32;

    /// <summary>Most outline points of any box.</summary>
    public const int MaxPoints = 4 * (MaxSegments + 1);

    public RoundedBox(Vector2 center, Vector2 halfSize, float radius, int segments)
    {
        Center = center;
        HalfSize = Vector2.Max(halfSize, Vector2.Zero);
        Radius = Math.Clamp(radius, 0f, MathF.Min(HalfSize.X, HalfSize.Y));
        Segments = Math.Clamp(segments, 1, MaxSegments);
    }

    public Vector2 Center { get; }

    public Vector2 HalfSize { get; }

    public float Radius { get; }

    /// <summary>Straight pieces per quarter circle.</summary>
    public int Segments { get; }

    /// <summary>Outline points at every offset.</summary>
    public int PointCount => 4 * (Segments + 1);

    /// <summary>
    /// Corner pieces for a corner of <paramref name="radiusPixels"/> on screen, so that no piece
    /// strays more than a fifth of a pixel from the true curve.
    /// </summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (!(radiusPixels > 0.5f))
        {
            return 1;
        }

        var step = MathF.Acos(1f - MathF.Min(1f, 0.2f / radiusPixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / step), 2, MaxSegments);
    }

    public RoundedBox Moved(Vector2 offset) => new(Center + offset, HalfSize, Radius, Segments);

    /// <summary>Outline point <paramref name="index"/> of the shape grown by <paramref name="offset"/> canvas units (shrunk when negative).</summary>
    public Vector2 Point(int index, float offset)
    {
        var corner = index / (Segments + 1);
        var step = index - (corner * (Segments + 1));
        var sx = corner is 0 or 3 ? 1f : -1f;
        var sy = corner < 2 ? 1f : -1f;
        var radius = Radius + offset;
        Vector2 circle;
        if (radius >= 0f)
        {
            circle = new Vector2(sx * (HalfSize.X - Radius), sy * (HalfSize.Y - Radius));
        }
        else
        {
            // Shrunk past the rounding: the corners turn square and meet at the inset box's corner.
            circle = new Vector2(sx * MathF.Max(HalfSize.X + offset, 0f), sy * MathF.Max(HalfSize.Y + offset, 0f));
            radius = 0f;
        }

        var (sin, cos) = MathF.SinCos((corner + ((float)step / Segments)) * MathF.PI * 0.5f);
        return Center + circle + new Vector2(cos * radius, sin * radius);
    }

    /// <summary>
    /// Where a ray from the centre in direction <paramref name="direction"/> (unit length) leaves
    /// the shape, and the outward direction there scaled so that moving along it by one unit moves
    /// the edge by about one unit (longer at a square corner).
    /// </summary>
    public Vector2 Edge(Vector2 direction, out Vector2 outward)
    {
        var ax = MathF.Abs(direction.X);
        var ay = MathF.Abs(direction.Y);
        var tx = ax > 1e-6f ? HalfSize.X / ax : float.MaxValue;
        var ty = ay > 1e-6f ? HalfSize.Y / ay : float.MaxValue;
        var t = MathF.Min(tx, ty);
        var p = direction * t;
        var sx = direction.X < 0f ? -1f : 1f;
        var sy = direction.Y < 0f ? -1f : 1f;
        if (Radius > 0f && MathF.Abs(p.X) > HalfSize.X - Radius && MathF.Abs(p.Y) > HalfSize.Y - Radius)
        {
            var circle = new Vector2(sx * (HalfSize.X - Radius), sy * (HalfSize.Y - Radius));
            var along = Vector2.Dot(direction, circle);
            var reach = MathF.Sqrt(MathF.Max(0f, (along * along) - circle.LengthSquared() + (Radius * Radius)));
            p = direction * (along + reach);
            outward = (p - circle) / Radius;
            return Center + p;
        }

        if (MathF.Abs(tx - ty) <= 1e-4f * MathF.Max(1f, t))
        {
            outward = new Vector2(sx, sy);
        }
        else
        {
            outward = tx < ty ? new Vector2(sx, 0f) : new Vector2(0f, sy);
        }

        return Center + p;
    }
}
