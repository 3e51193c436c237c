/*
 * Button calls to NextScene start a routine that triggers the animator, waits and then loads,
 * while Awake puts this component in the shared slot, replacing whichever was there.
 */
using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Scenes;

namespace Hearth.Game;

/// <summary>Plays the full-screen transition and opens a scene a second later; bound to buttons.</summary>
public sealed class Transitions : Behaviour
{
    public Animator Transition = null!;

    public static Transitions? Instance
    {
        get => FlowSlots.Current.Transitions;
        set => FlowSlots.Current.Transitions = value;
    }

    public void NextScene(string SceneName) => StartRoutine(Play(SceneName));

    protected override void Awake() => Instance = this;

    private IEnumerator Play(string sceneName)
    {
        Transition.SetTrigger("Start");
        // A fixed wait, not tied to the animation's length; retime both together.
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene(sceneName);
    }
}
