/*
 * Snaps a point to the grid by testing the cell under it first, then square rings of cells around
 * it, nearest ring first. Both stages accept a cell only through Usable, so area mask and height
 * tolerance apply alike. On failure the cell stays -1 and the snapped point stays default.
 */
using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>Finds the nearest walkable point to a query point, searching rings of cells outwards.</summary>
internal static class NearestWalkable
{
    public static bool Find(NavGrid grid, Vector3 p, float maxDistance, float heightTolerance, int areaMask, out Vector3 snapped, out int cell)
    {
        snapped = default;
        cell = -1;
        // Written as a negated comparison so that a NaN distance is rejected along with negative
        // ones.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Z) || !(maxDistance >= 0f))
        {
            return false;
        }

        var here = grid.CellAt(p.X, p.Z);
        // A point over a usable cell keeps its own X and Z and only takes the floor height.
        if (here >= 0 && Usable(grid, here, p.Y, heightTolerance, areaMask))
        {
            cell = here;
            snapped = new Vector3(p.X, grid.Heights[here], p.Z);
            return true;
        }

        var s = grid.CellSize;
        var ci = (long)MathF.Floor((p.X - grid.OriginX) / s);
        var cj = (long)MathF.Floor((p.Z - grid.OriginZ) / s);

        // Rings beyond the grid hold nothing, so a huge distance costs no more than the grid.
        var outside = Math.Max(Math.Max(-ci, ci - grid.Width), Math.Max(-cj, cj - grid.Depth));
        // Taking the minimum as double lets an infinite distance be capped before the cast. With 1
        // m and 0.25 m cells the limit is 4 + 1 = 5 rings.
        var maxRing = (long)Math.Min((double)MathF.Ceiling(maxDistance / s) + 1, grid.Width + grid.Depth + Math.Max(outside, 0));
        var best = maxDistance;
        for (long k = Math.Max(outside, 0); k <= maxRing; k++)
        {
            // Every cell of ring k lies at least k - 1 cells away.
            if (cell >= 0 && (k - 1) * s > best)
            {
                break;
            }

            var j0 = Math.Max(cj - k, 1);
            var j1 = Math.Min(cj + k, grid.Depth - 2);
            for (var j = j0; j <= j1; j++)
            {
                var edgeRow = j == cj - k || j == cj + k;
                // Inner rows touch the ring only at their two end columns, so the step jumps 2k
                // cells from one to the other.
                var step = edgeRow ? 1 : 2 * k;
                var i0 = edgeRow ? Math.Max(ci - k, 1) : ci - k;
                for (var i = i0; i <= ci + k && i <= grid.Width - 2; i += Math.Max(step, 1))
                {
                    // The left end of an inner row isn't clamped to 1, since that would shift the
                    // jump off the right end; it is skipped here instead.
                    if (i < 1)
                    {
                        continue;
                    }

                    var c = (int)((j * grid.Width) + i);
                    if (!Usable(grid, c, p.Y, heightTolerance, areaMask))
                    {
                        continue;
                    }

                    // The nearest point of the cell, kept a hair inside so it maps back to this cell.
                    var inset = s * 1e-3f;
                    var minX = grid.OriginX + (i * s) + inset;
                    var minZ = grid.OriginZ + (j * s) + inset;
                    var x = Math.Clamp(p.X, minX, minX + s - (2f * inset));
                    var z = Math.Clamp(p.Z, minZ, minZ + s - (2f * inset));
                    var d = MathF.Sqrt(((x - p.X) * (x - p.X)) + ((z - p.Z) * (z - p.Z)));
                    // The first hit may lie exactly at the maximum distance; later ones must be
                    // strictly nearer, so ties keep the earlier cell.
                    if (d <= best && (cell < 0 || d < best))
                    {
                        best = d;
                        cell = c;
                        snapped = new Vector3(x, grid.Heights[c], z);
                    }
                }
            }
        }

        return cell >= 0;
    }

    private static bool Usable(NavGrid grid, int cell, float y, float heightTolerance, int areaMask) =>
        grid.IsOpen(cell, areaMask) && MathF.Abs(y - grid.Heights[cell]) <= heightTolerance;
}
