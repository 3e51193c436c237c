using System.Globalization;
using Hearth.Engine.Audio;
using Hearth.Engine.Events;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI.Controls;
using Hearth.Sdk.Analytics;

namespace Hearth.Game;

/// <summary>
/// The character selection screen: pages through the characters with their stat bars, unlocks a
/// locked one with coins, gems or a rewarded video, and stores the shown one when play is pressed.
/// Leaving by play or back arms one interstitial for the next fake loading screen.
/// </summary>
public sealed class GR_PlayerSelection : Behaviour
{
    public const string ScreenOpenEvent = "PlayerSelection_Screen_Open";

    /// <summary>The cheer that goes with a newly bought mother.</summary>
    public const string Unlocked = "A new mother joins the family!";

    public Scenes PreviousScene = Scenes.GR_MainMenu;
    public Scenes NextScene = Scenes.GR_LevelSelection;
    public Selection_Elements Selection_UI = new();
    public List<PlayerAttributes> Players = [];

    // The engine opens scenes at once, so no loading handle is ever held here.
    public object? async;
    public int current = 0;
    public GameObject? mainCamera;
    public Transform? cameraDefaultPosition;
    public bool defaultPosition;
    public bool ifCustomization;
    public AuthoredEvent onCustomization = new();
    public AuthoredEvent backtoPlayerSelection = new();
    public GameObject? panal;
    public GameObject? env;

    /// <summary>The screen of the running world, recorded when it is created.</summary>
    public static GR_PlayerSelection? instance
    {
        get => SelectionSlots.Current.Selection;
        set => SelectionSlots.Current.Selection = value;
    }

    /// <summary>The character shown now, or null while there is none.</summary>
    public PlayerAttributes? Shown => current >= 0 && current < Players.Count ? Players[current] : null;

    public void Previous()
    {
        Page(-1);
    }

    public void Next()
    {
        Page(+1);
    }

    public void buyPlayer()
    {
        if (Shown is not { } player)
        {
            return;
        }

        var save = GR_SaveData.instance;
        if (player.UnlockThroughCoins)
        {
            if (save.Coins >= player.CoinsPrice)
            {
                save.Coins -= player.CoinsPrice;
                Unlock(player);
            }
            else
            {
                panal?.SetActive(true);
            }
        }
        else if (player.UnlockThroughGems)
        {
            if (save.Gems >= player.CoinsPrice)
            {
                save.Gems -= player.CoinsPrice;
                Unlock(player);
            }
            else
            {
                Notice.Show(Notice.NotEnoughGems);
            }
        }
        else if (player.UnlockThroughWatchVideo)
        {
            buyPlayerwatchvedio();
        }
    }

    public void buyPlayerwatchvedio()
    {
        RewardedVideo.Show(buyWithWatchVideo);
    }

    /// <summary>The reward of the video: unlocks the character shown now.</summary>
    public void buyWithWatchVideo()
    {
        if (Shown is not { } player)
        {
            return;
        }

        // A reward that arrives after the screen has gone is still kept; there is just nothing to refresh.
        if (IsDestroyed)
        {
            KeyValueStore.SetString(Keys.UnlockedPlayer(player.playerID), Keys.Purchased);
            return;
        }

        Unlock(player);
    }

    public void PlayLevel()
    {
        KeyValueStore.SetInt(Keys.AdsMore, Keys.Done);
        playBtnSound();
        GR_SaveData.instance.finalPlayer = current;
        SceneFlow.GoTo(NextScene.ToString());
    }

    public void BackBtn()
    {
        KeyValueStore.SetInt(Keys.AdsMore, Keys.Done);
        playBtnSound();
        SceneFlow.GoTo(PreviousScene.ToString());
    }

    public void cutmizationActive()
    {
        playBtnSound();
        onCustomization.Invoke();
    }

    public void playBtnSound() => GR_SoundManager.PlayButtonClick();

    /// <summary>Shows the character at <see cref="current"/> with the buttons its lock and unlock kind call for.</summary>
    public void GetPlayerInfo()
    {
        if (Shown is not { } shown)
        {
            return;
        }

        for (var i = 0; i < Players.Count; i++)
        {
            Players[i].PlayerObject?.SetActive(i == current);
        }

        var ui = Selection_UI;
        var (coins, gems, video) = shown switch
        {
            { UnlockThroughCoins: true } => (true, false, true),
            { UnlockThroughGems: true } => (false, true, false),
            { UnlockThroughWatchVideo: true } => (false, false, true),
            _ => (false, false, false),
        };
        ui.BuyButton.GameObject.SetActive(coins);
        ui.buywithGems.GameObject.SetActive(gems);
        ui.buywithWatchVideo.GameObject.SetActive(video);
        ui.playerPrice.Value = shown.CoinsPrice.ToString(CultureInfo.InvariantCulture);

        // The first character's lock is authored and never read from the store.
        for (var i = 1; i < Players.Count; i++)
        {
            var player = Players[i];
            player.Locked = KeyValueStore.GetString(Keys.UnlockedPlayer(player.playerID), "") != Keys.Purchased;
        }

        if (shown.Locked)
        {
            ui.PlayBtn.GameObject.SetActive(false);
            ui.priceObject.SetActive(true);
            if (ifCustomization)
            {
                ui.customizedButton?.SetActive(false);
            }
        }
        else
        {
            ui.PlayBtn.GameObject.SetActive(true);
            ui.BuyButton.GameObject.SetActive(false);
            ui.buywithGems.GameObject.SetActive(false);
            ui.buywithWatchVideo.GameObject.SetActive(false);
            ui.priceObject.SetActive(false);
            if (ifCustomization)
            {
                ui.customizedButton?.SetActive(true);
            }
        }

        var next = ui.NextBtn.GetComponent<Button>();
        var previous = ui.PrevBtn.GetComponent<Button>();
        var last = Players.Count - 1;
        if (current == 0)
        {
            // With a single character there is nowhere to page to.
            SetInteractable(next, last > 0);
            SetInteractable(previous, false);
        }
        else if (current == last)
        {
            SetInteractable(previous, true);
            SetInteractable(next, false);
        }
        else
        {
            SetInteractable(next, true);
            SetInteractable(previous, true);
            ui.NextBtn.SetActive(true);
            ui.PrevBtn.SetActive(true);
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        current = LastPlayed();
        GetPlayerInfo();
        env?.SetActive(true);

        // The loading display persists from the first scenes and would otherwise sit on top.
        Selection_UI.LoadingScreen?.SetActive(false);
        StoredVolumes.Apply();
        AnalyticsService.Current.LogEvent(ScreenOpenEvent);
        MaxSDK_Handler.Live?.showingBanner();
    }

    protected override void Update()
    {
        BackKey.Route();

        // A share of the remaining distance per frame, not per second: the glide is frame-rate bound.
        if (Shown is { } shown)
        {
            var t = Mathf.Clamp01(Time.TimeScale * 0.3f);
            var ui = Selection_UI;
            ui.Speed_Bar.FillAmount = Mathf.Lerp(ui.Speed_Bar.FillAmount, shown.Speed / 100f, t);
            ui.Handling_Bar.FillAmount = Mathf.Lerp(ui.Handling_Bar.FillAmount, shown.Health / 100f, t);
            ui.Acceleration_Bar.FillAmount = Mathf.Lerp(ui.Acceleration_Bar.FillAmount, shown.Acceleration / 100f, t);
        }

        if (defaultPosition && mainCamera is not null && cameraDefaultPosition is not null)
        {
            var t = Mathf.Clamp01(Time.TimeScale * 0.5f);
            var camera = mainCamera.Transform;
            camera.Position = Vectors.Lerp(camera.Position, cameraDefaultPosition.Position, t);
            camera.Rotation = Rotations.Lerp(camera.Rotation, cameraDefaultPosition.Rotation, t);
        }
    }

    // The screen opens on the mother last played, while she is still in the list and unlocked;
    // otherwise on the first, whose lock is never set by the store.
    private int LastPlayed()
    {
        var last = GR_SaveData.instance.finalPlayer;
        if (last <= 0 || last >= Players.Count)
        {
            return 0;
        }

        var player = Players[last];
        return KeyValueStore.GetString(Keys.UnlockedPlayer(player.playerID), "") == Keys.Purchased ? last : 0;
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    // Stays within the list: a press that would leave it (a script, a key) leaves the page as it is.
    private void Page(int step)
    {
        var target = current + step;
        if (target >= 0 && target < Players.Count)
        {
            current = target;
        }

        GetPlayerInfo();
        playBtnSound();
    }

    private void Unlock(PlayerAttributes player)
    {
        KeyValueStore.SetString(Keys.UnlockedPlayer(player.playerID), Keys.Purchased);
        player.Locked = false;
        GetPlayerInfo();
        playBtnSound();
        Notice.Show(Unlocked, Notice.Seconds, celebrate: true);
    }
}
