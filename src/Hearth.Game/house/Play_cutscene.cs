using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>A checkpoint that starts its cutscene when she steps in, swaps the footprints and moves the chain on.</summary>
public sealed class Play_cutscene : Behaviour
{
    public GameObject? thisObject;
    public GameObject? nextObject;
    public GameObject? cutscene;
    public GameObject? footstep;
    public GameObject? footstep_1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player)
        {
            return;
        }

        cutscene?.SetActive(true);
        footstep?.SetActive(false);
        footstep_1?.SetActive(true);
        nextObject?.SetActive(true);
        thisObject?.SetActive(false);
    }
}
