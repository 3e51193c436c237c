using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Desktop.RenderingUi;

/// <summary>Cutting and growing convex outlines (counter-clockwise, y up) in place, without allocating.</summary>
internal static class PolygonClip
{
    private const float Epsilon = 1e-4f;

    /// <summary>Cuts the outline in <paramref name="points"/> to <paramref name="keep"/>; returns the new point count (0 when nothing is left).</summary>
    public static int ToRect(Vector2[] points, int count, Rect keep, Vector2[] scratch)
    {
        count = Cut(points, count, scratch, new Vector2(1f, 0f), keep.XMin);
        count = Cut(scratch, count, points, new Vector2(-1f, 0f), -keep.XMax);
        count = Cut(points, count, scratch, new Vector2(0f, 1f), keep.YMin);
        count = Cut(scratch, count, points, new Vector2(0f, -1f), -keep.YMax);
        return DropRepeats(points, count);
    }

    /// <summary>Writes into <paramref name="grown"/> the outline moved outwards by <paramref name="distance"/> along each corner's mitre.</summary>
    public static void Grow(Vector2[] points, int count, float distance, Vector2[] grown)
    {
        for (var i = 0; i < count; i++)
        {
            var previous = points[i == 0 ? count - 1 : i - 1];
            var current = points[i];
            var next = points[i + 1 == count ? 0 : i + 1];
            var n0 = Outward(current - previous);
            var n1 = Outward(next - current);
            var mitre = n0 + n1;
            mitre = mitre.LengthSquared() > Epsilon ? Vector2.Normalize(mitre) : n1;

            // A sharp corner would push the mitre far out; a quarter turn at most doubles it.
            var stretch = MathF.Max(Vector2.Dot(mitre, n1), 0.5f);
            grown[i] = current + (mitre * (distance / stretch));
        }
    }

    // Keeps the part where dot(point, normal) >= limit (one side of a line).
    private static int Cut(Vector2[] from, int count, Vector2[] into, Vector2 normal, float limit)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var a = from[i];
            var b = from[i + 1 == count ? 0 : i + 1];
            var da = Vector2.Dot(a, normal) - limit;
            var db = Vector2.Dot(b, normal) - limit;
            if (da >= 0f)
            {
                into[n++] = a;
            }

            if ((da >= 0f) != (db >= 0f))
            {
                into[n++] = a + ((b - a) * (da / (da - db)));
            }
        }

        return n;
    }

    private static int DropRepeats(Vector2[] points, int count)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (n == 0 || Vector2.DistanceSquared(points[n - 1], points[i]) > Epsilon * Epsilon)
            {
                points[n++] = points[i];
            }
        }

        while (n > 1 && Vector2.DistanceSquared(points[0], points[n - 1]) <= Epsilon * Epsilon)
        {
            n--;
        }

        return n < 3 ? 0 : n;
    }

    private static Vector2 Outward(Vector2 edge)
    {
        var length = edge.Length();
        return length > Epsilon ? new Vector2(edge.Y, -edge.X) / length : Vector2.Zero;
    }
}
