using Hearth.Desktop.Hosting;
using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Game;
using Hearth.Sdk.Settings;

namespace Hearth.Desktop.Options;

/// <summary>How one run of the desktop host is set up, from the command line.</summary>
internal sealed record HostOptions
{
    /// <summary>Folder for the save, the logs and the records; created when missing.</summary>
    public required string DataDir { get; init; }

    /// <summary>The scene opened first.</summary>
    public string Scene { get; init; } = GameScenes.First;

    /// <summary>Seed of the world's random source; from entropy when null.</summary>
    public int? Seed { get; init; }

    /// <summary>The device the game is told it runs on.</summary>
    public DeviceProfile Device { get; init; } = DeviceProfile.Desktop;

    /// <summary>Quit after this many frames; run until closed when null.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as PNG, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>No window: the same loop at a fixed 1/60 s per frame, as fast as it goes.</summary>
    public bool Headless { get; init; }

    /// <summary>Draws a small frame-time line in the window's corner.</summary>
    public bool DebugOverlay { get; init; }

    /// <summary>A script to play instead of the player's mouse and keyboard, or null.</summary>
    public string? Script { get; init; }

    /// <summary>Where problems for the person at the terminal go: a failed script's report, a bad script.</summary>
    public TextWriter ErrorOutput { get; init; } = Console.Error;

    /// <summary>How the stand-in ad network fills loads; from the settings when null.</summary>
    public FillMode? AdsFill { get; init; }

    /// <summary>No vsync and no frame cap in the window: frames come as fast as they are drawn, for measuring.</summary>
    public bool UncappedFrames { get; init; }

    /// <summary>In the window, build each of the game's scenes once off screen after the first frame, so the first visit to each is quick.</summary>
    public bool Prewarm { get; init; } = true;

    /// <summary>True when the run prewarms: asked to, and running the game's own scenes (not a test's).</summary>
    internal bool PrewarmsScenes => Prewarm && RegisterScenes == (Action<World>)GameScenes.RegisterAll;

    /// <summary>Told about every stepped frame and may end the run; none when null.</summary>
    public IFrameWatcher? Watcher { get; init; }

    /// <summary>Opens the store from the save file's path.</summary>
    public Func<string, Logger, IKeyValueStore> CreateStore { get; init; } = StoreFactory.Open;

    /// <summary>Opens the store from the save file's path in a data folder that cannot be written: read, then kept in memory.</summary>
    public Func<string, Logger, IKeyValueStore> ReadStore { get; init; } = StoreFactory.OpenReadOnly;

    /// <summary>Shows the lines of a message that stops the run to a player who has no terminal (a window); tests replace it.</summary>
    public Action<IReadOnlyList<string>> ShowNotice { get; init; } = NoticeWindow.ShowWhenNoTerminal;

    /// <summary>Registers the game's scenes on a fresh world.</summary>
    public Action<World> RegisterScenes { get; init; } = GameScenes.RegisterAll;
}
