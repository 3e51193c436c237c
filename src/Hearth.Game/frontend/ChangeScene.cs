using Hearth.Engine.Objects;
using Hearth.Engine.Scenes;

namespace Hearth.Game;

/// <summary>Opens a scene at once; bound to buttons.</summary>
public sealed class ChangeScene : Behaviour
{
    public void loadscene(string SceneName) => SceneManager.LoadScene(SceneName);
}
