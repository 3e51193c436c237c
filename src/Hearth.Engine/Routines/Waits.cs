namespace Hearth.Engine.Routines;

/// <summary>Yielded by a routine: resume after this many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in scaled seconds.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>The wait in real seconds.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static WaitForEndOfFrame Instance { get; } = new();
}

/// <summary>Yielded by a routine: resume in the first frame (after updates) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    internal Func<bool> Condition { get; } = condition;
}

/// <summary>Yielded by a routine: resume in the first frame (after updates) in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    internal Func<bool> Condition { get; } = condition;
}
