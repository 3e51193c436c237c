using System.Diagnostics;
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Scenes;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Game;

namespace Hearth.Bench;

/// <summary>
/// What saving costs the frame: each scene opens on a real save file and runs six seconds; the
/// frames in which the store was flushed are timed against the rest. A returning player's file
/// already holds what the scene writes; a first run's file is new each round. A first round
/// warms the code up and is not counted.
/// </summary>
internal static class StoreBench
{
    private const int Rounds = 5;
    private const int Frames = 360;

    private static readonly string[] Scenes = [MainMenuBuilder.Name, LevelSelectionBuilder.Name, CareerSceneBuilder.Name];

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("hearth-store-bench-").FullName;
        try
        {
            var log = new Logger();
            log.AddSink(new ConsoleLogSink());
            var path = Path.Combine(folder, "save.db");
            Console.WriteLine($"scene                  save       flush frames in {Rounds} rounds: max ms (median ms)   other frames: median ms, max ms");
            foreach (var scene in Scenes)
            {
                foreach (var returning in new[] { true, false })
                {
                    var flushFrames = new List<double>();
                    var otherFrames = new List<double>();
                    for (var round = 0; round <= Rounds; round++)
                    {
                        var file = returning ? path : Path.Combine(folder, $"{scene}-{round}.db");
                        Measure(SqliteKeyValueStore.Open(file, log), scene, round == 0 ? [] : flushFrames, round == 0 ? [] : otherFrames);
                    }

                    flushFrames.Sort();
                    otherFrames.Sort();
                    Console.WriteLine(string.Create(
                        CultureInfo.InvariantCulture,
                        $"{scene,-22} {(returning ? "returning" : "first run"),-10} {flushFrames.Count,3} frames: {Max(flushFrames),7:F3} ({Median(flushFrames),6:F3})                  {Median(otherFrames),6:F3}, {Max(otherFrames),7:F3}"));
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return 0;
    }

    private static void Measure(SqliteKeyValueStore store, string scene, List<double> flushFrames, List<double> otherFrames)
    {
        using var t = new TestWorld(store: store, rethrowExceptions: false);
        GameScenes.RegisterAll(t.World);
        t.World.Build(() => SceneManager.LoadScene(scene));
        for (var i = 0; i < Frames; i++)
        {
            var dirty = store.IsDirty;
            var start = Stopwatch.GetTimestamp();
            t.Step();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (dirty && !store.IsDirty ? flushFrames : otherFrames).Add(ms);
        }
    }

    private static double Median(List<double> sorted) => sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];

    private static double Max(List<double> sorted) => sorted.Count == 0 ? double.NaN : sorted[^1];
}
