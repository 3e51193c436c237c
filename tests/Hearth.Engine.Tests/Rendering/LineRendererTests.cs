/*
 * Checks how a line renderer stores its points, places them in the world and blends width and
 * colour along its length. Points go in through SetPositions, SetPosition or PositionCount and are
 * read back directly, in world space or through the bounds. The last test measures that rewriting
 * points at a fixed count allocates no memory.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void Points_follow_the_count_set_and_read_in_order()
    {
        using var t = new TestWorld();
        var line = new GameObject("guide").AddComponent<LineRenderer>();
        // Setting the list also sets the count, so PositionCount need not be assigned first.
        line.SetPositions([new Vector3(0, 1, 0), new Vector3(2, 1, 0), new Vector3(2, 1, 5)]);
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(new Vector3(2, 1, 5), line.GetPosition(2));

        // A path with fewer corners leaves exactly that many points; growing again starts new points at zero.
        line.PositionCount = 2;
        Assert.Equal([new Vector3(0, 1, 0), new Vector3(2, 1, 0)], line.Positions.ToArray());
        // The old third point (2, 1, 5) must not come back when the count grows again.
        line.PositionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        line.SetPosition(2, new Vector3(9, 9, 9));
        Assert.Equal(new Vector3(9, 9, 9), line.GetPosition(2));

        // With three points the valid indices are 0 to 2, so an index equal to the count already
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(-1));

        line.PositionCount = 0;
        Assert.True(line.Positions.IsEmpty);
    }

    [Fact]
    public void Local_points_move_with_the_object_and_width_and_colour_blend_along()
    {
        using var t = new TestWorld();
        var go = new GameObject("line");
        go.Transform.Position = new Vector3(10, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        // Points are now relative to the object at x = 10, so (0, 0, 4) is (10, 0, 4) in the world
        // and the bounds centre lies halfway, at z = 2.
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(0, 0, 4)]);
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        // EndColor keeps its default, and the grey expected at the midpoint means that the default
        // is white.
        line.StartColor = Color.Black;

        Assert.Equal(new Vector3(10, 0, 4), line.GetWorldPosition(1));
        Assert.Equal(0.5f, line.WidthAt(0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), line.ColorAt(0.5f));
        Assert.Equal(new Vector3(10, 0, 2), line.Bounds.Center);
    }

    [Fact]
    public void Rewriting_the_points_every_frame_allocates_nothing_while_the_count_stays()
    {
        using var t = new TestWorld();
        var line = new GameObject("guide").AddComponent<LineRenderer>();
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.One, new Vector3(4, 0, 4)];
        // The points are set once before measuring, so the storage already has its size when the
        // measured calls begin.
        line.SetPositions(corners);

        var frame = 0;
        var allocated = SteadyStateAllocations.Measure(
            () =>
            {
                // Assigning the count it already has must neither reallocate nor cost anything.
                // The corner array is made outside the lambda for the same reason: the callback
                // itself must not allocate.
                line.PositionCount = corners.Length;
                for (var i = 0; i < corners.Length; i++)
                {
                    line.SetPosition(i, corners[i] * frame);
                }

                line.SetPositions(corners);
                frame++;
            },
            1000);

        Assert.Equal(0, allocated);
    }
}
