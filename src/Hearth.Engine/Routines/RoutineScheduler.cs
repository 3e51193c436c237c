/*
 * Steps iterator bodies forward in pieces: Start runs a body up to its first wait, and the update
 * and end-of-frame passes resume it once that wait is over. Advance does the stepping on the stack
 * of enumerators each routine holds, and SetWait turns a yielded value into the wait fields the
 * passes test. Ending a routine only marks it, through Finish; Compact drops marked entries at the
 * end of a pass, so a routine's code may start or stop others while the list is being walked.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Routines;

/// <summary>Runs the world's timed routines at their points of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];
    private bool _inEndOfFramePass;
    /// <summary>
    /// Finished entries still in the list; Count subtracts them until Compact removes them.
    /// </summary>
    private int _doneCount;

    internal RoutineScheduler(World world)
    {
        _world = world;
    }

    /// <summary>Routines still running.</summary>
    public int Count => _routines.Count - _doneCount;

    /// <summary>Starts <paramref name="body"/> for <paramref name="owner"/>; its first part runs now.</summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _world.Logger.Write(App.LogLevel.Warning, $"Routine couldn't be started because the game object '{owner.GameObject.Name}' is inactive.");
            // Set directly, not through Finish: this routine never enters the list, so counting it
            // in _doneCount would make Count too low.
            routine.IsDone = true;
            return routine;
        }

        // Listed before its first step, because that step may already end it and Finish counts it
        // as a listed entry.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops one routine for good.</summary>
    public void Stop(Routine? routine)
    {
        if (routine is { IsDone: false })
        {
            Finish(routine);
        }
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Owner == owner)
            {
                Finish(r);
            }
        }
    }

    /// <summary>Stops every routine of every behaviour on <paramref name="gameObject"/>.</summary>
    internal void StopAllOn(GameObject gameObject)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Owner is not null && ReferenceEquals(r.Owner.GameObject, gameObject))
            {
                Finish(r);
            }
        }
    }

    /// <summary>Resumes routines waiting for the next frame, for time, for a condition or for another routine.</summary>
    internal void RunUpdatePass()
    {
        var time = _world.Time;
        var paused = _world.App.IsPaused;
        // Read once, so routines started during this pass are not visited by it; Start has already
        // run their first part.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Wait == WaitKind.EndOfFrame || time.FrameCount < r.ResumeFrame || (paused && !RunsWhilePaused(r)))
            {
                continue;
            }

            var due = r.Wait switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledTime => time.SinceStart >= r.ResumeAt - TimeState.Tolerance,
                WaitKind.RealTime => RealClock(r) >= r.ResumeAt - TimeState.Tolerance,
                WaitKind.Condition => CheckCondition(r),
                WaitKind.Routine => r.WaitingFor!.IsDone,
                _ => false,
            };
            if (due)
            {
                Advance(r);
            }
        }

        Compact();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void RunEndOfFramePass()
    {
        _inEndOfFramePass = true;
        var paused = _world.App.IsPaused;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Wait == WaitKind.EndOfFrame && _world.Time.FrameCount >= r.ResumeFrame && (!paused || RunsWhilePaused(r)))
            {
                Advance(r);
            }
        }

        _inEndOfFramePass = false;
        Compact();
    }

    /// <summary>
    /// A routine without an owner is held during a pause.
    /// </summary>
    private static bool RunsWhilePaused(Routine r) => r.Owner is { } owner && owner.GameObject.RunsWhilePausedInHierarchy;

    // What runs while paused counts on the host's clock; the scene's waits skip the pauses.
    private double RealClock(Routine r) => RunsWhilePaused(r) ? _world.Time.UnscaledSinceStart : _world.Time.UnpausedSinceStart;

    /// <summary>
    /// A condition that throws ends its routine, and the false result keeps the pass from advancing
    /// it.
    /// </summary>
    private bool CheckCondition(Routine r)
    {
        try
        {
            return r.Condition!() == r.ResumeWhenTrue;
        }
        catch (Exception e)
        {
            Finish(r);
            _world.ReportException(e);
            return false;
        }
    }

    /// <summary>
    /// Runs up to the next wait or the end, perhaps through several MoveNext calls. If A yields
    /// enumerator B, B starts at once on top of A; when B ends it is popped and A continues in the
    /// same call, with no frame lost.
    /// </summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Finish(r);
                _world.ReportException(e);
                return;
            }

            // Tested before the stack is used again: Finish has emptied it, so the Pop below would
            // throw.
            if (r.IsDone)
            {
                // The routine's own code stopped it (or deactivated its object).
                return;
            }

            if (!more)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    Finish(r);
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }

            SetWait(r, top.Current);
            return;
        }
    }

    private void SetWait(Routine r, object? instruction)
    {
        var time = _world.Time;
        r.Condition = null;
        r.WaitingFor = null;
        // Earliest frame for most waits: a zero-second wait set in frame 50 resumes in frame 51 at
        // the soonest.
        r.ResumeFrame = time.FrameCount + 1;
        switch (instruction)
        {
            case WaitForSeconds w:
                r.Wait = WaitKind.ScaledTime;
                r.ResumeAt = time.SinceStart + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealTime;
                r.ResumeAt = RealClock(r) + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                // Set before the end-of-frame pass, the wait can end in this same frame; set
                // during it, it holds until the next frame.
                r.ResumeFrame = _inEndOfFramePass ? time.FrameCount + 1 : time.FrameCount;
                break;
            case WaitUntil w:
                r.Wait = WaitKind.Condition;
                r.Condition = w.Condition;
                r.ResumeWhenTrue = true;
                break;
            case WaitWhile w:
                r.Wait = WaitKind.Condition;
                r.Condition = w.Condition;
                r.ResumeWhenTrue = false;
                break;
            case Routine other:
                r.Wait = WaitKind.Routine;
                r.WaitingFor = other;
                // Allows a resume in the same frame. If the awaited routine ends earlier in the
                // update pass, this one follows in that pass; if it comes later in the list, this
                // one resumes in the next update pass.
                r.ResumeFrame = time.FrameCount;
                break;
            default:
                // Null and any unrecognised value wait one frame.
                r.Wait = WaitKind.NextFrame;
                break;
        }
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        // Dropping the enumerators and references here frees them even if the caller keeps the
        // Routine.
        r.Frames.Clear();
        r.Condition = null;
        r.WaitingFor = null;
        _doneCount++;
    }

    private void Compact()
    {
        if (_doneCount == 0)
        {
            return;
        }

        _routines.RemoveAll(static r => r.IsDone);
        _doneCount = 0;
    }
}
