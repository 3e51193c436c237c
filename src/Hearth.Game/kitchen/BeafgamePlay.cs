/*
 * Steps through the shelf by ButtonID: allbuttonfalse raises it, turns the buttons and hands off
 * and starts Advance, which after 1.6 s opens the entry at the new index or, past 7, slides the
 * shelf away. AllScrollButton and Allhand are parallel lists, matched by index. The reduce flag
 * links reduceOpacity with reduceOpacityPause. salatanim and particlesIncrease start routines that
 * do not touch the step. Awake records the controller, which Instance and Live then return.
 */
using System.Collections;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// Leads the beef kitchen: one shelf button at a time with its hint hand, the shelf sliding away
/// after the eighth step, the vegetables' fade while mixing, the salt's three flashes and the
/// cooking steam that thickens while the pan works. Which button is on at first is the scene's.
/// </summary>
public sealed class BeafgamePlay : Behaviour
{
    public const string FadeTween = BurgerSceneController.FadeTween;
    public const string MoveBackTween = "MoveBack";
    public const float AdvanceSeconds = 1.6f;
    public const float ScrollStep = 0.028f;
    public const float ScrollStepSeconds = 0.05f;
    public const float FlashPauseSeconds = 0.35f;
    public const float RiseStepSeconds = 0.3f;
    public const float RiseAlphaStep = 0.03f;
    public const int RiseSteps = 8;

    private static readonly WaitForSeconds AdvancePause = new(AdvanceSeconds);
    private static readonly WaitForSeconds ScrollPause = new(ScrollStepSeconds);
    private static readonly WaitForSeconds FlashPause = new(FlashPauseSeconds);
    private static readonly WaitForSeconds RiseStep = new(RiseStepSeconds);

    public Image? salts;
    public float targetFillAmount = 1f;
    /// <summary>
    /// Used by Flashes as a length in seconds, not a rate: 0.1 fills the salt in 0.1 s, and a
    /// larger value is slower.
    /// </summary>
    public float fillSpeed = 0.1f;
    public ParticleSystem? particles;
    public List<GameObject> vegeopacity = [];
    public List<GameObject> AllScrollButton = [];
    public List<GameObject> Allhand = [];
    public bool reduce = true;
    public int ButtonID;
    public Scrollbar? Vertical;
    public float scrollvalue = 1f;
    public GameObject? doneButton;
    public GameObject? ScrollParent;

    /// <summary>The live controller, the last one created.</summary>
    public static BeafgamePlay? Instance
    {
        // The reference sits in a Slot obtained from the current World rather than in a static
        // field.
        get => World.Current.Service(static _ => new Slot()).Controller;
        set => World.Current.Service(static _ => new Slot()).Controller = value;
    }

    /// <summary>The recorded controller while it is alive, else null.</summary>
    public static BeafgamePlay? Live => Instance is { IsDestroyed: false, IsDestroyRequested: false } c ? c : null;

    protected override void Awake() => Instance = this;

    public void allbuttonfalse()
    {
        // Raised before the pause, so Advance works with the new step: the first call, from 0,
        // opens entry 1.
        ButtonID++;
        for (var i = 0; i < AllScrollButton.Count; i++)
        {
            SetButton(i, false);
        }

        StartRoutine(Advance());
    }

    public void reduceOpacity()
    {
        // Lets the fade start once until reduceOpacityPause sets reduce again, so repeated calls
        // while mixing do not replay it.
        if (!reduce)
        {
            return;
        }

        for (var i = 0; i < vegeopacity.Count; i++)
        {
            vegeopacity[i].GetComponent<TweenPlayer>()?.Play(FadeTween);
        }

        reduce = false;
    }

    public void reduceOpacityPause()
    {
        for (var i = 0; i < vegeopacity.Count; i++)
        {
            TweenPlayer.PlayAll(FadeTween);
        }

        reduce = true;
    }

    public void salatanim() => StartRoutine(Flashes());

    public void particlesIncrease() => StartRoutine(Rise());

    private void SetButton(int index, bool on)
    {
        // An entry without a Button still has its hand switched, so Allhand needs an object for
        // each index of AllScrollButton.
        if (AllScrollButton[index].GetComponent<Button>() is { } button)
        {
            button.Enabled = on;
        }

        Allhand[index].SetActive(on);
    }

    private void ShowCurrent()
    {
        if (ButtonID >= 0 && ButtonID < AllScrollButton.Count)
        {
            SetButton(ButtonID, true);
        }
    }

    private IEnumerator Advance()
    {
        yield return AdvancePause;
        // Steps 1 to 4 scroll before the button opens, 5 to 7 open it directly, and 8 restarts
        // MoveBack. The scroll takes one 0.028 step per vegeopacity entry: with 10 entries the bar
        // goes from 1 to 0.72 in about 0.5 s, and the next step goes on from there.
        if (ButtonID <= 4)
        {
            for (var i = 0; i < vegeopacity.Count; i++)
            {
                scrollvalue -= ScrollStep;
                if (Vertical is not null)
                {
                    Vertical.Value = scrollvalue;
                }

                yield return ScrollPause;
            }

            ShowCurrent();
        }
        else if (ButtonID <= 7)
        {
            ShowCurrent();
        }
        else
        {
            ScrollParent?.GetComponent<TweenPlayer>()?.Restart(MoveBackTween);
        }
    }

    private IEnumerator Flashes()
    {
        for (var flash = 0; flash < 3; flash++)
        {
            yield return FlashPause;
            if (salts is null)
            {
                continue;
            }

            // A fill of no length is reached at once, like the end of any other fill.
            var start = salts.FillAmount;
            var elapsed = 0f;
            salts.FillAmount = fillSpeed > 0f ? start : targetFillAmount;
            // With start 0, target 1 and fillSpeed 0.1, frames of 0.04 s give 0.4, 0.8 and then 1,
            // because MathF.Min caps the last ratio of 1.2. A fillSpeed of 0 skips the loop, which
            // also avoids the division.
            while (elapsed < fillSpeed)
            {
                yield return null;
                elapsed += World.Time.DeltaTime;
                salts.FillAmount = start + ((targetFillAmount - start) * MathF.Min(1f, elapsed / fillSpeed));
            }

            yield return FlashPause;
            salts.FillAmount = 0f;
        }
    }

    private IEnumerator Rise()
    {
        // This wait comes before Play, so the loop skips its own for step 1: alpha is 0.03 at 0.3
        // s and reaches 8 × 0.03 = 0.24 at 2.4 s.
        yield return RiseStep;
        particles?.Play();
        for (var step = 1; step <= RiseSteps; step++)
        {
            if (step > 1)
            {
                yield return RiseStep;
            }

            if (particles is not null)
            {
                particles.StartColor = Color.White.WithAlpha(step * RiseAlphaStep);
            }
        }
    }

    private sealed class Slot
    {
        public BeafgamePlay? Controller;
    }
}
