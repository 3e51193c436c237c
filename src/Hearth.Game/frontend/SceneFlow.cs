using Hearth.Engine.Runtime;
using Hearth.Engine.Scenes;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>The scene names the flow opens, and the one way every later scene change is made.</summary>
public static class SceneFlow
{
    public const string Loading = "LoadingScene";
    public const string FakeLoading = "FakeLoading";

    /// <summary>Where the fake loading screen goes when the stored name opens nothing.</summary>
    public const string Fallback = nameof(Scenes.GR_MainMenu);

    /// <summary>
    /// Leaves the current scene through the fake loading screen: time scale back to 1, the target
    /// stored under "sceneName", then "FakeLoading" opens at the end of this frame.
    /// </summary>
    public static void GoTo(string sceneName)
    {
        Time.TimeScale = 1f;
        KeyValueStore.SetString(Keys.SceneName, sceneName);
        SceneManager.LoadScene(FakeLoading);
    }
}
