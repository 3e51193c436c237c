/*
 * Maps a 2D contact to a tween by a pair of names, this object's and the entering one's.
 * OnTriggerEnter2D first looks in StoveRules when the stove is touched, then tries the four fixed
 * pairs of the switch; an unlisted pair does nothing. A match turns contact areas off before it
 * starts its tween and, except for the knife, ends the parent's dragging. The stopparticles
 * methods are separate from the contacts and only time the end of particles.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Tweening;

namespace Hearth.Game;

/// <summary>
/// The contact rules of the burger and kabab kitchen, on each contact child of a kitchen item:
/// an ingredient touching the stove pours into the pan, and the burger top, knife, plate and
/// kabab bowl play the assembly moves. It also stops its own particles after fixed delays.
/// </summary>
public sealed class BurgerCollission : Behaviour
{
    public const string Stove = "StoveCollission";

    /// <summary>Own contact name → the parent's tween restarted when it touches the stove.</summary>
    public static readonly IReadOnlyList<(string Own, string Tween)> StoveRules =
    [
        ("OilCollission", "OilMoveToPan"),
        ("FrontChickenCol", "ChickenMoveToPan"),
        ("FrontChiliCol", "GreenChiliMoveToPan"),
        ("FrontDallColli", "DaalMoveToPan"),
        ("FrontTomatoColl", "TomatoMoveToPan"),
        ("FrontCorianderCol", "CorianderMoveToPan"),
        ("FrontKatchupColl", "KatchupMoveToPan"),
        ("FrontLalMirchColl", "RedChiliMoveToPan"),
        ("FrontMixMisalaCol", "MisalaMoveToPan"),
        ("FrontSaltCollission", "SalatMoveToPan"),
    ];

    public const string BurgerTop = "UpperBurgerCol";
    public const string BurgerTopTwo = "UpperBurgerCol2";
    public const string Knife = "KnifeOtherColo";
    public const string Plate = "EmptyPlate";
    public const string Bowl = "KababBowl";
    public const string Burger = "Kababurger";
    public const string KnifeTween = "MoveToKnife";
    public const string PlateTween = "MoveInPlate";
    public const string BowlTween = "KababDraggingMove";
    public const string CloseTween = "BurgerMoveClose";

    public ParticleSystem? particles;

    /// <summary>
    /// Calls do not cancel each other: after stopparticles and, 1 s later, stopparticles3, the
    /// first stop comes at 2.1 s and another at 4 s.
    /// </summary>
    public void stopparticles() => StartRoutine(StopAfter(4f));

    public void stopparticles2() => StartRoutine(StopAfter(3.4f));

    public void stopparticles3() => StartRoutine(StopAfter(1.1f));

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var own = GameObject.Name;
        var entering = other.GameObject;
        // Dragging and most of the tweens belong to the parent item, so a contact object without a
        // parent has no rule to play.
        var parent = Transform.Parent?.GameObject;
        if (parent is null)
        {
            return;
        }

        if (entering.Name == Stove)
        {
            // The Own names are distinct, so at most one rule fires: OilCollission on the stove
            // restarts OilMoveToPan on the parent.
            for (var i = 0; i < StoveRules.Count; i++)
            {
                if (StoveRules[i].Own == own)
                {
                    ContactAreas.DisableBox(GameObject);
                    parent.GetComponent<TweenPlayer>()?.Restart(StoveRules[i].Tween);
                    ContactAreas.StopDragging(parent, unblock: false);
                }
            }
        }

        // The stove is not among the entering names here, so a stove contact cannot fire a second
        // rule.
        switch (own, entering.Name)
        {
            // The one pair that moves the entering object: the tween runs on the knife, and the
            // parent's dragging is left alone.
            case (BurgerTop, Knife):
                ContactAreas.DisableBox(entering);
                entering.GetComponent<TweenPlayer>()?.Restart(KnifeTween);
                break;
            case (BurgerTop, Plate):
                Release(entering, parent);
                parent.GetComponent<TweenPlayer>()?.Restart(PlateTween);
                break;
            case (Bowl, Burger):
                Release(entering, parent);
                parent.GetComponent<TweenPlayer>()?.Play(BowlTween);
                break;
            case (BurgerTopTwo, Burger):
                Release(entering, parent);
                parent.GetComponent<TweenPlayer>()?.Play(CloseTween);
                break;
        }
    }

    /// <summary>
    /// Turns off the circles on both sides of the contact and, unlike the stove rule, passes
    /// unblock: true when it ends the parent's dragging.
    /// </summary>
    private void Release(GameObject entering, GameObject parent)
    {
        ContactAreas.DisableCircle(entering);
        ContactAreas.DisableCircle(GameObject);
        ContactAreas.StopDragging(parent, unblock: true);
    }

    private IEnumerator StopAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        particles?.Stop();
    }
}
