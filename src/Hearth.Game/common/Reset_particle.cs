using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Each time it is enabled, hides <see cref="particle"/> 2 s later, so the effect can be shown again.</summary>
public sealed class Reset_particle : Behaviour
{
    public const float Seconds = 2f;

    private static readonly WaitForSeconds Wait = new(Seconds);

    public GameObject? particle;

    protected override void OnEnable() => StartRoutine(Reset());

    private IEnumerator Reset()
    {
        yield return Wait;
        particle?.SetActive(false);
    }
}
