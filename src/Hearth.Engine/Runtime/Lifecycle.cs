/*
 * Tracks each behaviour through the flags Awoken, EnableCalled and Started, and calls its
 * callbacks when those flags and the object's active state allow. Adding a component, changing
 * activity or finishing a build leads to WakeAndEnable, whose enable step queues the behaviour for
 * RunStarts; the update loops then skip it until Started is set. Flags are set before the matching
 * callback, so nested changes and exceptions do not run it twice. Destroyed behaviours stay in the
 * lists until Compact, which must not run inside one of the loops.
 */
using Hearth.Engine.Objects;

namespace Hearth.Engine.Runtime;

/// <summary>
/// Drives the behaviours' lifecycle for one world: wake and enable, disable on deactivation,
/// Start before the first update, the per-frame callback lists (only behaviours that override a
/// callback are in its list), and the deferred wake of a scene being built.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _updates = [];
    private readonly List<Behaviour> _lateUpdates = [];
    private readonly List<Behaviour> _fixedUpdates = [];
    private readonly List<Behaviour> _pauseListeners = [];
    /// <summary>
    /// May hold the same behaviour more than once, if it was disabled and enabled again before its
    /// Start; RunStarts skips the repeats.
    /// </summary>
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<GameObject> _built = [];
    /// <summary>
    /// A pool rather than one shared list, because a callback can change activity or add objects
    /// during a walk, and the nested walk needs a list of its own.
    /// </summary>
    private readonly Stack<List<GameObject>> _walkLists = new();
    private int _removedBehaviours;

    public Lifecycle(World world)
    {
        _world = world;
    }

    /// <summary>Above zero while a scene builder runs: Awake and OnEnable wait for it to return.</summary>
    public int BuildDepth { get; set; }

    /// <summary>Records an object created by the running builder.</summary>
    public void NoteBuilt(GameObject go)
    {
        // Makes OnComponentAdded leave this object's behaviours alone until WakeBuilt clears the
        // flag.
        go.WakesAfterBuild = true;
        _built.Add(go);
    }

    /// <summary>Counts a destroyed behaviour so the lists are compacted at the end of the frame.</summary>
    public void NoteRemoved() => _removedBehaviours++;

    /// <summary>Drops destroyed behaviours from the callback lists.</summary>
    public void Compact()
    {
        if (_removedBehaviours == 0)
        {
            return;
        }

        _updates.RemoveAll(static b => b.IsDestroyed);
        _lateUpdates.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdates.RemoveAll(static b => b.IsDestroyed);
        _pauseListeners.RemoveAll(static b => b.IsDestroyed);
        _removedBehaviours = 0;
    }

    public List<GameObject> RentList() => _walkLists.Count > 0 ? _walkLists.Pop() : [];

    public void ReturnList(List<GameObject> list)
    {
        list.Clear();
        _walkLists.Push(list);
    }

    public void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b)
        {
            return;
        }

        // The mask decides which lists the behaviour joins, so a callback it lacks costs nothing
        // per frame.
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

        // On an inactive object nothing is called now; RefreshActive wakes the behaviour once the
        // object becomes active.
        if (b.GameObject.ActiveInHierarchy)
        {
            WakeAndEnable(b);
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Before Awake there is nothing to do, since WakeAndEnable reads Enabled itself when the
        // time comes.
        if (!b.GameObject.ActiveInHierarchy || !b.Awoken)
        {
            return;
        }

        // Comparing with EnableCalled keeps OnEnable and OnDisable strictly paired, even if
        // Enabled is set twice to the same value.
        if (b.Enabled && !b.EnableCalled)
        {
            CallEnable(b);
        }
        else if (!b.Enabled && b.EnableCalled)
        {
            CallDisable(b);
        }
    }

    public void RefreshActive(GameObject root)
    {
        var changed = RentList();
        CollectChanged(root, changed);
        // During a build only the active flags are updated; WakeBuilt reads them afterwards and
        // makes the calls.
        if (BuildDepth > 0)
        {
            ReturnList(changed);
            return;
        }

        // Flags are all set first, so every callback sees the final state; calls go parent first.
        for (var i = 0; i < changed.Count; i++)
        {
            var go = changed[i];
            // Checked afresh because an earlier callback may have destroyed this object or
            // switched it back on.
            if (go.IsDestroyed || go.ActiveInHierarchy)
            {
                continue;
            }

            _world.Routines.StopAllOn(go);
            var components = go.Components;
            for (var c = 0; c < components.Count; c++)
            {
                // The active state is tested again for each component, as the OnDisable just run
                // may have reactivated the object.
                if (components[c] is Behaviour { EnableCalled: true } b && !go.ActiveInHierarchy)
                {
                    CallDisable(b);
                }
            }
        }

        // The second pass handles objects that are active now, after the disables are done. The
        // loop condition stops it midway if an Awake or OnEnable deactivates the object.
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

    public void WakeBuilt()
    {
        // Snapshot: Awake may create more objects, which wake on their own.
        var built = RentList();
        built.AddRange(_built);
        _built.Clear();
        // Cleared for the whole snapshot before the first Awake, so a component that Awake adds to
        // a later object wakes at once. When the walk reaches that object, the flags keep it from
        // being woken again.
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

    public void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }

        // Behaviours enabled by a Start go into the emptied queue and wait for the next RunStarts.
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        var paused = _world.App.IsPaused;
        foreach (var b in _startBatch)
        {
            if (b.Started || b.IsDestroyed)
            {
                continue;
            }

            if (paused && !b.GameObject.RunsWhilePausedInHierarchy)
            {
                // Starts with its first update, after the resume.
                _startQueue.Add(b);
                continue;
            }

            if (!b.IsActiveAndEnabled)
            {
                // Not running now: Start waits until the behaviour is enabled again.
                continue;
            }

            // Set first, so a Start that throws is reported once and not retried; the behaviour
            // still gets its updates.
            b.Started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                _world.ReportException(e);
            }
        }

        _startBatch.Clear();
    }

    public void RunFixedUpdates()
    {
        var paused = _world.App.IsPaused;
        // Behaviours added by a callback are appended past this count and are first considered in
        // the next run.
        var count = _fixedUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _fixedUpdates[i];
            // EnableCalled is read on each step, so a behaviour disabled by an earlier one in this
            // loop is skipped at once.
            if (!b.Started || !b.EnableCalled || b.IsDestroyed || (paused && !b.GameObject.RunsWhilePausedInHierarchy))
            {
                continue;
            }

            try
            {
                b.FixedUpdate();
            }
            catch (Exception e)
            {
                _world.ReportException(e);
            }
        }
    }

    public void RunUpdates(Callbacks which)
    {
        // Anything other than Update selects the late list, and the call below branches the same
        // way.
        var list = which == Callbacks.Update ? _updates : _lateUpdates;
        var paused = _world.App.IsPaused;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.EnableCalled || b.IsDestroyed || (paused && !b.GameObject.RunsWhilePausedInHierarchy))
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
                _world.ReportException(e);
            }
        }
    }

    /// <summary>Tells every active behaviour that overrides the pause callback.</summary>
    public void BroadcastPause(bool paused)
    {
        var count = _pauseListeners.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _pauseListeners[i];
            // Started is not tested, so a behaviour can hear of a pause before its Start has run.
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
                _world.ReportException(e);
            }
        }
    }

    public void CallDisable(Behaviour b)
    {
        // Cleared before the callback, so an OnDisable that deactivates its own object does not
        // trigger a second OnDisable.
        b.EnableCalled = false;
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            _world.ReportException(e);
        }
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
                _world.ReportException(e);
            }
        }

        // All conditions are read after Awake, which may have disabled the behaviour, destroyed it
        // or deactivated its object. If Awake switched Enabled off and on again, OnEnable has
        // already run and EnableCalled prevents a second call.
        if (b.Enabled && !b.EnableCalled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            CallEnable(b);
        }
    }

    private void CallEnable(Behaviour b)
    {
        b.EnableCalled = true;
        // RunStarts drops entries that are not active and enabled when their turn comes; queuing
        // on each enable until Started is set is what brings them back.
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
            _world.ReportException(e);
        }
    }

    private static void CollectChanged(GameObject go, List<GameObject> changed)
    {
        var parent = go.Transform.Parent;
        // Being active needs the object's own switch and an active parent: with ActiveSelf true
        // under an inactive parent the result is false.
        var effective = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // An unchanged object ends the descent, since its children depend on it only through this
        // value.
        if (effective == go.ActiveInHierarchy)
        {
            return;
        }

        // Must be written before the recursion, because the children read it as their parent's
        // state.
        go.ActiveInHierarchy = effective;
        changed.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectChanged(children[i].GameObject, changed);
        }
    }
}
