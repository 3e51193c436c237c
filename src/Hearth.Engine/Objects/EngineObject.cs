using Hearth.Engine.Runtime;

namespace Hearth.Engine.Objects;

/// <summary>Base of everything that lives in a world and can be destroyed.</summary>
public abstract class EngineObject
{
    private static int _nextId;

    private protected EngineObject(World world)
    {
        World = world;
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    /// <summary>The world this object belongs to.</summary>
    public World World { get; }

    /// <summary>A process-wide unique number, in creation order.</summary>
    public int InstanceId { get; }

    /// <summary>True until the object has actually been destroyed (a requested destroy takes effect later in the frame).</summary>
    public bool IsLive => !IsDestroyed;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment a destroy was requested.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Destroys a game object (with its children) or a component after the current update phase.</summary>
    public static void Destroy(EngineObject? target) => target?.World.RequestDestroy(target, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) => target?.World.RequestDestroy(target, delaySeconds);

    /// <summary>Marks a root object (and so its children) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.World.MarkPersistent(target);

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>()
        where T : class => World.Current.FindObjectOfType<T>(includeInactive: false);

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects, in creation order.</summary>
    public static T[] FindObjectsOfType<T>()
        where T : class => World.Current.FindObjectsOfType<T>(includeInactive: false);
}
