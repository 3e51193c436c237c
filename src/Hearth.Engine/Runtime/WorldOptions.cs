using Hearth.Engine.App;
using Hearth.Engine.Storage;

namespace Hearth.Engine.Runtime;

/// <summary>What a world is built from: its store, log, device, data folder, clocks and seed.</summary>
public sealed class WorldOptions
{
    /// <summary>The key-value store; in memory when not given.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>The log; a fresh one without sinks when not given.</summary>
    public Logger? Logger { get; init; }

    /// <summary>The device profile; the desktop when not given.</summary>
    public DeviceProfile Profile { get; init; } = DeviceProfile.Desktop;

    /// <summary>Folder for saves, logs and records.</summary>
    public string DataPath { get; init; } = Path.Combine(Path.GetTempPath(), "hearth");

    /// <summary>Seed of the random source; from entropy when null.</summary>
    public int? Seed { get; init; }

    /// <summary>The wall clock; the machine's when null.</summary>
    public Func<World, IWallClock>? WallClock { get; init; }

    /// <summary>Seconds between automatic flushes of a dirty store (real time).</summary>
    public double StoreFlushInterval { get; init; } = 3.0;

    /// <summary>When true, an exception from game code is rethrown instead of logged (tests).</summary>
    public bool RethrowExceptions { get; init; }
}
