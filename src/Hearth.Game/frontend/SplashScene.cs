using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Scenes;

namespace Hearth.Game;

/// <summary>The title card's timer: half a second after launch the loading scene opens.</summary>
public sealed class SplashScene : Behaviour
{
    protected override void Start() => StartRoutine(OpenLoading());

    private static IEnumerator OpenLoading()
    {
        yield return new WaitForSeconds(0.5f);
        SceneManager.LoadScene(SceneFlow.Loading);
    }
}
