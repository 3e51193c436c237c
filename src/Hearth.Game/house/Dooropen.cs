using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>Opens a door while the mother passes: the closed door gives way to its opening animation for 6 s.</summary>
public sealed class Dooropen : Behaviour
{
    public const float OpenSeconds = 6f;
    private static readonly WaitForSeconds OpenWait = new(OpenSeconds);

    public GameObject door = null!;
    public GameObject door_anim = null!;
    public GameObject trigger = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        door.SetActive(false);
        door_anim.SetActive(true);
        trigger.SetActive(false);
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return OpenWait;
        door.SetActive(true);
        trigger.SetActive(true);
        door_anim.SetActive(false);
    }
}
