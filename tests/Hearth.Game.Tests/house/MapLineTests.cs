/*
 * Checks the guide line that MapLine draws from the guide to the active checkpoint. House lays out
 * a small floor plan, Guide builds the mesh and the component, and Checkpoint places tagged
 * objectives that the tests switch on and off. After a step the tests read the LineRenderer's
 * points to see which target was chosen, whether the path goes through the door, and what stays
 * drawn when the target is missing or out of reach.
 */
using System.Numerics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.house;

public class MapLineTests
{
    /// <summary>
    /// Differs from the 1.2 at which the guide is created, so a matching height shows that the
    /// component moved it.
    /// </summary>
    private const float GuideHeight = 0.3f;

    // Two rooms joined by a door at x 4..5.6, and a closet nobody can walk to.
    private static FloorPlan House() => new FloorPlan()
        .AddFloor(0f, 0f, 6f, 5f)
        .AddFloor(0f, 5.2f, 6f, 10.2f)
        .AddFloor(4f, 4.9f, 5.6f, 5.3f)
        .AddFloor(20f, 0f, 23f, 3f);

    /// <summary>
    /// The mesh is set before the component is added, so a path can be found from the first step.
    /// </summary>
    private static MapLine Guide(TestWorld t, float lift = 0f)
    {
        MapLine? guide = null;
        t.World.Build(() =>
        {
            NavigationWorld.Current.Mesh = NavMesh.Build(House());
            var go = new GameObject("Guide");
            go.Transform.Position = new Vector3(1f, 1.2f, 1f);
            go.AddComponent<LineRenderer>();
            guide = go.AddComponent<MapLine>();
            // Only the height is taken from this value: the guide ends up at 0.3 but keeps its x
            // of 1, so the nines would show up if they were used.
            guide.position = new Vector3(9f, GuideHeight, 9f);
            guide.lift = lift;
        });
        return guide!;
    }

    /// <summary>
    /// An inactive checkpoint keeps its tag but is not picked as a target, which lets a test move
    /// the chain along with SetActive alone.
    /// </summary>
    private static GameObject Checkpoint(string name, Vector3 at, bool active)
    {
        var go = new GameObject(name) { Tag = MapLine.TargetTag };
        go.Transform.Position = at;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// The start is fixed at x 1 and z 1, where Guide puts the object. Heights are left out, since
    /// the lift may change them.
    /// </summary>
    private static void AssertRunsTo(LineRenderer line, Vector3 end)
    {
        var points = line.Positions;
        Assert.True(points.Length >= 2);
        Assert.Equal(1f, points[0].X, 2);
        Assert.Equal(1f, points[0].Z, 2);
        Assert.Equal(end.X, points[^1].X, 2);
        Assert.Equal(end.Z, points[^1].Z, 2);
    }

    [Fact]
    public void The_line_follows_the_active_checkpoint_through_the_chain_and_keeps_the_last_path_at_the_end()
    {
        using var t = new TestWorld();
        var upstairs = Checkpoint("Bedroom", new Vector3(2f, 0f, 9f), active: true);
        var kitchen = Checkpoint("Kitchen", new Vector3(5f, 0f, 3f), active: false);
        var closet = Checkpoint("Closet", new Vector3(21f, 0f, 1f), active: false);
        var guide = Guide(t);
        t.Step();
        var line = guide.line;

        // Through the door: more corners than the straight line.
        AssertRunsTo(line, upstairs.Transform.Position);
        Assert.True(line.PositionCount > 2);
        Assert.Equal(GuideHeight, guide.Transform.Position.Y);
        Assert.Equal(1f, guide.Transform.Position.X);

        // The next step is in the same room: exactly two points now.
        upstairs.SetActive(false);
        kitchen.SetActive(true);
        t.Step();
        Assert.Same(kitchen, guide.target);
        Assert.Equal(2, line.PositionCount);
        AssertRunsTo(line, kitchen.Transform.Position);

        // Nothing tagged is left: the last path stays drawn.
        kitchen.SetActive(false);
        // The guide moves, yet the line must still begin at 1, 1: without a target the path is not
        // worked out again. The height is still set in that same step.
        guide.Transform.Position = new Vector3(3f, 0f, 2f);
        t.Step();
        Assert.Null(guide.target);
        AssertRunsTo(line, kitchen.Transform.Position);
        Assert.Equal(GuideHeight, guide.Transform.Position.Y);

        // An objective nobody can reach draws nothing.
        closet.SetActive(true);
        t.Step();
        // A target without a path clears the line, unlike no target at all, which keeps the old
        // one.
        Assert.Equal(0, line.PositionCount);
    }

    /// <summary>
    /// Both objectives are active and reachable, so the order in which they are found decides, here
    /// the one created first.
    /// </summary>
    [Fact]
    public void With_two_active_objectives_the_line_aims_at_the_first_one_found()
    {
        using var t = new TestWorld();
        var first = Checkpoint("First", new Vector3(5f, 0f, 3f), active: true);
        Checkpoint("Second", new Vector3(2f, 0f, 9f), active: true);
        var guide = Guide(t);
        t.Step();

        Assert.Same(first, guide.target);
        AssertRunsTo(guide.line, first.Transform.Position);
    }

    /// <summary>
    /// The lift is added only to the drawn points: a corner at height 0 is drawn at 0.25, and the
    /// path itself is left alone.
    /// </summary>
    [Fact]
    public void Every_drawn_point_floats_the_lift_above_the_floor_while_the_path_keeps_floor_height()
    {
        using var t = new TestWorld();
        Checkpoint("Bedroom", new Vector3(2f, 0f, 9f), active: true);
        var guide = Guide(t, lift: 0.25f);
        t.Step();

        var points = guide.line.Positions;
        // Without equal counts the loop below would compare points with the wrong corners.
        Assert.Equal(guide.path.Corners.Length, points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            Assert.Equal(0f, guide.path.Corners[i].Y, 3);
            Assert.Equal(0.25f, points[i].Y, 3);
        }
    }
}
