/*
 * The trigger controls only the hand button and the drag; the public methods do the picking up and
 * putting down. They come in pairs that share PickUp and PutDown and differ just in the animator
 * flag, "Carry" or "Pick". Moving the chain on is a separate call, checkPoints.
 */
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>A pick point worked by buttons: the hand button shows while the mother stands in it.</summary>
public sealed class Pick_obj : Behaviour
{
    public GameObject item_pick = null!;
    public GameObject item_drop = null!;
    public GameObject hand = null!;
    public Animator? anim;
    public GameObject thisobject = null!;
    public GameObject? nextobject;
    public bool levelComplete;

    public void Onclick() => PickUp(HouseCharacters.Carry);

    public void Ondrop() => PutDown(HouseCharacters.Carry);

    public void Pick_Pacifier() => PickUp(HouseCharacters.PickUpper);

    public void drop_Pacifier() => PutDown(HouseCharacters.PickUpper);

    public void LevelComplete() => HouseCharacters.LevelCompleted();

    public void checkPoints()
    {
        thisobject.SetActive(false);
        // The last point of a chain may have no next object, so it is optional here.
        if (nextobject.IsAlive())
        {
            nextobject.SetActive(true);
        }
    }

    protected override void Start() => anim = HouseCharacters.CurrentAnimator() ?? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            // A collider without the player tag also hides the button when it enters.
            hand.SetActive(false);
            return;
        }

        hand.SetActive(true);
        HouseCharacters.SetSelectedDrag(3f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            hand.SetActive(false);
        }
    }

    private void PickUp(string parameter)
    {
        // Here the level's SelectPenal call waits for the pick-up itself, not for entering the
        // trigger, and repeats with each pick-up.
        if (levelComplete)
        {
            HouseCharacters.SelectPenal();
        }

        anim?.SetBool(parameter, true);
        item_pick.SetActive(false);
        item_drop.SetActive(true);
        HouseCharacters.SetSelectedDrag(0f);
    }

    /// <summary>
    /// Mirrors PickUp and must get the same parameter, or the flag set there stays true.
    /// </summary>
    private void PutDown(string parameter)
    {
        anim?.SetBool(parameter, false);
        item_pick.SetActive(true);
        item_drop.SetActive(false);
        HouseCharacters.SetSelectedDrag(0f);
    }
}
