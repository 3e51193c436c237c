using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>
/// Handing the lunch box to the child. Any visitor starts the hand-over (the walking child
/// reaching the spot completes it too); only the mother slows down and moves the guide on.
/// </summary>
public sealed class Pick_lunchbox : Behaviour
{
    public const float HandOverSeconds = 1f;
    private static readonly WaitForSeconds HandOverWait = new(HandOverSeconds);

    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public GameObject child = null!;
    public GameObject child_ai = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            HouseCharacters.SetSelectedDrag(6f);
            nextObject.SetActive(true);
        }

        StartRoutine(FinishHandOver());
    }

    private IEnumerator FinishHandOver()
    {
        yield return HandOverWait;
        child.SetActive(true);
        child_ai.SetActive(false);
        thisObject.SetActive(false);
        HouseCharacters.SetSelectedDrag(0f);
    }
}
