using System.Globalization;
using System.Runtime.ExceptionServices;
using Hearth.Desktop.Audio;
using Hearth.Desktop.Options;
using Hearth.Desktop.Platform;
using Hearth.Desktop.RenderingUi;
using Hearth.Desktop.Scripting;
using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Hearth.Sdk.Settings;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// One run of the game on this machine: the world with its log, store and services, the first
/// scene, and the frame loop, in a window or headless.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    /// <summary>Exit code of a run that failed after the command line was accepted.</summary>
    public const int Failed = 1;

    /// <summary>Exit code of a run whose script failed, or ended before its last command was done.</summary>
    public const int ScriptFailed = 3;

    /// <summary>Exit code of a run whose data folder another running game holds.</summary>
    public const int FolderInUse = 4;

    /// <summary>Seconds per frame when headless.</summary>
    public const double HeadlessFrameSeconds = 1.0 / 60.0;

    private readonly HostOptions _options;
    private readonly DataFolderLock _folder;
    private readonly FileLogSink? _fileLog;
    private readonly StopSignal _stop = new();
    private bool _disposed;
    private ExceptionDispatchInfo? _startFailure;
    private bool _firstSceneOpen;
    private bool _watcherDone;

    private DesktopHost(HostOptions options, Script? script, string dataDir, DataFolderLock folder)
    {
        _options = options;
        _folder = folder;
        var writable = folder.Access == FolderAccess.Writable;
        Logger = new Logger();
        var fileProblem = writable ? TryOpenFileLog(Path.Combine(dataDir, "logs"), out _fileLog) : null;
        Logger.AddSink(new ConsoleLogSink(everythingToStandardError: _fileLog is null));
        if (_fileLog is not null)
        {
            Logger.AddSink(_fileLog);
        }

        if (!writable)
        {
            Logger.Write(LogLevel.Warning, $"The data folder '{dataDir}' cannot be written: the saved game is read, progress is kept in memory for this session only, and the log goes to standard error.");
        }
        else if (fileProblem is not null)
        {
            Logger.Write(LogLevel.Warning, $"The log file in '{Path.Combine(dataDir, "logs")}' cannot be written ({fileProblem}); the log goes to standard error.");
        }

        var savePath = Path.Combine(dataDir, "save.db");
        World = new World(new WorldOptions
        {
            DataPath = dataDir,
            Profile = options.Device,
            Seed = options.Seed,
            Logger = Logger,
            Store = writable ? options.CreateStore(savePath, Logger) : options.ReadStore(savePath, Logger),
        });
        World.App.Links.Launcher = new SystemBrowser();
        var sdk = SdkSettingsLoader.Load(dataDir, Environment.GetEnvironmentVariable, options.AdsFill, Logger);
        sdk = sdk.Seed is null && options.Seed is { } seed ? sdk with { Seed = seed } : sdk;
        SdkSettings.Install(World, writable ? sdk : sdk with { DataReadOnly = true });
        ControlBindings.Bind(World.Input);
        Script = script is null ? null : new ScriptRunner(World, script, hasPixels: !options.Headless);
        Logger.Write(LogLevel.Info, string.Create(
            CultureInfo.InvariantCulture,
            $"Hearth starting: data in {dataDir}, device {options.Device.Name}, seed {options.Seed?.ToString(CultureInfo.InvariantCulture) ?? "random"}{(options.Headless ? ", headless" : "")}."));
    }

    /// <summary>The running world.</summary>
    public World World { get; }

    /// <summary>The log: console and &lt;data-dir&gt;/logs/hearth.log (standard error alone when that cannot be written).</summary>
    public Logger Logger { get; }

    /// <summary>The script being played, or null when the player plays.</summary>
    internal ScriptRunner? Script { get; }

    /// <summary>Frames stepped so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Size of the window's drawing area in pixels, updated every frame (the nominal size when headless).</summary>
    public (int Width, int Height) WindowSize { get; internal set; } = (WindowLoop.StartWidth, WindowLoop.StartHeight);

    internal HostOptions Options => _options;

    /// <summary>The UI faces being rasterised for the window, or null when headless.</summary>
    internal Task<(FontRaster? Regular, FontRaster? Bold)>? Fonts { get; private init; }

    /// <summary>Start-up milestones, logged with the first presented frame.</summary>
    internal StartupTimeline Timeline { get; private init; } = new();

    /// <summary>The window's sound; null when headless.</summary>
    internal DesktopAudio? Audio { get; private set; }

    /// <summary>True once the run should end after the current frame.</summary>
    internal bool ShouldStop => _stop.Requested || World.App.QuitRequested || FramesSpent || _watcherDone || Script is { HasEnded: true };

    private bool FramesSpent => _options.Frames is { } frames && FramesRun >= frames;

    /// <summary>Builds the host, runs it to the end, and returns the process exit code.</summary>
    public static int Run(HostOptions options)
    {
        Script? script = null;
        if (options.Script is { } path && !ScriptFile.TryLoad(path, out script, out var problem))
        {
            // Like a bad command line: reported before anything is created.
            options.ErrorOutput.WriteLine($"hearth: {problem}");
            return Usage.BadArguments;
        }

        // The folder is claimed before anything else starts: a second game on it opens no window.
        var dataDir = Path.GetFullPath(options.DataDir);
        DataFolderLock folder;
        try
        {
            Directory.CreateDirectory(dataDir);
            folder = DataFolderLock.Acquire(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            options.ErrorOutput.WriteLine($"hearth: could not start: {e.Message}");
            return Failed;
        }

        if (folder.Access == FolderAccess.InUse)
        {
            string[] notice =
            [
                "Another Hearth game is already running on this data folder:",
                dataDir,
                "Close it first, or start this one with another --data-dir.",
            ];
            options.ErrorOutput.WriteLine($"hearth: the data folder '{dataDir}' is in use by another running game; close it first, or start this one with another --data-dir.");
            if (!options.Headless)
            {
                options.ShowNotice(notice);
            }

            folder.Dispose();
            return FolderInUse;
        }

        var timeline = new StartupTimeline();
        Prewarm.Sounds();

        // The font atlases need no window, and the world needs no window: both are made on workers
        // while this thread opens the window, which only this thread may do.
        var fonts = options.Headless ? null : Task.Run(static () => UiFonts.Rasterise(UiFonts.DefaultFolder));
        var building = Task.Run(() => Build(options, script, dataDir, folder, timeline, fonts));
        OpenWindow? window = null;
        DesktopHost? host = null;
        try
        {
            window = options.Headless ? null : WindowLoop.Open(options.UncappedFrames, timeline);
            host = building.GetAwaiter().GetResult();
            host._startFailure?.Throw();
            if (!host._firstSceneOpen)
            {
                return Usage.BadArguments;
            }

            host.World.MakeCurrent();
            var code = window is null ? host.RunHeadless() : new WindowLoop(host, window).Run();
            code = host.FinishScript(code);
            host.Close();
            return code;
        }
        catch (Exception e)
        {
            if (host is null)
            {
                folder.Dispose();
                options.ErrorOutput.WriteLine($"hearth: could not start: {e.Message}");
            }
            else
            {
                host.Logger.Write(LogLevel.Error, $"Hearth stopped on an error: {e}");
            }

            return Failed;
        }
        finally
        {
            window?.Close();
            host?.Dispose();
        }
    }

    // The host with its sound on and its first scene open. Sound is on before the first scene, which may already play.
    private static DesktopHost Build(HostOptions options, Script? script, string dataDir, DataFolderLock folder, StartupTimeline timeline, Task<(FontRaster? Regular, FontRaster? Bold)>? fonts)
    {
        var host = new DesktopHost(options, script, dataDir, folder) { Timeline = timeline, Fonts = fonts };
        timeline.Mark("world");
        try
        {
            host.Audio = options.Headless ? null : DesktopAudio.Start(host.World, new RaylibAudioDevice());
            timeline.Mark("sound");
            host._firstSceneOpen = host.OpenFirstScene();
            timeline.Mark("first scene");
        }
#pragma warning disable CA1031 // Handed to the game's thread, which reports it as a run stopped on an error.
        catch (Exception e)
#pragma warning restore CA1031
        {
            host._startFailure = ExceptionDispatchInfo.Capture(e);
        }

        return host;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/>: the script's commands for it first,
    /// then the world. A script that ends here leaves the world unstepped.
    /// </summary>
    internal void Step(double realDeltaSeconds)
    {
        // The UI lays out against the window as it is this frame (a resize re-lays at once).
        Screen.Of(World).SetSize(WindowSize.Width, WindowSize.Height);
        if (Script is { } script)
        {
            script.Advance(realDeltaSeconds);
            if (script.HasEnded)
            {
                return;
            }
        }

        World.Step(realDeltaSeconds);
        FramesRun++;
        if (_options.Watcher is { } watcher && !watcher.Stepped(World))
        {
            _watcherDone = true;
        }
    }

    /// <summary>Flushes the store, closes it and the log.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Audio?.Dispose();
        World.Dispose();
        _stop.Dispose();
        if (_fileLog is not null)
        {
            Logger.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }

        // Last: the folder is ours until the save and the log are closed.
        _folder.Dispose();
    }

    // The log file in the folder, or the reason it cannot be opened.
    private static string? TryOpenFileLog(string folder, out FileLogSink? sink)
    {
        try
        {
            sink = new FileLogSink(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            sink = null;
            return e.Message;
        }
    }

    // An unknown scene is a bad command line: running another one instead would hide the typo.
    private bool OpenFirstScene()
    {
        _options.RegisterScenes(World);
        if (SceneChoice.Problem(World.Scenes, _options.Scene) is { } problem)
        {
            Logger.Write(LogLevel.Info, problem);
            _options.ErrorOutput.WriteLine($"hearth: {problem}");
            return false;
        }

        World.LoadSceneImmediately(_options.Scene);
        return true;
    }

    private int RunHeadless()
    {
        while (!ShouldStop)
        {
            Step(HeadlessFrameSeconds);
        }

        return 0;
    }

    // A failed script is reported whatever else went wrong; a loop that failed on its own (no
    // window, a lost --screenshot) keeps its code and leaves the rest of the script unjudged.
    private int FinishScript(int code)
    {
        if (Script is not { } script)
        {
            return code;
        }

        if (code == 0)
        {
            script.Conclude(WhyTheRunEnded());
        }

        if (script.Failure is { } failure)
        {
            Logger.Write(LogLevel.Info, $"Script failed at line {failure.Line}: {Printable.Escape(failure.Command)}: {Printable.Escape(failure.Reason)}");
            _options.ErrorOutput.Write(failure.Report());
            return ScriptFailed;
        }

        if (code == 0)
        {
            Logger.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"Script done: {script.CommandsDone} commands in {FramesRun} frames."));
        }

        return code;
    }

    private string WhyTheRunEnded() =>
        _stop.Requested ? "the run was stopped by a signal"
        : World.App.QuitRequested ? "the game quit"
        : _watcherDone ? "the frame watcher ended the run"
        : FramesSpent ? string.Create(CultureInfo.InvariantCulture, $"the run reached --frames {_options.Frames}")
        : "the window was closed";

    // However the loop ended (Exit, the window closed, a signal), the world shuts down the way
    // quitting does: its objects are disabled and destroyed, so they settle what they owe, then it saves.
    private void Close()
    {
        World.Shutdown();

        Logger.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"Hearth closed after {FramesRun} frames."));
    }
}
