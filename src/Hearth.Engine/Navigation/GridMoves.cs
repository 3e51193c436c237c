namespace Hearth.Engine.Navigation;

/// <summary>The eight moves between grid cells: four straight (cost 1), four diagonal (cost √2) that never cut a closed corner.</summary>
internal static class GridMoves
{
    public const int Count = 8;

    public const float Diagonal = 1.41421356f;

    public static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];

    public static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    public static float Cost(int move) => move < 4 ? 1f : Diagonal;

    public static int Offset(int width, int move) => StepX[move] + (StepZ[move] * width);

    /// <summary>Bit k set when move k from <paramref name="cell"/> is allowed under <paramref name="areaMask"/>.</summary>
    public static byte Allowed(NavGrid grid, int cell, int areaMask)
    {
        var bits = 0;
        for (var move = 0; move < Count; move++)
        {
            if (Neighbour(grid, cell, move, areaMask) >= 0)
            {
                bits |= 1 << move;
            }
        }

        return (byte)bits;
    }

    /// <summary>The cell reached by <paramref name="move"/> from <paramref name="cell"/>, or -1 when it is closed or the move would cut a corner.</summary>
    public static int Neighbour(NavGrid grid, int cell, int move, int areaMask)
    {
        var dx = StepX[move];
        var dz = StepZ[move] * grid.Width;
        var next = cell + dx + dz;
        if (!grid.IsOpen(next, areaMask))
        {
            return -1;
        }

        if (move >= 4 && (!grid.IsOpen(cell + dx, areaMask) || !grid.IsOpen(cell + dz, areaMask)))
        {
            return -1;
        }

        return next;
    }
}
