using System.Runtime.ExceptionServices;
using Hearth.Engine.App;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Scenes;
using Hearth.Engine.Storage;

namespace Hearth.Engine.Runtime;

/// <summary>
/// One running game: its objects, clocks, services and the frame loop. The frame order lives
/// in <see cref="Step"/> and nowhere else. Static facades (Time, Log, Input, …) reach the world
/// installed for the calling thread with <see cref="MakeCurrent"/>.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<GameObject> _objects = [];
    private readonly List<Behaviour> _updates = [];
    private readonly List<Behaviour> _lateUpdates = [];
    private readonly List<Behaviour> _fixedUpdates = [];
    private readonly List<Behaviour> _pauseListeners = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<EngineObject> _destroyBatch = [];
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = [];
    private readonly List<GameObject> _built = [];
    private readonly Stack<List<GameObject>> _walkLists = new();
    private readonly List<(FramePhase Phase, int Order, IWorldSystem System)> _systems = [];
    private readonly Dictionary<Type, object> _services = [];
    private readonly bool _rethrow;
    private readonly double _flushInterval;
    private int _buildDepth;
    private int _removedObjects;
    private int _removedBehaviours;
    private double _lastFlush;
    private bool _disposed;

    /// <summary>Builds a world and installs it for the calling thread.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Logger = options.Logger ?? new Logger();
        Store = options.Store ?? new MemoryKeyValueStore();
        App = new AppState(Logger, options.DataPath, options.Profile);
        Random = new RandomSource(options.Seed);
        Scenes = new SceneRegistry(Logger);
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCallScheduler(this);
        WallClock = options.WallClock?.Invoke(this) ?? new SystemWallClock();
        _rethrow = options.RethrowExceptions;
        _flushInterval = options.StoreFlushInterval;
        MakeCurrent();
    }

    /// <summary>The world installed for this thread.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The world installed for this thread, or null.</summary>
    public static World? CurrentOrNull => _current;

    /// <summary>The world's clocks.</summary>
    public TimeState Time { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>The log.</summary>
    public Logger Logger { get; }

    /// <summary>The key-value store.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>Device, data folder, quit, pause and links.</summary>
    public AppState App { get; }

    /// <summary>The random source.</summary>
    public RandomSource Random { get; }

    /// <summary>The scene registry and loader.</summary>
    public SceneRegistry Scenes { get; }

    /// <summary>Timed routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Timed calls by name.</summary>
    public TimedCallScheduler TimedCalls { get; }

    /// <summary>Date and time in UTC.</summary>
    public IWallClock WallClock { get; }

    /// <summary>Live objects in creation order.</summary>
    public int ObjectCount => _objects.Count - _removedObjects;

    /// <summary>Raised when a game object has been destroyed (after its OnDestroy calls).</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Raised when a component has been destroyed, on its own or with its object.</summary>
    public event Action<Component>? ComponentDestroyed;

    /// <summary>Installs this world for the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Adds an engine system that runs at <paramref name="phase"/>; lower orders run first.</summary>
    public void AddSystem(FramePhase phase, IWorldSystem system, int order = 0)
    {
        var index = _systems.Count;
        while (index > 0 && _systems[index - 1].Order > order)
        {
            index--;
        }

        _systems.Insert(index, (phase, order, system));
    }

    /// <summary>Removes an engine system from every phase.</summary>
    public void RemoveSystem(IWorldSystem system) => _systems.RemoveAll(s => ReferenceEquals(s.System, system));

    /// <summary>A per-world service, created by <paramref name="create"/> on first use.</summary>
    public T Service<T>(Func<World, T> create)
        where T : class
    {
        if (!_services.TryGetValue(typeof(T), out var service))
        {
            service = create(this);
            _services[typeof(T)] = service;
        }

        return (T)service;
    }

    /// <summary>A per-world service if one was created.</summary>
    public T? ServiceOrNull<T>()
        where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// Runs one frame: input and pointer events → fixed steps (FixedUpdate, physics) → Start →
    /// timed calls → Update → routines → tweens → LateUpdate → render → end-of-frame routines →
    /// scene load → after-frame systems. Destroys take effect after each phase, before rendering.
    /// </summary>
    /// <param name="realDeltaSeconds">Real seconds since the previous frame.</param>
    public void Step(double realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();
        RunSystems(FramePhase.Input);
        FlushDestroys();

        var steps = Time.TakeFixedSteps();
        for (var s = 0; s < steps; s++)
        {
            Time.InFixedStep = true;
            Time.AdvanceFixed();
            RunFixedUpdates();
            RunSystems(FramePhase.FixedStep);
            Time.InFixedStep = false;
            FlushDestroys();
        }

        RunStarts();
        TimedCalls.RunDue();
        FlushDestroys();
        RunUpdates(_updates, Callbacks.Update);
        FlushDestroys();
        Routines.RunUpdatePass();
        RunDelayedDestroys();
        FlushDestroys();
        RunSystems(FramePhase.Animate);
        FlushDestroys();
        RunUpdates(_lateUpdates, Callbacks.LateUpdate);
        FlushDestroys();
        RunSystems(FramePhase.Render);
        Routines.RunEndOfFramePass();
        FlushDestroys();

        var scene = Scenes.TakePendingLoad();
        if (scene is not null)
        {
            LoadNow(scene);
        }

        RunSystems(FramePhase.AfterFrame);
        AutoFlushStore();
        CompactLists();
    }

    /// <summary>Builds scene <paramref name="name"/> now (the host's first scene, or a test's); unknown names log an error.</summary>
    public bool LoadSceneImmediately(string name)
    {
        MakeCurrent();
        if (!Scenes.LoadScene(name))
        {
            return false;
        }

        LoadNow(Scenes.TakePendingLoad()!);
        return true;
    }

    /// <summary>
    /// Runs <paramref name="build"/> the way a scene is built: Awake and OnEnable of the objects it
    /// creates run after it returns, so authored fields are set before any component wakes.
    /// </summary>
    public void Build(Action build)
    {
        MakeCurrent();
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }

        if (_buildDepth == 0)
        {
            WakeBuilt();
        }
    }

    /// <summary>Tells every active behaviour that the application paused (true) or resumed (false); pausing flushes the store.</summary>
    public void SetApplicationPaused(bool paused)
    {
        MakeCurrent();
        if (App.IsPaused == paused)
        {
            return;
        }

        App.IsPaused = paused;
        if (paused)
        {
            Input.ReleaseAll();
            SaveStore();
        }

        var count = _pauseListeners.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _pauseListeners[i];
            if (b.IsDestroyed || !b.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                b.OnApplicationPause(paused);
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }

        FlushDestroys();
    }

    /// <summary>Asks to quit: flushes the store and raises the quitting event; the host closes after this frame.</summary>
    public void Quit()
    {
        SaveStore();
        App.RequestQuit();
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

    /// <summary>Logs an exception from game code, or rethrows it when the world was built to.</summary>
    public void ReportException(Exception exception)
    {
        if (_rethrow)
        {
            ExceptionDispatchInfo.Capture(exception).Throw();
        }

        Logger.Write(LogLevel.Error, exception.ToString());
    }

    /// <summary>Flushes the store and releases it.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        SaveStore();
        Store.Dispose();
        foreach (var service in _services.Values)
        {
            (service as IDisposable)?.Dispose();
        }

        if (_current == this)
        {
            _current = null;
        }
    }

    internal void RegisterObject(GameObject go)
    {
        _objects.Add(go);
        if (_buildDepth > 0)
        {
            go.WakesAfterBuild = true;
            _built.Add(go);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b)
        {
            return;
        }

        b.CallbackMask = CallbackTable.For(b.GetType());
        if ((b.CallbackMask & Callbacks.Update) != 0)
        {
            _updates.Add(b);
        }

        if ((b.CallbackMask & Callbacks.LateUpdate) != 0)
        {
            _lateUpdates.Add(b);
        }

        if ((b.CallbackMask & Callbacks.FixedUpdate) != 0)
        {
            _fixedUpdates.Add(b);
        }

        if ((b.CallbackMask & Callbacks.ApplicationPause) != 0)
        {
            _pauseListeners.Add(b);
        }

        if (b.GameObject.WakesAfterBuild)
        {
            return;
        }

        if (b.GameObject.ActiveInHierarchy)
        {
            WakeAndEnable(b);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy || !b.Awoken)
        {
            return;
        }

        if (b.Enabled && !b.EnableCalled)
        {
            CallEnable(b);
        }
        else if (!b.Enabled && b.EnableCalled)
        {
            CallDisable(b);
        }
    }

    internal void OnActiveChanged(GameObject go) => RefreshActive(go);

    internal void OnParentChanged(GameObject go) => RefreshActive(go);

    internal void MarkPersistent(GameObject go) => go.Transform.Root.GameObject.PersistentRoot = true;

    internal void RequestDestroy(EngineObject target, float delaySeconds)
    {
        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        if (target is Transform)
        {
            Logger.Write(LogLevel.Error, "Destroying a transform is not permitted; destroy its game object instead.");
            return;
        }

        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((target, Time.SinceStart + delaySeconds));
            return;
        }

        target.IsDestroyRequested = true;
        _destroyQueue.Add(target);
    }

    private void WakeAndEnable(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            try
            {
                b.Awake();
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }

        if (b.Enabled && !b.EnableCalled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            CallEnable(b);
        }
    }

    private void CallEnable(Behaviour b)
    {
        b.EnableCalled = true;
        if (!b.Started)
        {
            _startQueue.Add(b);
        }

        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    private void CallDisable(Behaviour b)
    {
        b.EnableCalled = false;
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    private void RefreshActive(GameObject root)
    {
        var changed = RentList();
        CollectChanged(root, changed);
        if (_buildDepth > 0)
        {
            ReturnList(changed);
            return;
        }

        // Flags are all set first, so every callback sees the final state; calls go parent first.
        for (var i = 0; i < changed.Count; i++)
        {
            var go = changed[i];
            if (go.IsDestroyed || go.ActiveInHierarchy)
            {
                continue;
            }

            Routines.StopAllOn(go);
            var components = go.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Behaviour { EnableCalled: true } b && !go.ActiveInHierarchy)
                {
                    CallDisable(b);
                }
            }
        }

        for (var i = 0; i < changed.Count; i++)
        {
            var go = changed[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }

            var components = go.Components;
            for (var c = 0; c < components.Count && go.ActiveInHierarchy; c++)
            {
                if (components[c] is Behaviour b && !b.IsDestroyed)
                {
                    WakeAndEnable(b);
                }
            }
        }

        ReturnList(changed);
    }

    private static void CollectChanged(GameObject go, List<GameObject> changed)
    {
        var parent = go.Transform.Parent;
        var effective = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (effective == go.ActiveInHierarchy)
        {
            return;
        }

        go.ActiveInHierarchy = effective;
        changed.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectChanged(children[i].GameObject, changed);
        }
    }

    private void WakeBuilt()
    {
        // Snapshot: Awake may create more objects, which wake on their own.
        var built = RentList();
        built.AddRange(_built);
        _built.Clear();
        foreach (var go in built)
        {
            go.WakesAfterBuild = false;
        }

        foreach (var go in built)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }

            var components = go.Components;
            for (var c = 0; c < components.Count && go.ActiveInHierarchy; c++)
            {
                if (components[c] is Behaviour b && !b.IsDestroyed)
                {
                    WakeAndEnable(b);
                }
            }
        }

        ReturnList(built);
    }

    private void LoadNow(string name)
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && go.Transform.Parent is null && !go.PersistentRoot)
            {
                RequestDestroy(go, 0f);
            }
        }

        _delayedDestroys.RemoveAll(d => d.Target switch
        {
            GameObject g => !g.IsPersistent,
            Component c => !c.GameObject.IsPersistent,
            _ => true,
        });
        FlushDestroys();
        Scenes.ActiveSceneName = name;
        Build(Scenes.Builder(name));
        Scenes.RaiseLoaded(name);
        FlushDestroys();
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }

        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startBatch)
        {
            if (b.Started || b.IsDestroyed)
            {
                continue;
            }

            if (!b.IsActiveAndEnabled)
            {
                // Not running now: Start waits until the behaviour is enabled again.
                continue;
            }

            b.Started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }

        _startBatch.Clear();
        FlushDestroys();
    }

    private void RunFixedUpdates()
    {
        var count = _fixedUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _fixedUpdates[i];
            if (!b.Started || !b.EnableCalled || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                b.FixedUpdate();
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }
    }

    private void RunUpdates(List<Behaviour> list, Callbacks which)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.EnableCalled || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                if (which == Callbacks.Update)
                {
                    b.Update();
                }
                else
                {
                    b.LateUpdate();
                }
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase == phase)
            {
                _systems[i].System.Run(phase);
            }
        }
    }

    private void RunDelayedDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (Time.SinceStart >= due - TimeState.Tolerance)
            {
                _delayedDestroys.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }
    }

    private void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch)
            {
                if (target.IsDestroyed)
                {
                    continue;
                }

                if (target is GameObject go)
                {
                    DestroyObjectNow(go);
                }
                else if (target is Behaviour b)
                {
                    DestroyBehaviourNow(b);
                    b.GameObject.RemoveComponent(b);
                }
                else if (target is Component c)
                {
                    c.IsDestroyed = true;
                    c.GameObject.RemoveComponent(c);
                    ComponentDestroyed?.Invoke(c);
                }
            }

            _destroyBatch.Clear();
        }
    }

    private void DestroyObjectNow(GameObject root)
    {
        var doomed = RentList();
        CollectSubtree(root, doomed);
        foreach (var go in doomed)
        {
            go.IsDestroyRequested = true;
        }

        // OnDisable for the whole tree first, then OnDestroy, each parent first.
        foreach (var go in doomed)
        {
            Routines.StopAllOn(go);
            foreach (var c in go.Components)
            {
                if (c is Behaviour { EnableCalled: true } b)
                {
                    CallDisable(b);
                }
            }
        }

        foreach (var go in doomed)
        {
            foreach (var c in go.Components)
            {
                if (c is Behaviour b)
                {
                    DestroyBehaviourNow(b);
                }
                else
                {
                    c.IsDestroyed = true;
                    ComponentDestroyed?.Invoke(c);
                }
            }
        }

        root.Transform.DetachFromParentForDestroy();
        foreach (var go in doomed)
        {
            go.IsDestroyed = true;
            go.ActiveInHierarchy = false;
            _removedObjects++;
            ObjectDestroyed?.Invoke(go);
        }

        ReturnList(doomed);
    }

    private void DestroyBehaviourNow(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }

        b.IsDestroyRequested = true;
        if (b.EnableCalled)
        {
            CallDisable(b);
        }

        Routines.StopAll(b);
        TimedCalls.Cancel(b, null);
        if (b.Awoken)
        {
            try
            {
                b.OnDestroy();
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }

        b.IsDestroyed = true;
        _removedBehaviours++;
        ComponentDestroyed?.Invoke(b);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectSubtree(children[i].GameObject, into);
        }
    }

    private void CompactLists()
    {
        if (_removedObjects > 0)
        {
            _objects.RemoveAll(static go => go.IsDestroyed);
            _removedObjects = 0;
        }

        if (_removedBehaviours > 0)
        {
            _updates.RemoveAll(static b => b.IsDestroyed);
            _lateUpdates.RemoveAll(static b => b.IsDestroyed);
            _fixedUpdates.RemoveAll(static b => b.IsDestroyed);
            _pauseListeners.RemoveAll(static b => b.IsDestroyed);
            _removedBehaviours = 0;
        }
    }

    private void AutoFlushStore()
    {
        if (Store.IsDirty && Time.UnscaledSinceStart - _lastFlush >= _flushInterval)
        {
            SaveStore();
        }
    }

    private void SaveStore()
    {
        try
        {
            Store.Save();
        }
        catch (Exception e)
        {
            // A failed flush must not take the game down; the writes stay pending for the next one.
            Logger.Write(LogLevel.Error, $"Could not save progress: {e.Message}");
        }

        _lastFlush = Time.UnscaledSinceStart;
    }

    private List<GameObject> RentList() => _walkLists.Count > 0 ? _walkLists.Pop() : [];

    private void ReturnList(List<GameObject> list)
    {
        list.Clear();
        _walkLists.Push(list);
    }
}
