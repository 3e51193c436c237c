/*
 * Turns a 2D trigger contact between two named kitchen objects into the next cooking step.
 * OnTriggerEnter2D looks the pair of names up in Rules and hands a match to Apply, which switches
 * off a contact area and, except when cutting starts, passes the parent to Release, where dragging
 * ends and the named tween plays. What moves is therefore the parent, while this component sits on
 * its contact child. The stopparticles methods stand apart from that path and share only StopAfter
 * and the particles field.
 */
using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The contact rules shared by the beef and the cake kitchens, on each contact child of a kitchen
/// item: beef, knives, salt and spoon on the plate, the pan's ingredients on the stove, the batter's
/// ingredients in the bowl, the cake's cutting, layering and its way into the oven. Every rule whose
/// names match applies, in table order. It also stops its own particles after fixed delays.
/// </summary>
public sealed class Scen2Collission : Behaviour
{
    /// <summary>
    /// Names are compared by ordinal equality, so these constants and the literals in Rules must
    /// match the scene objects' names letter for letter, odd spellings included. A name that
    /// differs makes the contact do nothing.
    /// </summary>
    public const string Plate = "BeefPlaitCollission";
    public const string Stove = "StoveCollission";
    public const string Bowl = "BowlCollission";
    public const string CuttingCake = "CuttingCake";
    public const string SecondPlate = "SecondPlate";
    public const string Oven = "OvenCollissions";
    public const string CakeKnife = "KnifeCollission";
    public const string Cake = "CakeCollission";
    public const string OvenTween = "moveInOven";

    /// <summary>The contact table: own contact name, entering contact name, and the parent's tween id, or the special effect.</summary>
    public static readonly IReadOnlyList<ContactRule> Rules =
    [
        new("BeeffCollission", Plate, "BeefMovetoplait"),
        new("KnifeCollission1", Plate, "Knfie1Cutting"),
        new("KnifeCollission2", Plate, "Knfie2Cutting"),
        new("KnifeCollission3", Plate, "Knfie3Cutting"),
        new("KnifeCollission4", Plate, "Knfie4Cutting"),
        new("KnifeCollission5", Plate, "Knfie5Cutting"),
        new("KnifeCollission6", Plate, "Knfie6Cutting"),
        new("SaltCollission", Plate, "MoveToupper"),
        new("SpooneCollission", Plate, "MoveToBowl"),
        new("OilCollission", Stove, "OilMoveToPan"),
        new("BeefCollisssion", Stove, "BeefMoveToPan"),
        new("SponeDragCol", Stove, "MoveToPan"),
        new("FrontTomatoColl", Stove, "TomatoMoveToPan"),
        new("FrontChiliCol", Stove, "GreenChiliMoveToPan"),
        new("FrontOnionColli", Stove, "OnionMoveToPan"),
        new("FrontLalMirchColl", Stove, "RedChiliMoveToPan"),
        new("FrontYougartColl", Stove, "YougartMoveToPan"),
        new("FrontSaltCollission", Stove, "SalatMoveToPan"),
        new("FrontBlackCollission", Stove, "BlackMoveToPan"),
        new("FrontSauceCol", Stove, "SauceMoveToPan"),
        new("BefffCollission", Stove, "FryBeefMoveToPan"),
        new("MixureBeffCol", Stove, "MixtureMoveFryPan"),
        new("WaterColl", Bowl, "WaterMoveToPan"),
        new("FloorColl", Bowl, "FloorMoveToPan"),
        new("FrontButterCol", Bowl, "ButterMoveToPan"),
        new("EggCollission", Bowl, "EggMoveToPan"),
        new("MixureBeffCol", Bowl, "MixtureMoveFryPan"),
        new(CakeKnife, CuttingCake, null, ContactEffect.CuttingStart),
        new("CakeOneLayer", SecondPlate, "MoveTosecondPlate"),
        new("CakeTwoLayer", SecondPlate, "CakeTowMove"),
        new("CavtwoCollission", CuttingCake, "Cakemm1"),
        new("CavtwoCollission (1)", CuttingCake, "Cakemm2"),
        new(Cake, Oven, OvenTween, ContactEffect.IntoOven),
    ];

    public ParticleSystem? particles;
    public GameObject? Knife;

    public void stopparticles() => StartRoutine(StopAfter(4f));

    public void stopparticles2() => StartRoutine(StopAfter(3.4f));

    public void stopparticles3() => StartRoutine(StopAfter(1.1f));

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var own = GameObject.Name;
        var entering = other.GameObject;
        // The loop goes on after a match, so two rows with the same pair would both run. The own
        // name alone does not pick a row: MixureBeffCol is listed with both Stove and Bowl, and
        // the entering name decides.
        for (var i = 0; i < Rules.Count; i++)
        {
            var rule = Rules[i];
            if (string.Equals(rule.Own, own, StringComparison.Ordinal)
                && string.Equals(rule.Entering, entering.Name, StringComparison.Ordinal))
            {
                Apply(rule, entering);
            }
        }
    }

    private void Apply(ContactRule rule, GameObject entering)
    {
        // Without a parent the contact area is still switched off below, but nothing is hidden or
        // released.
        var parent = Transform.Parent?.GameObject;
        switch (rule.Effect)
        {
            // This rule carries a null tween, so the case must end without calling Release. The
            // animator started here is the entering object's, while the image shown belongs to the
            // separate Knife field.
            case ContactEffect.CuttingStart:
                if (entering.GetComponent<Animator>() is { } animator)
                {
                    animator.Enabled = true;
                    animator.Speed = 1f;
                }

                if (Knife?.GetComponent<Image>() is { } knifeImage)
                {
                    knifeImage.Enabled = true;
                }

                // The box switched off is the entering object's, not this contact's own, which
                // goes inactive together with its parent on the next line.
                ContactAreas.DisableBox(entering);
                parent?.SetActive(false);
                break;
            // When CakeCollission enters OvenCollissions, the oven's contact object is hidden, the
            // cake's own circle is switched off, and the cake's parent plays moveInOven.
            case ContactEffect.IntoOven:
                entering.SetActive(false);
                ContactAreas.DisableCircle(GameObject);
                Release(parent, rule.Tween!);
                break;
            default:
                // The own box goes off before the parent starts to move, so the same contact
                // cannot start the tween a second time.
                ContactAreas.DisableBox(GameObject);
                Release(parent, rule.Tween!);
                break;
        }
    }

    private static void Release(GameObject? parent, string tween)
    {
        if (parent is null)
        {
            return;
        }

        // Dragging ends before the tween starts, so that the pointer and the tween do not both
        // move the parent.
        ContactAreas.StopDragging(parent, unblock: true);
        parent.GetComponent<TweenPlayer>()?.Play(tween);
    }

    /// <summary>
    /// The field is read only after the wait, so the particles assigned at that moment are the ones
    /// stopped, and null is skipped.
    /// </summary>
    private IEnumerator StopAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        particles?.Stop();
    }
}
