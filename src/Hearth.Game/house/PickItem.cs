/*
 * Entering the trigger raises the selected character's drag and starts a routine, which after the
 * wait swaps this step's objects for the next one and clears the drag. The optional SelectPenal
 * call happens on entry, before the wait.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>A pick point: the character slows down for 2 s while she picks the item up.</summary>
public sealed class PickItem : Behaviour
{
    public const float PickSeconds = 2f;
    private static readonly WaitForSeconds PickWait = new(PickSeconds);

    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public GameObject canvas_rig = null!;
    public bool levelComplete;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        HouseCharacters.SetSelectedDrag(3f);
        if (levelComplete)
        {
            HouseCharacters.SelectPenal();
        }

        StartRoutine(FinishPick());
    }

    private IEnumerator FinishPick()
    {
        yield return PickWait;
        thisObject.SetActive(false);
        canvas_rig.SetActive(false);
        nextObject.SetActive(true);
        // Drag returns to exactly 0, not to the value it had before the pick.
        HouseCharacters.SetSelectedDrag(0f);
    }
}
