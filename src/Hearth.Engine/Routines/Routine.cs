using System.Collections;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Routines;

/// <summary>A running timed routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour? Owner { get; }

    /// <summary>True while the routine has more to run.</summary>
    public bool IsRunning => !IsDone;

    /// <summary>True when it finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait;
    internal int ResumeFrame;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal bool ResumeWhenTrue;
    internal Routine? WaitingFor;
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Condition,
    Routine,
}
