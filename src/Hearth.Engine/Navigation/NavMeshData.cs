using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// A navigation mesh built by <see cref="NavMesh.Build"/>: the walkable area of a floor plan,
/// eroded by the agent radius, as a fine grid. Paths are searched on the grid and pulled taut,
/// so their corners are the turning points around walls and obstacles. Queries allocate
/// nothing; they reuse scratch owned by the mesh, so call them from the world's thread only.
/// </summary>
public sealed class NavMeshData
{
    private readonly NavGrid _grid;
    private readonly PathSearch _search;

    internal NavMeshData(NavMeshBlueprint blueprint, FloorPlan plan)
    {
        Blueprint = blueprint;
        _grid = blueprint.Grid;
        _search = new PathSearch(_grid);
        _search.UseLandmarks(blueprint.Landmarks);
        AgentRadius = plan.AgentRadius;
        SampleDistance = plan.SampleDistance;
        HeightTolerance = plan.HeightTolerance;
        WalkableCells = blueprint.WalkableCells;
    }

    /// <summary>Side of one grid cell in metres; corners and clearances are exact to about this.</summary>
    public float CellSize => _grid.CellSize;

    /// <summary>Clearance kept from walls and obstacles, in metres.</summary>
    public float AgentRadius { get; }

    /// <summary>Horizontal distance in metres within which path ends off the mesh snap onto it.</summary>
    public float SampleDistance { get; }

    /// <summary>How far in metres above or below the floor a point may be and still count as on it.</summary>
    public float HeightTolerance { get; }

    /// <summary>Number of walkable cells; 0 for a plan without floors.</summary>
    public int WalkableCells { get; }

    /// <summary>The shared grid this mesh searches.</summary>
    internal NavMeshBlueprint Blueprint { get; }

    /// <summary>Cells the last path search expanded (0 when the path was a straight line).</summary>
    internal int LastSearchExpanded { get; private set; }

    /// <summary>
    /// Calculates a path from <paramref name="source"/> to <paramref name="target"/> over the areas
    /// in <paramref name="areaMask"/> into <paramref name="path"/>, replacing what it held. Ends within
    /// <see cref="SampleDistance"/> of the mesh snap to the nearest walkable point (a snapped target
    /// makes the path Partial). When the start is off the mesh or the target cannot be reached, the
    /// path has no corners, its status is Invalid and the call returns false. Corners lie at floor height.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        LastSearchExpanded = 0;
        if (!Snap(source, SampleDistance, areaMask, out var start, out var startCell) ||
            !Snap(target, SampleDistance, areaMask, out var end, out var endCell) ||
            _grid.Regions[startCell] != _grid.Regions[endCell])
        {
            return false;
        }

        if (_grid.LineOfSight(start.X, start.Z, end.X, end.Z, areaMask))
        {
            path.Add(start);
            path.Add(end);
        }
        else
        {
            var found = _search.Run(startCell, endCell, areaMask);
            LastSearchExpanded = _search.Expanded;
            if (!found)
            {
                return false;
            }

            PathSmoother.Pull(_grid, _search.CellPath, _search.CellCount, start, end, areaMask, path);
        }

        path.Status = HorizontalDistance(end, target) > 0f ? NavMeshPathStatus.Partial : NavMeshPathStatus.Complete;
        return true;
    }

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="source"/> within <paramref name="maxDistance"/>
    /// metres (measured on the ground plane) over the areas in <paramref name="areaMask"/>. A point on
    /// the mesh returns itself at floor height. False (and no hit) when nothing lies that close.
    /// </summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (!Snap(source, maxDistance, areaMask, out var position, out var cell))
        {
            hit = default;
            return false;
        }

        hit = new NavMeshHit(true, position, HorizontalDistance(position, source), _grid.Areas[cell]);
        return true;
    }

    /// <summary>True when a straight walk from <paramref name="from"/> to <paramref name="to"/> stays on the mesh, in the areas of <paramref name="areaMask"/>.</summary>
    public bool IsClearLine(Vector3 from, Vector3 to, int areaMask) => _grid.LineOfSight(from.X, from.Z, to.X, to.Z, areaMask);

    /// <summary>Floor height under (x, z) in metres, or null where the mesh is not walkable.</summary>
    public float? HeightAt(float x, float z)
    {
        var cell = _grid.CellAt(x, z);
        return cell >= 0 && _grid.Areas[cell] != NavGrid.Closed ? _grid.Heights[cell] : null;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private bool Snap(Vector3 p, float maxDistance, int areaMask, out Vector3 snapped, out int cell) =>
        NearestWalkable.Find(_grid, p, maxDistance, HeightTolerance, areaMask, out snapped, out cell);
}
