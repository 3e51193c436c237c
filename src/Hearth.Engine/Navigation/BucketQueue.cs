namespace Hearth.Engine.Navigation;

/// <summary>
/// The open list of the grid search: cells filed by estimated total cost into buckets of a
/// sixteenth of a cell. With a consistent estimate, every open cost lies within a few cells
/// of the smallest, so a small ring of buckets holds them all and a push or pop costs O(1).
/// Taking any cell of the lowest bucket (the latest first) makes a path at most one bucket
/// width longer than the shortest.
/// </summary>
internal sealed class BucketQueue
{
    public const float BucketsPerCell = 16f;

    // One move raises the total by at most twice its cost (2√2 cells), far inside the ring.
    private const int RingSize = 64;
    private const int RingMask = RingSize - 1;

    private readonly int[] _heads = new int[RingSize];
    private int[] _cells;
    private int[] _next;
    private int _used;
    private int _cursor;

    public BucketQueue(int capacity)
    {
        _cells = new int[capacity];
        _next = new int[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Empties the queue; costs pushed from now on should not fall below <paramref name="lowestCost"/>.</summary>
    public void Reset(float lowestCost)
    {
        Array.Fill(_heads, -1);
        _used = 0;
        Count = 0;
        _cursor = (int)(lowestCost * BucketsPerCell);
    }

    public void Push(int cell, float cost)
    {
        // Clamping keeps the ring sound if rounding ever files a cost behind the cursor or too far ahead.
        var bucket = Math.Clamp((int)(cost * BucketsPerCell), _cursor, _cursor + RingMask);
        if (_used == _cells.Length)
        {
            // Grows only until it fits the largest search; later searches reuse it.
            Array.Resize(ref _cells, _cells.Length * 2);
            Array.Resize(ref _next, _next.Length * 2);
        }

        var entry = _used++;
        _cells[entry] = cell;
        _next[entry] = _heads[bucket & RingMask];
        _heads[bucket & RingMask] = entry;
        Count++;
    }

    /// <summary>A cell of the lowest non-empty bucket; the queue must not be empty.</summary>
    public int Pop()
    {
        while (_heads[_cursor & RingMask] < 0)
        {
            _cursor++;
        }

        var slot = _cursor & RingMask;
        var entry = _heads[slot];
        _heads[slot] = _next[entry];
        Count--;
        return _cells[entry];
    }
}
