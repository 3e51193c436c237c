/*
 * Times two ways of drawing one world and prints their medians and ratio. Run owns the window, and
 * Measure builds the world, the layers and both renderers, warms them up, optionally saves
 * pictures, then times alternating blocks of EngineFrame and BareFrame before Report. Both sides
 * step the same world, so it keeps moving on from one block to the next. Measure disposes of the
 * renderers on its way out, while the window they need is still open.
 */
using System.Diagnostics;
using System.Globalization;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Hearth.Desktop.Rendering3D;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Raylib_cs;

namespace Hearth.Bench.Render;

/// <summary>
/// Frame time of the engine's renderer against a bare program drawing the same world (see
/// <see cref="BareRenderer"/>), in one window with no vsync and no frame cap, in alternating blocks
/// so both see the same machine state. Both frames are whole frames: world step, 3D scene, the same
/// extra layers (the UI), present.
/// </summary>
internal sealed class RenderBench
{
    /// <summary>
    /// Frames per side before switching to the other; 400 frames run as blocks of 150, 150 and 100.
    /// </summary>
    private const int Block = 150;

    private readonly BenchOptions _options;
    private readonly IReadOnlyList<IFrameLayer> _layers;

    public RenderBench(BenchOptions options, IReadOnlyList<IFrameLayer> layers)
    {
        _options = options;
        _layers = layers;
    }

    public int Run()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"render bench: no display ({reason}); run it under xvfb-run.");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags take effect only if set before InitWindow; none are set here, so vsync is not
        // requested.
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(_options.Width, _options.Height, "Hearth render bench");
        DisplayProbe.Release();
        Raylib.SetTargetFPS(0);
        try
        {
            return Measure();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Measure()
    {
        using var t = new TestWorld();
        Screen.Of(t.World).SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        t.Open("Bench", () => BenchScene.Build(_options.Primitives));
        foreach (var layer in _layers)
        {
            layer.Build(t.World);
        }

        using var renderer = new SceneRenderer(t.World);
        using var bare = new BareRenderer(t.World);
        var engineTimes = new double[_options.Frames];
        var bareTimes = new double[_options.Frames];
        // First-use work such as mesh and texture uploads falls into these untimed frames instead
        // of the samples.
        for (var i = 0; i < _options.Warmup; i++)
        {
            EngineFrame(t, renderer);
            BareFrame(t, bare);
        }

        // Runs before the timed loop, so capturing and writing files stays out of the
        // measurements.
        Shot(t, renderer, bare);
        long engineBytes = 0;
        var clock = new Stopwatch();
        for (var done = 0; done < _options.Frames; done += Block)
        {
            var n = Math.Min(Block, _options.Frames - done);
            // Read around the whole engine block, so it covers the world step and the layers as
            // well as the renderer, on this thread only. The sample arrays already exist and add
            // nothing.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < n; i++)
            {
                clock.Restart();
                EngineFrame(t, renderer);
                engineTimes[done + i] = clock.Elapsed.TotalMilliseconds;
            }

            engineBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            for (var i = 0; i < n; i++)
            {
                clock.Restart();
                BareFrame(t, bare);
                bareTimes[done + i] = clock.Elapsed.TotalMilliseconds;
            }
        }

        Report(renderer.Stats, bare, engineTimes, bareTimes, engineBytes);
        return 0;
    }

    private void EngineFrame(TestWorld t, SceneRenderer renderer)
    {
        // The step is fixed whatever the real frame time, so a slower side does not simulate more
        // time per frame.
        t.Step(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        renderer.Draw();
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].Draw();
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Must stay the same as EngineFrame except for the one draw call, or the ratio would measure
    /// some other difference too.
    /// </summary>
    private void BareFrame(TestWorld t, BareRenderer bare)
    {
        t.Step(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        bare.Draw();
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].Draw();
        }

        Raylib.EndDrawing();
    }

    // One frame of each, saved for a look when asked.
    private void Shot(TestWorld t, SceneRenderer renderer, BareRenderer bare)
    {
        if (_options.ShotFolder is not { } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        // The world is stepped once for both pictures, so they show the same moment and can be
        // compared directly.
        t.Step(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        renderer.Draw();
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].Draw();
        }

        // Captured before EndDrawing, while the finished frame is still in the back buffer; after
        // the swap its contents are not guaranteed.
        ScreenCapture.SavePng(Path.Combine(folder, "engine.png"));
        Raylib.EndDrawing();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        bare.Draw();
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].Draw();
        }

        ScreenCapture.SavePng(Path.Combine(folder, "bare.png"));
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Times are summarised over all samples, while the bare draw count comes from its last frame
    /// alone. The bytes are a mean: 6000 over 600 frames prints 10.0.
    /// </summary>
    private void Report(RenderStats stats, BareRenderer bareRenderer, double[] engine, double[] bare, long engineBytes)
    {
        var engineMedian = FrameStats.Median(engine);
        var bareMedian = FrameStats.Median(bare);
        var layers = _layers.Count == 0 ? "" : " + " + string.Join(", ", _layers.Select(l => l.Name));
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"render bench: {_options.Primitives} primitives (half static, half moving){layers}, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {engine.Length} frames each after {_options.Warmup} warm-up, no vsync, no frame cap"));
        Console.WriteLine(string.Create(inv, $"  engine renderer: median {engineMedian:F3} ms/frame (p90 {FrameStats.Percentile(engine, 0.9):F3}), {(double)engineBytes / engine.Length:F1} managed bytes/frame, {stats.MeshDraws} mesh draws/frame ({stats.StaticBatches} merged static meshes holding {stats.StaticRenderers} renderers)"));
        Console.WriteLine(string.Create(inv, $"  bare program:    median {bareMedian:F3} ms/frame (p90 {FrameStats.Percentile(bare, 0.9):F3}), {bareRenderer.MeshDraws} mesh draws/frame, same meshes, shader and UI"));
        // Below 1 the engine is faster: medians of 2.0 ms against 2.5 ms print 0.80.
        Console.WriteLine(string.Create(inv, $"  ratio engine/bare: {engineMedian / bareMedian:F2}"));
    }
}
