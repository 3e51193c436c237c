/*
 * On a Player collider, shows nextObject before hiding thisObject and, with stop set, hides the
 * current character too; with final set the contact is ignored, so neither the chain nor the
 * character changes.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>The washing step: passing it moves the chain on at once.</summary>
public sealed class washing_pot : Behaviour
{
    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public bool final;
    public bool stop;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || final)
        {
            return;
        }

        nextObject.SetActive(true);
        thisObject.SetActive(false);
        if (stop)
        {
            HouseCharacters.Current()?.SetActive(false);
        }
    }
}
