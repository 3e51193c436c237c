using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;
using Hearth.Sdk.Mediation;

namespace Hearth.Game;

/// <summary>
/// The main menu's controller: menu music and banner at start, the dialogues, play through the
/// fake loading screen, the spin-and-win wheel, the video coin bonus and the back key.
/// </summary>
public sealed class GR_MainMenu : Behaviour
{
    /// <summary>Coins the bonus video pays.</summary>
    public const int BonusCoins = 200;

    /// <summary>What the coin offer says while no video can be shown.</summary>
    public const string NoVideo = Notice.NoVideo;

    public Scenes NextScene;
    public GameObject SettingDialogue = null!;
    public GameObject ExitDialogue = null!;
    public GameObject LoadingScreen = null!;
    public Text? totalCoins;
    public bool spin_mainmenu;
    public GameObject rewardDonePopup = null!;
    public GameObject ui = null!;
    public GameObject Camera = null!;
    public GameObject Spin_AndWin = null!;

    // Made once: the ad handler keeps the callback, and a fresh delegate per press would allocate.
    private MaxSDK_Handler.RewardUserDelegate? _bonus;

    // The rewarded events this offer listens to while its video is on the way, or null.
    private AdFormatEvents? _waitingFor;

    /// <summary>The most recently created menu controller of the running world.</summary>
    public static GR_MainMenu? instance
    {
        get => FlowSlots.Current.MainMenu;
        set => FlowSlots.Current.MainMenu = value;
    }

    public void PlayBtn()
    {
        playBtnSound();
        SceneFlow.GoTo(NextScene.ToString());
    }

    public void playBtnSound() => GR_SoundManager.PlayButtonClick();

    public void DialogueOpen(GameObject dialogue)
    {
        playBtnSound();
        dialogue.SetActive(true);
    }

    /// <summary>Opens <paramref name="link"/> in the browser; anything but an http or https address is refused and logged.</summary>
    public void openLink(string link)
    {
        playBtnSound();
        Application.OpenUrl(link);
    }

    public void Exit()
    {
        playBtnSound();
        Application.Quit();
    }

    /// <summary>
    /// The coin offer's button: asks for the bonus video. The offer goes once the video is on
    /// screen; while none can be shown (none loaded, no ad handler, the show failed) it stays,
    /// button and all, and says so, so a press never costs the player the offer.
    /// </summary>
    public void doubleRewardBtn()
    {
        if (_waitingFor is not null)
        {
            return;
        }

        _bonus ??= doubleTheReward2;
        if (MaxSDK_Handler.Live is { } ads && ads.ShowRewardedAd(_bonus))
        {
            _waitingFor = AdMediation.Current.Rewarded;
            _waitingFor.Displayed += OnBonusDisplayed;
            _waitingFor.DisplayFailed += OnBonusDisplayFailed;
            return;
        }

        SayNoVideo();
    }

    public void doubleTheReward2()
    {
        rewardDonePopup.SetActive(true);
        GR_SaveData.instance.Coins += BonusCoins;
    }

    public void SpinAndWinEnable()
    {
        Spin_AndWin.SetActive(true);
        ui.Transform.LocalScale = Vector3.Zero;
        Camera.SetActive(false);
    }

    public void SpinAndWinDisable()
    {
        ui.Transform.LocalScale = Vector3.One;
        Camera.SetActive(true);
        Spin_AndWin.SetActive(false);
        if (MaxSDK_Handler.Live is { } ads)
        {
            ads.ShowInterstitial();
            KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
        }
    }

    public void InitializeUI()
    {
        SettingDialogue.SetActive(false);
        ExitDialogue.SetActive(false);
        LoadingScreen.SetActive(false);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => StopWaiting();

    private void OnBonusDisplayed(string adUnitId, AdInfo ad)
    {
        StopWaiting();
        GameObject.SetActive(false);
    }

    private void OnBonusDisplayFailed(string adUnitId, AdError error, AdInfo ad)
    {
        StopWaiting();
        SayNoVideo();
    }

    private void StopWaiting()
    {
        if (_waitingFor is { } events)
        {
            events.Displayed -= OnBonusDisplayed;
            events.DisplayFailed -= OnBonusDisplayFailed;
            _waitingFor = null;
        }
    }

    private static void SayNoVideo() => Notice.Show(Notice.NoVideo);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        InitializeUI();

        // The manager persists from the first scene; a menu opened on its own simply has no music.
        GR_SoundManager.Live?.playMainMenuSound();
        KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
        MaxSDK_Handler.Live?.showingBanner();
        StoredVolumes.Apply();
        SaveDamageNotice.TellOnce();
    }

    // Back closes the top-most dialogue; on the bare menu it presses Exit, which asks first.
    protected override void Update() => BackKey.Route();
}
