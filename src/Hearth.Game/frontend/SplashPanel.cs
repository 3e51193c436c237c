/*
 * Runs two separate clocks: Update fills the bar while the routine waits and then loads, so
 * changing one duration leaves the other as it was.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Scenes;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Fills its bar in 5 s and opens <see cref="NextScene"/> a second later.</summary>
public sealed class SplashPanel : Behaviour
{
    public Scenes NextScene;
    public Image progressBar = null!;
    public bool onetime;

    protected override void Start() => StartRoutine(changeScene());

    protected override void Update() => progressBar.FillAmount += 0.2f * Time.DeltaTime;

    private IEnumerator changeScene()
    {
        yield return new WaitForSeconds(6f);
        // The enum member's name is used as the scene name.
        SceneManager.LoadScene(NextScene.ToString());
    }
}
