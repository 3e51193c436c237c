namespace Hearth.Engine.Navigation;

/// <summary>
/// A* over the grid with octile moves, guided by the larger of the octile distance and the
/// landmark bound (<see cref="Landmarks"/>), which sees walls and so keeps the search out of
/// rooms that lead nowhere. A better route to an open cell files it again; the stale entry is
/// skipped when it surfaces. Scratch is sized for the grid and a generation stamp stands in
/// for clearing it, so a search allocates nothing once the queue has grown to its working size.
/// </summary>
internal sealed class PathSearch
{
    private readonly NavGrid _grid;
    private readonly Node[] _nodes;
    private readonly int[] _offsets = new int[GridMoves.Count];
    private readonly BucketQueue _open;
    private Landmarks? _landmarks;
    private int _generation;
    private int _goalX;
    private int _goalZ;
    private int _goal;
    private bool _guided;

    public PathSearch(NavGrid grid)
    {
        _grid = grid;
        _nodes = new Node[grid.Count];
        _open = new BucketQueue(Math.Max(64, grid.Count / 4));
        CellPath = new int[grid.Count];
        for (var move = 0; move < GridMoves.Count; move++)
        {
            _offsets[move] = GridMoves.Offset(grid.Width, move);
        }
    }

    /// <summary>Cells of the last path found, from the start.</summary>
    public int[] CellPath { get; }

    /// <summary>Number of cells in <see cref="CellPath"/>.</summary>
    public int CellCount { get; private set; }

    /// <summary>Cells expanded by the last search.</summary>
    public int Expanded { get; private set; }

    public void UseLandmarks(Landmarks? landmarks) => _landmarks = landmarks;

    /// <summary>Finds a shortest path of cells; false when the goal cannot be reached under <paramref name="areaMask"/>.</summary>
    public bool Run(int start, int goal, int areaMask)
    {
        _goal = goal;
        _goalX = goal % _grid.Width;
        _goalZ = goal / _grid.Width;
        _guided = _landmarks is not null && _landmarks.Covers(goal) && _landmarks.Covers(start);
        var found = Search(start, goal, areaMask);
        if (found)
        {
            Trace(goal);
        }

        return found;
    }

    /// <summary>Fills <paramref name="distances"/> with the walking distance in cells from <paramref name="source"/> to every cell (infinity where unreachable).</summary>
    public void Flood(int source, Span<float> distances)
    {
        _guided = false;
        _goal = -1;
        Search(source, -1, NavMesh.AllAreas);
        var closed = -_generation;
        for (var c = 0; c < _nodes.Length; c++)
        {
            distances[c] = _nodes[c].Stamp == closed ? _nodes[c].G : float.PositiveInfinity;
        }
    }

    private bool Search(int start, int goal, int areaMask)
    {
        NextGeneration();
        var open = _generation;
        var closed = -_generation;
        CellCount = 0;
        Expanded = 0;
        var w = _grid.Width;
        var fullMask = (areaMask & _grid.PresentAreas) == _grid.PresentAreas;
        var h0 = Estimate(start, start % w, start / w);
        _nodes[start] = new Node { G = 0f, H = h0, Parent = -1, Stamp = open };
        _open.Reset(h0);
        _open.Push(start, h0);
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            ref var current = ref _nodes[cell];
            if (current.Stamp == closed)
            {
                continue;
            }

            current.Stamp = closed;
            Expanded++;
            if (cell == goal)
            {
                return true;
            }

            var g = current.G;
            var cx = cell % w;
            var cz = cell / w;
            var moves = fullMask ? _grid.Moves[cell] : GridMoves.Allowed(_grid, cell, areaMask);
            for (var move = 0; move < GridMoves.Count; move++)
            {
                if ((moves & (1 << move)) == 0)
                {
                    continue;
                }

                var next = cell + _offsets[move];
                var tentative = g + (move < 4 ? 1f : GridMoves.Diagonal);
                ref var node = ref _nodes[next];
                if (node.Stamp == open)
                {
                    if (tentative < node.G)
                    {
                        node.G = tentative;
                        node.Parent = cell;
                        _open.Push(next, tentative + node.H);
                    }
                }
                else if (node.Stamp != closed)
                {
                    var h = Estimate(next, cx + GridMoves.StepX[move], cz + GridMoves.StepZ[move]);
                    node = new Node { G = tentative, H = h, Parent = cell, Stamp = open };
                    _open.Push(next, tentative + h);
                }
            }
        }

        return false;
    }

    private float Estimate(int cell, int x, int z)
    {
        if (_goal < 0)
        {
            return 0f;
        }

        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        var octile = Math.Abs(dx - dz) + (Math.Min(dx, dz) * GridMoves.Diagonal);
        return _guided ? MathF.Max(octile, _landmarks!.Bound(cell, _goal)) : octile;
    }

    private void Trace(int goal)
    {
        var count = 0;
        for (var c = goal; c >= 0; c = _nodes[c].Parent)
        {
            CellPath[count++] = c;
        }

        Array.Reverse(CellPath, 0, count);
        CellCount = count;
    }

    private void NextGeneration()
    {
        if (_generation == int.MaxValue)
        {
            Array.Clear(_nodes);
            _generation = 0;
        }

        _generation++;
    }

    private struct Node
    {
        public float G;
        public float H;
        public int Parent;

        /// <summary>The generation when open, its negation when closed; anything else is untouched this search.</summary>
        public int Stamp;
    }
}
