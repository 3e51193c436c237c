using System.Diagnostics;
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Game;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// Work the first screens would otherwise wait for, done on a worker thread while the splash and
/// the loading screen show: the sounds, then one build of each scene in a scratch world of its own
/// (its store in memory, its log silent), which paints the shared art, builds the house's
/// navigation grid and compiles the scene code, so the player's first visit to each is quick.
/// </summary>
internal static class Prewarm
{
    // Seconds of frames each scratch scene runs, so its Start and first updates are compiled too.
    private const int FramesPerScene = 3;

    /// <summary>Starts the sounds' synthesis at once; the splash's sound managers take them when done.</summary>
    public static void Sounds() => GameSounds.Prepare();

    /// <summary>Builds every game scene but <paramref name="first"/> once, on a background thread of low priority.</summary>
    public static Thread Scenes(string first, Logger log)
    {
        var worker = new Thread(() => Run(first, log))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Scene prewarm",
        };
        worker.Start();
        return worker;
    }

    private static void Run(string first, Logger log)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            // Whatever the scratch scenes record (analytics, say) goes to a folder of its own, then away.
            var dataPath = Directory.CreateTempSubdirectory("hearth-prewarm-").FullName;
            try
            {
                Build(first, dataPath);
            }
            finally
            {
                TryDelete(dataPath);
            }

            log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"Scenes prepared off screen in {clock.Elapsed.TotalMilliseconds:F0} ms."));
        }
#pragma warning disable CA1031 // A worker's failure must not end the game; the scenes are only slower to open.
        catch (Exception e)
#pragma warning restore CA1031
        {
            log.Write(LogLevel.Warning, $"Could not prepare the scenes off screen: {e.Message}");
        }
    }

    private static void Build(string first, string dataPath)
    {
        using var world = new World(new WorldOptions
        {
            Store = new MemoryKeyValueStore(),
            Logger = new Logger(),
            DataPath = dataPath,
            Seed = 1,
        });
        GameScenes.RegisterAll(world);
        _ = GameSounds.Current;
        foreach (var name in (string[])[.. world.Scenes.Names])
        {
            if (string.Equals(name, first, StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                world.LoadSceneImmediately(name);
                for (var i = 0; i < FramesPerScene; i++)
                {
                    world.Step(1.0 / 60.0);
                }
            }
#pragma warning disable CA1031 // A scene that fails here fails again, reported, when the player opens it.
            catch (Exception)
#pragma warning restore CA1031
            {
            }
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
