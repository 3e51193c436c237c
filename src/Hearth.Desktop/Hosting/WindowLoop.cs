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
    private readonly FrameClock _clock = new();

    public WindowLoop(DesktopHost host)
    {
        _host = host;
        _overlay = host.Options.DebugOverlay ? new FrameTimeOverlay() : null;
    }

    /// <summary>Opens the window, runs until the game quits, the window closes or the frame budget is spent, and closes it.</summary>
    public int Run()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            _host.Logger.Write(LogLevel.Error, $"Could not open a window: {reason}. Use --headless to run without one.");
            return DesktopHost.Failed;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var uncapped = _host.Options.UncappedFrames;
        Raylib.SetConfigFlags(uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, "Hearth");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            _host.Logger.Write(LogLevel.Error, "The window could not be created. Use --headless to run without one.");
            return DesktopHost.Failed;
        }

        try
        {
            // Escape is the game's back key on the phone profile, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(uncapped ? 0 : TargetFps);
            using var scene3D = new SceneRenderer(_host.World);
            using var ui = new UiRenderer(_host.Logger);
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
            Raylib.CloseWindow();
        }
    }

    private int Loop(FocusTracker focus, WindowRenderer renderer)
    {
        var world = _host.World;
        var script = _host.Script;
        var input = new WindowInput(world);
        var code = 0;

        // Opening the window and the first scene are no frame time either.
        _clock.Restart();
        while (true)
        {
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
            if (last)
            {
                return code;
            }
        }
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
