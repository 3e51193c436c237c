/*
 * Runs the shelf as a sequence: Start shows the entry at ButtonID, and each allbuttonfalse moves
 * the index on, hides the entries and lets Advance open the next one after 1.6 s, or doneButton
 * once the index passes 7. countingIncriment keeps a separate count that sends ItemMoving and
 * ItemMoving2 back. particlesRduce starts the closing fade, which ends by showing NextButton2 and
 * Indication. AllScrollButton and Allhand must line up by index, and Awake records the controller
 * in Instance.
 */
using System.Collections;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// Leads the burger and kabab kitchen: one shelf button at a time with its hint hand, the step
/// counter that sends groups of used items back, the vegetables' fade while mixing, and the
/// final particle fade that brings up the finishing buttons.
/// </summary>
public sealed class BurgerSceneController : Behaviour
{
    public const string BackTween = "FirstItemsBackTopavilions";
    public const string FadeTween = "VegeOpacityRedued";
    public const float AdvanceSeconds = 1.6f;
    public const float ScrollStep = 0.023f;
    public const float ScrollStepSeconds = 0.05f;
    public const float FadeStepSeconds = 0.4f;

    private static readonly WaitForSeconds AdvancePause = new(AdvanceSeconds);
    private static readonly WaitForSeconds ScrollPause = new(ScrollStepSeconds);
    private static readonly WaitForSeconds FadeStep = new(FadeStepSeconds);

    public int Counting;
    public List<GameObject> ItemMoving = [];
    public List<GameObject> ItemMoving2 = [];
    public List<GameObject> vegeopacity = [];
    public List<GameObject> AllScrollButton = [];
    public List<GameObject> Allhand = [];
    public bool reduce = true;
    public ParticleSystem? particles;
    public int ButtonID;
    public Scrollbar? Vertical;
    public float scrollvalue = 1f;
    public GameObject? doneButton;
    public GameObject? NextButton2;
    public GameObject? Indication;

    /// <summary>The live controller, the last one created.</summary>
    public static BurgerSceneController? Instance
    {
        get => KitchenSlots.Current.Burger;
        set => KitchenSlots.Current.Burger = value;
    }

    /// <summary>The recorded controller while it is alive, else null.</summary>
    public static BurgerSceneController? Live => Instance is { IsDestroyed: false, IsDestroyRequested: false } c ? c : null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // Clears whatever the scene had switched on, so that just the entry at ButtonID is open.
        HideAll();
        ShowCurrent();
    }

    public void allbuttonfalse()
    {
        // Advance reads this field after its pause, so two calls within 1.6 s both act on the
        // later index.
        ButtonID++;
        HideAll();
        StartRoutine(Advance());
    }

    public void countingIncriment()
    {
        Counting++;
        // Tests for equality, not a threshold, so each group is sent back once: the fifth call
        // restarts ItemMoving, the ninth ItemMoving2, and other calls only add to the count.
        if (Counting == 5)
        {
            RestartAll(ItemMoving, BackTween);
        }
        else if (Counting == 9)
        {
            RestartAll(ItemMoving2, BackTween);
        }
    }

    public void reduceOpacity()
    {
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

    public void particlesRduce() => StartRoutine(FadeParticles());

    private void HideAll()
    {
        for (var i = 0; i < AllScrollButton.Count; i++)
        {
            SetButton(i, false);
        }
    }

    private void ShowCurrent()
    {
        // An index outside the list opens nothing, where SetButton would throw.
        if (ButtonID >= 0 && ButtonID < AllScrollButton.Count)
        {
            SetButton(ButtonID, true);
        }
    }

    private void SetButton(int index, bool on)
    {
        if (AllScrollButton[index].GetComponent<Button>() is { } button)
        {
            button.Enabled = on;
        }

        Allhand[index].SetActive(on);
    }

    private IEnumerator Advance()
    {
        yield return AdvancePause;
        // Indexes 1 to 4 lower the bar by 0.023 for each vegeopacity entry, 0.05 s apart, before
        // the button opens: 10 entries take it from 1 to 0.77. Indexes 5 to 7 skip the scroll, and
        // 8 shows doneButton.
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
            doneButton?.SetActive(true);
        }
    }

    private IEnumerator FadeParticles()
    {
        yield return FadeStep;
        // Alpha is 7 × 0.05 = 0.35 at 0.4 s and falls by 0.05 every 0.4 s, down to 0.05 at 2.8 s;
        // zero is set after the loop, at 3.2 s, together with the finishing buttons.
        for (var step = 7; step >= 1; step--)
        {
            SetParticleAlpha(step * 0.05f);
            yield return FadeStep;
        }

        SetParticleAlpha(0f);
        NextButton2?.SetActive(true);
        Indication?.SetActive(true);
    }

    private void SetParticleAlpha(float alpha)
    {
        // Without particles the fade still runs its full time, so the finishing buttons appear all
        // the same.
        if (particles is not null)
        {
            particles.StartColor = new Color(1f, 1f, 1f, alpha);
        }
    }

    private static void RestartAll(List<GameObject> items, string id)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].GetComponent<TweenPlayer>()?.Restart(id);
        }
    }
}
