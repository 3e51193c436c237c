namespace Hearth.Engine.Navigation;

/// <summary>
/// Splits everything around and between the floor rectangles into axis-aligned pieces, so the
/// distance from a cell centre to the nearest wall is exact rather than rounded to the grid.
/// </summary>
internal static class WallPieces
{
    public static List<FloorRect> Of(List<FloorRect> floors, NavGrid grid)
    {
        var xs = new List<float> { grid.OriginX - 1f, grid.OriginX + (grid.Width * grid.CellSize) + 1f };
        var zs = new List<float> { grid.OriginZ - 1f, grid.OriginZ + (grid.Depth * grid.CellSize) + 1f };
        foreach (var f in floors)
        {
            xs.Add(f.MinX);
            xs.Add(f.MaxX);
            zs.Add(f.MinZ);
            zs.Add(f.MaxZ);
        }

        SortDistinct(xs);
        SortDistinct(zs);
        var pieces = new List<FloorRect>();
        for (var b = 0; b + 1 < zs.Count; b++)
        {
            var midZ = (zs[b] + zs[b + 1]) / 2f;
            var runStart = -1;
            for (var a = 0; a + 1 < xs.Count; a++)
            {
                var open = !Covered(floors, (xs[a] + xs[a + 1]) / 2f, midZ);
                if (open && runStart < 0)
                {
                    runStart = a;
                }
                else if (!open && runStart >= 0)
                {
                    pieces.Add(new FloorRect(xs[runStart], zs[b], xs[a], zs[b + 1]));
                    runStart = -1;
                }
            }

            if (runStart >= 0)
            {
                pieces.Add(new FloorRect(xs[runStart], zs[b], xs[^1], zs[b + 1]));
            }
        }

        return pieces;
    }

    private static bool Covered(List<FloorRect> floors, float x, float z)
    {
        foreach (var f in floors)
        {
            if (f.Contains(x, z))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sorts and drops values within a millimetre of the previous one, so floors meant to abut leave no sliver of wall.</summary>
    private static void SortDistinct(List<float> values)
    {
        values.Sort();
        var write = 0;
        for (var i = 0; i < values.Count; i++)
        {
            if (write == 0 || values[i] - values[write - 1] > 1e-3f)
            {
                values[write++] = values[i];
            }
        }

        values.RemoveRange(write, values.Count - write);
    }
}
