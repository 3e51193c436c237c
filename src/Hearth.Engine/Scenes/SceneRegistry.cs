using Hearth.Engine.App;

namespace Hearth.Engine.Scenes;

/// <summary>
/// The scenes the game can open, as builders by name, and the load requested this frame.
/// A load takes effect at the end of the frame.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Logger _log;

    internal SceneRegistry(Logger log)
    {
        _log = log;
    }

    /// <summary>Name of the scene now open; empty before the first load.</summary>
    public string ActiveSceneName { get; internal set; } = "";

    /// <summary>The scene that opens at the end of this frame, or null.</summary>
    public string? PendingLoad { get; private set; }

    /// <summary>Names of every registered scene.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Raised after a scene has been built and its objects woken, before their Start.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of scene <paramref name="name"/>.</summary>
    public void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build;
    }

    /// <summary>True when a scene of that name is registered.</summary>
    public bool Contains(string? name) => name is not null && _builders.ContainsKey(name);

    /// <summary>
    /// Asks for scene <paramref name="name"/> to open at the end of this frame. An empty or
    /// unknown name is logged as an error and changes nothing.
    /// </summary>
    public bool LoadScene(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            _log.Write(LogLevel.Error, "Cannot load scene: Invalid scene name (empty string)");
            return false;
        }

        if (!_builders.ContainsKey(name))
        {
            _log.Write(LogLevel.Error, $"Scene '{name}' couldn't be loaded because it has not been added to the build");
            return false;
        }

        PendingLoad = name;
        return true;
    }

    internal string? TakePendingLoad()
    {
        var pending = PendingLoad;
        PendingLoad = null;
        return pending;
    }

    internal Action Builder(string name) => _builders[name];

    internal void RaiseLoaded(string name) => SceneLoaded?.Invoke(name);
}
