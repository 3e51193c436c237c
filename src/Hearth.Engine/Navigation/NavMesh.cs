using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// Builds navigation meshes, and queries the current world's mesh
/// (<see cref="NavigationWorld.Mesh"/>). With no mesh set, every query fails.
/// </summary>
public static class NavMesh
{
    /// <summary>An area mask that allows every area.</summary>
    public const int AllAreas = -1;

    /// <summary>
    /// Builds the mesh of <paramref name="plan"/>. The grid is built once per process for plans of
    /// equal content and shared; the mesh itself is new, with its own search scratch. Throws
    /// <see cref="ArgumentException"/> for an impossible plan (inverted rectangles, bad sizes, too many cells).
    /// </summary>
    public static NavMeshData Build(FloorPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        return new(NavMeshCache.For(plan), plan);
    }

    /// <summary>
    /// Calculates a path on the current world's mesh; see <see cref="NavMeshData.CalculatePath"/>.
    /// Corners run from the start point to the end point; with no path (or no mesh) there are no
    /// corners, the status is Invalid and the result is false. Takes effect at once.
    /// </summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var mesh = NavigationWorld.Current.Mesh;
        if (mesh is null)
        {
            path.ClearCorners();
            return false;
        }

        return mesh.CalculatePath(source, target, areaMask, path);
    }

    /// <summary>The nearest walkable point of the current world's mesh within <paramref name="maxDistance"/> metres; see <see cref="NavMeshData.SamplePosition"/>.</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        var mesh = NavigationWorld.Current.Mesh;
        if (mesh is null)
        {
            hit = default;
            return false;
        }

        return mesh.SamplePosition(source, out hit, maxDistance, areaMask);
    }
}
