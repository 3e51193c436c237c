namespace Hearth.Engine.Navigation;

/// <summary>
/// Blueprints of the plans built in this process, by plan content: a scene that lays out the same
/// house again gets its mesh without a rebuild, and any change to the plan builds anew.
/// </summary>
internal static class NavMeshCache
{
    // A game has a house or two; the cap only keeps a long test run from holding every plan it made.
    private const int Capacity = 8;

    private static readonly Dictionary<PlanKey, NavMeshBlueprint> Blueprints = [];
    private static readonly Queue<PlanKey> Order = new();
    private static readonly Lock Gate = new();

    public static NavMeshBlueprint For(FloorPlan plan)
    {
        var key = new PlanKey(plan);
        lock (Gate)
        {
            if (Blueprints.TryGetValue(key, out var found))
            {
                return found;
            }
        }

        // Built outside the lock: two worlds building different houses do not wait on each other.
        var built = new NavMeshBlueprint(plan);
        lock (Gate)
        {
            if (Blueprints.TryGetValue(key, out var raced))
            {
                return raced;
            }

            if (Order.Count == Capacity)
            {
                Blueprints.Remove(Order.Dequeue());
            }

            Blueprints[key] = built;
            Order.Enqueue(key);
            return built;
        }
    }

    // A copy of everything the build reads, so a plan changed later no longer matches it.
    private sealed class PlanKey : IEquatable<PlanKey>
    {
        private readonly FloorRect[] _floors;
        private readonly ObstacleBox[] _obstacles;
        private readonly (float Radius, float Cell, float Sample, float Height) _settings;
        private readonly int _hash;

        public PlanKey(FloorPlan plan)
        {
            _floors = [.. plan.Floors];
            _obstacles = [.. plan.Obstacles];
            _settings = (plan.AgentRadius, plan.CellSize, plan.SampleDistance, plan.HeightTolerance);
            var hash = new HashCode();
            hash.Add(_settings);
            foreach (var floor in _floors)
            {
                hash.Add(floor);
            }

            foreach (var obstacle in _obstacles)
            {
                hash.Add(obstacle);
            }

            _hash = hash.ToHashCode();
        }

        public bool Equals(PlanKey? other) =>
            other is not null && _hash == other._hash && _settings == other._settings
            && _floors.AsSpan().SequenceEqual(other._floors) && _obstacles.AsSpan().SequenceEqual(other._obstacles);

        public override bool Equals(object? obj) => Equals(obj as PlanKey);

        public override int GetHashCode() => _hash;
    }
}
