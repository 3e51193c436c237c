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

    private readonly Dictionary<Type, object> _services = [];
    private readonly SystemRow[] _systems;
    private readonly bool _rethrow;
    private readonly double _flushInterval;
    private readonly Lifecycle _lifecycle;
    private readonly DestroyQueue _destroys;
    private double _lastFlush;
    private bool _disposed;
    private bool _shutDown;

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
        _lifecycle = new Lifecycle(this);
        _destroys = new DestroyQueue(this, _lifecycle);
        WallClock = options.WallClock?.Invoke(this) ?? new SystemWallClock();
        _rethrow = options.RethrowExceptions;
        _flushInterval = options.StoreFlushInterval;
        _systems = DeclareSystems();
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
    public int ObjectCount => Objects.Count;

    internal ObjectRegistry Objects { get; } = new();

    /// <summary>Raised when a game object has been destroyed (after its OnDestroy calls).</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Raised when a component has been destroyed, on its own or with its object.</summary>
    public event Action<Component>? ComponentDestroyed;

    /// <summary>Installs this world for the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Puts <paramref name="system"/> into one of the table's outside rows
    /// (<see cref="FrameSlot.ServicePump"/> or <see cref="FrameSlot.Renderer"/>), replacing what
    /// was there; null empties it. Takes effect at the row's next run.
    /// </summary>
    public void Plug(FrameSlot slot, IWorldSystem? system)
    {
        foreach (var row in _systems)
        {
            if (row.Slot == slot)
            {
                if (!row.Pluggable)
                {
                    throw new InvalidOperationException($"The {slot} row is the engine's own.");
                }

                row.System = system;
                return;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(slot), slot, "No such row in the system table.");
    }

    /// <summary>The system in <paramref name="slot"/>'s row, or null when an outside row is empty.</summary>
    public IWorldSystem? SystemIn(FrameSlot slot)
    {
        foreach (var row in _systems)
        {
            if (row.Slot == slot)
            {
                return row.System;
            }
        }

        return null;
    }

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
    /// scene load. Destroys take effect after each phase, before rendering. While the application
    /// is paused, game time stands still and only objects that run while paused (and the systems
    /// marked so in the table) get their callbacks.
    /// </summary>
    /// <param name="realDeltaSeconds">Real seconds since the previous frame.</param>
    public void Step(double realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds, App.IsPaused);
        Input.BeginFrame();
        RunSystems(FramePhase.Input);
        _destroys.Flush();

        // A pause that came in with the input (an ad opening) already holds this frame.
        var steps = App.IsPaused ? 0 : Time.TakeFixedSteps();
        for (var s = 0; s < steps; s++)
        {
            Time.InFixedStep = true;
            Time.AdvanceFixed();
            _lifecycle.RunFixedUpdates();
            RunSystems(FramePhase.FixedStep);
            Time.InFixedStep = false;
            _destroys.Flush();
        }

        _lifecycle.RunStarts();
        _destroys.Flush();
        TimedCalls.RunDue();
        _destroys.Flush();
        _lifecycle.RunUpdates(Callbacks.Update);
        _destroys.Flush();
        Routines.RunUpdatePass();
        _destroys.RunDelayed();
        _destroys.Flush();
        RunSystems(FramePhase.Animate);
        _destroys.Flush();
        _lifecycle.RunUpdates(Callbacks.LateUpdate);
        _destroys.Flush();
        RunSystems(FramePhase.Render);
        Routines.RunEndOfFramePass();
        _destroys.Flush();

        // The new scene's objects wake and start now, so between frames (where a script looks and
        // the next input lands) and in the first frame drawn it is never as it was built.
        var scene = Scenes.TakePendingLoad();
        if (scene is not null)
        {
            LoadNow(scene);
            _lifecycle.RunStarts();
            _destroys.Flush();
        }

        AutoFlushStore();
        Objects.Compact();
        _lifecycle.Compact();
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
        _lifecycle.BuildDepth++;
        try
        {
            build();
        }
        finally
        {
            _lifecycle.BuildDepth--;
        }

        if (_lifecycle.BuildDepth == 0)
        {
            _lifecycle.WakeBuilt();
        }
    }

    /// <summary>
    /// Pauses (true) or resumes (false) the application, as a full-screen ad or a lost window
    /// focus does: every active behaviour is told, pausing flushes the store and releases held
    /// input. While paused, game time stands still: no fixed steps, Start, Update, LateUpdate,
    /// timed calls, routines, tweens or animation of the scene, and its scaled and real-time waits
    /// resume where they were. Objects marked <see cref="GameObject.RunsWhilePaused"/> go on.
    /// </summary>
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

        _lifecycle.BroadcastPause(paused);
        _destroys.Flush();
        App.RaisePauseChanged(paused);
    }

    /// <summary>Asks to quit: flushes the store and raises the quitting event; the host closes after this frame.</summary>
    public void Quit()
    {
        SaveStore();
        App.RequestQuit();
    }

    /// <summary>
    /// Ends the run, as the host does once after its last frame however the run ended: quit is
    /// requested if it was not (the quitting event), then every object, persistent ones too, is
    /// disabled and destroyed in the engine's order (OnDisable, then OnDestroy), then the store
    /// is saved, so whatever those callbacks settle is kept. Later calls do nothing.
    /// </summary>
    public void Shutdown()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        MakeCurrent();
        App.RequestQuit();
        foreach (var go in Objects.All)
        {
            if (!go.IsDestroyed && go.Transform.Parent is null)
            {
                _destroys.Request(go, 0f);
            }
        }

        _destroys.DropAllDelayed();
        _destroys.Flush();
        Objects.Compact();
        _lifecycle.Compact();
        SaveStore();
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag) => Objects.FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public GameObject[] FindGameObjectsWithTag(string tag) => Objects.FindGameObjectsWithTag(tag);

    /// <summary>The first active object with the name, in creation order.</summary>
    public GameObject? FindByName(string name) => Objects.FindByName(name);

    /// <summary>The first live component of type <typeparamref name="T"/>, in object creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive)
        where T : class => Objects.FindObjectOfType<T>(includeInactive);

    /// <summary>Every live component of type <typeparamref name="T"/>, in object creation order.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive)
        where T : class => Objects.FindObjectsOfType<T>(includeInactive);

    /// <summary>Every live root object, in creation order.</summary>
    public IEnumerable<GameObject> RootObjects() => Objects.RootObjects();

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
        Objects.Add(go);
        if (_lifecycle.BuildDepth > 0)
        {
            _lifecycle.NoteBuilt(go);
        }
    }

    internal void OnComponentAdded(Component component) => _lifecycle.OnComponentAdded(component);

    internal void OnBehaviourEnabledChanged(Behaviour b) => _lifecycle.OnBehaviourEnabledChanged(b);

    internal void OnActiveChanged(GameObject go) => _lifecycle.RefreshActive(go);

    internal void OnParentChanged(GameObject go) => _lifecycle.RefreshActive(go);

    internal void RequestDestroy(EngineObject target, float delaySeconds) => _destroys.Request(target, delaySeconds);

    internal void RaiseObjectDestroyed(GameObject go) => ObjectDestroyed?.Invoke(go);

    internal void RaiseComponentDestroyed(Component component) => ComponentDestroyed?.Invoke(component);

    internal void MarkPersistent(GameObject go) => go.Transform.Root.GameObject.PersistentRoot = true;

    private void LoadNow(string name)
    {
        foreach (var go in Objects.All)
        {
            if (!go.IsDestroyed && go.Transform.Parent is null && !go.PersistentRoot)
            {
                _destroys.Request(go, 0f);
            }
        }

        _destroys.DropDelayedOfSceneObjects();
        _destroys.Flush();
        Scenes.ActiveSceneName = name;
        Build(Scenes.Builder(name));
        Scenes.RaiseLoaded(name);
        _destroys.Flush();
    }

    // The one table of the frame's systems: their phase, their order within it, and whether they
    // run while the application is paused. Made with the world, so the order never depends on
    // which system a scene happened to touch first.
    private SystemRow[] DeclareSystems() =>
    [
        new(FramePhase.Input, FrameSlot.Pointer, UI.Pointer.EventSystem.Of(this), runsWhilePaused: true),
        new(FramePhase.Input, FrameSlot.ServicePump, null, runsWhilePaused: true, pluggable: true),
        new(FramePhase.Input, FrameSlot.Audio, Audio.AudioRuntime.For(this), runsWhilePaused: true),
        new(FramePhase.FixedStep, FrameSlot.Physics, Physics.PhysicsWorld.Of(this), runsWhilePaused: false),
        new(FramePhase.FixedStep, FrameSlot.Physics2D, Physics.PhysicsWorld2D.Of(this), runsWhilePaused: false),
        new(FramePhase.Animate, FrameSlot.Tweens, Tweening.TweenRunner.Of(this), runsWhilePaused: true),
        new(FramePhase.Animate, FrameSlot.Animators, Animation.AnimatorSystem.For(this), runsWhilePaused: false),
        new(FramePhase.Animate, FrameSlot.Particles, Rendering.RenderWorld.Of(this), runsWhilePaused: false),
        new(FramePhase.Render, FrameSlot.Renderer, null, runsWhilePaused: true, pluggable: true),
    ];

    private void RunSystems(FramePhase phase)
    {
        var paused = App.IsPaused;
        var systems = _systems;
        for (var i = 0; i < systems.Length; i++)
        {
            var row = systems[i];
            if (row.Phase == phase && row.System is { } system && (row.RunsWhilePaused || !paused))
            {
                system.Run(phase);
            }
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
}
