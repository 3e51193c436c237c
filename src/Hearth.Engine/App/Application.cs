using Hearth.Engine.Runtime;

namespace Hearth.Engine.App;

/// <summary>The current world's application services.</summary>
public static class Application
{
    /// <summary>Platform of the device profile.</summary>
    public static RuntimePlatform Platform => World.Current.App.Profile.Platform;

    /// <summary>The device profile.</summary>
    public static DeviceProfile Profile => World.Current.App.Profile;

    /// <summary>Folder for saves, logs and records.</summary>
    public static string PersistentDataPath => World.Current.App.DataPath;

    /// <summary>True while paused.</summary>
    public static bool IsPaused => World.Current.App.IsPaused;

    /// <summary>Asks the host to close after the current frame; the store is flushed first.</summary>
    public static void Quit() => World.Current.Quit();

    /// <summary>Opens an http or https link in the browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string url) => World.Current.App.Links.Open(url);
}
