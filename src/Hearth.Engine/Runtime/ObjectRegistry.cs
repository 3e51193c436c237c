using Hearth.Engine.Objects;

namespace Hearth.Engine.Runtime;

/// <summary>The live objects of one world in creation order, and the look-ups over them.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = [];
    private int _removed;

    /// <summary>Live objects.</summary>
    public int Count => _objects.Count - _removed;

    /// <summary>Every object still listed, destroyed ones included until the next compaction.</summary>
    public List<GameObject> All => _objects;

    public void Add(GameObject go) => _objects.Add(go);

    public void NoteRemoved() => _removed++;

    /// <summary>Drops destroyed objects from the list.</summary>
    public void Compact()
    {
        if (_removed > 0)
        {
            _objects.RemoveAll(static go => go.IsDestroyed);
            _removed = 0;
        }
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.CompareTag(tag))
            {
                list.Add(go);
            }
        }

        return [.. list];
    }

    /// <summary>The first active object with the name, in creation order.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Name == name)
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, in object creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive)
        where T : class
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy) && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, in object creation order.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive)
        where T : class
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
            {
                foreach (var c in go.Components)
                {
                    if (c is T match && !c.IsDestroyed)
                    {
                        list.Add(match);
                    }
                }
            }
        }

        return [.. list];
    }

    /// <summary>Every live root object, in creation order.</summary>
    public IEnumerable<GameObject> RootObjects()
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && go.Transform.Parent is null)
            {
                yield return go;
            }
        }
    }
}
