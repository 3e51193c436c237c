namespace Hearth.Engine.Navigation;

/// <summary>
/// The walkable raster: a cell is open when its centre keeps the agent radius from every wall
/// and obstacle. The outer ring of cells is always closed, so neighbour look-ups need no bounds
/// checks. Moves and sight lines never cut the corner of a closed cell.
/// </summary>
internal sealed class NavGrid
{
    public const byte Closed = 255;

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Areas = new byte[width * depth];
        Heights = new float[width * depth];
        Regions = new int[width * depth];
        Array.Fill(Areas, Closed);
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int Count => Areas.Length;

    /// <summary>Area index per cell, or <see cref="Closed"/>.</summary>
    public byte[] Areas { get; }

    /// <summary>Floor height per cell.</summary>
    public float[] Heights { get; }

    /// <summary>Moves allowed from each cell when every area is, as bits (see <see cref="GridMoves"/>); filled by <see cref="Seal"/>.</summary>
    public byte[] Moves { get; private set; } = [];

    /// <summary>Bit per area index that some open cell has.</summary>
    public int PresentAreas { get; private set; }

    /// <summary>Connected-region number per open cell (-1 when closed), ignoring area masks.</summary>
    public int[] Regions { get; }

    /// <summary>Called once the cells are final: caches the allowed moves and the areas present.</summary>
    public void Seal()
    {
        Moves = new byte[Count];
        PresentAreas = 0;
        for (var c = 0; c < Count; c++)
        {
            if (Areas[c] == Closed)
            {
                continue;
            }

            PresentAreas |= 1 << Areas[c];
            if (c % Width > 0 && c % Width < Width - 1 && c / Width > 0 && c / Width < Depth - 1)
            {
                Moves[c] = GridMoves.Allowed(this, c, NavMesh.AllAreas);
            }
        }
    }

    public float CenterX(int cell) => OriginX + (((cell % Width) + 0.5f) * CellSize);

    public float CenterZ(int cell) => OriginZ + (((cell / Width) + 0.5f) * CellSize);

    public bool IsOpen(int cell, int areaMask)
    {
        var area = Areas[cell];
        return area != Closed && ((areaMask >> area) & 1) != 0;
    }

    /// <summary>The cell under (x, z), or -1 outside the grid.</summary>
    public int CellAt(float x, float z)
    {
        var gx = (x - OriginX) / CellSize;
        var gz = (z - OriginZ) / CellSize;
        if (!(gx >= 0f && gz >= 0f && gx < Width && gz < Depth))
        {
            return -1;
        }

        return ((int)gz * Width) + (int)gx;
    }

    /// <summary>
    /// True when the segment from a to b crosses open cells only. Where it passes exactly
    /// through a cell corner, both cells beside the corner must be open.
    /// </summary>
    public bool LineOfSight(float ax, float az, float bx, float bz, int areaMask)
    {
        var gx0 = (ax - OriginX) / CellSize;
        var gz0 = (az - OriginZ) / CellSize;
        var gx1 = (bx - OriginX) / CellSize;
        var gz1 = (bz - OriginZ) / CellSize;
        if (!InGrid(gx0, gz0) || !InGrid(gx1, gz1))
        {
            return false;
        }

        var ix = (int)gx0;
        var iz = (int)gz0;
        var endX = (int)gx1;
        var endZ = (int)gz1;
        if (!IsOpen((iz * Width) + ix, areaMask))
        {
            return false;
        }

        var dx = gx1 - gx0;
        var dz = gz1 - gz0;
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (ix + 1 - gx0) * deltaX : dx < 0f ? (gx0 - ix) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (iz + 1 - gz0) * deltaZ : dz < 0f ? (gz0 - iz) * deltaZ : float.PositiveInfinity;

        // Count the boundaries to cross from the end cells, so rounding can never walk past the end.
        var leftX = Math.Abs(endX - ix);
        var leftZ = Math.Abs(endZ - iz);
        while (leftX > 0 || leftZ > 0)
        {
            if (leftX > 0 && leftZ > 0 && MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!IsOpen((iz * Width) + ix + stepX, areaMask) || !IsOpen(((iz + stepZ) * Width) + ix, areaMask))
                {
                    return false;
                }

                ix += stepX;
                iz += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                leftX--;
                leftZ--;
            }
            else if (leftZ == 0 || (leftX > 0 && nextX < nextZ))
            {
                ix += stepX;
                nextX += deltaX;
                leftX--;
            }
            else
            {
                iz += stepZ;
                nextZ += deltaZ;
                leftZ--;
            }

            if (!IsOpen((iz * Width) + ix, areaMask))
            {
                return false;
            }
        }

        return true;
    }

    private bool InGrid(float gx, float gz) => gx >= 0f && gz >= 0f && gx < Width && gz < Depth;
}
