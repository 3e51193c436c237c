/*
 * Runs a prize wheel from the draw of a stop to the payment. Awake loads the coins, lays slices
 * and lights round the rim and starts the idle lights; SpinTo then swaps in the chasers and starts
 * Rotate. While the wheel turns, the WheelPart triggers write SelectedReward, so the prize follows
 * from physics and not from the drawn stop. Rotate pays through PayPrize, and Win later calls
 * GivePrize to raise the shown balance and free the wheel. The flags _rotating and _prizePending
 * tell OnDisable which of these steps is still owed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Game;

namespace Vantrel;

/// <summary>The spin-and-win wheel: spins, lights, ting sounds and the prize.</summary>
public sealed class FortuneWheel : Behaviour
{
    /// <summary>
    /// The draw covers 12 stops whatever the number of prizes: with 8 prizes at 45 degrees, stop 9
    /// turns 405 degrees and rests where stop 1 does.
    /// </summary>
    public const int StopCount = 12;
    public const int AudioSourceCount = 5;
    public const float CountUpSeconds = 1.5f;
    public const float WinSeconds = 2.5f;

    private static readonly WaitForSeconds WinWait = new(WinSeconds);

    public Button? spinButton;
    public GameObject? ExitButton;
    public Text? coinsText;
    public Text? selectedText;
    public TimerForSpin? timer4Spin;
    public const string COINS_COUNT = Keys.CoinsCount;
    public Transform? wheelToRotate;
    public Transform? wheelPartsParent;
    public Transform? lightsParent;
    public GameObject? winParticles;
    public int _selectReward;
    public int _coins;
    public int count;
    public int cost;
    public AudioSource[] audSource = [];
    public List<WheelPart> wheelParts = [];
    public List<DotLight> lightObjs = [];
    public Sprite?[] dots = new Sprite?[2];
    public bool spinning;
    public float anglePerReward;
    public float anglePerLight;

    /// <summary>
    /// Awake starts the idle lights itself, so the first OnEnable must not start them again.
    /// </summary>
    private bool _enabledBefore;
    /// <summary>
    /// True from the start of Rotate until just before it pays; a wheel closed in that time still
    /// has to pay.
    /// </summary>
    private bool _rotating;
    /// <summary>
    /// True once the prize is stored but GivePrize has not run, so OnDisable finishes the spin
    /// without paying twice.
    /// </summary>
    private bool _prizePending;
    private int _fixedSteps;

    public static FortuneWheel? instance
    {
        get => WheelSlots.Current.Wheel;
        set => WheelSlots.Current.Wheel = value;
    }

    /// <summary>The scene's wheel, looked up on first use and remembered while it lives.</summary>
    public static FortuneWheel? Instance
    {
        get
        {
            var slots = WheelSlots.Current;
            // A destroyed wheel fails this pattern just as null does, so either one leads to a new
            // lookup.
            if (slots.FoundWheel is not { IsDestroyed: false })
            {
                slots.FoundWheel = FindObjectOfType<FortuneWheel>();
            }

            return slots.FoundWheel;
        }
    }

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            if (coinsText is not null)
            {
                coinsText.Value = FortuneWheelConfig.GetValueFormated(value);
            }
        }
    }

    public int SelectedReward
    {
        get => _selectReward;
        set
        {
            // The clamp keeps the index valid for prizes; with no prizes it stays 0 and
            // SelectedPrize gives 0.
            _selectReward = Math.Clamp(value, 0, Math.Max(0, rewardCount - 1));
            if (selectedText is not null)
            {
                // The text is blank outside a spin, which is why GivePrize clears spinning before
                // it resets the selection.
                selectedText.Value = spinning && rewardCount > 0 ? FortuneWheelConfig.GetValueFormated(Config.prizes[_selectReward]) : string.Empty;
            }
        }
    }

    public int rewardCount => Config.prizes.Count;

    public int lightCount => lightObjs.Count;

    /// <summary>Coins of the slice that is selected now.</summary>
    public int SelectedPrize => rewardCount > 0 ? Config.prizes[_selectReward] : 0;

    private FortuneWheelConfig Config =>
        FortuneWheelConfig.Instance ?? throw new InvalidOperationException("The wheel needs a FortuneWheelConfig in the scene.");

    /// <summary>Where the wheel comes to rest for a drawn stop index: whole slices plus the extra turns, in degrees.</summary>
    public static float StopAngle(float anglePerReward, int target, int speedMultiplier) => (anglePerReward * target) + (360f * speedMultiplier);

    /// <summary>Degrees per slice: 360 over the slice count in whole degrees, as the rim art is laid out.</summary>
    public static float AnglePer(int parts) => parts > 0 ? 360 / parts : 0f;

    public void StartSpin()
    {
        if (spinning)
        {
            return;
        }

        SpinTo(Rand.Range(0, StopCount));
    }

    /// <summary>Spins to the given stop index (0..11) unless a spin is running.</summary>
    public void SpinTo(int target)
    {
        if (spinning)
        {
            return;
        }

        // AnimateWheel stops the running routines, so it must come before Rotate is started or it
        // would end the new spin.
        AnimateWheel(false);
        // With 8 prizes, stop 3 and a multiplier of 5, the end angle is 45 * 3 + 360 * 5 = 1935
        // degrees.
        StartRoutine(Rotate(Config.duration, StopAngle(anglePerReward, target, Config.speedMultiplier)));
    }

    /// <summary>
    /// Takes the first source that is not playing, so tings close together can overlap; when all
    /// sources are busy the ting is dropped.
    /// </summary>
    public void PlayHitClip()
    {
        var clip = FortuneWheelConfig.Instance?.tingSound;
        for (var i = 0; i < audSource.Length; i++)
        {
            var source = audSource[i];
            if (!source.IsPlaying)
            {
                if (clip is not null)
                {
                    source.Clip = clip;
                    source.Play();
                }

                return;
            }
        }
    }

    public void HitStart(SpriteRenderer spriteRenderer) => PlayHitClip();

    /// <summary>
    /// Switches between the idle show (true) and the three chasers of a spin (false). It stops
    /// Rotate, Win and CountUp too, so calling it mid-spin would leave the spin unfinished.
    /// </summary>
    public void AnimateWheel(bool playAnim)
    {
        StopAllRoutines();
        WheelLightShow.SetAll(this, dots[0]);
        // An inactive object has its lights put out but starts no routine; OnEnable brings the
        // show back.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (playAnim)
        {
            StartRoutine(WheelLightShow.IdleBlink(this, dots[0], dots[1]));
        }
        else
        {
            StartRoutine(WheelLightShow.Chaser(this, 0));
            StartRoutine(WheelLightShow.Chaser(this, 10));
            StartRoutine(WheelLightShow.Chaser(this, 20));
        }
    }

    protected override void Awake()
    {
        instance = this;
        var config = Config;
        if (config.illuminatiDots.Count < 2)
        {
            throw new InvalidOperationException("The wheel needs an unlit and a lit light sprite.");
        }

        dots = [config.illuminatiDots[0], config.illuminatiDots[1]];
        Coins = KeyValueStore.GetInt(COINS_COUNT, 0);
        timer4Spin?.GameObject.SetActive(true);
        spinning = false;
        // PlaceSlices and SpinTo both use this angle, so it is set before the slices are placed.
        anglePerReward = AnglePer(rewardCount);
        PlaceSlices();
        PlaceLights();

        audSource = new AudioSource[AudioSourceCount];
        var muted = KeyValueStore.GetInt(Keys.Sound, 0) == Keys.Muted;
        for (var i = 0; i < audSource.Length; i++)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = false;
            source.Mute = muted;
            audSource[i] = source;
        }

        AnimateWheel(true);
    }

    protected override void OnEnable()
    {
        // Closing the screen stops every routine; the lights start again when it reopens.
        if (_enabledBefore)
        {
            AnimateWheel(true);
        }

        _enabledBefore = true;
    }

    protected override void OnDisable()
    {
        // Closed mid-spin or during the celebration: the routines stop for good, so the prize is
        // settled now rather than leaving the wheel stuck spinning and the prize unpaid.
        if (_rotating)
        {
            _rotating = false;
            PayPrize(SelectedPrize);
            GivePrize();
        }
        else if (_prizePending)
        {
            winParticles?.SetActive(false);
            GivePrize();
        }
    }

    protected override void FixedUpdate() => _fixedSteps++;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            KeyValueStore.SetInt(COINS_COUNT, _coins);
            KeyValueStore.Save();
        }
    }

    private void PlaceSlices()
    {
        wheelParts.Clear();
        if (wheelPartsParent is not null)
        {
            wheelParts.AddRange(wheelPartsParent.GameObject.GetComponentsInChildren<WheelPart>(true));
        }

        // Spare slices are allowed and stay where they are; too few would run the loop below past
        // the end of the list.
        if (wheelParts.Count < rewardCount)
        {
            throw new InvalidOperationException($"The wheel has {rewardCount} prizes but {wheelParts.Count} slices.");
        }

        for (var i = 0; i < rewardCount; i++)
        {
            // Slices go round in the negative direction and the wheel turns in the positive one:
            // at 45 degrees slice 3 sits at -135, and a turn of 135 brings it to 0.
            wheelParts[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, -i * anglePerReward);
        }
    }

    private void PlaceLights()
    {
        lightObjs.Clear();
        if (lightsParent is not null)
        {
            lightObjs.AddRange(lightsParent.GameObject.GetComponentsInChildren<DotLight>(true));
        }

        var n = lightObjs.Count;
        if (n < 7)
        {
            throw new InvalidOperationException($"The wheel needs at least 7 rim lights, not {n}.");
        }

        // The seven empty slots count too, and the division drops fractions: 29 lights give 36
        // slots of 10 degrees, so light 7 in slot 14 sits at -140.
        anglePerLight = 360 / (n + 7);
        for (var i = 0; i < n; i++)
        {
            lightObjs[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, -LightSlot(i) * anglePerLight);
        }
    }

    /// <summary>The rim slot of light <paramref name="light"/>: slots 7 to 13 stay empty.</summary>
    public static int LightSlot(int light) => light < 7 ? light : light + 7;

    private IEnumerator Rotate(float time, float maxAngle)
    {
        ExitButton?.SetActive(false);
        spinning = true;
        _rotating = true;
        var timer = 0f;
        var wheel = wheelToRotate!;
        var startAngle = wheel.LocalEulerAngles.Z;
        var curve = Config.animationCurve;
        // A duration of 0 skips the loop, so nothing is divided by zero and the wheel jumps
        // straight to its end angle.
        while (timer < time)
        {
            // The end angle is absolute, not added to the start: from 90 to 1935 a linear curve
            // stands at 1012.5 halfway.
            wheel.LocalEulerAngles = new Vector3(0f, 0f, startAngle + ((maxAngle - startAngle) * curve(timer / time)));
            timer += Time.DeltaTime;
            yield return null;
        }

        wheel.LocalEulerAngles = new Vector3(0f, 0f, maxAngle);

        // The slice triggers see the resting place only at the next physics step; paying before
        // it would pay the slice the pointer passed last, not the one it rests on (a short spin).
        var steps = _fixedSteps;
        // FixedUpdate raises the counter; _rotating stays true during this wait, so closing the
        // screen here still pays.
        while (_fixedSteps == steps)
        {
            yield return null;
        }

        // Both flags change with no yield before PayPrize, so the payment belongs to the same
        // uninterrupted step.
        _rotating = false;
        _prizePending = true;
        var prize = SelectedPrize;
        StartRoutine(Win());
        if (coinsText is not null)
        {
            // _coins still holds the old balance here. The count lasts 1.5 s against the 2.5 s of
            // Win, so it normally ends before GivePrize stops the routines.
            StartRoutine(CountUp(coinsText, _coins + prize, _coins));
        }

        PayPrize(prize);
    }

    /// <summary>
    /// Stores the prize but leaves _coins alone, which GivePrize raises later. Each call adds to
    /// the saved coins, so it must run once per spin.
    /// </summary>
    private void PayPrize(int prize)
    {
        KeyValueStore.SetInt(Keys.LevelPoints, _coins + prize);
        var save = GR_SaveData.instance;
        save.Coins = save.Coins + prize;
        ExitButton?.SetActive(true);
    }

    private IEnumerator Win()
    {
        winParticles?.SetActive(true);
        yield return WinWait;
        winParticles?.SetActive(false);
        GivePrize();
    }

    /// <summary>
    /// Ends a spin for both Win and OnDisable. AnimateWheel also stops the Win routine that calls
    /// this, so no step should be added to Win after the call.
    /// </summary>
    private void GivePrize()
    {
        _prizePending = false;
        AnimateWheel(true);
        spinning = false;
        if (spinButton is not null)
        {
            spinButton.Interactable = _coins >= cost;
        }

        // The prize is read through the selected index, so it has to be added before the index
        // goes back to 0.
        Coins = _coins + SelectedPrize;
        SelectedReward = 0;
    }

    private static IEnumerator CountUp(Text label, int target, int start)
    {
        label.Value = start.ToString(CultureInfo.InvariantCulture);
        var t = 0f;
        while (t < CountUpSeconds)
        {
            yield return null;
            t += Time.DeltaTime;
            // The cap at 1 keeps a long last frame from overshooting; from 1000 to 1250 the label
            // shows 1,125 after 0.75 s.
            label.Value = FortuneWheelConfig.GetValueFormated((int)(start + (MathF.Min(t / CountUpSeconds, 1f) * (target - start))));
        }

        label.Value = FortuneWheelConfig.GetValueFormated(target);
    }
}
