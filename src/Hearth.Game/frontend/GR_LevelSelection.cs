/*
 * Leads the player from a mode to a level and on to the gameplay scene. Start collects the level
 * buttons and shows the mode list; playMode then opens a mode, which either brings up the level
 * panel or, for a mode without levels, picks level 0 directly. PlayLevel stores the chosen index
 * and shows the go-on button, whose handler loads the scene. Two values carry the choice between
 * these steps: the save record's ModeID selects the scene, while levelSelectionID selects which
 * mode's index and unlocked count are used.
 */
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Sdk.Analytics;

namespace Hearth.Game;

/// <summary>
/// The mode and level selection screen: mode locks, the level panel of a mode with its buttons
/// opened or locked from the mode's stored unlocked-level count, the chosen level index written
/// to <see cref="GR_SaveData"/>, and the way on to the mode's gameplay scene.
/// </summary>
public sealed class GR_LevelSelection : Behaviour
{
    public const string OpenEvent = "ModeSelectionScene_Open";

    public Scenes PreviousScene;
    /// <summary>
    /// When false, stored progress is ignored and the first PlayableLevels buttons are all opened.
    /// </summary>
    public bool Locked;
    /// <summary>
    /// Upper limit on open buttons whatever the stored count says: a count of 11 still opens only
    /// 10.
    /// </summary>
    public int PlayableLevels = 10;
    public GameObject? LoadingScreen;
    public GameObject LevelsPanel = null!;
    public GameObject ModeSelection = null!;
    public GameObject LevelSelection = null!;
    /// <summary>
    /// Sorted by CacheButtons; a button's position here, not the number in its name, is the level
    /// index it plays.
    /// </summary>
    public List<Button> LevelButtons = [];
    public object? async;
    public List<modeData> _ModeData = [];
    public List<Image> levelBar = [];
    public GameObject Btn = null!;
    /// <summary>
    /// Store key of the mode last refused by playMode, kept for unlockMode.
    /// </summary>
    public string unlockModeID = "";
    public int levelSelectionID = 0;

    /// <summary>The recorded selection screen, or null.</summary>
    public static GR_LevelSelection? instance
    {
        get => SelectionSlots.Current.LevelSelection;
        set => SelectionSlots.Current.LevelSelection = value;
    }

    /// <summary>
    /// ModeID is written before the lock is checked, because btn later finds the scene by it. Mode
    /// 0 opens without its stored state being read; the others need the unlocked value. An id
    /// outside the mode list throws at the lookup.
    /// </summary>
    public void playMode(int modeID)
    {
        var data = GR_SaveData.instance;
        data.ModeID = modeID;
        var mode = _ModeData[modeID];
        if (modeID == 0)
        {
            OpenMode(modeID);
            KeyValueStore.SetInt(mode.modeName, 1);
        }
        else if (KeyValueStore.GetInt(mode.modeName, 0) == Keys.ModeUnlocked)
        {
            OpenMode(modeID);
            KeyValueStore.SetInt(mode.modeName, Keys.ModeUnlocked);
        }
        else
        {
            unlockModeID = mode.modeName;
        }

        if (GR_SoundManager.Live is { } sound)
        {
            sound.soundSource?.PlayOneShot(sound.buttonMainSound);
        }
    }

    /// <summary>
    /// Takes a zero-based index and stores it for the mode whose panel is open, without a range
    /// check. For modes 0 to 3 the scene does not change yet: that waits for btn. Mode 4 has no
    /// index to store and goes to its scene at once.
    /// </summary>
    public void PlayLevel(int level)
    {
        var data = GR_SaveData.instance;
        switch (levelSelectionID)
        {
            case 0:
                data.CareerMode_CurrentLevel = level;
                break;
            case 1:
                data.ClassingMode_CurrentLevel = level;
                break;
            case 2:
                data.StuntMode_CurrentLevel = level;
                break;
            case 3:
                data.FreeMode_CurrentLevel = level;
                break;
            case 4:
                SceneFlow.GoTo(_ModeData[4].nextSceneName);
                break;
        }

        Btn.SetActive(true);
    }

    public void btn()
    {
        Btn.SetActive(false);
        SceneFlow.GoTo(_ModeData[GR_SaveData.instance.ModeID].nextSceneName);
    }

    public void BackBtn() => SceneFlow.GoTo(PreviousScene.ToString());

    /// <summary>
    /// Relies on an earlier refused playMode having set the key. It only refreshes the lock
    /// pictures; the player still has to choose the mode again to open it.
    /// </summary>
    public void unlockMode()
    {
        KeyValueStore.SetInt(unlockModeID, Keys.ModeUnlocked);
        checkMode();
    }

    /// <summary>
    /// Switching every bar off first leaves exactly one lit; an id outside the list throws after
    /// they have gone dark.
    /// </summary>
    public void allSelected(int id)
    {
        for (var i = 0; i < levelBar.Count; i++)
        {
            levelBar[i].GameObject.SetActive(false);
        }

        levelBar[id].GameObject.SetActive(true);
    }

    public void showInt()
    {
        if (MaxSDK_Handler.Live is { } ads)
        {
            ads.ShowInterstitial();
            KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
        }
    }

    public void openLink(string link) => Application.OpenUrl(link);

    public void init()
    {
        ModeSelection.SetActive(true);
        LevelSelection.SetActive(false);
    }

    /// <summary>
    /// A lock shows only for a mode marked as lockable whose key does not hold the unlocked value;
    /// a missing key reads as 0 and so counts as locked.
    /// </summary>
    public void checkMode()
    {
        for (var i = 0; i < _ModeData.Count; i++)
        {
            var mode = _ModeData[i];
            var locked = mode.modeLocked && KeyValueStore.GetInt(mode.modeName, 0) != Keys.ModeUnlocked;
            mode.lockedObject?.SetActive(locked);
        }
    }

    /// <summary>
    /// Child 1 of a button is its lock picture. With Locked set, 12 buttons, a stored count of 3
    /// and 10 playable levels, all 12 are shut first and then buttons 0 to 2 are opened.
    /// </summary>
    public void checkLevels()
    {
        if (!Locked)
        {
            for (var k = 0; k < LevelButtons.Count; k++)
            {
                var open = k < PlayableLevels;
                LevelButtons[k].Interactable = open;
                if (open)
                {
                    Child(LevelButtons[k], 0)?.SetActive(true);
                }
            }

            return;
        }

        // Each button is shut before its lock picture comes on: a video overlay in that place
        // opens its button again as it is enabled.
        for (var k = 0; k < LevelButtons.Count; k++)
        {
            LevelButtons[k].Interactable = false;
            Child(LevelButtons[k], 1)?.SetActive(true);
        }

        // A mode never played reads as 1, so its first level is open; an id outside the four
        // stored modes opens none.
        var count = levelSelectionID is >= 0 and < 4 ? KeyValueStore.GetInt(GameModes.LevelKeys[levelSelectionID], 1) : 0;
        for (var k = 0; k < LevelButtons.Count && k < count && k < PlayableLevels; k++)
        {
            LevelButtons[k].Interactable = true;
            Child(LevelButtons[k], 1)?.SetActive(false);
        }
    }

    /// <summary>
    /// Meant to run once, with LevelButtons empty: the local number list and LevelButtons share
    /// positions, and a second run would add each button and its listener again. Inactive children
    /// are searched too, so hidden buttons are found.
    /// </summary>
    public void CacheButtons()
    {
        var found = LevelsPanel.GetComponentsInChildren<Button>(includeInactive: true);
        var numbers = new List<int>(found.Length);
        for (var i = 0; i < found.Length; i++)
        {
            var name = found[i].GameObject.Name;
            if (name is "AD" or "LOCKED")
            {
                continue;
            }

            if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                Log.Error("Level button '" + name + "' is not named by its level number; it is left out.");
                continue;
            }

            // Insertion keeps buttons of equal numbers in the order they were found.
            var at = numbers.Count;
            // Buttons found as 1, 3, 2 end as 1, 2, 3: the 2 steps back past the 3 and stops at
            // the 1.
            while (at > 0 && numbers[at - 1] > number)
            {
                at--;
            }

            numbers.Insert(at, number);
            LevelButtons.Insert(at, found[i]);
        }

        for (var k = 0; k < LevelButtons.Count; k++)
        {
            // The lambda needs its own copy: k is one variable for the whole loop, so every click
            // would otherwise pass its final value, the button count.
            var level = k;
            LevelButtons[k].OnClick.AddListener(() => PlayLevel(level));
        }
    }

    public void SingleMotherMode()
    {
    }

    public void BabyCareMode()
    {
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Time scale and audio pause are global, so a value left by an earlier scene would carry
        // over into this one.
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        LoadingScreen?.SetActive(false);
        // Must come before any mode is opened, since checkLevels works through the list filled
        // here.
        CacheButtons();
        init();
        checkMode();
        if (MaxSDK_Handler.Live is { } ads)
        {
            ads.showingBanner();
            ads.ShowInterstitial();
            KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
        }

        // Once stored, these modes pass playMode's check; the second bound covers a list of fewer
        // than four.
        for (var i = 0; i < 4 && i < _ModeData.Count; i++)
        {
            KeyValueStore.SetInt(_ModeData[i].modeName, Keys.ModeUnlocked);
        }

        AnalyticsService.Current.LogEvent(OpenEvent);
        StoredVolumes.Apply();
    }

    // Back closes what is open, then leaves the level panel for the modes, then the screen.
    protected override void Update() => BackKey.Route();

    private void OpenMode(int modeID)
    {
        if (_ModeData[modeID].levelBased)
        {
            // The one card serves every mode: its video overlays take the open mode's keys first.
            foreach (var overlay in LevelsPanel.GetComponentsInChildren<videoLevel>(includeInactive: true))
            {
                overlay.ShowMode(modeID);
            }

            ModeSelection.SetActive(false);
            LevelSelection.SetActive(true);
            // Set before checkLevels, which picks the stored count by it.
            levelSelectionID = modeID;
            checkLevels();
        }
        else
        {
            PlayLevel(0);
        }
    }

    /// <summary>
    /// Gives null when the button has too few children, so a button without a lock picture is
    /// simply skipped by the callers.
    /// </summary>
    private static GameObject? Child(Button button, int index)
    {
        var t = button.Transform;
        return index < t.ChildCount ? t.GetChild(index).GameObject : null;
    }
}
