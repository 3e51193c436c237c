using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game.Tests.career;

/// <summary>A bare checkpoint for the bot's own floor plan: on the mother's entry it shows the next step or a button.</summary>
internal sealed class Waypoint : Behaviour
{
    public GameObject? Next;
    public GameObject? ButtonToShow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }

        if (ButtonToShow is not null)
        {
            ButtonToShow.SetActive(true);
            return;
        }

        Next?.SetActive(true);
        GameObject.SetActive(false);
    }
}
