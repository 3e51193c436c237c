namespace Hearth.Engine.Runtime;

/// <summary>The current world's time.</summary>
public static class Time
{
    /// <summary>Length of one fixed step in seconds.</summary>
    public const float FixedDeltaTime = TimeState.FixedDeltaTime;

    /// <summary>Scaled seconds of this frame (0.02 inside a fixed step).</summary>
    public static float DeltaTime => World.Current.Time.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start, at the start of this frame.</summary>
    public static float SinceStart => (float)World.Current.Time.SinceStart;

    /// <summary>Real seconds since start.</summary>
    public static float UnscaledSinceStart => (float)World.Current.Time.UnscaledSinceStart;

    /// <summary>Multiplier of scaled time; 0 freezes scaled waits, fixed steps and scaled tweens.</summary>
    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        set => World.Current.Time.TimeScale = value;
    }

    /// <summary>Frames begun so far.</summary>
    public static int FrameCount => World.Current.Time.FrameCount;

    /// <summary>The wall clock in UTC (real in the window, manual in tests).</summary>
    public static DateTime UtcNow => World.Current.WallClock.UtcNow;
}
