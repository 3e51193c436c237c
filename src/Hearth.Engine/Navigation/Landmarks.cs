namespace Hearth.Engine.Navigation;

/// <summary>
/// Walking distances from a few far-apart cells to every cell of the largest walkable region.
/// By the triangle inequality, |d(L, a) − d(L, b)| never exceeds the walk from a to b, so it is a
/// safe estimate for A*, and unlike a straight-line one it knows about walls and doors.
/// </summary>
internal sealed class Landmarks
{
    private readonly float[] _distances;
    private readonly int _count;
    private readonly int _region;
    private readonly int[] _regions;

    private Landmarks(float[] distances, int count, int region, int[] regions)
    {
        _distances = distances;
        _count = count;
        _region = region;
        _regions = regions;
    }

    /// <summary>Places up to <paramref name="count"/> landmarks, each the cell farthest from those already placed.</summary>
    public static Landmarks? Build(NavGrid grid, PathSearch search, int count)
    {
        var region = LargestRegion(grid);
        if (region < 0 || count <= 0)
        {
            return null;
        }

        var cells = grid.Count;
        var distances = new float[cells * count];
        var nearest = new float[cells];
        var scratch = new float[cells];
        var seed = Array.IndexOf(grid.Regions, region);

        // The first landmark is the cell farthest from an arbitrary seed: an extreme of the region.
        search.Flood(seed, scratch);
        Array.Fill(nearest, float.PositiveInfinity);
        var next = Farthest(grid, region, scratch);
        var placed = 0;
        while (placed < count && next >= 0)
        {
            search.Flood(next, scratch);
            for (var c = 0; c < cells; c++)
            {
                distances[(c * count) + placed] = scratch[c];
                nearest[c] = MathF.Min(nearest[c], scratch[c]);
            }

            placed++;
            next = Farthest(grid, region, nearest);
        }

        return new Landmarks(distances, count, region, grid.Regions);
    }

    /// <summary>True when <paramref name="cell"/> has distances to the landmarks.</summary>
    public bool Covers(int cell) => _regions[cell] == _region;

    /// <summary>A lower bound, in cells, on the walk between two covered cells.</summary>
    public float Bound(int a, int b)
    {
        var best = 0f;
        var ia = a * _count;
        var ib = b * _count;
        for (var k = 0; k < _count; k++)
        {
            best = MathF.Max(best, MathF.Abs(_distances[ia + k] - _distances[ib + k]));
        }

        return best;
    }

    private static int Farthest(NavGrid grid, int region, float[] distance)
    {
        var best = -1;
        var bestDistance = 0f;
        for (var c = 0; c < grid.Count; c++)
        {
            if (grid.Regions[c] == region && distance[c] > bestDistance && float.IsFinite(distance[c]))
            {
                best = c;
                bestDistance = distance[c];
            }
        }

        return best;
    }

    private static int LargestRegion(NavGrid grid)
    {
        var sizes = new Dictionary<int, int>();
        var best = -1;
        var bestSize = 0;
        foreach (var r in grid.Regions)
        {
            if (r < 0)
            {
                continue;
            }

            sizes[r] = sizes.GetValueOrDefault(r) + 1;
            if (sizes[r] > bestSize)
            {
                bestSize = sizes[r];
                best = r;
            }
        }

        return best;
    }
}
