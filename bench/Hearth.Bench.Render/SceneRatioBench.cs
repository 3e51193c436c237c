/*
 * Opens one raylib window and, for each listed scene, times two 3D draw paths over one shared
 * TestWorld. Run owns the window; Measure needs it open, because it reads the window's size and
 * draws into it, and disposes its renderers before Run closes it. Frame is the unit of work for
 * both sides: reopen the scene if the world has left it, step, draw the 3D part, draw the UI,
 * present. Only the delegate passed as draw3D differs between the sides, so the ratio of their
 * medians compares the renderers within otherwise equal frames.
 */
using System.Diagnostics;
using System.Globalization;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Hearth.Desktop.Rendering3D;
using Hearth.Desktop.RenderingUi;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Game;
using Raylib_cs;

namespace Hearth.Bench.Render;

/// <summary>
/// For every game scene: the engine's frame against a bare program's frame of the same world (see
/// <see cref="BareRenderer"/>), both stepping the world and drawing the same UI with the same UI
/// renderer, in alternating blocks in one window with no vsync and no frame cap. Career is played:
/// its task panel answered, the autopilot walking the mother, the followers after her. A scene that
/// moves on by itself is opened again when it has; the median keeps those frames out.
/// </summary>
internal sealed class SceneRatioBench
{
    /// <summary>
    /// Frames one side runs before the other takes over. Short turns spread slow drift, such as a
    /// changing processor clock or the world moving on, over both sides.
    /// </summary>
    private const int Block = 100;

    private static readonly string[] Scenes =
    [
        SplashSceneBuilder.Name, LoadingSceneBuilder.Name, FakeLoadingBuilder.Name, MainMenuBuilder.Name,
        PlayerSelectionBuilder.Name, LevelSelectionBuilder.Name, CareerSceneBuilder.Name,
    ];

    private readonly BenchOptions _options;

    public SceneRatioBench(BenchOptions options)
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
        // Config flags count only if set before InitWindow. None are set here, so no vsync is
        // requested, and the target of 0 below lifts raylib's own frame cap.
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(WindowLoop.StartWidth, WindowLoop.StartHeight, "Hearth render bench");
        DisplayProbe.Release();
        Raylib.SetTargetFPS(0);
        try
        {
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(inv, $"scene ratio bench: engine frame against a bare program's frame of the same world, same meshes, shader and UI, {WindowLoop.StartWidth}x{WindowLoop.StartHeight}, {_options.Frames} frames each after {_options.Warmup} warm-up frames and 3 s settling, no vsync, no frame cap"));
            Console.WriteLine("scene                engine ms   bare ms   ratio  engine draws  bare draws");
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
        // The world takes the real window's size before the scene opens, so the UI is laid out for
        // the surface it is drawn on.
        Screen.Of(t.World).SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Open(t, scene);
        using var engine = new SceneRenderer(t.World);
        using var bare = new BareRenderer(t.World);
        using var ui = new UiRenderer(new Logger());
        // Each delegate is made once here; passing engine.Draw straight to Frame would allocate a
        // new one per call.
        Action engineDraw = engine.Draw;
        Action bareDraw = bare.Draw;
        var clock = Stopwatch.StartNew();
        // Goes on until both the frame count and the 3 s are reached. Each pass runs one frame per
        // side, so a warm-up of 300 steps the world at least 600 times.
        for (var i = 0; i < _options.Warmup || clock.Elapsed < TimeSpan.FromSeconds(3); i++)
        {
            Frame(t, scene, engineDraw, ui);
            Frame(t, scene, bareDraw, ui);
        }

        var engineTimes = new double[_options.Frames];
        var bareTimes = new double[_options.Frames];
        for (var done = 0; done < _options.Frames; done += Block)
        {
            // The last block may be short: 250 frames run as 100, 100 and 50, so the index done +
            // i stays inside the arrays.
            var n = Math.Min(Block, _options.Frames - done);
            for (var i = 0; i < n; i++)
            {
                clock.Restart();
                Frame(t, scene, engineDraw, ui);
                engineTimes[done + i] = clock.Elapsed.TotalMilliseconds;
            }

            for (var i = 0; i < n; i++)
            {
                clock.Restart();
                Frame(t, scene, bareDraw, ui);
                bareTimes[done + i] = clock.Elapsed.TotalMilliseconds;
            }
        }

        var e = FrameStats.Median(engineTimes);
        var b = FrameStats.Median(bareTimes);
        // A ratio above 1 means the engine's frame is slower: 1.2 ms against 1.0 ms prints 1.20.
        // The draw counts are read once, after the last block, not averaged here.
        return string.Create(CultureInfo.InvariantCulture, $"{scene,-20} {e,9:F3} {b,9:F3} {e / b,7:F2} {engine.Stats.MeshDraws,13} {bare.MeshDraws,11}");
    }

    private static void Frame(TestWorld t, string scene, Action draw3D, UiRenderer ui)
    {
        // The check comes before the step, so when a step leaves the scene, that frame still draws
        // whatever is active and the reopening falls to the next call, inside its timing.
        if (t.World.Scenes.ActiveSceneName != scene)
        {
            Open(t, scene);
        }

        // The step is fixed whatever the real frame took, so both sides advance the world by the
        // same game time per frame.
        t.Step(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        draw3D();
        ui.Draw(t.World);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Used for the first opening and for each reopening, so Career gets its click and its
    /// autopilot again whenever it is loaded anew.
    /// </summary>
    private static void Open(TestWorld t, string scene)
    {
        t.World.LoadSceneImmediately(scene);
        if (scene != CareerSceneBuilder.Name)
        {
            return;
        }

        // These frames give the task panel time to come up before its button is clicked; the
        // autopilot is added only after the click.
        t.RunFrames(30);
        t.Click(CareerSceneBuilder.Last!.Ui.ObjectiveOkButton.GameObject);
        t.World.Build(() => new GameObject("Bench AutoPilot").AddComponent<AutoPilot>());
    }
}
