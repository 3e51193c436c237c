/*
 * Holds a collider as a world-space box, sphere or capsule, built by the matching factory, and
 * answers frame, nearest-point and bounds queries on it. Boxes work through their centre, axes and
 * half extents, round shapes through the segment P0 to P1 and a radius. Axes and half extents stay
 * zero on round shapes, so the frame conversions are meaningful for boxes only.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Physics;

/// <summary>
/// A collider's shape in world space for one step. Spheres are capsules whose two end points
/// coincide, so the round shapes share one set of tests.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    /// <summary>
    /// Not negative when set by Box, which ClosestPointOnBox needs: its clamp runs from
    /// -HalfExtents up to HalfExtents.
    /// </summary>
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0;
    public Vector3 P1;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    /// <summary>
    /// Expects a unit rotation: only with perpendicular axes of length 1 do the dot products in
    /// ToLocal undo ToWorld.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        HalfExtents = Vector3.Abs(halfExtents),
        P0 = center,
        P1 = center,
    };

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Radius = MathF.Abs(radius),
        P0 = center,
        P1 = center,
    };

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (p0 + p1) * 0.5f,
        Radius = MathF.Abs(radius),
        P0 = p0,
        P1 = p1,
    };

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float Extent(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>A world point in the box's frame.</summary>
    public readonly Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToLocalDirection(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    public readonly Vector3 ToWorldDirection(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>The nearest point of the box (surface or inside) to <paramref name="point"/>.</summary>
    public readonly Vector3 ClosestPointOnBox(Vector3 point) => ToWorld(Vector3.Clamp(ToLocal(point), -HalfExtents, HalfExtents));

    public readonly Bounds ComputeBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Adds up each axis's reach along world x, y and z, ignoring signs. Half extents (1,
            // 1, 1) turned 45 degrees about z reach about 1.41 in x and y, and 1 in z.
            var reach = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
            return Bounds.FromMinMax(Center - reach, Center + reach);
        }

        var r = new Vector3(Radius);
        return Bounds.FromMinMax(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
    }

    /// <summary>
    /// Shifts the end points along with the centre, since ComputeBounds reads them for round
    /// shapes. It changes the struct in place, so a call on a copy leaves the source unmoved.
    /// </summary>
    public void Translate(Vector3 offset)
    {
        Center += offset;
        P0 += offset;
        P1 += offset;
    }
}
