/*
 * Builds meshes from small floor plans and checks the paths and nearest points they return. Most
 * tests follow one pattern: NavMesh.Build, then CalculatePath into the shared _path, then checks
 * on its status, corners and length. Geometry supplies separate distance sums, so clearance is not
 * judged by the mesh's own arithmetic. Later tests cover area masks, floor joins, heights and
 * plans that Build must refuse.
 */
using System.Numerics;
using Hearth.Engine.Navigation;

namespace Hearth.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    private const float Radius = 0.5f;

    // A segment between open cells can pass this much closer than the radius: half a cell diagonal.
    private static readonly float SegmentSlack = 0.1f * MathF.Sqrt(2f) / 2f;

    /// <summary>
    /// CalculatePath overwrites this on each call, so corners needed after a second call must first
    /// be copied with ToArray.
    /// </summary>
    private readonly NavMeshPath _path = new();

    /// <summary>
    /// The last row starts where it ends and still gives two corners, not one. The second is the
    /// first one reversed.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 9f, 5f)]
    [InlineData(9f, 5f, 1f, 1f)]
    [InlineData(2.25f, 3f, 7.75f, 3f)]
    [InlineData(5f, 0.5f, 5f, 5.5f)]
    [InlineData(4f, 4f, 4f, 4f)]
    public void Open_room_path_is_just_the_start_and_the_end(float sx, float sz, float tx, float tz)
    {
        var mesh = NavMesh.Build(Plans.OpenRoom());
        var start = new Vector3(sx, 0f, sz);
        var end = new Vector3(tx, 0f, tz);

        Assert.True(mesh.CalculatePath(start, end, NavMesh.AllAreas, _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.Equal([start, end], _path.Corners.ToArray());
    }

    /// <summary>
    /// The lengths come from a 2 by 2 box at (5, 3) grown by 0.5 on each side. Unturned, its
    /// corners lie at x 3.5 and 6.5, z 1.5, so the route is 2.915 + 3 + 2.915 = 8.831. At 45
    /// degrees one corner sticks out 2.121 from the centre, giving 2 * 4.528 = 9.055.
    /// </summary>
    [Theory]
    [InlineData(0f, 8.831f)]
    [InlineData(30f, 9.04f)]
    [InlineData(45f, 9.055f)]
    public void Path_around_a_box_keeps_the_radius_lies_on_the_mesh_and_is_taut(float yaw, float squareCornerLength)
    {
        var plan = Plans.RoomWithBox(yaw);
        var box = plan.Obstacles[0];
        var mesh = NavMesh.Build(plan);
        var start = new Vector3(1f, 0f, 3f);
        var end = new Vector3(9f, 0f, 3f);

        Assert.True(mesh.CalculatePath(start, end, NavMesh.AllAreas, _path));
        var corners = _path.Corners.ToArray();
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.Equal(start, corners[0]);
        Assert.Equal(end, corners[^1]);
        Assert.InRange(corners.Length, 3, 8);
        // Only the turning points are checked here, and they must keep the full radius. The first
        // and last corners are the requested ends.
        foreach (var corner in corners[1..^1])
        {
            Assert.True(Geometry.DistanceToBox(corner, box) >= Radius, $"corner {corner} is {Geometry.DistanceToBox(corner, box)} m from the box");
            // A search distance of 0 succeeds only if the corner itself is walkable.
            Assert.True(mesh.SamplePosition(corner, out var hit, 0f, NavMesh.AllAreas) && hit.Position == corner, $"corner {corner} is off the mesh");
        }

        // Walks the segments in 2 cm steps, since two valid corners can still have a line between
        // them that cuts too close.
        foreach (var p in Geometry.Along(corners))
        {
            Assert.True(Geometry.DistanceToBox(p, box) >= Radius - SegmentSlack, $"{p} is {Geometry.DistanceToBox(p, box)} m from the box");
            Assert.True(mesh.HeightAt(p.X, p.Z).HasValue, $"{p} is off the mesh");
        }

        // Going round the corners of the box grown square by the radius is a valid route, so the
        // taut path is no longer than that; and it cannot beat the straight line.
        Assert.InRange(_path.Length, 8f, squareCornerLength + 0.05f);
    }

    [Fact]
    public void Path_between_rooms_goes_through_the_door_opening()
    {
        var mesh = NavMesh.Build(Plans.TwoRoomsWithDoor());
        var start = new Vector3(1f, 0f, 1f);
        var end = new Vector3(1f, 0f, 9f);

        Assert.True(mesh.CalculatePath(start, end, NavMesh.AllAreas, _path));
        var corners = _path.Corners.ToArray();
        Assert.Equal(start, corners[0]);
        Assert.Equal(end, corners[^1]);

        // The one place the path crosses the middle of the wall must be inside the opening, clear of its jambs.
        var crossings = 0;
        for (var i = 1; i < corners.Length; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            // The product is zero or negative when the ends lie on different sides of z = 5.1 or
            // touch it. A segment parallel to the wall is left out, because the division below
            // would be by zero.
            if ((a.Z - 5.1f) * (b.Z - 5.1f) <= 0f && a.Z != b.Z)
            {
                crossings++;
                // Interpolates x at the wall: from z 4.1 to z 6.1 the fraction is 0.5, so x is
                // midway between the ends.
                var x = a.X + ((b.X - a.X) * (5.1f - a.Z) / (b.Z - a.Z));
                // The agent's centre must stay a radius from both jambs, less the slack a segment
                // is allowed.
                Assert.InRange(x, Plans.DoorMinX + Radius - SegmentSlack, Plans.DoorMaxX - Radius + SegmentSlack);
            }
        }

        Assert.Equal(1, crossings);
        foreach (var p in Geometry.Along(corners))
        {
            Assert.True(mesh.HeightAt(p.X, p.Z).HasValue, $"{p} is off the mesh");
        }
    }

    /// <summary>
    /// Each row holds a label for failure messages, the source, the target and the area mask. The
    /// last row has a reachable target but a mask of 0, which admits no area.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int> Unreachable => new()
    {
        { "target in a room without a door", Plans.LivingRoom, Plans.StoreRoom, NavMesh.AllAreas },
        { "target far outside the house", Plans.LivingRoom, new Vector3(100f, 0f, 100f), NavMesh.AllAreas },
        { "start outside the house", new Vector3(-5f, 0f, -5f), Plans.LivingRoom, NavMesh.AllAreas },
        { "start in the middle of the bath", new Vector3(28f, 0f, 1.5f), Plans.LivingRoom, NavMesh.AllAreas },
        { "start a storey above the floor", new Vector3(2f, 3f, 6.5f), Plans.Bathroom, NavMesh.AllAreas },
        { "no area allowed", Plans.LivingRoom, Plans.Bathroom, 0 },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void No_path_gives_no_corners_and_an_invalid_status(string why, Vector3 source, Vector3 target, int areaMask)
    {
        var mesh = NavMesh.Build(Plans.House());
        // Fills _path with a good route first, so the checks below show that a failed call clears
        // old corners and status instead of leaving them.
        Assert.True(mesh.CalculatePath(Plans.LivingRoom, Plans.ChildRoom, NavMesh.AllAreas, _path), why);

        Assert.False(mesh.CalculatePath(source, target, areaMask, _path), why);
        Assert.Equal(NavMeshPathStatus.Invalid, _path.Status);
        Assert.Equal(0, _path.CornerCount);
    }

    [Fact]
    public void House_paths_run_start_to_end_through_the_doors()
    {
        var mesh = NavMesh.Build(Plans.House());

        Assert.True(mesh.CalculatePath(Plans.Nursery, Plans.Bathroom, NavMesh.AllAreas, _path));
        var there = _path.Corners.ToArray();
        // Both directions are searched, as a route must not depend on which end it starts from.
        Assert.True(mesh.CalculatePath(Plans.Bathroom, Plans.Nursery, NavMesh.AllAreas, _path));
        var back = _path.Corners.ToArray();

        Assert.Equal(Plans.Nursery, there[0]);
        Assert.Equal(Plans.Bathroom, there[^1]);
        Assert.Equal(Plans.Bathroom, back[0]);
        Assert.Equal(Plans.Nursery, back[^1]);

        // Out of the nursery's door, along the hall, in at the bathroom's: about 35 m either way.
        Assert.InRange(Geometry.Length(there), 34f, 36f);
        Assert.InRange(Geometry.Length(back), 34f, 36f);
        foreach (var p in Geometry.Along(there))
        {
            Assert.True(mesh.HeightAt(p.X, p.Z).HasValue, $"{p} is off the mesh");
        }
    }

    /// <summary>
    /// The first four numbers are the requested ends, the next four where they should land. Moving
    /// the start keeps the path Complete, as in row one, but moving the end makes it Partial: 9.8
    /// is pulled back to 9.5, so the target itself is not reached.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 3f, 9f, 3f, 0.5f, 3f, 9f, 3f, NavMeshPathStatus.Complete)]
    [InlineData(1f, 3f, 9.8f, 3f, 1f, 3f, 9.5f, 3f, NavMeshPathStatus.Partial)]
    [InlineData(0.1f, -0.2f, 5f, 6.4f, 0.5f, 0.5f, 5f, 5.5f, NavMeshPathStatus.Partial)]
    public void Ends_just_off_the_mesh_snap_to_the_nearest_walkable_point(float sx, float sz, float tx, float tz, float ex0, float ez0, float ex1, float ez1, NavMeshPathStatus status)
    {
        var mesh = NavMesh.Build(Plans.OpenRoom());

        Assert.True(mesh.CalculatePath(new Vector3(sx, 0f, sz), new Vector3(tx, 0f, tz), NavMesh.AllAreas, _path));
        var corners = _path.Corners.ToArray();
        Assert.Equal(status, _path.Status);
        Assert.Equal(2, corners.Length);
        // The snapped point may be off by up to one 0.1 m cell.
        Assert.True(Vector3.Distance(corners[0], new Vector3(ex0, 0f, ez0)) <= 0.1f, $"start snapped to {corners[0]}");
        Assert.True(Vector3.Distance(corners[1], new Vector3(ex1, 0f, ez1)) <= 0.1f, $"end snapped to {corners[1]}");
    }

    [Fact]
    public void Sample_position_finds_the_nearest_walkable_point_within_the_distance()
    {
        var mesh = NavMesh.Build(Plans.RoomWithBox(0f));

        // The point hovers 0.3 above the floor, yet a search distance of 0 finds it and reports
        // distance 0, so a small height difference is not counted.
        Assert.True(mesh.SamplePosition(new Vector3(2f, 0.3f, 1f), out var on, 0f, NavMesh.AllAreas));
        Assert.Equal(new NavMeshHit(true, new Vector3(2f, 0f, 1f), 0f, 0), on);

        // From the middle of the box's left face the nearest walkable point is the radius beyond it.
        Assert.True(mesh.SamplePosition(new Vector3(4f, 0f, 3f), out var near, 1f, NavMesh.AllAreas));
        // The box face is at x = 4, so the limit is 3.5; the nearest cell may lie up to 0.1
        // further out.
        Assert.InRange(near.Position.X, 3.4f, 3.5f);
        Assert.Equal(3f, near.Position.Z, 0.001f);
        Assert.InRange(near.Distance, 0.5f, 0.6f);

        // From the box's centre the nearest walkable point is 1 + 0.5 = 1.5 away, so a limit of 1
        // finds nothing while 100 does.
        Assert.False(mesh.SamplePosition(new Vector3(5f, 0f, 3f), out var none, 1f, NavMesh.AllAreas));
        Assert.False(none.Hit);
        Assert.True(mesh.SamplePosition(new Vector3(5f, 0f, 3f), out var far, 100f, NavMesh.AllAreas));
        Assert.InRange(far.Distance, 1.5f, 1.6f);
    }

    [Fact]
    public void Area_mask_keeps_the_path_off_excluded_areas()
    {
        // A patch of area 1 across the bottom of the room, painted over area 0.
        var mesh = NavMesh.Build(new FloorPlan().AddFloor(0f, 0f, 10f, 6f).AddFloor(3.5f, 0f, 6.5f, 4f, area: 1));
        var start = new Vector3(1f, 0f, 1f);
        var end = new Vector3(9f, 0f, 1f);

        Assert.True(mesh.CalculatePath(start, end, NavMesh.AllAreas, _path));
        // With both areas allowed the patch is ordinary floor and the path stays straight.
        Assert.Equal(2, _path.CornerCount);

        // Bit n of the mask admits area n, so this allows area 0 alone and forces a detour past z
        // = 4.
        Assert.True(mesh.CalculatePath(start, end, 1 << 0, _path));
        Assert.True(_path.CornerCount > 2);
        foreach (var p in Geometry.Along(_path.Corners.ToArray()))
        {
            Assert.True(p.X < 3.5f || p.X > 6.5f || p.Z > 4f, $"{p} is on the excluded patch");
        }

        // The middle of the patch lies 1.5 m from any floor of area 0: too far to snap to.
        Assert.False(mesh.CalculatePath(start, new Vector3(5f, 0f, 1f), 1 << 0, _path));
        // The shift binds tighter than the or, so the mask is 3 and admits areas 0 and 1.
        Assert.True(mesh.CalculatePath(start, new Vector3(5f, 0f, 1f), 1 << 1 | 1, _path));
    }

    /// <summary>
    /// The second row leaves a gap of 0.4 mm between the floors, which must not split the mesh or
    /// bend the path.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(5.0004f)]
    public void Abutting_floors_join_without_a_seam(float secondMinX)
    {
        var mesh = NavMesh.Build(new FloorPlan().AddFloor(0f, 0f, 5f, 6f).AddFloor(secondMinX, 0f, 10f, 6f));

        Assert.True(mesh.CalculatePath(new Vector3(1f, 0f, 3f), new Vector3(9f, 0f, 3f), NavMesh.AllAreas, _path));
        Assert.Equal(2, _path.CornerCount);
    }

    [Fact]
    public void Corners_sit_at_floor_height()
    {
        // The floors differ by 0.1 in height and meet at x = 5, where the obstacle forces the path
        // to turn.
        var mesh = NavMesh.Build(new FloorPlan().AddFloor(0f, 0f, 5f, 6f, height: 0.2f).AddFloor(5f, 0f, 10f, 6f, height: 0.3f).AddObstacle(new Vector3(5f, 0f, 3f), 1f, 3f));

        // The end is asked for at height 1, 0.7 above its floor. It is put down to 0.3, and the
        // path still counts as Complete.
        Assert.True(mesh.CalculatePath(new Vector3(1f, 0f, 3f), new Vector3(9f, 1f, 3f), NavMesh.AllAreas, _path));
        var corners = _path.Corners.ToArray();
        Assert.Equal(0.2f, corners[0].Y);
        Assert.Equal(0.3f, corners[^1].Y);
        Assert.Equal(new Vector3(9f, 0.3f, 3f), corners[^1]);
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
    }

    /// <summary>
    /// The plans themselves are created without complaint; Build does the refusing. Areas are bits
    /// of a 32-bit mask, so 31 is the highest and 32 the first refused. With 0.1 m cells the last
    /// floor would need 50,000 by 50,000 cells, more than an int can count.
    /// </summary>
    public static TheoryData<string, FloorPlan> Impossible => new()
    {
        { "inverted floor", new FloorPlan().AddFloor(5f, 0f, 0f, 5f) },
        { "empty floor", new FloorPlan().AddFloor(0f, 0f, 0f, 5f) },
        { "floor at infinity", new FloorPlan().AddFloor(0f, 0f, float.PositiveInfinity, 5f) },
        { "area out of range", new FloorPlan().AddFloor(0f, 0f, 5f, 5f, area: 32) },
        { "obstacle without a centre", new FloorPlan().AddFloor(0f, 0f, 5f, 5f).AddObstacle(new Vector3(float.NaN, 0f, 0f), 1f, 1f) },
        { "negative obstacle", new FloorPlan().AddFloor(0f, 0f, 5f, 5f).AddObstacle(Vector3.Zero, -1f, 1f) },
        { "no cell size", new FloorPlan { CellSize = 0f }.AddFloor(0f, 0f, 5f, 5f) },
        { "negative radius", new FloorPlan { AgentRadius = -0.1f }.AddFloor(0f, 0f, 5f, 5f) },
        { "a floor kilometres wide", new FloorPlan().AddFloor(0f, 0f, 5000f, 5000f) },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void Impossible_plans_are_refused(string why, FloorPlan plan)
    {
        // Assert.Throws accepts this exact type only, so a derived one such as
        // ArgumentOutOfRangeException would fail the test.
        var error = Assert.Throws<ArgumentException>(() => NavMesh.Build(plan));
        Assert.False(string.IsNullOrEmpty(error.Message), why);
    }

    [Fact]
    public void A_plan_without_floors_has_nowhere_to_walk()
    {
        // Unlike the plans above, an empty one is valid and gives a mesh whose queries return
        // false instead of throwing.
        var mesh = NavMesh.Build(new FloorPlan());

        Assert.Equal(0, mesh.WalkableCells);
        Assert.False(mesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, _path));
        Assert.False(mesh.SamplePosition(Vector3.Zero, out _, 100f, NavMesh.AllAreas));
    }
}
