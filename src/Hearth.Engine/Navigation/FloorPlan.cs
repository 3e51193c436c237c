using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// What a house scene authors for navigation: the walkable floor rectangles, the obstacles on
/// them, and how the mesh is built from them. Pass it to <see cref="NavMesh.Build"/>.
/// </summary>
public sealed class FloorPlan
{
    /// <summary>Walkable floor rectangles, in the order added.</summary>
    public List<FloorRect> Floors { get; } = [];

    /// <summary>Obstacle footprints.</summary>
    public List<ObstacleBox> Obstacles { get; } = [];

    /// <summary>
    /// Clearance in metres kept from walls and obstacles: the walkable area is the floor eroded
    /// by this radius, so an opening must be wider than twice it (plus a cell) to be passable.
    /// </summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Side of one grid cell in metres (0.02..1). Smaller is more precise and slower to build and search.</summary>
    public float CellSize { get; set; } = 0.1f;

    /// <summary>Horizontal distance in metres within which a query point off the walkable area snaps to the nearest walkable point.</summary>
    public float SampleDistance { get; set; } = 1f;

    /// <summary>How far in metres above or below the floor a query point may be and still count as standing on it.</summary>
    public float HeightTolerance { get; set; } = 2f;

    /// <summary>Adds a floor rectangle; returns this plan for chaining.</summary>
    public FloorPlan AddFloor(FloorRect floor)
    {
        Floors.Add(floor);
        return this;
    }

    /// <summary>Adds a floor rectangle from its corners in metres (world X and Z) at floor height <paramref name="height"/>.</summary>
    public FloorPlan AddFloor(float minX, float minZ, float maxX, float maxZ, float height = 0f, int area = 0) =>
        AddFloor(new FloorRect(minX, minZ, maxX, maxZ, height, area));

    /// <summary>Adds an obstacle; returns this plan for chaining.</summary>
    public FloorPlan AddObstacle(ObstacleBox obstacle)
    {
        Obstacles.Add(obstacle);
        return this;
    }

    /// <summary>Adds an obstacle of <paramref name="sizeX"/> × <paramref name="sizeZ"/> metres around <paramref name="center"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public FloorPlan AddObstacle(Vector3 center, float sizeX, float sizeZ, float yawDegrees = 0f) =>
        AddObstacle(new ObstacleBox(center, sizeX, sizeZ, yawDegrees));
}
