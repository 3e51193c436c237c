using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Sdk.Overlay;
using Hearth.Sdk.Runtime;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Mediation;

/// <summary>
/// The stand-in ad mediation of one world. Loads answer after a real-time latency and fail at
/// the configured rate, both seeded; shows draw overlays on a persistent top-most canvas; a
/// full-screen ad pauses the application while it covers the game and resumes it when closed.
/// Every answer arrives on the game thread through the world's <see cref="SdkPump"/>.
/// </summary>
public sealed class AdMediation
{
    private readonly World _world;
    private readonly SdkPump _pump;
    private readonly Random _random;
    private readonly Dictionary<(AdFormat, string), AdUnit> _units = [];
    private readonly AdOverlay _overlay;
    private readonly ConsentStore _consent;
    private bool _initialising;
    private bool _pausedByAd;

    private AdMediation(World world)
    {
        _world = world;
        Settings = SdkSettings.For(world);
        Fill = Settings.Fill;
        _pump = SdkPump.Of(world);
        _random = new Random(Settings.Seed ?? Random.Shared.Next());
        _overlay = new AdOverlay(world);
        _consent = new ConsentStore(world.App.DataPath, Settings, world.Logger);
    }

    /// <summary>The mediation of the current world.</summary>
    public static AdMediation Current => Of(World.Current);

    /// <summary>The settings it was made with.</summary>
    public SdkSettings Settings { get; }

    /// <summary>How loads are answered; a change applies to loads requested after it.</summary>
    public FillMode Fill { get; set; }

    /// <summary>True once the initialised event has been raised.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The user's consent answer, kept between runs.</summary>
    public ConsentState Consent => _consent.State;

    /// <summary>True once the user has given consent.</summary>
    public bool HasUserConsent => _consent.State == ConsentState.Given;

    /// <summary>True while an interstitial, rewarded or app-open ad covers the screen.</summary>
    public bool IsShowingFullScreen => _overlay.FullScreen is not null;

    /// <summary>True while the consent dialogue is open.</summary>
    public bool IsConsentDialogOpen => _overlay.ConsentOpen;

    public AdFormatEvents Banner { get; } = new();

    public AdFormatEvents MediumRectangle { get; } = new();

    public AdFormatEvents Interstitial { get; } = new();

    public AdFormatEvents Rewarded { get; } = new();

    public AdFormatEvents AppOpen { get; } = new();

    /// <summary>Raised once, when initialisation has finished.</summary>
    public event Action? Initialized;

    /// <summary>Raised for every create, load, show and hide request as it arrives (for inspection and tests).</summary>
    public event Action<AdRequest>? Requested;

    /// <summary>The mediation of <paramref name="world"/>.</summary>
    public static AdMediation Of(World world) => world.Service(static w => new AdMediation(w));

    /// <summary>Starts initialisation; <see cref="Initialized"/> follows after a latency. Later calls do nothing.</summary>
    public void Initialize()
    {
        if (_initialising)
        {
            return;
        }

        _initialising = true;
        _pump.Post(Latency(), () =>
        {
            IsInitialized = true;
            _world.Logger.Write(LogLevel.Info, "Ad mediation initialised.");
            Initialized?.Invoke();
        });
    }

    /// <summary>Opens the consent dialogue over the game; the answer is kept for later runs.</summary>
    public void ShowConsentDialog() => _overlay.ShowConsent(_consent.Answer);

    /// <summary>The events of <paramref name="format"/>.</summary>
    public AdFormatEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.MediumRectangle => MediumRectangle,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };

    /// <summary>Where a unit is in its life (idle for a unit never seen).</summary>
    public AdUnitState StateOf(AdFormat format, string adUnitId) =>
        _units.TryGetValue((format, adUnitId ?? string.Empty), out var unit) ? unit.State : AdUnitState.Idle;

    public void CreateBanner(string adUnitId, AdPosition position) => CreateView(AdFormat.Banner, adUnitId, position);

    public void SetBannerPlacement(string adUnitId, string? placement) => Unit(AdFormat.Banner, adUnitId).Placement = placement;

    public void ShowBanner(string adUnitId) => SetVisible(AdFormat.Banner, adUnitId, true);

    public void HideBanner(string adUnitId) => SetVisible(AdFormat.Banner, adUnitId, false);

    public void CreateMRec(string adUnitId, AdPosition position) => CreateView(AdFormat.MediumRectangle, adUnitId, position);

    public void SetMRecPlacement(string adUnitId, string? placement) => Unit(AdFormat.MediumRectangle, adUnitId).Placement = placement;

    public void ShowMRec(string adUnitId) => SetVisible(AdFormat.MediumRectangle, adUnitId, true);

    public void HideMRec(string adUnitId) => SetVisible(AdFormat.MediumRectangle, adUnitId, false);

    /// <summary>True when a banner or medium rectangle is on screen with an ad in it.</summary>
    public bool IsViewOnScreen(AdFormat format, string adUnitId) =>
        _units.TryGetValue((format, adUnitId ?? string.Empty), out var unit) && unit.View is { IsOnScreen: true };

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => StateOf(AdFormat.Interstitial, adUnitId) == AdUnitState.Ready;

    public void ShowInterstitial(string adUnitId, string? placement = null) => ShowFullScreen(AdFormat.Interstitial, adUnitId, placement);

    public void LoadRewarded(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);

    public bool IsRewardedReady(string adUnitId) => StateOf(AdFormat.Rewarded, adUnitId) == AdUnitState.Ready;

    public void ShowRewarded(string adUnitId, string? placement = null) => ShowFullScreen(AdFormat.Rewarded, adUnitId, placement);

    public void LoadAppOpen(string adUnitId) => Load(AdFormat.AppOpen, adUnitId);

    public bool IsAppOpenReady(string adUnitId) => StateOf(AdFormat.AppOpen, adUnitId) == AdUnitState.Ready;

    public void ShowAppOpen(string adUnitId, string? placement = null) => ShowFullScreen(AdFormat.AppOpen, adUnitId, placement);

    private AdUnit Unit(AdFormat format, string? adUnitId)
    {
        var key = (format, adUnitId ?? string.Empty);
        if (!_units.TryGetValue(key, out var unit))
        {
            unit = new AdUnit(format, key.Item2);
            _units[key] = unit;
        }

        return unit;
    }

    private void Record(AdRequestKind kind, AdFormat format, string? adUnitId, string? placement) =>
        Requested?.Invoke(new AdRequest(kind, format, adUnitId ?? string.Empty, placement, _world.Time.UnscaledSinceStart));

    private double Latency() => Settings.MinLatencySeconds + ((Settings.MaxLatencySeconds - Settings.MinLatencySeconds) * _random.NextDouble());

    private void CreateView(AdFormat format, string adUnitId, AdPosition position)
    {
        Record(AdRequestKind.Create, format, adUnitId, null);
        var unit = Unit(format, adUnitId);
        unit.Position = position;
        unit.View ??= _overlay.CreateBanner(format, position, info => EventsOf(format).RaiseClicked(info));
        Load(format, adUnitId, record: false);
    }

    private void SetVisible(AdFormat format, string adUnitId, bool visible)
    {
        Record(visible ? AdRequestKind.Show : AdRequestKind.Hide, format, adUnitId, null);
        if (!_units.TryGetValue((format, adUnitId ?? string.Empty), out var unit) || unit.View is null)
        {
            // Like a real SDK: showing a banner that was never created does nothing.
            return;
        }

        if (unit.Visible == visible)
        {
            return;
        }

        unit.Visible = visible;
        if (visible && unit.Ad is { } ad)
        {
            Impression(unit, ad);
        }
        else if (!visible)
        {
            unit.View.Hide();
        }
    }

    private void Load(AdFormat format, string adUnitId, bool record = true)
    {
        if (record)
        {
            Record(AdRequestKind.Load, format, adUnitId, null);
        }

        var unit = Unit(format, adUnitId);
        if (unit.State is AdUnitState.Loading or AdUnitState.Ready or AdUnitState.Showing)
        {
            return;
        }

        unit.State = AdUnitState.Loading;
        var generation = ++unit.Generation;
        AdError? error = unit.Id.Length == 0 ? AdError.InvalidUnit : Fill switch
        {
            FillMode.Always => null,
            FillMode.Never => AdError.NoFill,
            _ => _random.NextDouble() < Settings.FlakyFailRate ? AdError.NoFill : null,
        };
        var ad = error is null ? NewAd(unit) : null;
        _pump.Post(Latency(), () => CompleteLoad(unit, generation, ad, error));
    }

    private AdInfo NewAd(AdUnit unit)
    {
        var networks = Settings.Networks;
        var network = networks.Count == 0 ? "Bidding Exchange" : networks[_random.Next(networks.Count)];

        // Most impressions pay little and a few pay well, as in real auctions.
        var t = _random.NextDouble();
        var revenue = Settings.MinRevenue + ((Settings.MaxRevenue - Settings.MinRevenue) * t * t);
        return new AdInfo(unit.Id, AdFormats.Text(unit.Format), network, unit.Placement, revenue);
    }

    private void CompleteLoad(AdUnit unit, int generation, AdInfo? ad, AdError? error)
    {
        if (unit.Generation != generation || unit.State != AdUnitState.Loading)
        {
            return;
        }

        var events = EventsOf(unit.Format);
        if (ad is null)
        {
            unit.State = AdUnitState.Idle;
            events.RaiseLoadFailed(unit.Id, error ?? AdError.NoFill);
            if (unit.View is not null)
            {
                // Banners keep trying on their own, at their refresh pace.
                _pump.Post(Settings.BannerRefreshSeconds, () => Load(unit.Format, unit.Id, record: false));
            }

            return;
        }

        unit.State = AdUnitState.Ready;
        unit.Ad = ad with { Placement = unit.Placement };
        events.RaiseLoaded(unit.Ad);
        if (unit.View is not null && unit.Visible)
        {
            Impression(unit, unit.Ad);
        }
    }

    private void Impression(AdUnit unit, AdInfo ad)
    {
        unit.View!.Show(ad);
        EventsOf(unit.Format).RaiseRevenuePaid(ad);
        var generation = unit.Generation;
        _pump.Post(Settings.BannerRefreshSeconds, () => Refresh(unit, generation));
    }

    private void Refresh(AdUnit unit, int generation)
    {
        if (unit.Generation != generation || !unit.Visible)
        {
            return;
        }

        unit.State = AdUnitState.Idle;
        Load(unit.Format, unit.Id, record: false);
    }

    private void ShowFullScreen(AdFormat format, string adUnitId, string? placement)
    {
        Record(AdRequestKind.Show, format, adUnitId, placement);
        var unit = Unit(format, adUnitId);
        var events = EventsOf(format);
        var fallback = new AdInfo(unit.Id, AdFormats.Text(format), string.Empty, placement, 0.0);
        if (unit.State != AdUnitState.Ready || unit.Ad is null)
        {
            _pump.Post(0.0, () => events.RaiseDisplayFailed(AdError.NotReady, fallback));
            return;
        }

        var ad = unit.Ad with { Placement = placement };
        if (_overlay.FullScreen is not null)
        {
            _pump.Post(0.0, () => events.RaiseDisplayFailed(AdError.AlreadyShowing, ad));
            return;
        }

        unit.Ad = null;
        if (Fill == FillMode.Flaky && _random.NextDouble() < Settings.FlakyDisplayFailRate)
        {
            unit.State = AdUnitState.Idle;
            _pump.Post(0.0, () => events.RaiseDisplayFailed(AdError.DisplayFailed, ad));
            return;
        }

        unit.State = AdUnitState.Showing;
        _pump.Post(0.0, PauseForAd);
        _overlay.ShowFullScreen(format, ad, Settings, new FullScreenCallbacks(
            () => events.RaiseClicked(ad),
            () => _pump.Post(0.0, () => events.RaiseRewardReceived(new AdReward("coins", 1), ad)),
            () => CloseFullScreen(unit, ad)));
        _pump.Post(0.0, () => events.RaiseDisplayed(ad));
        _pump.Post(0.0, () => events.RaiseRevenuePaid(ad));
    }

    private void CloseFullScreen(AdUnit unit, AdInfo ad)
    {
        unit.State = AdUnitState.Idle;
        _pump.Post(0.0, ResumeAfterAd);
        _pump.Post(0.0, () => EventsOf(unit.Format).RaiseHidden(ad));
    }

    // Only undo a pause the ad caused: a game already in the background stays there.
    private void PauseForAd()
    {
        if (!_world.App.IsPaused)
        {
            _pausedByAd = true;
            _world.SetApplicationPaused(true);
        }
    }

    private void ResumeAfterAd()
    {
        if (_pausedByAd)
        {
            _pausedByAd = false;
            _world.SetApplicationPaused(false);
        }
    }
}
