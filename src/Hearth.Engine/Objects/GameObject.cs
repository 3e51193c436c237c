using Hearth.Engine.Runtime;

namespace Hearth.Engine.Objects;

/// <summary>
/// An object of the current scene: name, tag, layer, active flag, a transform and components.
/// Created objects join the current world at once.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an active object at the scene root with a plain transform.</summary>
    public GameObject(string name = "GameObject")
        : this(name, null)
    {
    }

    /// <summary>Creates an object with a transform of a given kind (a UI rect transform, say).</summary>
    public GameObject(string name, Transform? transform)
        : base(World.Current)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        World.RegisterObject(this);
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; <see cref="Tags.Untagged"/> by default.</summary>
    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>The object's layer, 0..31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active: the effective state.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>True when this object survives scene loads (itself or through its root).</summary>
    public bool IsPersistent => Transform.Root.GameObject.PersistentRoot;

    internal bool PersistentRoot { get; set; }

    /// <summary>
    /// True for an object that goes on while the application is paused, with everything under
    /// it: what the platform draws over the game (a full-screen ad). Takes effect at the next pass.
    /// </summary>
    public bool RunsWhilePaused { get; set; }

    /// <summary>True when this object or an ancestor runs while paused.</summary>
    public bool RunsWhilePausedInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.RunsWhilePaused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal bool WakesAfterBuild { get; set; }

    /// <summary>The attached components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True when the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Shows (true) or hides (false) the object; children follow through the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        World.OnActiveChanged(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; it wakes now if the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True and the component when one of type <typeparamref name="T"/> is attached.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component assignable to <typeparamref name="T"/>.</summary>
    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return [.. list];
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or in descendants (depth first, in child order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> here and in descendants (depth first, in child order).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or in an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag, in creation order; null when none.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    /// <summary>The first active object with the name, in creation order; null when none.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void CollectOwn<T>(List<T> list)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                list.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectOwn(list);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
