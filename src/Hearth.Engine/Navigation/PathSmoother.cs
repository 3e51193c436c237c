using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// Pulls a cell path taut. From each corner it finds the farthest cell of the path still in a
/// straight line of sight (galloping ahead, then halving back), makes that the next corner, and
/// finally drops any corner whose neighbours see each other. Corners thus land where the path
/// wraps around walls and obstacles.
/// </summary>
internal static class PathSmoother
{
    public static void Pull(NavGrid grid, int[] cells, int count, Vector3 start, Vector3 end, int areaMask, NavMeshPath path)
    {
        path.Add(start);
        var anchor = start;
        var seen = 0;
        while (!grid.LineOfSight(anchor.X, anchor.Z, end.X, end.Z, areaMask))
        {
            // Cell 'seen' is in sight: the anchor lies in it or next to it along the path.
            var step = 1;
            while (seen + step < count && Visible(grid, anchor, cells[seen + step], areaMask))
            {
                seen += step;
                step *= 2;
            }

            var blocked = Math.Min(seen + step, count);
            while (blocked - seen > 1)
            {
                var mid = (seen + blocked) >> 1;
                if (Visible(grid, anchor, cells[mid], areaMask))
                {
                    seen = mid;
                }
                else
                {
                    blocked = mid;
                }
            }

            anchor = Center(grid, cells[seen]);
            path.Add(anchor);
            if (seen == count - 1)
            {
                break;
            }

            seen++;
        }

        path.Add(end);
        var i = 1;
        while (i < path.CornerCount - 1)
        {
            var before = path[i - 1];
            var after = path[i + 1];
            if (grid.LineOfSight(before.X, before.Z, after.X, after.Z, areaMask))
            {
                path.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private static bool Visible(NavGrid grid, Vector3 from, int cell, int areaMask) =>
        grid.LineOfSight(from.X, from.Z, grid.CenterX(cell), grid.CenterZ(cell), areaMask);

    private static Vector3 Center(NavGrid grid, int cell) => new(grid.CenterX(cell), grid.Heights[cell], grid.CenterZ(cell));
}
