using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Each time it is enabled, hides the hint bar 3 s later.</summary>
public sealed class HintBar : Behaviour
{
    public const float Seconds = 3f;

    private static readonly WaitForSeconds Wait = new(Seconds);

    public GameObject? Hint_bar;

    protected override void OnEnable() => StartRoutine(Hide());

    private IEnumerator Hide()
    {
        yield return Wait;
        Hint_bar?.SetActive(false);
    }
}
