namespace Hearth.Engine.App;

/// <summary>The application as the game sees it: device, data folder, quit, pause and links.</summary>
public sealed class AppState
{
    internal AppState(Logger log, string dataPath, DeviceProfile profile)
    {
        DataPath = dataPath;
        Profile = profile;
        Links = new LinkOpener(log);
    }

    /// <summary>The device profile the game was started with.</summary>
    public DeviceProfile Profile { get; set; }

    /// <summary>Folder for saves, logs and records.</summary>
    public string DataPath { get; }

    /// <summary>The one safe link opener.</summary>
    public LinkOpener Links { get; }

    /// <summary>True once the game asked to quit; the host closes after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is paused (window unfocused, full-screen ad).</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Raised once when quit is requested, before the host closes.</summary>
    public event Action? Quitting;

    /// <summary>Raised after the application paused (true) or resumed (false) and the behaviours were told.</summary>
    public event Action<bool>? PauseChanged;

    internal void RaisePauseChanged(bool paused) => PauseChanged?.Invoke(paused);

    internal void RequestQuit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Quitting?.Invoke();
    }
}
