using System.Globalization;
using Hearth.Desktop.Audio;
using Hearth.Desktop.Options;
using Hearth.Desktop.Platform;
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

    /// <summary>Seconds per frame when headless.</summary>
    public const double HeadlessFrameSeconds = 1.0 / 60.0;

    private readonly HostOptions _options;
    private readonly FileLogSink _fileLog;
    private readonly StopSignal _stop = new();
    private bool _disposed;
    private bool _watcherDone;

    private DesktopHost(HostOptions options, Script? script)
    {
        _options = options;
        var dataDir = Path.GetFullPath(options.DataDir);
        Directory.CreateDirectory(dataDir);
        Logger = new Logger();
        Logger.AddSink(new ConsoleLogSink());
        _fileLog = new FileLogSink(Path.Combine(dataDir, "logs"));
        Logger.AddSink(_fileLog);
        World = new World(new WorldOptions
        {
            DataPath = dataDir,
            Profile = options.Device,
            Seed = options.Seed,
            Logger = Logger,
            Store = options.CreateStore(Path.Combine(dataDir, "save.db"), Logger),
        });
        World.App.Links.Launcher = new SystemBrowser();
        var sdk = SdkSettingsLoader.Load(dataDir, Environment.GetEnvironmentVariable, options.AdsFill, Logger);
        SdkSettings.Install(World, sdk.Seed is null && options.Seed is { } seed ? sdk with { Seed = seed } : sdk);
        ControlBindings.Bind(World.Input);
        Script = script is null ? null : new ScriptRunner(World, script, hasPixels: !options.Headless);
        Logger.Write(LogLevel.Info, string.Create(
            CultureInfo.InvariantCulture,
            $"Hearth starting: data in {dataDir}, device {options.Device.Name}, seed {options.Seed?.ToString(CultureInfo.InvariantCulture) ?? "random"}{(options.Headless ? ", headless" : "")}."));
    }

    /// <summary>The running world.</summary>
    public World World { get; }

    /// <summary>The log: console and &lt;data-dir&gt;/logs/hearth.log.</summary>
    public Logger Logger { get; }

    /// <summary>The script being played, or null when the player plays.</summary>
    internal ScriptRunner? Script { get; }

    /// <summary>Frames stepped so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Size of the window's drawing area in pixels, updated every frame (the nominal size when headless).</summary>
    public (int Width, int Height) WindowSize { get; internal set; } = (WindowLoop.StartWidth, WindowLoop.StartHeight);

    internal HostOptions Options => _options;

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

        DesktopHost? host = null;
        try
        {
            host = new DesktopHost(options, script);

            // Sound is on before the first scene, which may already play.
            host.Audio = options.Headless ? null : DesktopAudio.Start(host.World, new RaylibAudioDevice());

            host.OpenFirstScene();
            var code = options.Headless ? host.RunHeadless() : new WindowLoop(host).Run();
            code = host.FinishScript(code);
            host.Close();
            return code;
        }
        catch (Exception e)
        {
            if (host is null)
            {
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
            host?.Dispose();
        }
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
        Logger.RemoveSink(_fileLog);
        _fileLog.Dispose();
    }

    private void OpenFirstScene()
    {
        _options.RegisterScenes(World);
        if (World.Scenes.Contains(_options.Scene))
        {
            World.LoadSceneImmediately(_options.Scene);
            return;
        }

        Logger.Write(LogLevel.Info, $"Scene '{_options.Scene}' is not registered; running an empty world.");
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
            Logger.Write(LogLevel.Info, $"Script failed at line {failure.Line}: {failure.Command}: {failure.Reason}");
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
