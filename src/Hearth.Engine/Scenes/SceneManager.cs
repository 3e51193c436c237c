using Hearth.Engine.Runtime;

namespace Hearth.Engine.Scenes;

/// <summary>The current world's scenes.</summary>
public static class SceneManager
{
    /// <summary>Opens scene <paramref name="name"/> at the end of this frame; an empty or unknown name logs an error and changes nothing.</summary>
    public static void LoadScene(string name) => World.Current.Scenes.LoadScene(name);

    /// <summary>Name of the scene now open.</summary>
    public static string ActiveSceneName => World.Current.Scenes.ActiveSceneName;
}
