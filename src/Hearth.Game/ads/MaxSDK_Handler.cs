using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Sdk.Mediation;

namespace Hearth.Game;

/// <summary>
/// The one component that talks to the ad mediation: it owns the five formats, retries failed
/// interstitial and rewarded loads with a back-off, shows an app-open ad on every return to the
/// foreground that its own full-screen ads did not cause, hands rewards to the caller's
/// callback, and reports every paid impression to analytics and then to attribution.
/// </summary>
public sealed class MaxSDK_Handler : Behaviour
{
    /// <summary>Placement name given to the banner, the medium rectangle and each full-screen show.</summary>
    public const string Placement = "«placement»";

    /// <summary>Runs when the user has earned the reward of a rewarded video.</summary>
    public delegate void RewardUserDelegate();

    public string maxSDK = "";
    public bool testAD = false;
    public AdPosition bannerPosition = AdPosition.TopLeft;
    public AdPosition MediumRectanglePosition = AdPosition.TopLeft;
    public AdUnitId AndroidAdmob_ID;
    public AdUnitId TestAdmob_ID;
    public AdUnitId maxID;

    public bool AdShowing = false;
    public int retryAttempt = 0;
    public int Reward_retryAttempt = 0;
    public int banner_imppCount = 0;
    public int rewarded_imppCount = 0;
    public int appOpen_imppCount = 0;
    public int interstitial_imppCount = 0;
    public int MREC_imppCount = 0;

    private bool _duplicate;

    public MaxSDK_Handler()
    {
        AndroidAdmob_ID = new AdUnitId();
        TestAdmob_ID = new AdUnitId();
        maxID = new AdUnitId();
    }

    /// <summary>The single live handler, or null.</summary>
    public static MaxSDK_Handler? Instance
    {
        get => AdSlots.Current.Handler;
        set => AdSlots.Current.Handler = value;
    }

    /// <summary>The callback of the last rewarded show request that was issued; never cleared.</summary>
    public static RewardUserDelegate? NotifyReward
    {
        get => AdSlots.Current.NotifyReward;
        set => AdSlots.Current.NotifyReward = value;
    }

    /// <summary>The recorded handler when it is still alive, else null: what every caller tests before an ad.</summary>
    public static MaxSDK_Handler? Live => Instance is { IsDestroyed: false } handler ? handler : null;

    private static AdMediation Sdk => AdMediation.Current;

    public void showingBanner() => Sdk.ShowBanner(maxID.bannerAdUnitId);

    public void hidingBanner() => Sdk.HideBanner(maxID.bannerAdUnitId);

    public void showingMRECBanner() => Sdk.ShowMRec(maxID.mrecAdUnitId);

    public void hidingMRECBanner() => Sdk.HideMRec(maxID.mrecAdUnitId);

    // One show request per display: the second, identical request of the original only ever
    // failed with "already showing", so it is left out; the placement name goes with the one.
    public void ShowInterstitial()
    {
        if (Sdk.IsInterstitialReady(maxID.InterstitialadUnitId))
        {
            AdShowing = true;
            Sdk.ShowInterstitial(maxID.InterstitialadUnitId, Placement);
        }
    }

    public void LoadInterstitial() => Sdk.LoadInterstitial(maxID.InterstitialadUnitId);

    /// <summary>Shows the rewarded video when one is loaded; false (and nothing asked) when none is.</summary>
    public bool ShowRewardedAd(RewardUserDelegate? callback)
    {
        if (!Sdk.IsRewardedReady(maxID.RewardadUnitId))
        {
            return false;
        }

        NotifyReward = callback;
        AdShowing = true;
        Sdk.ShowRewarded(maxID.RewardadUnitId, Placement);
        return true;
    }

    public void LoadRewardedAd() => Sdk.LoadRewarded(maxID.RewardadUnitId);

    public void WatchReward() => RewardedVideo.Show(rewardDone);

    public void rewardDone() => Log.Error("rewardCompleted");

    public void LoadAppOpen() => Sdk.LoadAppOpen(maxID.AppOpenAdUnitId);

    public void showAppOpen_IfReady()
    {
        if (Sdk.IsAppOpenReady(maxID.AppOpenAdUnitId))
        {
            hidingBanner();
            Sdk.ShowAppOpen(maxID.AppOpenAdUnitId);
        }
        else
        {
            Sdk.LoadAppOpen(maxID.AppOpenAdUnitId);
        }
    }

    public void ShowAppOpen() => Sdk.ShowAppOpen(maxID.AppOpenAdUnitId);

    public void InitilializedAppOpenAD()
    {
        var events = Sdk.AppOpen;
        events.Displayed += OnAppOpenDisplayedEvent;
        events.Hidden += OnAppOpenDismissedEvent;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        events.RevenuePaid += OnAppOpenRevenuePaidEvent;
        showAppOpen_IfReady();
    }

    public void InitializeBannerAds()
    {
        Sdk.CreateBanner(maxID.bannerAdUnitId, bannerPosition);
        Sdk.SetBannerPlacement(maxID.bannerAdUnitId, Placement);
        Sdk.Banner.RevenuePaid += OnAdRevenuePaidEvent;
        Sdk.Banner.RevenuePaid += OnBannerRevenuePaidEvent;
    }

    public void InitializeMRecAds()
    {
        Sdk.CreateMRec(maxID.mrecAdUnitId, MediumRectanglePosition);
        Sdk.SetMRecPlacement(maxID.mrecAdUnitId, Placement);
        Sdk.MediumRectangle.RevenuePaid += OnAdRevenuePaidEvent;
        Sdk.MediumRectangle.RevenuePaid += OnMRecRevenuePaidEvent;
    }

    public void InitializeInterstitialAds()
    {
        var events = Sdk.Interstitial;
        events.Loaded += OnInterstitialLoadedEvent;
        events.LoadFailed += OnInterstitialLoadFailedEvent;
        events.Hidden += OnInterstitialHiddenEvent;
        events.DisplayFailed += OnInterstitialDisplayFailedEvent;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        events.RevenuePaid += OnInterstitialRevenuePaidEvent;
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        var events = Sdk.Rewarded;
        events.Loaded += OnRewardedAdLoadedEvent;
        events.LoadFailed += OnRewardedAdLoadFailedEvent;
        events.Hidden += OnRewardedAdHiddenEvent;
        events.DisplayFailed += OnRewardedAdDisplayFailedEvent;
        events.RewardReceived += OnRewardedAdReceivedRewardEvent;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        events.RevenuePaid += OnRewardedRevenuePaidEvent;
        LoadRewardedAd();
    }

    /// <summary>Seconds before the next load after <paramref name="failures"/> failures in a row: 2 to the power min(6, failures).</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(6, failures));

    protected override void Awake()
    {
        if (Live is { } first && first != this)
        {
            _duplicate = true;
            Destroy(GameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(GameObject);
        maxID = testAD ? TestAdmob_ID : AndroidAdmob_ID;
    }

    protected override void Start()
    {
        if (_duplicate)
        {
            return;
        }

        var sdk = Sdk;
        sdk.Initialized += OnSdkInitialized;
        sdk.Initialize();
        if (!sdk.HasUserConsent)
        {
            sdk.ShowConsentDialog();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || _duplicate)
        {
            return;
        }

        if (AdShowing)
        {
            AdShowing = false;
            return;
        }

        ShowAppOpen();
    }

    private void OnSdkInitialized()
    {
        LoadAppOpen();
        InitilializedAppOpenAD();
        InitializeBannerAds();
        InitializeMRecAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttempt = 0;

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        retryAttempt++;
        Invoke(nameof(LoadInterstitial), RetryDelay(retryAttempt));
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo) => LoadInterstitial();

    private void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo) => LoadInterstitial();

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => Reward_retryAttempt = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        Reward_retryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(Reward_retryAttempt));
    }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo) => LoadRewardedAd();

    private void OnRewardedAdDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo) => LoadRewardedAd();

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) => NotifyReward?.Invoke();

    private void OnAppOpenDisplayedEvent(string adUnitId, AdInfo adInfo) => hidingBanner();

    private void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        showingBanner();
        LoadAppOpen();
    }

    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo impressionData) => AdRevenueReports.ReportToAnalytics(impressionData);

    private void OnBannerRevenuePaidEvent(string adUnitId, AdInfo impressionData) =>
        AdRevenueReports.ReportToAttribution(impressionData, adUnitId, AdFormat.Banner, ++banner_imppCount);

    private void OnMRecRevenuePaidEvent(string adUnitId, AdInfo impressionData) =>
        AdRevenueReports.ReportToAttribution(impressionData, adUnitId, AdFormat.MediumRectangle, ++MREC_imppCount);

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo impressionData) =>
        AdRevenueReports.ReportToAttribution(impressionData, adUnitId, AdFormat.Interstitial, ++interstitial_imppCount);

    private void OnRewardedRevenuePaidEvent(string adUnitId, AdInfo impressionData) =>
        AdRevenueReports.ReportToAttribution(impressionData, adUnitId, AdFormat.Rewarded, ++rewarded_imppCount);

    private void OnAppOpenRevenuePaidEvent(string adUnitId, AdInfo impressionData) =>
        AdRevenueReports.ReportToAttribution(impressionData, adUnitId, AdFormat.AppOpen, ++appOpen_imppCount);
}
