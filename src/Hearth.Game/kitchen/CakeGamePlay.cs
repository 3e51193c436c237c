/*
 * Moves the cake kitchen from batter to oven to decoration by switching scene objects and starting
 * their tweens. Awake records the controller in a per-world slot and hands the mixing animation a
 * callback, which leads to cakespriteschange and then the BatterDone routine. OvenButton counts
 * its calls and uses the count to pick a door tween, the later one also starting ToDecoration.
 * Scene references may be null, and a missing one is skipped while the rest of the step goes on.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// Leads the cake kitchen through its three stages: ends the batter stage once the mixing is
/// done, runs the oven's on and off buttons and its door, switches to the decoration stage, and
/// holds the decoration categories with the index of the one on show.
/// </summary>
public sealed class CakeGamePlay : Behaviour
{
    public const string MixtureBack = "MoveTopavlion";
    public const string BowlBack = "MoveAllBackToPavilion";
    public const string BowlTwoBack = BurgerSceneController.BackTween;
    public const string LightUp = "MoveUp";
    public const string HeatIn = "In";
    public const string HeatOut = "Out";
    public const string DoorOpen = "DoorOpen";
    public const string DoorOpen2 = "DoorOpen2";

    private static readonly WaitForSeconds Half = new(0.5f);
    private static readonly WaitForSeconds Second = new(1f);
    private static readonly WaitForSeconds DoorPause = new(0.8f);
    /// <summary>
    /// Looks up Live when it is called and captures no controller, so a call made after the
    /// controller is destroyed does nothing.
    /// </summary>
    private static readonly Action ChangeSprites = static () => Live?.cakespriteschange();

    public GameObject? defaultCake;
    public GameObject? cakefinalimage;
    public GameObject? Mixture;
    public GameObject? hand;
    public GameObject? Bowl1;
    public GameObject? bowl2;
    public GameObject? bowl3;
    public List<GameObject> allcategaries = [];
    public int categariescounter;
    public GameObject? redlight;
    public GameObject? IndicationOFF;
    public GameObject? IndicationON;
    public Button? OFFBT;
    public Button? OnBT;
    public Button? FrontDoor;
    public GameObject? transition;
    public GameObject? CakeDecoration;
    public GameObject? OveNScen;
    public GameObject? Knife;
    public GameObject? Knife2;
    public GameObject? SecondPlate;
    public Image? ovenHeat;
    /// <summary>
    /// Calls made to OvenButton so far. Only the first and second have an effect on the door.
    /// </summary>
    public int BTCount;

    /// <summary>The live controller, the last one created.</summary>
    public static CakeGamePlay? Instance
    {
        // The slot is made on first use, by the getter or the setter, so either may come first in
        // a world.
        get => World.Current.Service(static _ => new Slot()).Cake;
        set => World.Current.Service(static _ => new Slot()).Cake = value;
    }

    /// <summary>The recorded controller while it is alive, else null.</summary>
    public static CakeGamePlay? Live => Instance is { IsDestroyed: false, IsDestroyRequested: false } c ? c : null;

    protected override void Awake()
    {
        Instance = this;

        // The batter's mixing animation ends the batter stage through this controller.
        AnimationControll.CakeSpritesChange = ChangeSprites;
    }

    /// <summary>The mixing is done: the batter shows, the mixing item and the bowls go back, and the transition comes up.</summary>
    public void cakespriteschange()
    {
        cakefinalimage?.SetActive(true);
        defaultCake?.SetActive(false);
        if (Mixture is not null)
        {
            // Drag and pointer hits go off before the routine's first wait, so the finger can't
            // take the item again before its tween moves it back.
            ContactAreas.StopDragging(Mixture, unblock: true);
        }

        hand?.SetActive(false);
        StartRoutine(BatterDone());
    }

    public void OvenON()
    {
        redlight?.GetComponent<TweenPlayer>()?.Restart(LightUp);
        IndicationON?.SetActive(false);
        if (OnBT is not null)
        {
            // With the button off, a second press can't restart the light and heat tweens.
            OnBT.Enabled = false;
        }

        ovenHeat?.GetComponent<TweenPlayer>()?.Restart(HeatIn);
    }

    public void OvenOFF()
    {
        IndicationOFF?.SetActive(false);
        if (OFFBT is not null)
        {
            OFFBT.Enabled = false;
        }

        ovenHeat?.GetComponent<TweenPlayer>()?.Restart(HeatOut);
    }

    /// <summary>
    /// Picks the door's action from the count before and after this call. First call: before is 0,
    /// the door plays DoorOpen. Second: BTCount is 2, the door plays DoorOpen2 and the change to
    /// decoration starts. Third: before is 2 and BTCount 3, so neither branch runs.
    /// </summary>
    public void OvenButton()
    {
        // Counted ahead of the null check, so calls made without a door still use up a turn.
        var before = BTCount++;
        if (FrontDoor is null)
        {
            return;
        }

        if (before == 0)
        {
            FrontDoor.Enabled = false;
            HideFirstChild(FrontDoor);
            FrontDoor.GetComponent<TweenPlayer>()?.Restart(DoorOpen);
        }
        else if (BTCount == 2)
        {
            FrontDoor.Enabled = false;
            FrontDoor.GetComponent<TweenPlayer>()?.Restart(DoorOpen2);
            HideFirstChild(FrontDoor);
            StartRoutine(ToDecoration());
        }
    }

    private static void HideFirstChild(Button door)
    {
        // A door without children is left as it is, since GetChild(0) needs at least one.
        if (door.Transform.ChildCount > 0)
        {
            door.Transform.GetChild(0).GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The items start back 0.5 s after the mixing ends and the transition shows at 1 s. The bowls
    /// don't share one tween id: bowl2 has its own.
    /// </summary>
    private IEnumerator BatterDone()
    {
        yield return Half;
        Mixture?.GetComponent<TweenPlayer>()?.Play(MixtureBack);
        Bowl1?.GetComponent<TweenPlayer>()?.Play(BowlBack);
        bowl2?.GetComponent<TweenPlayer>()?.Play(BowlTwoBack);
        bowl3?.GetComponent<TweenPlayer>()?.Play(BowlBack);
        yield return Half;
        transition?.SetActive(true);
        yield return Second;
    }

    /// <summary>
    /// The stages are swapped while the transition is active: it shows at 0.8 s, the objects change
    /// at 1.8 s and it hides at 2.8 s.
    /// </summary>
    private IEnumerator ToDecoration()
    {
        yield return DoorPause;
        transition?.SetActive(true);
        yield return Second;
        CakeDecoration?.SetActive(true);
        OveNScen?.SetActive(false);
        Knife?.SetActive(true);
        Knife2?.SetActive(false);
        SecondPlate?.SetActive(true);
        yield return Second;
        transition?.SetActive(false);
    }

    /// <summary>
    /// A mutable holder, so the world's service can exist while no controller is recorded.
    /// </summary>
    private sealed class Slot
    {
        public CakeGamePlay? Cake;
    }
}
