/*
 * Sets a level up in Start, then lets Update, timed calls and button handlers drive it. The order
 * in Start matters: ActiveLevel picks the level and writes isTimerEnabled and LevelTime,
 * activeLevelObjective may open the objective panel, and only then does Start either begin ticking
 * or set _countdownWaits for Update to act on. GameTimer lowers LevelTime once a second and, at
 * zero, hands over to FailAfterCaption, which stops game time. Level lookups go through InRange,
 * and LevelAt adds an error that Report logs once. Placement, completion with its rewards, and the
 * next level are delegated to LevelPlacement, LevelOutcome and LevelPath.
 */
using System.Collections;
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Audio;
using Hearth.Engine.Events;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Runs one level of the scene's mode: places the characters, keeps the chosen level and removes
/// the others, shows the objective, runs the countdown and its failure, pauses, and ends the
/// level with its rewards and the way on (next, restart, menu).
/// </summary>
public sealed class GR_GameController : Behaviour
{
    public Scenes PreviousScene;
    public Scenes MainMenu = Scenes.GR_MainMenu;
    public List<GameObject> players = [];
    public GameObject? Dog;
    public int playableLevels;
    public List<Level_Data> levels = [];
    public Game_Dialogues Game_Elements = new();
    public AuthoredEvent LevelCompleteEvent = new();
    public AuthoredEvent LevelFailedEvent = new();
    public AuthoredEvent LevelStartEvent = new();
    public int minutes;
    public int seconds;
    public string time = "";
    /// <summary>
    /// In modes with a level index, ActiveLevel overwrites this with the chosen level's
    /// isTimeBased; otherwise the authored value stands.
    /// </summary>
    public bool isTimerEnabled;
    /// <summary>
    /// While true, ticks still arrive but change nothing, so clearing it continues from the same
    /// LevelTime.
    /// </summary>
    public bool TimerPaused;
    /// <summary>
    /// Seconds left, and the source of minutes, seconds and time, which GameTimer recomputes on
    /// each tick.
    /// </summary>
    public float LevelTime;
    public string modeName = "";
    public GameObject? env;
    public Text? _message;
    public GameObject? requestads;
    public GameObject? victorypanal;
    public GameObject? spinner;
    public GameObject? spinner_1;
    public GameObject? player;
    public GameObject? selected_penal;
    public bool Mode_1;
    public bool Mode_2;
    public Text? myReward;
    public Text? spinner1;
    public Text? spinner2;
    public GameObject? Hint_btn;
    public selection_penal? _selection;
    public Text? message;

    private const float RedFrom = 15f;
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    // Each broken index is worth one error line, not one per operation that meets it.
    private readonly List<string> _reported = [];
    /// <summary>
    /// Set once when time runs out; it blocks later ticks from failing the level and paying again.
    /// </summary>
    private bool _timedOut;
    private bool _countdownWaits;

    /// <summary>The controller of the current scene, or null.</summary>
    public static GR_GameController? instance
    {
        get => ControllerSlots.Current.Controller;
        set => ControllerSlots.Current.Controller = value;
    }

    /// <summary>The recorded controller while it is alive, else null.</summary>
    public static GR_GameController? Live => instance is { IsDestroyed: false, IsDestroyRequested: false } controller ? controller : null;

    /// <summary>
    /// A later controller simply replaces an earlier one in the world's slot. The slot is not
    /// emptied on destruction here, which is why Live checks the destroy flags.
    /// </summary>
    protected override void Awake() => instance = this;

    protected override void Start()
    {
        player?.SetActive(true);
        ActivePlayer();
        env?.SetActive(true);
        // Free mode skips the choice of level, so no level object is removed and the authored
        // timer fields stay in force.
        if (modeName != GameModes.FreeMode)
        {
            ActiveLevel();
            activeLevelObjective();
        }

        LevelStartEvent.Invoke();
        // Written after LevelStartEvent, so that event's listeners run before the load request is
        // marked done.
        KeyValueStore.SetInt(Keys.LoadRequest, Keys.Done);
        if (isTimerEnabled)
        {
            CountdownText.Warm(LevelTime);

            // The clock waits for the player to read the task: it starts when the intro closes.
            if (Game_Elements.objectivePanel is { ActiveInHierarchy: true })
            {
                _countdownWaits = true;
                // Shows the full time while waiting, without using any of it: a LevelTime of 65
                // reads 01:05.
                var full = Math.Max(0, (int)LevelTime);
                Game_Elements.Timer_txt.Value = CountdownText.For(full / 60, full % 60);
            }
            else
            {
                StartCountdown();
            }
        }

        GR_SoundManager.Live?.playGamePlaySound();
        StoredVolumes.Apply();
        MaxSDK_Handler.Live?.showingBanner();
    }

    protected override void Update()
    {
        // A panel that is missing or hidden through a parent also counts as closed.
        if (_countdownWaits && Game_Elements.objectivePanel is not { ActiveInHierarchy: true })
        {
            StartCountdown();
        }

        BackKey.Route();
    }

    public void ActivePlayer()
    {
        LevelPlacement.PlaceCharacters(this);
        // The release is a separate step 0.2 s after placement, called by method name, so the
        // method must keep a signature without parameters.
        Invoke(nameof(ReSetRigidBodyOfPlayer), 0.2f);
    }

    public void ReSetRigidBodyOfPlayer() => LevelPlacement.ReleaseCharacter(this);

    public void SetPlayerPosition(GameObject target, Transform spawn) => LevelPlacement.PlaceAt(target, spawn);

    public void SetdogPosition(GameObject target, Transform spawn) => LevelPlacement.PlaceAt(target, spawn);

    public void ActiveLevel()
    {
        if (!ModeLevels.TryGetIndex(modeName, out var index))
        {
            // A mode with no level index keeps its levels and timer settings, but time and audio
            // are still set running.
            Resume();
            return;
        }

        // A bad index keeps every level rather than leaving an empty house behind.
        if (LevelAt(index, ModeLevels.IndexName(modeName)) is not { } chosen)
        {
            Resume();
            return;
        }

        for (var i = 0; i < levels.Count; i++)
        {
            if (modeName == GameModes.FreeMode)
            {
                Log.Error(index.ToString(CultureInfo.InvariantCulture));
            }

            var levelObject = levels[i]?.LevelObject;
            if (i == index)
            {
                levelObject?.SetActive(true);
                // Index 3 is the fourth level, so starting that career level is enough to store
                // the unlock; it need not be completed.
                if (modeName == GameModes.CareerMode && index == 3)
                {
                    KeyValueStore.SetInt(Keys.Unlock, 1);
                }
            }
            else if (levelObject is not null)
            {
                // Only the scene object goes. The entry stays in the list, so indices into levels
                // remain valid afterwards.
                Destroy(levelObject);
            }
        }

        isTimerEnabled = chosen.isTimeBased;
        Game_Elements.Timer?.SetActive(chosen.isTimeBased);
        // 2 minutes and 5 seconds become 125. Start reads this and isTimerEnabled after this
        // method returns.
        LevelTime = (chosen.Minutes * 60) + chosen.Seconds;
        Resume();
    }

    public void activeLevelObjective()
    {
        MaxSDK_Handler.Live?.showingMRECBanner();
        if (!ModeLevels.TryGetIndex(modeName, out var index) || LevelAt(index, ModeLevels.IndexName(modeName)) is not { } level)
        {
            return;
        }

        // Without a text the panel is left as it is, so a hidden one does not hold the countdown
        // back.
        if (string.IsNullOrEmpty(level.Objectives))
        {
            return;
        }

        Game_Elements.objectivePanel.SetActive(true);
        Game_Elements.objectiveText.Value = level.Objectives;
        // The "or" belongs to the pattern after "is", so the null check covers both modes.
        if (_message is not null && modeName is GameModes.CareerMode or GameModes.ClassicMode)
        {
            _message.Value = level.Objectives;
        }
    }

    public void GameTimer()
    {
        if (TimerPaused || _timedOut)
        {
            return;
        }

        // A value below zero is not lowered further. Fractions pass through zero: 2.5 goes to 1.5,
        // 0.5 and then -0.5, where the level fails.
        if (LevelTime >= 0f)
        {
            LevelTime -= 1f;
        }

        // Never below zero on screen, even for a countdown authored shorter than a tick.
        var s = Math.Max(0, (int)LevelTime);
        minutes = s / 60;
        seconds = s % 60;
        time = CountdownText.For(minutes, seconds);
        Game_Elements.Timer_txt.Value = time;

        // Covers 15 down to just above zero, so 16 keeps the label's colour. At 0.5 the label
        // already reads 00:00, yet the level runs for one more tick.
        if (LevelTime > 0f && LevelTime <= RedFrom)
        {
            Game_Elements.Timer_txt.Color = Red;
            return;
        }

        // Reaching zero ends the level once; a countdown authored in fractions fails where it
        // first drops to zero or below instead of running on forever.
        if (LevelTime <= 0f)
        {
            // Set before the event and the payment below, so a listener that calls GameTimer again
            // returns at the guard.
            _timedOut = true;
            CancelInvoke(nameof(GameTimer));
            Game_Elements.levelFailedText.SetActive(true);
            LevelFailedEvent.Invoke();
            var save = GR_SaveData.instance;
            // Failing also pays 30 coins. The setter stores the balance and then notifies
            // allCashUpdate subscribers.
            save.Coins = save.Coins + 30;
            StartRoutine(FailAfterCaption());
        }
    }

    public void start_cutscene()
    {
        // Reads the career index whatever modeName is; LevelAt logs an index outside the list.
        if (Alive(LevelAt(GR_SaveData.instance.CareerMode_CurrentLevel, ModeLevels.CareerIndex)?.StartCutscene) is { } cutscene)
        {
            cutscene.SetActive(true);
            GR_SoundManager.Live?.cutscene();
        }
    }

    public void EndCutscene()
    {
        var save = GR_SaveData.instance;
        // A cutscene inside a level object removed at start counts as none.
        var cutscene = Alive(InRange(save.CareerMode_CurrentLevel)?.EndCutscene) ?? Alive(InRange(save.ClassingMode_CurrentLevel)?.EndCutscene);
        if (cutscene is null)
        {
            Report($"GR_GameController: no end cutscene on the level at {ModeLevels.CareerIndex} {save.CareerMode_CurrentLevel} or at {ModeLevels.ClassicIndex} {save.ClassingMode_CurrentLevel}; the level ends without one.");
            return;
        }

        cutscene.SetActive(true);
        GR_SoundManager.Live?.cutscene();
    }

    public void requestad() => StartRoutine(ShowAfter(requestads, 4f));

    public void hint_showads()
    {
        AdCalls.ShowInterstitial();
        StartRoutine(ShowAfter(Hint_btn, 6f));
    }

    public void dog_showads() => AdCalls.ShowInterstitial();

    public void offBB() => AdCalls.HideBigBanner();

    public void gamePause()
    {
        Time.TimeScale = 0f;
        Game_Elements.PauseMenu.SetActive(true);
    }

    /// <summary>
    /// Pairs with gamePause. Unlike the private Resume, it closes the pause menu and leaves
    /// AudioListener alone.
    /// </summary>
    public void resume()
    {
        Time.TimeScale = 1f;
        Game_Elements.PauseMenu.SetActive(false);
    }

    public void openLink(string link) => Application.OpenUrl(link);

    public void yesBtnclick() => _selection?.Yes();

    public void NoBtnClick() => _selection?.No();

    public void CancelBtnClick() => _selection?.Back();

    public void reload_hint()
    {
    }

    public void levelCompleted() => LevelOutcome.Completed(this);

    public void Spinner()
    {
        var wheel = LevelOutcome.Wheel(this) switch
        {
            1 => spinner,
            2 => spinner_1,
            _ => null,
        };
        if (wheel is not null)
        {
            // Runs only when there is a wheel to show, and before that wheel appears.
            LevelOutcome.BeginRewards(this);
            wheel.SetActive(true);
        }
    }

    public void givereward()
    {
        var source = LevelOutcome.Wheel(this) switch
        {
            1 => spinner1,
            2 => spinner2,
            _ => null,
        };
        if (source is not null && myReward is not null)
        {
            // Copies the label of the wheel in use; no coins change here.
            myReward.Value = source.Value;
        }
    }

    public void checkLevelReward() => LevelOutcome.CheckReward(this);

    /// <summary>For the reward screens' continue buttons: the complete panel with what they paid.</summary>
    public void rewardsDone() => LevelOutcome.FinishRewards(this);

    public void levelComplete() => Game_Elements.LevelComplete.SetActive(true);

    public void select_penal() => LevelOutcome.SelectPanel(this);

    /// <summary>
    /// Passes doubleTheReward as a callback instead of calling it, so this click alone doubles
    /// nothing.
    /// </summary>
    public void doubleRewardBtn() => RewardedVideo.Show(doubleTheReward);

    public void doubleTheReward() => LevelOutcome.Double(this);

    public void doubleTheReward2() => LevelOutcome.Multiply(this, 2);

    public void doubleTheReward3() => LevelOutcome.Multiply(this, 3);

    public void doubleTheReward4() => LevelOutcome.Multiply(this, 4);

    public void NextBtn() => LevelPath.Next(this);

    public void restart() => LevelOutcome.Restart();

    public void mainMenu() => LevelOutcome.ToMenu(this);

    public void hidebigbanner() => AdCalls.HideBigBanner();

    public void adcall2() => AdCalls.HideBigBanner();

    public void adcall()
    {
        if (MaxSDK_Handler.Live is not null)
        {
            AdCalls.ShowInterstitial();
            AdCalls.HideBigBanner();
        }
    }

    public void reloadads()
    {
    }

    /// <summary>True once the level has been completed; it is not completed (or paid) again.</summary>
    public bool IsCompleted { get; internal set; }

    /// <summary>True while a level-end panel is up (from completion, or while the item panel shows): movement input stays away from the character.</summary>
    public bool LevelEndShowing => IsCompleted || (selected_penal is { } panel && panel.ActiveInHierarchy);

    internal bool RewardsOpen { get; set; }

    internal int RewardsStartBalance { get; set; }

    /// <summary>The level being played: the one at this scene's own mode index (null, logged once, when there is none).</summary>
    internal Level_Data? PlayedLevel() =>
        ModeLevels.TryGetIndex(modeName, out var index) ? LevelAt(index, ModeLevels.IndexName(modeName)) : null;

    /// <summary>The level at <paramref name="index"/>, or null (logged once) when the list has no such level.</summary>
    internal Level_Data? LevelAt(int index, string which)
    {
        if (InRange(index) is { } level)
        {
            return level;
        }

        Report($"GR_GameController: {which} {index} is outside the {levels.Count} levels of this \"{modeName}\" scene; what needs that level is skipped.");
        return null;
    }

    internal void Report(string error)
    {
        // Compares the whole text, so the same index in a different message is logged again. The
        // list belongs to this controller, and a new one starts empty.
        if (!_reported.Contains(error))
        {
            _reported.Add(error);
            Log.Error(error);
        }
    }

    internal static GameObject? Alive(GameObject? target) => target is { IsDestroyed: false, IsDestroyRequested: false } ? target : null;

    /// <summary>
    /// Null means either an index outside the list or an empty entry in it; callers treat both as
    /// no level.
    /// </summary>
    private Level_Data? InRange(int index) => index >= 0 && index < levels.Count ? levels[index] : null;

    private void StartCountdown()
    {
        // Cleared first so that Update cannot start a second countdown.
        _countdownWaits = false;
        // The first second is taken at once: from 65 the label drops to 01:04 immediately and
        // failure comes 64 s later. If this call already ends the level, as with a LevelTime of 1,
        // the repeat scheduled below outlives its CancelInvoke and _timedOut makes those ticks do
        // nothing.
        GameTimer();
        InvokeRepeating(nameof(GameTimer), 1f, 1f);
    }

    /// <summary>
    /// Undoes the zero time scale that gamePause and FailAfterCaption set. ActiveLevel calls it on
    /// each of its exits, so a bad index cannot leave the level frozen.
    /// </summary>
    private static void Resume()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }

    private IEnumerator FailAfterCaption()
    {
        yield return new WaitForSeconds(1f);
        // Time stops only after the caption has had its second; the fail panel then takes its
        // place.
        Time.TimeScale = 0f;
        Game_Elements.levelFailedText.SetActive(false);
        Game_Elements.LevelFailed.SetActive(true);
    }

    /// <summary>
    /// The target is taken when the routine is created, so reassigning the field during the delay
    /// does not change what is shown.
    /// </summary>
    private static IEnumerator ShowAfter(GameObject? target, float delay)
    {
        yield return new WaitForSeconds(delay);
        target?.SetActive(true);
    }
}
