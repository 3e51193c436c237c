/*
 * Shows that the static NavMesh queries read the mesh held by NavigationWorld.Current, and that
 * this mesh belongs to one world and its open scene. Creating a TestWorld makes its navigation
 * world the current one, so the order in which worlds are created matters. Without a mesh a path
 * query returns false and leaves the path invalid.
 */
using System.Numerics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Navigation;

public class NavigationWorldTests
{
    [Fact]
    public void Queries_use_the_mesh_of_the_current_scene_and_another_scene_clears_it()
    {
        using var t = new TestWorld();
        var path = new NavMeshPath();
        var start = new Vector3(1f, 0f, 1f);
        var end = new Vector3(9f, 0f, 5f);
        t.World.Scenes.Register("menu", () => { });
        Assert.False(NavMesh.CalculatePath(start, end, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);

        t.Open("house", () => NavigationWorld.Current.Mesh = NavMesh.Build(Plans.OpenRoom()));
        Assert.True(NavMesh.CalculatePath(start, end, NavMesh.AllAreas, path));
        // A search distance of 0 is enough because the start lies on the floor itself.
        Assert.True(NavMesh.SamplePosition(start, out _, 0f, NavMesh.AllAreas));

        t.World.LoadSceneImmediately("house");
        Assert.NotNull(NavigationWorld.Current.Mesh);

        // The menu scene builds nothing, so a null mesh after the step comes from the scene change
        // alone.
        t.World.Scenes.LoadScene("menu");
        t.Step();
        Assert.Null(NavigationWorld.Current.Mesh);
        Assert.False(NavMesh.CalculatePath(start, end, NavMesh.AllAreas, path));
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void Each_world_has_its_own_mesh()
    {
        using var first = new TestWorld();
        NavigationWorld.Current.Mesh = NavMesh.Build(Plans.OpenRoom());
        using var second = new TestWorld();

        Assert.Null(NavigationWorld.Current.Mesh);
        Assert.NotNull(NavigationWorld.Of(first.World).Mesh);
    }
}
