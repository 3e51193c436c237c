namespace Hearth.Engine.Navigation;

/// <summary>How far a calculated path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the target itself.</summary>
    Complete,

    /// <summary>The target lay off the mesh; the path ends at the nearest walkable point to it.</summary>
    Partial,

    /// <summary>No path: the start is off the mesh, or the target cannot be reached. The path has no corners.</summary>
    Invalid,
}
