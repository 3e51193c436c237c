using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Navigation;

namespace Hearth.Engine.Tests.Navigation;

/// <summary>Independent distance sums for checking what the mesh promises.</summary>
internal static class Geometry
{
    /// <summary>Ground-plane distance from <paramref name="p"/> to the footprint of <paramref name="box"/> (0 inside).</summary>
    public static float DistanceToBox(Vector3 p, ObstacleBox box)
    {
        // Turn the point into the box's own frame rather than turning the box.
        var local = Vector3.Transform(new Vector3(p.X - box.Center.X, 0f, p.Z - box.Center.Z), Quaternion.Inverse(Rotations.Euler(0f, box.YawDegrees, 0f)));
        var dx = MathF.Max(MathF.Abs(local.X) - (box.SizeX / 2f), 0f);
        var dz = MathF.Max(MathF.Abs(local.Z) - (box.SizeZ / 2f), 0f);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>Points every <paramref name="step"/> metres along the corners, ends included.</summary>
    public static IEnumerable<Vector3> Along(Vector3[] corners, float step = 0.02f)
    {
        for (var i = 1; i < corners.Length; i++)
        {
            var length = Vector3.Distance(corners[i - 1], corners[i]);
            var n = Math.Max(1, (int)MathF.Ceiling(length / step));
            for (var k = 0; k <= n; k++)
            {
                yield return Vector3.Lerp(corners[i - 1], corners[i], k / (float)n);
            }
        }
    }

    /// <summary>Length of the polyline through <paramref name="corners"/>.</summary>
    public static float Length(Vector3[] corners)
    {
        var length = 0f;
        for (var i = 1; i < corners.Length; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return length;
    }
}
