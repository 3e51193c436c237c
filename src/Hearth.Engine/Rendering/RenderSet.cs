namespace Hearth.Engine.Rendering;

/// <summary>
/// A live list kept by <see cref="RenderWorld"/>. Iterate with <c>foreach</c> on the set itself or
/// by index; neither allocates (through the interface, <c>foreach</c> does). Do not enable or
/// disable members while iterating.
/// </summary>
public sealed class RenderSet<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T> _items = [];

    /// <summary>Number of members.</summary>
    public int Count => _items.Count;

    /// <summary>The member at <paramref name="index"/>.</summary>
    public T this[int index] => _items[index];

    /// <summary>True when <paramref name="item"/> is a member.</summary>
    public bool Contains(T item) => _items.Contains(item);

    /// <summary>A struct enumerator: no allocation.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();

    internal List<T> Items => _items;

    internal void Add(T item) => _items.Add(item);

    internal void Remove(T item) => _items.Remove(item);
}
