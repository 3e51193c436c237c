using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// A walkable floor rectangle on the XZ plane, in metres. Rooms and the door openings that join
/// them are overlapping or abutting rectangles; where two overlap, the one added later decides
/// the height and area.
/// </summary>
/// <param name="MinX">West edge (world X, metres).</param>
/// <param name="MinZ">South edge (world Z, metres).</param>
/// <param name="MaxX">East edge (world X, metres).</param>
/// <param name="MaxZ">North edge (world Z, metres).</param>
/// <param name="Height">Floor height (world Y, metres).</param>
/// <param name="Area">Area index 0..31, matched against the area masks of queries.</param>
public readonly record struct FloorRect(float MinX, float MinZ, float MaxX, float MaxZ, float Height = 0f, int Area = 0)
{
    /// <summary>A rectangle of <paramref name="sizeX"/> × <paramref name="sizeZ"/> metres around <paramref name="center"/>; its height is the centre's Y.</summary>
    public static FloorRect Centered(Vector3 center, float sizeX, float sizeZ, int area = 0) =>
        new(center.X - (sizeX / 2f), center.Z - (sizeZ / 2f), center.X + (sizeX / 2f), center.Z + (sizeZ / 2f), center.Y, area);

    /// <summary>True when (x, z) lies inside or on the edge.</summary>
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
