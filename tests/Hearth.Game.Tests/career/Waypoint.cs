using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game.Tests.career;

/// <summary>A bare checkpoint for the bot's own floor plan: on the mother's entry it hands over to the next one.</summary>
internal sealed class Waypoint : Behaviour
{
    public GameObject? Next;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }

        Next?.SetActive(true);
        GameObject.SetActive(false);
    }
}
