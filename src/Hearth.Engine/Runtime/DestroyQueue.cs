/*
 * Collects destroy requests and carries them out in Flush, so that callbacks can ask for destroys
 * while objects are being walked. Request puts a target in the queue, or in the delayed list when
 * it has a delay; RunDelayed moves due entries into the queue, so it has to run before the Flush
 * that should handle them. Flush tears down whole object trees or single components, using the
 * lifecycle for OnDisable and for its pooled lists.
 */
using Hearth.Engine.App;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Runtime;

/// <summary>
/// Deferred destroys of one world: requests wait for the end of the current phase (or a delay of
/// scaled seconds), then each object's tree gets OnDisable, then OnDestroy, parent first.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly World _world;
    private readonly Lifecycle _lifecycle;
    private readonly List<EngineObject> _queue = [];
    private readonly List<EngineObject> _batch = [];
    private readonly List<(EngineObject Target, double Due)> _delayed = [];

    public DestroyQueue(World world, Lifecycle lifecycle)
    {
        _world = world;
        _lifecycle = lifecycle;
    }

    /// <summary>Forgets delayed destroys of objects that a scene load removes anyway.</summary>
    public void DropDelayedOfSceneObjects() => _delayed.RemoveAll(static d => d.Target switch
    {
        GameObject g => !g.IsPersistent,
        Component c => !c.GameObject.IsPersistent,
        _ => true,
    });

    /// <summary>Forgets every delayed destroy: the world is closing and destroys everything now.</summary>
    public void DropAllDelayed() => _delayed.Clear();

    public void Request(EngineObject target, float delaySeconds)
    {
        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        if (target is Transform)
        {
            _world.Logger.Write(LogLevel.Error, "Destroying a transform is not permitted; destroy its game object instead.");
            return;
        }

        if (delaySeconds > 0f)
        {
            // The target is not flagged yet, so an immediate request can still overtake this one;
            // the delayed request then returns early in Request.
            _delayed.Add((target, _world.Time.SinceStart + delaySeconds));
            return;
        }

        target.IsDestroyRequested = true;
        _queue.Add(target);
    }

    public void RunDelayed()
    {
        // Walking backwards keeps RemoveAt from shifting entries not yet visited. Targets that
        // fall due together are therefore queued last added first.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayed[i];
            if (_world.Time.SinceStart >= due - TimeState.Tolerance)
            {
                _delayed.RemoveAt(i);
                Request(target, 0f);
            }
        }
    }

    public void Flush()
    {
        // Callbacks may request more destroys while the batch is enumerated. Those go into the
        // emptied queue and are handled by another round, so Flush returns once nothing is left.
        while (_queue.Count > 0)
        {
            _batch.AddRange(_queue);
            _queue.Clear();
            foreach (var target in _batch)
            {
                // An earlier target in this batch may have been a parent that took this one down
                // with it.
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
                    // Removal comes after the callbacks, so the behaviour is still among its
                    // object's components during OnDestroy.
                    DestroyBehaviourNow(b);
                    b.GameObject.RemoveComponent(b);
                }
                else if (target is Component c)
                {
                    c.IsDestroyed = true;
                    c.GameObject.RemoveComponent(c);
                    _world.RaiseComponentDestroyed(c);
                }
            }

            _batch.Clear();
        }
    }

    private void DestroyObjectNow(GameObject root)
    {
        var doomed = _lifecycle.RentList();
        CollectSubtree(root, doomed);
        // Flagging the whole tree before the first callback makes Request ignore these objects if
        // a callback asks to destroy one of them again.
        foreach (var go in doomed)
        {
            go.IsDestroyRequested = true;
        }

        // OnDisable for the whole tree first, then OnDestroy, each parent first.
        foreach (var go in doomed)
        {
            _world.Routines.StopAllOn(go);
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { EnableCalled: true } b)
                {
                    _lifecycle.CallDisable(b);
                }
            }
        }

        foreach (var go in doomed)
        {
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Behaviour b)
                {
                    // OnDisable is not repeated here for behaviours handled above, because
                    // CallDisable cleared their EnableCalled.
                    DestroyBehaviourNow(b);
                }
                else
                {
                    c.IsDestroyed = true;
                    _world.RaiseComponentDestroyed(c);
                }
            }
        }

        // Comes after the OnDestroy calls, so they still find the root under its parent.
        root.Transform.DetachFromParentForDestroy();
        // Objects are marked destroyed only after their components' callbacks, and NoteRemoved is
        // called once per object to keep the registry's live count right.
        foreach (var go in doomed)
        {
            go.IsDestroyed = true;
            go.ActiveInHierarchy = false;
            _world.Objects.NoteRemoved();
            _world.RaiseObjectDestroyed(go);
        }

        _lifecycle.ReturnList(doomed);
    }

    private void DestroyBehaviourNow(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }

        // Set before the callbacks because the timed call scheduler refuses owners with this flag:
        // nothing OnDisable or OnDestroy schedules can outlast the Cancel below.
        b.IsDestroyRequested = true;
        if (b.EnableCalled)
        {
            _lifecycle.CallDisable(b);
        }

        _world.Routines.StopAll(b);
        _world.TimedCalls.Cancel(b, null);
        // A behaviour that was never woken, such as one on an object that was never active, gets
        // no OnDestroy.
        if (b.Awoken)
        {
            try
            {
                b.OnDestroy();
            }
            catch (Exception e)
            {
                _world.ReportException(e);
            }
        }

        b.IsDestroyed = true;
        // Leaves the callback lists untouched for now; Compact drops the behaviour later.
        _lifecycle.NoteRemoved();
        _world.RaiseComponentDestroyed(b);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        // Adding the object before its children gives the parent-first order that the callers rely
        // on.
        into.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectSubtree(children[i].GameObject, into);
        }
    }
}
