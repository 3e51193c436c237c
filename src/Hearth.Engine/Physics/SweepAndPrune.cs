namespace Hearth.Engine.Physics;

/// <summary>
/// Broad phase: colliders kept sorted by the low X of their bounds (insertion sort, cheap because
/// the order hardly changes between steps), swept for overlapping bounds.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider> _sorted = [];

    public void Add(Collider c) => _sorted.Add(c);

    public void Remove(Collider c) => _sorted.Remove(c);

    /// <summary>Every pair whose bounds, grown by <paramref name="padding"/>, overlap.</summary>
    public void FindPairs(List<Candidate> into, float padding)
    {
        Sort();
        var count = _sorted.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _sorted[i];
            var bounds = a.ShapeBounds;
            var reach = bounds.Max.X + (2f * padding);
            for (var j = i + 1; j < count; j++)
            {
                var b = _sorted[j];
                var other = b.ShapeBounds;
                if (other.Min.X > reach)
                {
                    break;
                }

                if (other.Min.Y - padding > bounds.Max.Y + padding || other.Max.Y + padding < bounds.Min.Y - padding
                    || other.Min.Z - padding > bounds.Max.Z + padding || other.Max.Z + padding < bounds.Min.Z - padding)
                {
                    continue;
                }

                into.Add(new Candidate { A = a, B = b });
            }
        }
    }

    private void Sort()
    {
        for (var i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            var key = item.ShapeBounds.Min.X;
            var j = i - 1;
            while (j >= 0 && _sorted[j].ShapeBounds.Min.X > key)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }

            _sorted[j + 1] = item;
        }
    }
}
