using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Hides its own object 1.5 s after each time it is shown: toasts and brief effects.</summary>
public sealed class autoOff : Behaviour
{
    public const float Seconds = 1.5f;

    private static readonly WaitForSeconds Wait = new(Seconds);

    protected override void OnEnable() => StartRoutine(Off());

    private IEnumerator Off()
    {
        yield return Wait;
        GameObject.SetActive(false);
    }
}
