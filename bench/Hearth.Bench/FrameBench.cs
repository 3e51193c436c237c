/*
 * Fills a headless world with objects that each move a little per update, warms it up, then steps
 * it a fixed number of times and prints the mean time and mean managed bytes per frame.
 */
using System.Diagnostics;
using System.Globalization;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Bench;

/// <summary>Frame time and allocations of the bare loop with many updating objects, headless.</summary>
internal static class FrameBench
{
    public static int Run(string[] args)
    {
        // Only the first argument is read; text that is not a whole number throws.
        var objects = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        const int Warmup = 300;
        const int Frames = 6000;
        using var t = new TestWorld();
        for (var i = 0; i < objects; i++)
        {
            new GameObject($"o{i}").AddComponent<Mover>();
        }

        t.RunFrames(Warmup);
        // The count covers the calling thread only. The Stopwatch made next falls inside it, but
        // is spread over 6000 frames.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            t.World.Step(1.0 / 60.0);
        }

        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Milliseconds times 1000 gives microseconds: 3000 ms over 6000 frames prints 500.0
        // us/frame.
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{objects} updating objects: {clock.Elapsed.TotalMilliseconds * 1000.0 / Frames:F1} us/frame, {(double)allocated / Frames:F1} bytes/frame over {Frames} frames"));
        return 0;
    }

    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Writing the position makes every object do real transform work each frame.
        /// </summary>
        protected internal override void Update() =>
            Transform.LocalPosition += new System.Numerics.Vector3(Hearth.Engine.Runtime.Time.DeltaTime, 0f, 0f);
    }
}
