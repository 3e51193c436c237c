/*
 * Keeps a list of delayed calls, with each entry holding a delegate bound to its behaviour and a
 * due time in scaled seconds. Schedule resolves the method by reflection and appends an entry;
 * RunDue walks the list and invokes what is due. Cancel just flags entries, since a running call
 * may itself cancel, and RunDue removes the flagged ones after its walk.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Routines;

/// <summary>
/// Timed calls of a behaviour's parameterless methods by name, once or repeating, in scaled time.
/// They go on while the object is inactive or the behaviour disabled; destroy cancels them.
/// </summary>
public sealed class TimedCallScheduler
{
    /// <summary>
    /// Bounds the repeats of one call in a single RunDue. With 80 repeats overdue, 64 run now and,
    /// because Due has moved on by 64 intervals, the other 16 stay due for the next run.
    /// </summary>
    private const int MaxCatchUpPerFrame = 64;
    /// <summary>
    /// Shared by all worlds; a failed look-up is cached as null, so it is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly World _world;
    private readonly List<TimedCall> _calls = [];
    private int _cancelled;

    internal TimedCallScheduler(World world)
    {
        _world = world;
    }

    /// <summary>Pending calls.</summary>
    public int Count => _calls.Count - _cancelled;

    internal void Schedule(Behaviour owner, string methodName, float delay, float interval)
    {
        if (owner.IsDestroyed || owner.IsDestroyRequested)
        {
            return;
        }

        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        if (method is null)
        {
            _world.Logger.Write(LogLevel.Error, $"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        // A negative interval passes this check and gives a one-shot call, as RunDue repeats only
        // intervals above 0.
        if (interval == 0f)
        {
            _world.Logger.Write(LogLevel.Error, $"InvokeRepeating of {owner.GetType().Name}.{methodName}: the interval must be above 0.");
            return;
        }

        _calls.Add(new TimedCall
        {
            Owner = owner,
            Name = methodName,
            Action = method.CreateDelegate<Action>(owner),
            Due = _world.Time.SinceStart + Math.Max(0f, delay),
            Interval = interval,
            FirstFrame = _world.Time.FrameCount + 1,
        });
    }

    internal void Cancel(Behaviour owner, string? methodName)
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (!call.Cancelled && call.Owner == owner && (methodName is null || call.Name == methodName))
            {
                call.Cancelled = true;
                _cancelled++;
            }
        }
    }

    internal bool IsPending(Behaviour owner, string methodName)
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (!call.Cancelled && call.Owner == owner && call.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        var time = _world.Time;
        var paused = _world.App.IsPaused;
        // Calls scheduled by the methods run below land past this count and wait for the next
        // RunDue.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (paused && !call.Owner.GameObject.RunsWhilePausedInHierarchy)
            {
                continue;
            }

            for (var n = 0; n < MaxCatchUpPerFrame && !call.Cancelled && time.FrameCount >= call.FirstFrame
                && time.SinceStart >= call.Due - TimeState.Tolerance; n++)
            {
                // The entry is moved on before the method runs, so a throw cannot repeat the same
                // due time and a one-shot call no longer counts as pending inside its own method.
                // Stepping from Due rather than from the current time avoids drift: due 1.0,
                // interval 0.5, time 1.7 runs twice and leaves Due at 2.0.
                if (call.Interval > 0f)
                {
                    call.Due += call.Interval;
                }
                else
                {
                    call.Cancelled = true;
                    _cancelled++;
                }

                try
                {
                    call.Action();
                }
                catch (Exception e)
                {
                    _world.ReportException(e);
                }
            }
        }

        if (_cancelled > 0)
        {
            _calls.RemoveAll(static c => c.Cancelled);
            _cancelled = 0;
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks the base types one by one because reflection on a derived type does not return
        // private methods declared in its bases; the most derived match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }

    private sealed class TimedCall
    {
        public required Behaviour Owner { get; init; }

        public required string Name { get; init; }

        public required Action Action { get; init; }

        public double Due { get; set; }

        public float Interval { get; init; }

        public int FirstFrame { get; init; }

        public bool Cancelled { get; set; }
    }
}
