namespace Hearth.Engine.Navigation;

/// <summary>
/// The costly, read-only part of a mesh: the eroded grid and its landmark distances. One is shared
/// by every mesh built from an equal plan; each mesh keeps its own search scratch.
/// </summary>
internal sealed class NavMeshBlueprint
{
    // Enough to put one deep in most rooms of a house; each costs one flood of the grid at build.
    private const int LandmarkCount = 8;

    public NavMeshBlueprint(FloorPlan plan)
    {
        Grid = NavGridBuilder.Build(plan);
        Landmarks = Landmarks.Build(Grid, new PathSearch(Grid), LandmarkCount);
        for (var i = 0; i < Grid.Count; i++)
        {
            if (Grid.Areas[i] != NavGrid.Closed)
            {
                WalkableCells++;
            }
        }
    }

    public NavGrid Grid { get; }

    public Landmarks? Landmarks { get; }

    public int WalkableCells { get; }
}
