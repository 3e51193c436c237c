/*
 * Plays one kitchen level through the real host, with a script to start it and a KitchenProbe to
 * sample its frames, then prints one line of results. DesktopHost.Run returns only when the run is
 * over, so the probe is read after it. Run gives 0 on success and 1 when there is no display or no
 * sample.
 */
using System.Globalization;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Platform;
using Hearth.Game;
using Hearth.Sdk.Settings;

namespace Hearth.Bench.Render;

/// <summary>
/// Frame time and game-thread allocations of kitchen level 1 in the game's own window, uncapped,
/// while the kitchen autopilot stirs (the finger down and moving, particles running).
/// </summary>
internal static class KitchenBench
{
    private const string Script = "wait-until-text \"Let's go\" 10\nclick Let's go\nautopilot on\nwait 120\n";

    public static int Run()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"render bench: no display ({reason}); run it under xvfb-run.");
            return 1;
        }

        var data = Directory.CreateTempSubdirectory("hearth-kitchen-bench-").FullName;
        var script = Path.Combine(data, "kitchen.script");
        File.WriteAllText(script, Script);
        var probe = new KitchenProbe();
        var options = new HostOptions
        {
            DataDir = data,
            Scene = ClassicSceneBuilder.Name,
            Seed = 1,
            AdsFill = FillMode.Never,
            UncappedFrames = true,
            Watcher = probe,
            Script = script,

            // The probe ends the run while the script still waits; that early end is expected, not news.
            ErrorOutput = TextWriter.Null,
        };

        // The host's console output is muted for the run; the finally block restores the writer
        // even if the host throws.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            DesktopHost.Run(options);
        }
        finally
        {
            Console.SetOut(output);
        }

        // Leaves before the folder is deleted, so the log named in the message can still be read.
        if (probe.Count == 0)
        {
            Console.Error.WriteLine($"render bench: the kitchen never stirred; its log is in {Path.Combine(data, "logs")}");
            return 1;
        }

        long total = 0;
        var allocating = 0;
        foreach (var b in probe.Bytes)
        {
            total += b;
            // Counts frames that allocated at all: samples of 0, 48 and 0 bytes give one
            // allocating frame and a mean of 16.0.
            allocating += b > 0 ? 1 : 0;
        }

        var ms = probe.Milliseconds;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"kitchen bench: level 1 in the {WindowLoop.StartWidth}x{WindowLoop.StartHeight} window, uncapped, spatula dragged in the pan with steam ({probe.Particles} particles) and the mixing particles: {probe.Count} frames, median {FrameStats.Median(ms):F3} ms, p95 {FrameStats.Percentile(ms, 0.95):F3} ms, {(double)total / probe.Count:F1} bytes/frame, {allocating} allocating frames"));
        Directory.Delete(data, recursive: true);
        return 0;
    }
}
