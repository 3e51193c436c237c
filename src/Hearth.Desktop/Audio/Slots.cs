/*
 * Keeps structs in an array and names each by its index; Add reuses the most recently freed index
 * before it extends the range.
 */
namespace Hearth.Desktop.Audio;

/// <summary>Native handles by small reusable numbers; a freed number is handed out again.</summary>
internal sealed class Slots<T>
    where T : struct
{
    private readonly Stack<int> _free = new();
    private T[] _items = new T[16];
    private bool[] _used = new bool[16];
    /// <summary>
    /// Indexes handed out so far, freed ones included: three adds and one remove leave 3 here and 2
    /// in Count.
    /// </summary>
    private int _count;

    public int Count { get; private set; }

    /// <summary>
    /// Returned by ref so callers can change the stored struct; a ref held across an Add that grows
    /// the array points into the old one.
    /// </summary>
    public ref T this[int slot]
    {
        get
        {
            if (!Contains(slot))
            {
                throw new ArgumentOutOfRangeException(nameof(slot), slot, "No such sound on the device.");
            }

            return ref _items[slot];
        }
    }

    public bool Contains(int slot) => slot >= 0 && slot < _count && _used[slot];

    public int Add(T item)
    {
        if (!_free.TryPop(out var slot))
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _count * 2);
                Array.Resize(ref _used, _count * 2);
            }

            slot = _count++;
        }

        _items[slot] = item;
        _used[slot] = true;
        Count++;
        return slot;
    }

    public void Remove(int slot)
    {
        // A repeated remove is ignored; otherwise the number would be freed twice and given to two
        // items.
        if (Contains(slot))
        {
            _items[slot] = default;
            _used[slot] = false;
            _free.Push(slot);
            Count--;
        }
    }
}
