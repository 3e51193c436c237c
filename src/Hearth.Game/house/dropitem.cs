using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>A drop point: the carried item is put down at once, and the checkpoint goes 2 s later.</summary>
public sealed class dropitem : Behaviour
{
    public const float DropSeconds = 2f;
    private static readonly WaitForSeconds DropWait = new(DropSeconds);

    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public GameObject tray = null!;
    public GameObject tray_1 = null!;
    public bool final;
    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || final)
        {
            return;
        }

        HouseCharacters.SetSelectedDrag(4f);
        nextObject.SetActive(true);
        StartRoutine(FinishDrop());
        tray_1.SetActive(true);
        tray.SetActive(false);
        anim?.SetBool(HouseCharacters.Carry, false);
    }

    private IEnumerator FinishDrop()
    {
        yield return DropWait;

        // The drag stays up: the next step the character reaches sets its own.
        HouseCharacters.SetSelectedDrag(4f);
        thisObject.SetActive(false);
    }
}
