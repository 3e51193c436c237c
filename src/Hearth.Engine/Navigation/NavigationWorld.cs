using Hearth.Engine.Runtime;

namespace Hearth.Engine.Navigation;

/// <summary>
/// The navigation mesh of one world. A scene builder that has walkable floors sets it while it
/// builds: <c>NavigationWorld.Current.Mesh = NavMesh.Build(plan);</c>. The mesh belongs to the
/// scene that set it: when any other scene loads, it is cleared, so agents of a later scene never
/// walk the previous house.
/// </summary>
public sealed class NavigationWorld
{
    private readonly World _world;
    private NavMeshData? _mesh;
    private string _meshScene = "";

    /// <summary>Creates the service for <paramref name="world"/>; use <see cref="Current"/> or <see cref="Of"/> instead.</summary>
    public NavigationWorld(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The navigation service of the current world.</summary>
    public static NavigationWorld Current => Of(World.Current);

    /// <summary>The mesh agents and path queries use, or null. Setting it takes effect for the next query.</summary>
    public NavMeshData? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _meshScene = _world.Scenes.ActiveSceneName;
        }
    }

    /// <summary>The navigation service of <paramref name="world"/>.</summary>
    public static NavigationWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Service(static w => new NavigationWorld(w));
    }

    private void OnSceneLoaded(string name)
    {
        if (!string.Equals(name, _meshScene, StringComparison.Ordinal))
        {
            _mesh = null;
        }
    }
}
