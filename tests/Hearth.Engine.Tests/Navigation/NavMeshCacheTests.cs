using System.Numerics;
using Hearth.Engine.Navigation;

namespace Hearth.Engine.Tests.Navigation;

public sealed class NavMeshCacheTests
{
    private static readonly Vector3 West = new(1f, 0f, 3f);
    private static readonly Vector3 East = new(9f, 0f, 3f);

    // A room no other test lays out, so the shared cache holds nothing of it before this test.
    private static FloorPlan Room() => new FloorPlan().AddFloor(0f, 0f, 10f, 6.05f);

    [Fact]
    public void Equal_plans_share_one_grid_and_a_changed_plan_builds_anew()
    {
        var plan = Room();
        var first = NavMesh.Build(plan);
        var second = NavMesh.Build(Room());
        Assert.NotSame(first, second);
        Assert.Same(first.Blueprint, second.Blueprint);

        // Each mesh searches with its own scratch: both answer the same, one after the other.
        var path = new NavMeshPath();
        Assert.True(first.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.Equal(2, path.CornerCount);
        Assert.True(second.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.Equal(2, path.CornerCount);

        // A box across the straight line: the same plan object, changed after its first build.
        plan.AddObstacle(new Vector3(5f, 0f, 3f), 2f, 2f);
        var changed = NavMesh.Build(plan);
        Assert.NotSame(first.Blueprint, changed.Blueprint);
        Assert.True(changed.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.True(path.CornerCount > 2, "the new mesh walks around the box");
        Assert.True(first.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.Equal(2, path.CornerCount);
        Assert.Same(changed.Blueprint, NavMesh.Build(Room().AddObstacle(new Vector3(5f, 0f, 3f), 2f, 2f)).Blueprint);
    }
}
