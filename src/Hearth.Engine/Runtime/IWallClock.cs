namespace Hearth.Engine.Runtime;

/// <summary>The date and time of day, for cool-downs that outlive the process.</summary>
public interface IWallClock
{
    /// <summary>Now, in UTC.</summary>
    DateTime UtcNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only with the world's unscaled time and explicit jumps, for tests.</summary>
public sealed class ManualWallClock(DateTime startUtc, Func<double> unscaledSeconds) : IWallClock
{
    private TimeSpan _offset;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.SpecifyKind(startUtc, DateTimeKind.Utc) + TimeSpan.FromSeconds(unscaledSeconds()) + _offset;

    /// <summary>Jumps the clock forward (or back) without running frames.</summary>
    public void Advance(TimeSpan by) => _offset += by;
}
