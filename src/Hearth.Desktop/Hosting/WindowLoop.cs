using System.Diagnostics;
using System.Globalization;
using Hearth.Desktop.Platform;
using Hearth.Desktop.RenderingUi;
using Hearth.Desktop.Rendering3D;
using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Raylib_cs;

namespace Hearth.Desktop.Hosting;

/// <summary>The windowed frame loop: poll input, step the world on the real clock (it draws in its Render phase), present.</summary>
internal sealed class WindowLoop
{
    /// <summary>Window width at start, in pixels.</summary>
    public const int StartWidth = 1280;

    /// <summary>Window height at start, in pixels.</summary>
    public const int StartHeight = 720;

    private const int TargetFps = 60;

    /// <summary>The soft colour the window is cleared to.</summary>
    internal static readonly Color Background = new(250, 234, 222, 255);

    private readonly DesktopHost _host;
    private readonly FrameTimeOverlay? _overlay;
    private readonly OpenWindow _window;
    private readonly FrameClock _clock = new();

    public WindowLoop(DesktopHost host, OpenWindow window)
    {
        _host = host;
        _window = window;
        _overlay = host.Options.DebugOverlay ? new FrameTimeOverlay() : null;
    }

    /// <summary>Opens the game's window on this thread, which then owns it; the result says whether it opened.</summary>
    public static OpenWindow Open(bool uncapped, StartupTimeline timeline)
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            return new OpenWindow($"Could not open a window: {reason}. Use --headless to run without one.", initialised: false);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, "Hearth");
        DisplayProbe.Release();
        timeline.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            return new OpenWindow("The window could not be created. Use --headless to run without one.", initialised: true);
        }

        // Escape is the game's back key on the phone profile, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : TargetFps);
        return new OpenWindow(null, initialised: true);
    }

    /// <summary>Runs until the game quits, the window closes or the frame budget is spent, and closes the window.</summary>
    public int Run()
    {
        try
        {
            if (_window.Problem is { } problem)
            {
                _host.Logger.Write(LogLevel.Error, problem);
                return DesktopHost.Failed;
            }

            using var scene3D = new SceneRenderer(_host.World);
            _host.Timeline.Mark("3D renderer");
            using var ui = _host.Fonts is { } fonts ? new UiRenderer(new UiFonts(_host.Logger, fonts)) : new UiRenderer(_host.Logger);
            _host.Timeline.Mark("UI renderer");
            var renderer = new WindowRenderer(_host.World, scene3D, ui, _overlay);
            _host.World.Plug(FrameSlot.Renderer, renderer);
            _host.World.Scenes.SceneLoaded += OnSceneLoaded;
            _host.World.App.PauseChanged += OnPauseChanged;
            try
            {
                return Loop(new FocusTracker(Raylib.IsWindowFocused()), renderer);
            }
            finally
            {
                _host.World.App.PauseChanged -= OnPauseChanged;
                _host.World.Scenes.SceneLoaded -= OnSceneLoaded;
                _host.World.Plug(FrameSlot.Renderer, null);
            }
        }
        finally
        {
            _window.Close();
        }
    }

    private int Loop(FocusTracker focus, WindowRenderer renderer)
    {
        var world = _host.World;
        var script = _host.Script;
        var input = new WindowInput(world);
        var code = 0;
        var presented = false;
        var switches = new SwitchFrames(_host.Logger);

        // Opening the window and the first scene are no frame time either.
        _clock.Restart();
        while (true)
        {
            switches.Begin(world.Scenes.ActiveSceneName, Stopwatch.GetTimestamp());
            // A script is the only input while it plays, and focus does not pause it, so a run
            // goes the same whatever happens at the desk.
            if (script is null)
            {
                focus.Update(Raylib.IsWindowFocused(), world);
                input.Feed();
            }

            _host.WindowSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var delta = _clock.Lap();
            renderer.BeginTurn();

            // The world draws itself in its Render phase; a turn whose step did not run (the
            // script ended) still shows the last state.
            _host.Step(delta);
            switches.Stepped(Stopwatch.GetTimestamp());
            renderer.Draw();
            _host.Audio?.Update();
            if (script?.TakeScreenshotRequest() is { } shot)
            {
                script.ReportScreenshot(TrySaveScreenshot(shot, "the frame"));
            }

            var last = _host.ShouldStop || Raylib.WindowShouldClose();
            if (last && _host.Options.Screenshot is { } path)
            {
                code = SaveScreenshot(path);
            }

            Raylib.EndDrawing();
            switches.End(world.Scenes.ActiveSceneName, Stopwatch.GetTimestamp());
            if (!presented)
            {
                presented = true;
                ReportFirstFrame();
                if (_host.Options.PrewarmsScenes)
                {
                    Prewarm.Scenes(world.Scenes.ActiveSceneName, _host.Logger);
                }
            }

            if (last)
            {
                return code;
            }
        }
    }

    private void ReportFirstFrame()
    {
        var timeline = _host.Timeline;
        var total = timeline.SinceProcessStart;
        timeline.Mark("first frame");
        _host.Logger.Write(LogLevel.Info, string.Create(
            CultureInfo.InvariantCulture,
            $"First frame presented {total:F0} ms after the process started ({timeline.Describe()})."));
    }

    // Building a scene, or a pause, is no time the game should catch up on in its next frame.
    private void OnSceneLoaded(string scene) => _clock.Restart();

    private void OnPauseChanged(bool paused)
    {
        if (!paused)
        {
            _clock.Restart();
        }
    }

    private int SaveScreenshot(string path) => TrySaveScreenshot(path, "the last frame") is null ? 0 : DesktopHost.Failed;

    // Null when saved, else why not (also logged).
    private string? TrySaveScreenshot(string path, string what)
    {
        try
        {
            var (width, height) = ScreenCapture.SavePng(path);
            _host.Logger.Write(LogLevel.Info, $"Saved {what} ({width}x{height}) to {Path.GetFullPath(path)}.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _host.Logger.Write(LogLevel.Error, $"Could not save the screenshot to '{path}': {e.Message}");
            return e.Message;
        }
    }
}
