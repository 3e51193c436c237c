using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>A little dance on cue: "Dance" on for 5 s; each cue starts its own timer and the first to end stops it.</summary>
public sealed class animation_play : Behaviour
{
    public const float DanceSeconds = 5f;

    private static readonly WaitForSeconds Wait = new(DanceSeconds);

    public Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    public void anim()
    {
        animator?.SetBool("Dance", true);
        StartRoutine(Stop());
    }

    private IEnumerator Stop()
    {
        yield return Wait;
        animator?.SetBool("Dance", false);
    }
}
