/*
 * Turns a checked floor plan into a finished NavGrid, holding no state of its own: the grid is
 * created once its size is known and each later step changes it in place. Build drives the steps
 * in a fixed order, because closing overwrites what painting wrote, and both the cached moves and
 * the region numbers must reflect the final cells. Painting and closing share one pattern:
 * ForCellsIn narrows the work to a generous block of cells, then an exact test on each cell centre
 * decides.
 */
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Navigation;

/// <summary>Rasterises a floor plan: paints the floors, then closes every cell whose centre lies within the agent radius of a wall or an obstacle.</summary>
internal static class NavGridBuilder
{
    /// <summary>Large enough for a big house at fine cells, small enough that a typo in a plan cannot exhaust memory.</summary>
    public const int MaxCells = 4_000_000;

    public static NavGrid Build(FloorPlan plan)
    {
        Validate(plan);
        var cell = plan.CellSize;
        var radius = plan.AgentRadius;
        // Without floors there are no bounds to measure, so the result is a grid of one closed
        // cell, on which nothing is walkable.
        if (plan.Floors.Count == 0)
        {
            var empty = new NavGrid(0f, 0f, cell, 1, 1);
            empty.Seal();
            return empty;
        }

        var minX = float.MaxValue;
        var minZ = float.MaxValue;
        var maxX = float.MinValue;
        var maxZ = float.MinValue;
        foreach (var f in plan.Floors)
        {
            minX = MathF.Min(minX, f.MinX);
            minZ = MathF.Min(minZ, f.MinZ);
            maxX = MathF.Max(maxX, f.MaxX);
            maxZ = MathF.Max(maxZ, f.MaxZ);
        }

        // Two spare cells beyond the radius keep the outer ring closed.
        var pad = radius + (2f * cell);
        // The padding goes on both sides. A floor 4 m wide with 0.25 m cells and a 0.5 m radius
        // has a pad of 1 m, giving (4 + 2) / 0.25 = 24 columns.
        var width = (int)MathF.Ceiling((maxX - minX + (2f * pad)) / cell);
        var depth = (int)MathF.Ceiling((maxZ - minZ + (2f * pad)) / cell);
        // Widened to long before multiplying, since two large int sides could overflow and slip
        // under the limit.
        if ((long)width * depth > MaxCells)
        {
            throw new ArgumentException($"The floor plan needs {(long)width * depth} cells of {cell} m; at most {MaxCells} are allowed. Use larger cells or a smaller plan.", nameof(plan));
        }

        var grid = new NavGrid(minX - pad, minZ - pad, cell, width, depth);
        // Painting must come before any closing: a floor painted later would reopen cells next to
        // a wall or obstacle.
        PaintFloors(grid, plan);
        foreach (var wall in WallPieces.Of(plan.Floors, grid))
        {
            CloseNear(grid, wall, radius);
        }

        foreach (var obstacle in plan.Obstacles)
        {
            CloseNear(grid, obstacle, radius);
        }

        // Seal caches moves and present areas from the cells as they stand, so any cell changed
        // after it would leave those caches stale.
        grid.Seal();
        LabelRegions(grid);
        return grid;
    }

    private static void Validate(FloorPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        // Written as a negated range so that NaN, which fails every comparison, is rejected too;
        // the checks below use the same form.
        if (!(plan.CellSize >= 0.02f && plan.CellSize <= 1f))
        {
            throw new ArgumentException($"Cell size must lie in 0.02..1 m, not {plan.CellSize}.", nameof(plan));
        }

        if (!(plan.AgentRadius >= 0f && plan.AgentRadius < 100f))
        {
            throw new ArgumentException($"Agent radius must be at least 0 m, not {plan.AgentRadius}.", nameof(plan));
        }

        if (!(plan.SampleDistance >= 0f) || !(plan.HeightTolerance >= 0f))
        {
            throw new ArgumentException("Sample distance and height tolerance must be at least 0 m.", nameof(plan));
        }

        foreach (var f in plan.Floors)
        {
            if (!float.IsFinite(f.MinX) || !float.IsFinite(f.MinZ) || !float.IsFinite(f.Height) || !(f.MaxX > f.MinX) || !(f.MaxZ > f.MinZ) || !float.IsFinite(f.MaxX) || !float.IsFinite(f.MaxZ))
            {
                throw new ArgumentException($"Floor {f} must have finite corners with the minimum below the maximum.", nameof(plan));
            }

            // An area becomes a bit position in a 32-bit mask, and C# shifts an int by the low
            // five bits only, so area 32 would pass for area 0.
            if (f.Area is < 0 or > 31)
            {
                throw new ArgumentException($"Floor {f} has area {f.Area}; areas are 0..31.", nameof(plan));
            }
        }

        foreach (var o in plan.Obstacles)
        {
            if (!float.IsFinite(o.Center.X) || !float.IsFinite(o.Center.Z) || !float.IsFinite(o.YawDegrees) || !(o.SizeX >= 0f) || !(o.SizeZ >= 0f) || !float.IsFinite(o.SizeX) || !float.IsFinite(o.SizeZ))
            {
                throw new ArgumentException($"Obstacle {o} must have a finite centre, turn and non-negative size.", nameof(plan));
            }
        }
    }

    /// <summary>
    /// Where floors overlap, the later one in the plan wins, setting both area and height.
    /// </summary>
    private static void PaintFloors(NavGrid grid, FloorPlan plan)
    {
        foreach (var f in plan.Floors)
        {
            ForCellsIn(grid, f.MinX, f.MinZ, f.MaxX, f.MaxZ, out var i0, out var j0, out var i1, out var j1);
            for (var j = j0; j <= j1; j++)
            {
                for (var i = i0; i <= i1; i++)
                {
                    var c = (j * grid.Width) + i;
                    if (f.Contains(grid.CenterX(c), grid.CenterZ(c)))
                    {
                        grid.Areas[c] = (byte)f.Area;
                        grid.Heights[c] = f.Height;
                    }
                }
            }
        }
    }

    private static void CloseNear(NavGrid grid, in FloorRect wall, float radius)
    {
        ForCellsIn(grid, wall.MinX - radius, wall.MinZ - radius, wall.MaxX + radius, wall.MaxZ + radius, out var i0, out var j0, out var i1, out var j1);
        for (var j = j0; j <= j1; j++)
        {
            for (var i = i0; i <= i1; i++)
            {
                var c = (j * grid.Width) + i;
                var x = grid.CenterX(c);
                var z = grid.CenterZ(c);
                // Gap along each axis from the centre to the rectangle, 0 when the centre lies
                // within its span. For a wall from x = 1 to 2 and a centre at x = 0.6, the gap is
                // 0.4; level with the wall in z, that gives 0.16 squared, which a 0.5 m radius
                // (0.25) closes.
                var dx = MathF.Max(MathF.Max(wall.MinX - x, x - wall.MaxX), 0f);
                var dz = MathF.Max(MathF.Max(wall.MinZ - z, z - wall.MaxZ), 0f);
                Close(grid, c, (dx * dx) + (dz * dz), radius);
            }
        }
    }

    private static void CloseNear(NavGrid grid, in ObstacleBox box, float radius)
    {
        var turn = Rotations.Euler(0f, box.YawDegrees, 0f);
        var axisX = Rotations.Rotate(turn, System.Numerics.Vector3.UnitX);
        var axisZ = Rotations.Rotate(turn, System.Numerics.Vector3.UnitZ);
        var hx = box.SizeX / 2f;
        var hz = box.SizeZ / 2f;
        // Half the diagonal plus the radius covers the box at any yaw: a 3 by 4 m box with a 0.5 m
        // radius reaches 2.5 + 0.5 = 3 m.
        var reach = MathF.Sqrt((hx * hx) + (hz * hz)) + radius;
        ForCellsIn(grid, box.Center.X - reach, box.Center.Z - reach, box.Center.X + reach, box.Center.Z + reach, out var i0, out var j0, out var i1, out var j1);
        for (var j = j0; j <= j1; j++)
        {
            for (var i = i0; i <= i1; i++)
            {
                var c = (j * grid.Width) + i;
                var px = grid.CenterX(c) - box.Center.X;
                var pz = grid.CenterZ(c) - box.Center.Z;
                // Projecting the offset onto the box's own axes undoes the turn, and the absolute
                // value folds all four sides into one, leaving the same gap test as for an upright
                // rectangle.
                var lx = MathF.Max(MathF.Abs((px * axisX.X) + (pz * axisX.Z)) - hx, 0f);
                var lz = MathF.Max(MathF.Abs((px * axisZ.X) + (pz * axisZ.Z)) - hz, 0f);
                Close(grid, c, (lx * lx) + (lz * lz), radius);
            }
        }
    }

    /// <summary>
    /// Compares squares to spare a root per cell. At radius 0 the first test can never hold, so the
    /// second is what still closes centres inside a shape.
    /// </summary>
    private static void Close(NavGrid grid, int cell, float distanceSquared, float radius)
    {
        // A centre exactly at the radius keeps its clearance; one touching the shape never does.
        if (distanceSquared < radius * radius || distanceSquared <= 0f)
        {
            grid.Areas[cell] = NavGrid.Closed;
        }
    }

    /// <summary>The cells whose centres may lie in the box, clamped inside the grid's closed outer ring.</summary>
    private static void ForCellsIn(NavGrid grid, float minX, float minZ, float maxX, float maxZ, out int i0, out int j0, out int i1, out int j1)
    {
        var s = grid.CellSize;
        // Cell i has its centre at i + 0.5 cells, hence the half subtracted. Rounding outwards may
        // take in a cell too many, which the caller's exact test drops: an edge 4 cells from the
        // origin gives 3.5, so the block starts at 3. A box wholly beyond the grid yields a start
        // above its end, and the loops do not run.
        i0 = Math.Max(1, (int)MathF.Floor(((minX - grid.OriginX) / s) - 0.5f));
        j0 = Math.Max(1, (int)MathF.Floor(((minZ - grid.OriginZ) / s) - 0.5f));
        i1 = Math.Min(grid.Width - 2, (int)MathF.Ceiling(((maxX - grid.OriginX) / s) - 0.5f));
        j1 = Math.Min(grid.Depth - 2, (int)MathF.Ceiling(((maxZ - grid.OriginZ) / s) - 0.5f));
    }

    /// <summary>
    /// Floods outwards from each open cell not yet numbered, with all areas allowed, so two cells
    /// of one region may still be cut off from each other under a narrower area mask.
    /// </summary>
    private static void LabelRegions(NavGrid grid)
    {
        Array.Fill(grid.Regions, -1);
        var queue = new int[grid.Count];
        var region = 0;
        for (var start = 0; start < grid.Count; start++)
        {
            if (grid.Areas[start] == NavGrid.Closed || grid.Regions[start] >= 0)
            {
                continue;
            }

            var head = 0;
            var tail = 0;
            queue[tail++] = start;
            grid.Regions[start] = region;
            while (head < tail)
            {
                var c = queue[head++];
                for (var k = 0; k < GridMoves.Count; k++)
                {
                    var n = GridMoves.Neighbour(grid, c, k, NavMesh.AllAreas);
                    if (n >= 0 && grid.Regions[n] < 0)
                    {
                        // Numbered when queued, not when taken out, so no cell enters twice and
                        // the queue, sized to the grid, cannot overflow.
                        grid.Regions[n] = region;
                        queue[tail++] = n;
                    }
                }
            }

            region++;
        }
    }
}
