/*
 * Offers parameterless entry points that pause or run the Animator on the same object and then
 * reveal what comes next. Start leaves the animator off until animationstart or
 * MixingAnimationStart turns it on at speed 1. The stopping stages switch it off again, and some
 * also show the indicator or open BurgerBand to input. BeefFrieComplete and particlesRduce carry
 * on over time in routines, while MixingAnimationComplete only passes the event to
 * CakeSpritesChange.
 */
using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The stages of an animated kitchen object, called by its animations' events: each stage
/// switches the object's animation on or off, shows the next hint, brings the next object in
/// and lets the cooking steam thin away.
/// </summary>
public sealed class AnimationControll : Behaviour
{
    public const float FadeStepSeconds = 0.3f;
    public const float FadeAlphaStep = 0.03f;
    public const int FadeSteps = 8;
    public const float FriedSeconds = 1f;

    private static readonly WaitForSeconds FadeStep = new(FadeStepSeconds);
    private static readonly WaitForSeconds Fried = new(FriedSeconds);

    public GameObject? indicator;
    public GameObject? BurgerBand;
    public ParticleSystem? particles;

    /// <summary>Where the cake kitchen's controller takes the mixed batter's change of pictures; the cake kitchen sets it.</summary>
    internal static Action? CakeSpritesChange { get; set; }

    protected override void Start() => Switch(false, null);

    public void KnifeAnimation()
    {
        Switch(false, null);
        indicator?.SetActive(true);
        if (BurgerBand is not null)
        {
            // Canvas and CanvasGroup are looked up separately, so a missing one does not keep the
            // other from being set.
            if (BurgerBand.GetComponent<Canvas>() is { } layer)
            {
                layer.OverrideSorting = true;
            }

            if (BurgerBand.GetComponent<CanvasGroup>() is { } group)
            {
                group.BlocksRaycasts = true;
            }
        }
    }

    public void Saltanimationstop()
    {
        Switch(false, 0f);
        indicator?.SetActive(true);
    }

    public void EggAnimation() => Saltanimationstop();

    public void particlesRduce()
    {
        Switch(false, 0f);
        StartRoutine(Fade());
    }

    public void BeefFrieComplete() => StartRoutine(ShowFried());

    public void animationstart()
    {
        Switch(true, 1f);
        BurgerBand?.SetActive(true);
    }

    public void MixingAnimationStart() => Switch(true, 1f);

    public void MixingAnimationStop() => Switch(false, 0f);

    /// <summary>
    /// With no handler set, the event does nothing.
    /// </summary>
    public void MixingAnimationComplete() => CakeSpritesChange?.Invoke();

    public void CuttingAnimationComplete()
    {
        Switch(false, 0f);
        indicator?.SetActive(true);
        if (BurgerBand?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
    }

    /// <summary>
    /// A null speed leaves the animator's speed untouched, which is what Start and KnifeAnimation
    /// pass; an object without an Animator is left alone.
    /// </summary>
    private void Switch(bool on, float? speed)
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
            if (speed is { } s)
            {
                animator.Speed = s;
            }
        }
    }

    private IEnumerator ShowFried()
    {
        yield return Fried;
        indicator?.SetActive(true);
        BurgerBand?.SetActive(true);
    }

    private IEnumerator Fade()
    {
        // Counts from 8 down to 0, waiting before each value: alpha is 8 × 0.03 = 0.24 after 0.3
        // s, 0.21 after 0.6 s and 0 after 2.7 s. The ninth pass, for 0, is needed, or the steam
        // would stay at 0.03.
        for (var step = FadeSteps; step >= 0; step--)
        {
            yield return FadeStep;
            if (particles is not null)
            {
                particles.StartColor = Color.White.WithAlpha(step * FadeAlphaStep);
            }
        }
    }
}
