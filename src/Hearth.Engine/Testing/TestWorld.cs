using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;

namespace Hearth.Engine.Testing;

/// <summary>
/// A world for tests: a manual clock, an in-memory store, a captured log, a fixed seed and a
/// wall clock that moves only with the world's time. Exceptions from game code fail the test.
/// </summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>Default frame time: 60 frames a second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>Builds and installs a test world for the calling thread.</summary>
    public TestWorld(int seed = 1, IKeyValueStore? store = null, DeviceProfile? profile = null, bool rethrowExceptions = true, string? dataPath = null)
    {
        Log = new CaptureLogSink();
        var logger = new Logger { MinimumLevel = LogLevel.Debug };
        logger.AddSink(Log);
        Store = store ?? new MemoryKeyValueStore();
        World = new World(new WorldOptions
        {
            Store = Store,
            Logger = logger,
            Profile = profile ?? DeviceProfile.Desktop,
            Seed = seed,
            DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "hearth-tests"),
            RethrowExceptions = rethrowExceptions,
            WallClock = w => new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc), () => w.Time.UnscaledSinceStart),
        });
    }

    /// <summary>The world under test.</summary>
    public World World { get; }

    /// <summary>Every log line.</summary>
    public CaptureLogSink Log { get; }

    /// <summary>The store the world writes to.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>The wall clock, for jumping days ahead.</summary>
    public ManualWallClock Clock => (ManualWallClock)World.WallClock;

    /// <summary>Frame time used when a run does not give one, in seconds.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>Error lines logged so far.</summary>
    public IEnumerable<string> Errors => Log.At(LogLevel.Error);

    /// <summary>Warning lines logged so far.</summary>
    public IEnumerable<string> Warnings => Log.At(LogLevel.Warning);

    /// <summary>Runs one frame of <paramref name="seconds"/> (the frame time by default).</summary>
    public void Step(float? seconds = null) => World.Step(seconds ?? FrameTime);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames, float? frameTime = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(frameTime);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds, float? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        var end = World.Time.UnscaledSinceStart + seconds - 1e-6;
        while (World.Time.UnscaledSinceStart < end)
        {
            Step(dt);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f, float? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        var end = World.Time.UnscaledSinceStart + maxSeconds;
        while (!condition())
        {
            if (World.Time.UnscaledSinceStart >= end)
            {
                return false;
            }

            Step(dt);
        }

        return true;
    }

    /// <summary>Registers scene <paramref name="name"/> with <paramref name="build"/> and opens it now.</summary>
    public void Open(string name, Action build)
    {
        World.Scenes.Register(name, build);
        World.LoadSceneImmediately(name);
    }

    /// <inheritdoc />
    public void Dispose() => World.Dispose();
}
