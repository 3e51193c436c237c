using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Hides its own object 4 s after its first frame, once for the object's life.</summary>
public sealed class ReturnOff : Behaviour
{
    public const float Seconds = 4f;

    protected override void Start() => StartRoutine(Off());

    private IEnumerator Off()
    {
        yield return new WaitForSeconds(Seconds);
        GameObject.SetActive(false);
    }
}
