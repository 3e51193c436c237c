/*
 * Reacts to a collider tagged Player: a final checkpoint sets the drag to 3 and returns before
 * touching the chain, while any other shows nextObject, hides thisObject and, with stop set, hides
 * the current character too.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>A plain checkpoint: passing it moves the chain on, or ends the level when it is the last.</summary>
public sealed class checkPointDetector : Behaviour
{
    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public bool final;
    public bool stop;
    /// <summary>
    /// Read only when final is set: true calls SelectPenal, false calls LevelCompleted.
    /// </summary>
    public bool levelComplete;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        if (final)
        {
            HouseCharacters.SetSelectedDrag(3f);
            if (levelComplete)
            {
                HouseCharacters.SelectPenal();
            }
            else
            {
                HouseCharacters.LevelCompleted();
            }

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
