namespace Hearth.Engine.Objects;

/// <summary>A piece attached to a game object. Behaviours add an enabled flag and the lifecycle.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>Components are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
    protected Component()
        : base(Runtime.World.Current)
    {
    }

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>True when the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> on the object and its descendants.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Throws when this component has been destroyed: using one is an error, not undefined behaviour.</summary>
    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new ObjectDisposedException(GetType().Name, "The component has been destroyed.");
        }
    }
}
