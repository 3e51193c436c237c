namespace Hearth.Engine.Runtime;

/// <summary>
/// The world's clocks. Scaled time follows <see cref="TimeScale"/>; unscaled time follows the
/// host's clock (real in the window, manual in tests) and is never affected by the scale.
/// </summary>
public sealed class TimeState
{
    /// <summary>Length of one fixed step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame delta in seconds; longer frames are cut to this (so at most 16 fixed steps at scale 1).</summary>
    public const float MaximumDeltaTime = 0.3333f;

    /// <summary>Tolerance for comparing accumulated times.</summary>
    internal const double Tolerance = 1e-7;

    private float _timeScale = 1f;
    private double _fixedAccumulator;

    /// <summary>Multiplier of scaled time. 0 freezes scaled time; negative values are ignored.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value >= 0f && !float.IsNaN(value))
            {
                _timeScale = value;
            }
        }
    }

    /// <summary>Scaled seconds of this frame (0.02 inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Scaled seconds of this frame, outside fixed steps too; 0 in a frame that began paused.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, uncapped; while paused too, for what runs then.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started, at the start of this frame.</summary>
    public double SinceStart { get; private set; }

    /// <summary>Real seconds since the world started, pauses included: the host's clock.</summary>
    public double UnscaledSinceStart { get; private set; }

    /// <summary>
    /// Real seconds the world has run unpaused. Real-time waits of the scene count on it, so a
    /// pause neither runs them down nor lets them all fall due at once on resume.
    /// </summary>
    public double UnpausedSinceStart { get; private set; }

    /// <summary>Scaled seconds of fixed steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double realDelta, bool paused)
    {
        realDelta = Math.Max(0.0, realDelta);
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledSinceStart += realDelta;
        if (paused)
        {
            // Game time stands still; nothing is owed to the fixed steps on resume.
            FrameDelta = 0f;
            return;
        }

        UnpausedSinceStart += realDelta;
        var scaled = Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        FrameDelta = (float)scaled;
        SinceStart += scaled;
        _fixedAccumulator += scaled;
    }

    internal int TakeFixedSteps()
    {
        var steps = (int)Math.Floor((_fixedAccumulator + Tolerance) / FixedDeltaTime);
        if (steps > 0)
        {
            _fixedAccumulator = Math.Max(0.0, _fixedAccumulator - (steps * (double)FixedDeltaTime));
        }

        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
