/*
 * Pins down how MaxSDK_Handler loads, shows, retries and reports ads, with the mediation service
 * scripted by AdsFixture. A test usually settles the start-up loads, shows an ad, lets world time
 * pass and closes it with CloseFullScreenAd; requests, log lines and records then tell what
 * happened. Full-screen ads pause the application until closed, and closing leads to the next
 * load, so the order of those steps matters. Live and NotifyReward are static and are read from
 * the class, not from an instance.
 */
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Game.Tests.ads;

public class MaxSDK_HandlerTests
{
    [Theory]
    [InlineData(false, "hearth-interstitial-live")]
    [InlineData(true, "hearth-interstitial-test")]
    public void Start_up_picks_the_unit_set_then_sets_the_formats_up_in_order_once_initialised(bool testAd, string interstitialUnit)
    {
        using var f = new AdsFixture(withManager: false);
        f.World.Open("First", () => AdsSetup.AddAdsManager(testAd));
        // The fixture made no manager here, so f.Handler has nothing to read and the handler comes
        // from the static Live.
        var handler = MaxSDK_Handler.Live!;
        Assert.Same(testAd ? handler.TestAdmob_ID : handler.AndroidAdmob_ID, handler.maxID);
        Assert.True(handler.GameObject.IsPersistent);
        // Initialisation has not answered yet, and nothing may be requested before it does.
        Assert.Empty(f.Requests);

        f.Settle();
        var order = f.Requests.ConvertAll(r => (r.Kind, r.Format));
        Assert.Equal(
            [(AdRequestKind.Load, AdFormat.AppOpen), (AdRequestKind.Load, AdFormat.AppOpen), (AdRequestKind.Create, AdFormat.Banner), (AdRequestKind.Create, AdFormat.MediumRectangle), (AdRequestKind.Load, AdFormat.Interstitial), (AdRequestKind.Load, AdFormat.Rewarded)],
            order);
        // Index 4 is the interstitial load in the order above.
        Assert.Equal(interstitialUnit, f.Requests[4].AdUnitId);
        Assert.True(f.Mediation.IsInterstitialReady(interstitialUnit));
        // The banner was created at start-up, but it stays off screen until it is asked for.
        Assert.False(f.Mediation.IsViewOnScreen(AdFormat.Banner, handler.maxID.bannerAdUnitId));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_retry_after_2_4_8_16_32_64_64_seconds_and_a_load_resets_the_count(AdFormat format)
    {
        // Loads fail without delay, so the time from a failure to the next load is the back-off
        // alone.
        using var f = new AdsFixture(AdsFixture.Quick with { Fill = FillMode.Never, MinLatencySeconds = 0, MaxLatencySeconds = 0 });
        var failedAt = new List<double>();
        f.Mediation.EventsOf(format).LoadFailed += (_, _) => failedAt.Add(f.World.World.Time.UnscaledSinceStart);
        var handler = f.Handler;
        double LastLoad() => f.Requests.FindLast(r => r.Kind == AdRequestKind.Load && r.Format == format).Time;

        // Lets the first load fail; the loop indexes failedAt from its end and needs at least one
        // entry.
        f.World.RunSeconds(0.2f);
        var delays = new List<double>();
        for (var i = 0; i < 7; i++)
        {
            var failures = failedAt.Count;
            // Waits for a load newer than the last failure. The limit of 70 seconds outlasts the
            // longest back-off, 64.
            f.World.RunUntil(() => f.Requests.FindLast(r => r.Kind == AdRequestKind.Load && r.Format == format).Time > failedAt[^1], 70f);
            // Rounding removes the part of a frame by which the load comes late, so 2.02 counts as
            // 2.
            delays.Add(Math.Round(LastLoad() - failedAt[failures - 1]));
            // The new load must have failed too before the next round, or that round would measure
            // from the old failure.
            f.World.RunUntil(() => failedAt.Count > failures);
        }

        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], delays);
        // The first failure and the seven failed retries make 8. The count goes on rising after
        // the delay has stopped at 64.
        Assert.Equal(8, format == AdFormat.Interstitial ? handler.retryAttempt : handler.Reward_retryAttempt);

        // One good load starts the back-off again from 2 seconds.
        f.Mediation.Fill = FillMode.Always;
        // The eighth failure left a retry waiting for 64 seconds; this run reaches it, and now it
        // is filled.
        f.World.RunSeconds(64.5f);
        Assert.Equal(0, format == AdFormat.Interstitial ? handler.retryAttempt : handler.Reward_retryAttempt);
        // Switched off before the show, so the loaded ad can still be shown but the load that
        // follows its closing fails.
        f.Mediation.Fill = FillMode.Never;
        if (format == AdFormat.Interstitial)
        {
            handler.ShowInterstitial();
        }
        else
        {
            handler.ShowRewardedAd(null);
        }

        f.World.RunFrames(2);
        var failedBefore = failedAt.Count;
        f.CloseFullScreenAd();
        f.World.RunUntil(() => failedAt.Count > failedBefore);
        var failure = failedAt[^1];
        f.World.RunUntil(() => LastLoad() > failure, 10f);
        Assert.Equal(2.0, Math.Round(LastLoad() - failure));
        // The count went from 0 to 1, and 2 to the power of 1 is the delay of 2 seconds just
        // measured.
        Assert.Equal(1, format == AdFormat.Interstitial ? handler.retryAttempt : handler.Reward_retryAttempt);
    }

    [Fact]
    public void Interstitial_and_rewarded_failures_are_counted_apart()
    {
        using var f = new AdsFixture(AdsFixture.Quick with { Fill = FillMode.Never, MinLatencySeconds = 0, MaxLatencySeconds = 0 });
        f.World.RunSeconds(0.2f);
        f.Handler.LoadInterstitial();
        f.World.RunSeconds(0.2f);
        // Start-up failed once for each format and the extra call once more for the interstitial.
        // Both waits are shorter than the first back-off of 2 seconds, so no retry joins the
        // count.
        Assert.Equal((2, 1), (f.Handler.retryAttempt, f.Handler.Reward_retryAttempt));
    }

    [Fact]
    public void A_show_while_not_ready_does_nothing_and_a_later_load_never_runs_the_callback()
    {
        using var f = new AdsFixture(AdsFixture.Quick with { Fill = FillMode.Never });
        f.Settle();
        var paid = 0;
        var calling = new GameObject("Buttons").AddComponent<AdsCalling>();
        calling.showInt();
        f.Handler.ShowRewardedAd(() => paid++);

        Assert.False(f.Handler.AdShowing);
        Assert.Equal(0, f.Count(AdRequestKind.Show, AdFormat.Interstitial) + f.Count(AdRequestKind.Show, AdFormat.Rewarded));
        // The flag is written even though no interstitial was shown.
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.LoadInterstitialAd, 0));
        // The callback is not kept for later, which is why the load below cannot run it.
        Assert.Null(MaxSDK_Handler.NotifyReward);

        f.Mediation.Fill = FillMode.Always;
        // Longer than the 64-second ceiling of the back-off, so a pending retry is sure to have
        // run.
        f.World.RunSeconds(70f);
        Assert.True(f.Mediation.IsRewardedReady(f.Handler.maxID.RewardadUnitId));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_rewarded_callback_runs_once_per_granted_reward_never_on_a_skip_and_a_request_without_one_clears_it()
    {
        using var f = new AdsFixture();
        f.Settle();
        var paid = 0;
        // Kept as one delegate, so that Assert.Same can tell below whether this very one is still
        // stored.
        MaxSDK_Handler.RewardUserDelegate pay = () => paid++;

        f.Handler.ShowRewardedAd(pay);
        Assert.True(f.Handler.AdShowing);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Rewarded));
        // The rewarded video lasts 2 seconds; after 2.2 the reward has been granted and closing is
        // no skip.
        f.World.RunSeconds(2.2f);
        f.CloseFullScreenAd();
        Assert.Equal(1, paid);

        // Skipped before the end: no reward, the callback stays stored.
        f.World.RunSeconds(AdsFixture.Latency + 0.1f);
        f.Handler.ShowRewardedAd(pay);
        // Half of the 2-second video, so closing now skips it.
        f.World.RunSeconds(1f);
        f.CloseFullScreenAd();
        Assert.Equal(1, paid);
        Assert.Same(pay, MaxSDK_Handler.NotifyReward);

        // The next ad needs one latency to load after the last one closed.
        f.World.RunSeconds(AdsFixture.Latency + 0.1f);
        // showReward passes no callback, and that replaces the one left by the skip. The video
        // then runs to its end, yet paid stays at 1.
        new GameObject("Buttons").AddComponent<AdsCalling>().showReward();
        Assert.Null(MaxSDK_Handler.NotifyReward);
        f.World.RunSeconds(2.2f);
        f.CloseFullScreenAd();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void No_app_open_ad_on_the_resume_after_a_full_screen_ad_and_one_on_the_next()
    {
        using var f = new AdsFixture();
        f.Settle();
        f.Handler.ShowInterstitial();
        f.World.RunFrames(2);
        // Showing the ad pauses the application, so closing it is itself a resume, the one that
        // must not bring an app-open ad.
        Assert.True(f.World.World.App.IsPaused);
        f.CloseFullScreenAd();
        Assert.False(f.World.World.App.IsPaused);
        Assert.False(f.Handler.AdShowing);
        Assert.Equal(0, f.Count(AdRequestKind.Show, AdFormat.AppOpen));

        // A pause and resume with no full-screen ad in between, as when the player leaves the game
        // and returns.
        f.World.World.SetApplicationPaused(true);
        f.World.World.SetApplicationPaused(false);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.AppOpen));

        // The app-open ad hides the banner while it shows and brings it back with a fresh load after.
        var banner = f.Handler.maxID.bannerAdUnitId;
        // Asked for while the app-open ad covers the screen, so the banner has to wait until that
        // ad closes.
        f.Handler.showingBanner();
        f.World.RunFrames(2);
        Assert.False(f.Mediation.IsViewOnScreen(AdFormat.Banner, banner));
        var appOpenLoads = f.Count(AdRequestKind.Load, AdFormat.AppOpen);
        f.CloseFullScreenAd();
        Assert.True(f.Mediation.IsViewOnScreen(AdFormat.Banner, banner));
        Assert.Equal(appOpenLoads + 1, f.Count(AdRequestKind.Load, AdFormat.AppOpen));

        // The app-open ad's own resume asks again; the game resumes before the ad is reported
        // hidden, so nothing is ready then and it cannot chain into another ad.
        Assert.Equal(2, f.Count(AdRequestKind.Show, AdFormat.AppOpen));
        f.World.RunSeconds(1f);
        Assert.False(f.Mediation.IsShowingFullScreen);
    }

    /// <summary>
    /// The filter goes by exact spelling: the name with a trailing space has its own row, and the
    /// lower-case form passes through to analytics.
    /// </summary>
    [Theory]
    [InlineData("Google AdMob", false)]
    [InlineData("Google AdMob ", false)]
    [InlineData("AdMob", false)]
    [InlineData("google admob", true)]
    [InlineData("Video Network", true)]
    public void Paid_impressions_go_to_analytics_unless_filtered_and_always_to_the_log_and_attribution(string network, bool analytics)
    {
        using var f = new AdsFixture(AdsFixture.Quick with { Networks = [network] });
        f.Settle();
        for (var i = 0; i < 3; i++)
        {
            // Showing the banner again after hiding it pays a new impression, so three rounds make
            // three.
            f.Handler.showingBanner();
            f.Handler.hidingBanner();
        }

        var lines = f.World.Log.Lines.Select(l => l.Message).ToList();
        Assert.Equal(3, lines.FindAll(l => l == "Banner ad revenue paid").Count);
        var last = lines.FindLastIndex(l => l == "Banner ad revenue paid");
        // The text ends in the banner's running count and directly follows the paid line.
        Assert.Equal("Banner ad record an impression3", lines[last + 1]);
        Assert.Equal(3, f.Handler.banner_imppCount);

        var record = f.Attribution.Records[^1];
        Assert.Equal((network, "MAX", null, f.Handler.maxID.bannerAdUnitId, 5, "USD", true), (record.AdNetworkPlatform, record.MediationPlatform, record.AdNetworkAppId, record.AdNetworkPlacementId, record.AdType, record.CurrencyType, record.IsRenderSuccess));
        // Ecpm is revenue per thousand impressions: 0.0012 × 1000 = 1.2, compared to 12 decimals
        // because of floating-point rounding.
        Assert.Equal(1.2, record.Ecpm, 12);

        // An impression sends two events, impressionCall and then ad_impression, so three
        // impressions make 6.
        Assert.Equal(analytics ? 6 : 0, f.Analytics.Events.Count);
        if (analytics)
        {
            Assert.Equal("impressionCall", f.Analytics.Events[0].Name);
            var impression = f.Analytics.Events[1];
            Assert.Equal("ad_impression", impression.Name);
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters.Select(p => p.Name));
            Assert.Equal(("AppLovin", network, "BANNER", "USD"), (impression.Parameters[0].Text, impression.Parameters[1].Text, impression.Parameters[3].Text, impression.Parameters[5].Text));
            Assert.Equal(0.0012, impression.Parameters[4].Number);
        }
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Interstitial ad revenue paid", "Interstitial ad record an impression1", 3)]
    [InlineData(AdFormat.Rewarded, "Rewarded ad revenue paid", "Rewarded ad record an impression1", 1)]
    [InlineData(AdFormat.MediumRectangle, "Medium Rectangle ad revenue paid", "Medium Rectangle ad record an impression1", 10)]
    [InlineData(AdFormat.AppOpen, "AppOpen ad revenue paid", "AppOpen ad record an impression1", 0)]
    public void Each_format_reports_with_its_own_texts_counter_and_code(AdFormat format, string paid, string recorded, int adType)
    {
        using var f = new AdsFixture();
        f.Settle();
        var h = f.Handler;
        Action show = format switch
        {
            AdFormat.Interstitial => h.ShowInterstitial,
            AdFormat.Rewarded => () => h.ShowRewardedAd(null),
            AdFormat.MediumRectangle => h.showingMRECBanner,
            _ => h.showAppOpen_IfReady,
        };
        show();
        f.World.RunFrames(2);
        var lines = f.World.Log.Lines.Select(l => l.Message).ToList();
        var at = lines.IndexOf(paid);
        // The recorded line must come right after the paid line. Its final 1 is the format's own
        // counter.
        Assert.Equal(recorded, lines[at + 1]);
        Assert.Equal(adType, f.Attribution.Records[^1].AdType);
        // The sum over the five counters is 1, so no other format counted this impression as well.
        Assert.Equal(1, h.banner_imppCount + h.MREC_imppCount + h.interstitial_imppCount + h.rewarded_imppCount + h.appOpen_imppCount);
    }

    [Fact]
    public void A_second_handler_in_a_later_scene_removes_itself_and_the_first_keeps_its_ads_and_counters()
    {
        using var f = new AdsFixture();
        f.Settle();
        var first = f.Handler;
        first.showingBanner();
        f.World.World.Scenes.Register("Later", () => AdsSetup.AddAdsManager());
        // The first manager is persistent and lives through the load, so the new scene's manager
        // meets it.
        f.World.World.Scenes.LoadScene("Later");
        f.World.RunFrames(3);

        Assert.Same(first, MaxSDK_Handler.Live);
        // Inactive objects are searched too, so a second handler that was merely switched off
        // would be found.
        Assert.Single(f.World.World.FindObjectsOfType<MaxSDK_Handler>(includeInactive: true));
        Assert.Equal(1, first.banner_imppCount);
        Assert.True(f.Mediation.IsInterstitialReady(first.maxID.InterstitialadUnitId));
        Assert.True(f.Mediation.IsViewOnScreen(AdFormat.Banner, first.maxID.bannerAdUnitId));
    }

    [Fact]
    public void WatchReward_logs_rewardCompleted_at_error_level_when_the_reward_comes()
    {
        using var f = new AdsFixture();
        f.Settle();
        f.Handler.WatchReward();
        // Past the end of the 2-second video, so the reward has come while the ad is still open.
        f.World.RunSeconds(2.2f);
        Assert.Equal(["rewardCompleted"], f.World.Errors);
    }

    [Fact]
    public void Without_consent_the_dialogue_opens_and_the_answer_is_kept_for_the_next_run()
    {
        // Records are written in this test because the answer must reach a file in DataPath.
        using var f = new AdsFixture(AdsFixture.Quick with { ConsentGiven = false, WriteRecords = true });
        f.World.Step();
        Assert.True(f.Mediation.IsConsentDialogOpen);
        f.World.Click(GameObject.Find("Accept")!);
        Assert.False(f.Mediation.IsConsentDialogOpen);
        Assert.Equal(ConsentState.Given, f.Mediation.Consent);
        Assert.True(File.Exists(Path.Combine(f.DataPath, "ads-consent.txt")));
        // Initialisation waits for the answer, so its latency is counted from the click and not
        // from the start.
        f.World.RunSeconds(AdsFixture.Latency);
        Assert.Contains(f.World.Log.Lines, l => l.Level == LogLevel.Info && l.Message == "Ad mediation initialised.");
    }
}
