using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Physics;

/// <summary>
/// Broad phase. Colliders without a body never move by physics and two of them never make a
/// contact, so they sit apart from the others: their list is sorted by low X only when one of them
/// changed, and it is only ever swept against the colliders with a body. Those are copied and
/// sorted every step (insertion sort, cheap because their order hardly changes). Queries look into
/// the static list by X through the same order.
/// </summary>
internal sealed class SweepAndPrune
{
    // Pairs in the order one sweep over all colliders finds them: by the low X of the first, then of
    // the second. Contacts are solved and reported in this order, so it stays as it always was.
    private static readonly Comparison<Candidate> SweepOrder = static (x, y) =>
    {
        var first = x.A.ShapeBounds.Min.X.CompareTo(y.A.ShapeBounds.Min.X);
        return first != 0 ? first : x.B.ShapeBounds.Min.X.CompareTo(y.B.ShapeBounds.Min.X);
    };

    private readonly EntryList _static = new();
    private readonly EntryList _moving = new();
    private bool _staticDirty;

    // The widest static collider along X: a query window reaches back this far.
    private float _staticWidth;

    public void Add(Collider c)
    {
        c.InStaticList = c.Body is null;
        (c.InStaticList ? _static : _moving).Add(c);
        _staticDirty |= c.InStaticList;
    }

    public void Remove(Collider c) => (c.InStaticList ? _static : _moving).Remove(c);

    /// <summary>After <paramref name="c"/> was synced anew: moves it between the lists when it gained or lost its body.</summary>
    public void Changed(Collider c)
    {
        if (c.InStaticList != (c.Body is null))
        {
            Remove(c);
            Add(c);
            return;
        }

        _staticDirty |= c.InStaticList;
    }

    /// <summary>Every pair with at least one body whose bounds, grown by <paramref name="padding"/> on each side, overlap.</summary>
    public void FindPairs(List<Candidate> into, float padding)
    {
        PrepareStatic();
        var moving = _moving.Refresh();
        var statics = _static.Span;
        var gap = 2f * padding;
        for (var i = 0; i < moving.Length; i++)
        {
            ref var a = ref moving[i];
            var reach = a.Bounds.Max.X + gap;
            for (var j = i + 1; j < moving.Length && moving[j].Bounds.Min.X <= reach; j++)
            {
                AddIfOverlapping(into, ref a, ref moving[j], gap);
            }
        }

        // Each mixed pair once, from whichever of the two starts further to the low X side.
        var q = 0;
        for (var i = 0; i < moving.Length; i++)
        {
            ref var a = ref moving[i];
            while (q < statics.Length && statics[q].Bounds.Min.X < a.Bounds.Min.X)
            {
                q++;
            }

            var reach = a.Bounds.Max.X + gap;
            for (var j = q; j < statics.Length && statics[j].Bounds.Min.X <= reach; j++)
            {
                AddIfOverlapping(into, ref a, ref statics[j], gap);
            }
        }

        var p = 0;
        for (var j = 0; j < statics.Length; j++)
        {
            ref var a = ref statics[j];
            while (p < moving.Length && moving[p].Bounds.Min.X <= a.Bounds.Min.X)
            {
                p++;
            }

            var reach = a.Bounds.Max.X + gap;
            for (var i = p; i < moving.Length && moving[i].Bounds.Min.X <= reach; i++)
            {
                AddIfOverlapping(into, ref a, ref moving[i], gap);
            }
        }

        into.Sort(SweepOrder);
    }

    /// <summary>
    /// The colliders whose bounds may touch X from <paramref name="minX"/> to <paramref name="maxX"/>:
    /// the static ones found by their order, every one with a body. Shapes are as last synced.
    /// </summary>
    public void Near(float minX, float maxX, List<Collider> into)
    {
        PrepareStatic();
        var statics = _static.Span;
        var from = FirstAtOrAfter(statics, minX - _staticWidth);
        for (var j = from; j < statics.Length && statics[j].Bounds.Min.X <= maxX; j++)
        {
            if (statics[j].Bounds.Max.X >= minX)
            {
                into.Add(statics[j].Collider);
            }
        }

        var moving = _moving.Span;
        for (var i = 0; i < moving.Length; i++)
        {
            into.Add(moving[i].Collider);
        }
    }

    private static void AddIfOverlapping(List<Candidate> into, ref Entry a, ref Entry b, float gap)
    {
        if (b.Bounds.Min.Y > a.Bounds.Max.Y + gap || b.Bounds.Max.Y + gap < a.Bounds.Min.Y
            || b.Bounds.Min.Z > a.Bounds.Max.Z + gap || b.Bounds.Max.Z + gap < a.Bounds.Min.Z)
        {
            return;
        }

        into.Add(new Candidate { A = a.Collider, B = b.Collider });
    }

    private static int FirstAtOrAfter(ReadOnlySpan<Entry> sorted, float x)
    {
        var lo = 0;
        var hi = sorted.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (sorted[mid].Bounds.Min.X < x)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private void PrepareStatic()
    {
        if (!_staticDirty)
        {
            return;
        }

        _staticDirty = false;
        var statics = _static.Refresh();
        var width = 0f;
        for (var i = 0; i < statics.Length; i++)
        {
            width = MathF.Max(width, statics[i].Bounds.Max.X - statics[i].Bounds.Min.X);
        }

        _staticWidth = width;
    }

    private struct Entry
    {
        public Bounds Bounds;
        public Collider Collider;
    }

    // Colliders with their bounds, kept in order of low X.
    private sealed class EntryList
    {
        private Entry[] _entries = new Entry[64];
        private int _count;

        public Span<Entry> Span => _entries.AsSpan(0, _count);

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

        // Bounds read again from the colliders, and the order restored.
        public Span<Entry> Refresh()
        {
            var entries = Span;
            for (var i = 0; i < entries.Length; i++)
            {
                entries[i].Bounds = entries[i].Collider.ShapeBounds;
            }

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

            return entries;
        }
    }
}
