/*
 * The trigger shows or hides the button, while Onclick and Ondrop swap the book at rest with the
 * one in her hands and set the matching animator flags. Entering sets the drag to 3, and both of
 * those methods set it back to 0; leaving only hides the button.
 */
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>The books, worked by a button that shows while the mother stands by them.</summary>
public sealed class Pick_books : Behaviour
{
    public GameObject book_ = null!;
    public GameObject hand_book = null!;
    public GameObject btn = null!;
    public Animator? anim;
    public bool levelComplete;

    public void Onclick()
    {
        anim?.SetBool(HouseCharacters.Carry, true);
        book_.SetActive(false);
        hand_book.SetActive(true);
        HouseCharacters.SetSelectedDrag(0f);
    }

    public void Ondrop()
    {
        // The lower-case "pick" is a parameter of its own; "Pick" is left as it is.
        anim?.SetBool(HouseCharacters.PickLower, false);
        anim?.SetBool(HouseCharacters.Carry, false);
        book_.SetActive(true);
        hand_book.SetActive(false);
        HouseCharacters.SetSelectedDrag(0f);
    }

    public void LevelComplete() => HouseCharacters.LevelCompleted();

    /// <summary>
    /// The current character's animator wins; the one already assigned is kept only when none is
    /// found.
    /// </summary>
    protected override void Start() => anim = HouseCharacters.CurrentAnimator() ?? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            btn.SetActive(false);
            return;
        }

        // Runs on entering the trigger, before the book is picked up.
        if (levelComplete)
        {
            HouseCharacters.SelectPenal();
        }

        btn.SetActive(true);
        HouseCharacters.SetSelectedDrag(3f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            btn.SetActive(false);
        }
    }
}
