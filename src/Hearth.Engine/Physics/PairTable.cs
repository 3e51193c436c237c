using System.Runtime.InteropServices;

namespace Hearth.Engine.Physics;

/// <summary>
/// The contacts alive between fixed steps, keyed by the two colliders' instance ids in one long,
/// so lookups neither box nor allocate once the table has grown.
/// </summary>
internal sealed class PairTable<TCollider, TBody>
    where TCollider : Objects.EngineObject
    where TBody : class
{
    private readonly List<ContactPair<TCollider, TBody>> _pairs = [];
    private readonly Dictionary<long, int> _index = [];

    public int Count => _pairs.Count;

    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public Span<ContactPair<TCollider, TBody>> AsSpan() => CollectionsMarshal.AsSpan(_pairs);

    /// <summary>
    /// The pair for <paramref name="key"/>, added when new with the older collider as A (so the one
    /// created first hears first); marked as seen at <paramref name="stamp"/>.
    /// </summary>
    public ref ContactPair<TCollider, TBody> Touch(long key, TCollider a, TCollider b, int stamp, out bool isNew)
    {
        if (_index.TryGetValue(key, out var at))
        {
            isNew = false;
        }
        else
        {
            isNew = true;
            if (a.InstanceId > b.InstanceId)
            {
                (a, b) = (b, a);
            }

            at = _pairs.Count;
            _pairs.Add(new ContactPair<TCollider, TBody> { Key = key, A = a, B = b });
            _index.Add(key, at);
        }

        ref var pair = ref CollectionsMarshal.AsSpan(_pairs)[at];
        pair.Stamp = stamp;
        return ref pair;
    }

    public int IndexOf(long key) => _index.TryGetValue(key, out var at) ? at : -1;

    /// <summary>Moves every pair not seen at <paramref name="stamp"/> into <paramref name="ended"/>.</summary>
    public void TakeStale(int stamp, List<ContactPair<TCollider, TBody>> ended)
    {
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            if (_pairs[i].Stamp != stamp)
            {
                ended.Add(_pairs[i]);
                RemoveAt(i);
            }
        }
    }

    public void RemoveAt(int at)
    {
        _index.Remove(_pairs[at].Key);
        var last = _pairs.Count - 1;
        if (at != last)
        {
            _pairs[at] = _pairs[last];
            _index[_pairs[at].Key] = at;
        }

        _pairs.RemoveAt(last);
    }

    public void Clear()
    {
        _pairs.Clear();
        _index.Clear();
    }
}
