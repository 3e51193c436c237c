/*
 * Drives one tray step from a Player collider: picking up sets the carry flag and shows Next,
 * while a final step clears the flag, sets the drag to 3 and completes the level. Both paths start
 * SwapTray, which exchanges tary for tary_1 and hides This 2 s later.
 */
using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>The tray: picked up and carried on, or, as the last step, put down to end the level.</summary>
public sealed class pick_tray : Behaviour
{
    public const float SwapSeconds = 2f;
    private static readonly WaitForSeconds SwapWait = new(SwapSeconds);

    public Animator? anim;
    public GameObject tary = null!;
    public GameObject tary_1 = null!;
    public GameObject This = null!;
    public GameObject Next = null!;
    public bool final;

    /// <summary>
    /// Prefers the current character's animator; the one already in the field is kept only when
    /// that is null.
    /// </summary>
    protected override void Start() => anim = HouseCharacters.CurrentAnimator() ?? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        if (final)
        {
            HouseCharacters.SetSelectedDrag(3f);
            anim?.SetBool(HouseCharacters.Carry, false);
            HouseCharacters.LevelCompleted();
        }
        else
        {
            Next.SetActive(true);
            anim?.SetBool(HouseCharacters.Carry, true);
        }

        StartRoutine(SwapTray());
    }

    private IEnumerator SwapTray()
    {
        yield return SwapWait;
        tary.SetActive(false);
        tary_1.SetActive(true);
        This.SetActive(false);
    }
}
