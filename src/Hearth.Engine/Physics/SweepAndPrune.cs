using Hearth.Engine.Mathematics;
namespace Hearth.Engine.Physics;

/// <summary>
/// Broad phase: the colliders' bounds copied into one contiguous array each step, kept sorted by
/// their low X (insertion sort, cheap because the order hardly changes between steps), and swept
/// for overlaps.
/// </summary>
internal sealed class SweepAndPrune
{
    private Entry[] _entries = new Entry[64];
    private int _count;

    public void Add(Collider c)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }

        _entries[_count++] = new Entry { Collider = c, Bounds = c.ShapeBounds };
    }

    public void Remove(Collider c)
    {
        var at = 0;
        while (at < _count && _entries[at].Collider != c)
        {
            at++;
        }

        if (at == _count)
        {
            return;
        }

        Array.Copy(_entries, at + 1, _entries, at, _count - at - 1);
        _entries[--_count] = default;
    }

    /// <summary>Every pair whose bounds, grown by <paramref name="padding"/> on each side, overlap.</summary>
    public void FindPairs(List<Candidate> into, float padding)
    {
        var entries = _entries.AsSpan(0, _count);
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].Bounds = entries[i].Collider.ShapeBounds;
        }

        Sort(entries);
        var gap = 2f * padding;
        for (var i = 0; i < entries.Length; i++)
        {
            ref var a = ref entries[i];
            var reach = a.Bounds.Max.X + gap;
            for (var j = i + 1; j < entries.Length; j++)
            {
                ref var b = ref entries[j];
                if (b.Bounds.Min.X > reach)
                {
                    break;
                }

                if (b.Bounds.Min.Y > a.Bounds.Max.Y + gap || b.Bounds.Max.Y + gap < a.Bounds.Min.Y
                    || b.Bounds.Min.Z > a.Bounds.Max.Z + gap || b.Bounds.Max.Z + gap < a.Bounds.Min.Z)
                {
                    continue;
                }

                into.Add(new Candidate { A = a.Collider, B = b.Collider });
            }
        }
    }

    private static void Sort(Span<Entry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            var item = entries[i];
            var key = item.Bounds.Min.X;
            var j = i - 1;
            while (j >= 0 && entries[j].Bounds.Min.X > key)
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = item;
        }
    }

    private struct Entry
    {
        public Bounds Bounds;
        public Collider Collider;
    }
}
