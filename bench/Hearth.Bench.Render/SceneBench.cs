/*
 * Runs each listed scene through DesktopHost, one after another, and prints a table with one row
 * per scene. Run checks for a display, calls Measure for each case and holds the rows until the
 * last run is over, then prints the table and turns any failed run into exit code 1. Measure gives
 * the host a SceneProbe as its frame watcher and reads the samples back once the host has
 * returned. Row only formats what the probe holds.
 */
using System.Globalization;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Platform;
using Hearth.Game;
using Hearth.Sdk.Settings;

namespace Hearth.Bench.Render;

/// <summary>
/// Frame time and game-thread allocations of every game scene, each opened on its own fresh data
/// folder through the game's own host and window loop, with vsync off, no frame cap and no ads.
/// </summary>
internal sealed class SceneBench
{
    // The splash stays 0.5 s, the loading screen 6 s and the scene change 5 s; the others stay put.
    private static readonly SceneCase[] Cases =
    [
        new(SplashSceneBuilder.Name, 0.1),
        new(LoadingSceneBuilder.Name, 1.0),
        new(FakeLoadingBuilder.Name, 0.5, GoingTo: MainMenuBuilder.Name),
        new(MainMenuBuilder.Name),
        new(PlayerSelectionBuilder.Name),
        new(LevelSelectionBuilder.Name),
        new(CareerSceneBuilder.Name),
        new(RushHourSceneBuilder.Name),
        new(FreePlaySceneBuilder.Name),
    ];

    private readonly BenchOptions _options;

    public SceneBench(BenchOptions options)
    {
        _options = options;
    }

    public int Run()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"render bench: no display ({reason}); run it under xvfb-run.");
            return 1;
        }

        var rows = new List<string>();
        var failed = false;
        foreach (var scene in Cases)
        {
            // A null row marks a failed run: the loop still goes on to the next scene, and the
            // table says which one is missing.
            var row = Measure(scene);
            failed |= row is null;
            rows.Add(row ?? $"{scene.Scene,-20} did not run; see the log above");
        }

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"scene bench: each game scene in the game's {WindowLoop.StartWidth}x{WindowLoop.StartHeight} window, fresh data folder, ads never fill, no vsync, no frame cap; {_options.Frames} frames after {_options.Warmup} warm-up frames (scenes that move on by themselves: fewer, see note)"));
        Console.WriteLine("scene                frames  median ms  p95 ms  bytes/frame  allocating  UI layers built/frame  note");
        foreach (var row in rows)
        {
            Console.WriteLine(row);
        }

        return failed ? 1 : 0;
    }

    // The table row, or null when the run failed (its log folder is kept and named).
    private string? Measure(SceneCase scene)
    {
        // A folder per case keeps what one scene saves from changing how the next one opens.
        var data = Directory.CreateTempSubdirectory("hearth-render-bench-").FullName;
        // A scene with its own warm-up passes 0 frames, so only game seconds hold the probe back;
        // the others pass 0.0 seconds and wait out the frame count. For the splash at 0.1, the
        // first step at or past 0.1 s becomes the baseline and the step after it gives the first
        // sample.
        var probe = new SceneProbe(scene.Scene, scene.MovesOnByItself ? 0 : _options.Warmup, scene.OwnWarmupSeconds ?? 0.0, _options.Frames);
        var options = new HostOptions
        {
            DataDir = data,
            Scene = scene.Scene,
            Seed = 1,
            AdsFill = FillMode.Never,
            UncappedFrames = true,
            Prewarm = false,
            Watcher = probe,
            CreateStore = (path, log) =>
            {
                var store = StoreFactory.Open(path, log);
                // The target has to be in the store before the host gets it back, since the scene
                // change reads its destination from there.
                if (scene.GoingTo is { } next)
                {
                    store.SetString(Keys.SceneName, next);
                }

                return store;
            },
        };

        // The host's info lines would bury the table; warnings and errors still reach stderr.
        var output = Console.Out;
        // Console.Out is shared by the whole process, so the finally block puts it back even when
        // the host throws; otherwise the table would vanish too.
        Console.SetOut(TextWriter.Null);
        int code;
        try
        {
            code = DesktopHost.Run(options);
        }
        finally
        {
            Console.SetOut(output);
        }

        // Exit code 0 alone is not enough: a scene that left before its first sample has a Count
        // of 0, and Row divides by Count.
        if (code != 0 || probe.Count == 0)
        {
            Console.Error.WriteLine($"render bench: {scene.Scene} ended with exit code {code} after {probe.Count} measured frames; its log is in {Path.Combine(data, "logs")}");
            return null;
        }

        // Reached only after a good run, once the host has returned.
        Directory.Delete(data, recursive: true);
        return Row(scene, probe);
    }

    private static string Row(SceneCase scene, SceneProbe probe)
    {
        var inv = CultureInfo.InvariantCulture;
        var (from, to) = probe.GameTime;
        // The note gives the measured span because a scene that moves on may yield fewer samples
        // than asked for; MovedOn tells leaving early from filling the arrays.
        var note = !scene.MovesOnByItself ? ""
            : probe.MovedOn ? string.Create(inv, $"moves on by itself: measured {from:F2}-{to:F2} s of its time on screen, until it left (warm-up {scene.OwnWarmupSeconds:F1} s)")
            : string.Create(inv, $"moves on by itself: measured {from:F2}-{to:F2} s of its time on screen (warm-up {scene.OwnWarmupSeconds:F1} s)");
        var ms = probe.Milliseconds;
        // The casts to double keep the fractions: 100 bytes over 8 frames prints 12.5, where
        // whole-number division would give 12.
        return string.Create(
            inv,
            $"{scene.Scene,-20} {probe.Count,6} {FrameStats.Median(ms),10:F3} {FrameStats.Percentile(ms, 0.95),7:F3} {(double)probe.TotalBytes / probe.Count,12:F1} {probe.AllocatingFrames,11} {(double)probe.LayerRebuilds / probe.Count,22:F2}  {note}");
    }
}
