/*
 * Swaps obj in for Player when a Player collider enters; FinishCheck, 3 s later, swaps them back
 * and hands over from thisObject to nextObject. A final step skips the swap, sets the drag to 3
 * and completes the level at once.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Checking on the baby: a stand-in plays the check for 3 s in place of the character.</summary>
public sealed class check_baby : Behaviour
{
    public const float CheckSeconds = 3f;
    private static readonly WaitForSeconds CheckWait = new(CheckSeconds);

    public GameObject obj = null!;
    public GameObject Player = null!;
    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public bool final;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        // Returns before the swap, so obj, Player and nextObject are left as they are.
        if (final)
        {
            HouseCharacters.SetSelectedDrag(3f);
            HouseCharacters.LevelCompleted();
            return;
        }

        obj.SetActive(true);
        Player.SetActive(false);
        StartRoutine(FinishCheck());
    }

    private IEnumerator FinishCheck()
    {
        yield return CheckWait;
        nextObject.SetActive(true);
        obj.SetActive(false);
        Player.SetActive(true);
        thisObject.SetActive(false);
    }
}
