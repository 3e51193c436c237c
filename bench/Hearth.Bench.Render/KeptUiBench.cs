using System.Diagnostics;
using System.Globalization;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Hearth.Desktop.Rendering3D;
using Hearth.Desktop.RenderingUi;
using Hearth.Engine.App;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Game;
using Raylib_cs;

namespace Hearth.Bench.Render;

/// <summary>
/// For each menu scene: whole frames (step, 3D pass, UI, present) with the UI renderer keeping
/// each canvas layer's shapes against the same renderer drawing every shape afresh, in
/// alternating blocks in one window, so a loaded machine slows both sides alike. Also counts the
/// layers built again per frame on the kept side (a still screen builds none).
/// </summary>
internal sealed class KeptUiBench
{
    private const int Block = 50;

    private static readonly string[] Scenes = [MainMenuBuilder.Name, PlayerSelectionBuilder.Name, LevelSelectionBuilder.Name];

    private readonly BenchOptions _options;

    public KeptUiBench(BenchOptions options)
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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(WindowLoop.StartWidth, WindowLoop.StartHeight, "Hearth render bench");
        DisplayProbe.Release();
        Raylib.SetTargetFPS(0);
        try
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kept UI bench: whole frames with the UI layers kept against drawn afresh, same world, window {WindowLoop.StartWidth}x{WindowLoop.StartHeight}, {_options.Frames} frames each after {_options.Warmup} warm-up frames and 2 s settling, alternating blocks of {Block}, no vsync, no frame cap"));
            Console.WriteLine("scene                kept ms  afresh ms   ratio  UI kept ms  UI afresh ms  layers built/frame  UI items  UI draws  vertices");
            foreach (var scene in Scenes)
            {
                Console.WriteLine(Measure(scene));
            }

            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private string Measure(string scene)
    {
        using var t = new TestWorld(rethrowExceptions: false);
        GameScenes.RegisterAll(t.World);
        Screen.Of(t.World).SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        t.World.LoadSceneImmediately(scene);
        using var scene3D = new SceneRenderer(t.World);
        using var ui = new UiRenderer(new Logger());
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < _options.Warmup || clock.Elapsed < TimeSpan.FromSeconds(2); i++)
        {
            ui.KeepsLayers = i % 2 == 0;
            _ = Frame(t, scene3D, ui);
        }

        var kept = new double[_options.Frames];
        var afresh = new double[_options.Frames];
        var keptUi = new double[_options.Frames];
        var afreshUi = new double[_options.Frames];
        var builds = 0;
        for (var done = 0; done < _options.Frames; done += Block)
        {
            var n = Math.Min(Block, _options.Frames - done);
            ui.KeepsLayers = true;
            _ = Frame(t, scene3D, ui); // the first kept frame after afresh ones builds every layer; not counted
            var buildsBefore = ui.LayerBuilds;
            for (var i = 0; i < n; i++)
            {
                clock.Restart();
                keptUi[done + i] = Frame(t, scene3D, ui);
                kept[done + i] = clock.Elapsed.TotalMilliseconds;
            }

            builds += ui.LayerBuilds - buildsBefore;
            ui.KeepsLayers = false;
            for (var i = 0; i < n; i++)
            {
                clock.Restart();
                afreshUi[done + i] = Frame(t, scene3D, ui);
                afresh[done + i] = clock.Elapsed.TotalMilliseconds;
            }
        }

        var k = FrameStats.Median(kept);
        var a = FrameStats.Median(afresh);
        var ku = FrameStats.Median(keptUi);
        var au = FrameStats.Median(afreshUi);
        return string.Create(CultureInfo.InvariantCulture, $"{scene,-20} {k,8:F3} {a,10:F3} {k / a,7:F2} {ku,11:F3} {au,13:F3} {(double)builds / _options.Frames,19:F2} {ui.LastItemCount,9} {ui.KeptSize.DrawCalls,10} {ui.KeptSize.Vertices,9}");
    }

    // One whole frame; returns the milliseconds the UI renderer took on the game thread.
    private static double Frame(TestWorld t, SceneRenderer scene3D, UiRenderer ui)
    {
        t.Step(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        scene3D.Draw();

        // What the 3D pass left in the batch is its own cost, not the UI's.
        Rlgl.DrawRenderBatchActive();
        var start = Stopwatch.GetTimestamp();
        ui.Draw(t.World);
        var uiMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Raylib.EndDrawing();
        return uiMs;
    }
}
