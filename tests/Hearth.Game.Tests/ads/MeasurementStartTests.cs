/*
 * Follows the start of attribution and analytics through the log lines they leave and the state of
 * their services. Two tests run the full manager from AdsFixture; the callback test adds
 * SolarEngineInit alone and calls it directly, so its log holds nothing but the lines under test.
 */
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Sdk.Attribution;

namespace Hearth.Game.Tests.ads;

public class MeasurementStartTests
{
    private const string Key = "0123456789abcdef";

    [Fact]
    public void Start_up_logs_the_init_and_attribution_lines_with_the_configuration_and_never_the_key()
    {
        using var f = new AdsFixture(AdsFixture.Quick with { AttributionAppKey = Key });
        f.World.RunSeconds(1f);
        var lines = f.World.Log.Lines.Select(l => l.Message).ToList();

        Assert.Contains("initialization Success: 0", lines);
        Assert.Contains(lines, l => l.StartsWith("attSuccessCallback ={", StringComparison.Ordinal));
        // Shows that the key did reach the service, so its absence from the log below is not just
        // a sign that it was never set.
        Assert.True(f.Attribution.UsesKey(Key));
        Assert.DoesNotContain(lines, l => l.Contains(Key, StringComparison.Ordinal));

        var config = f.Attribution.Config!;
        // Both tuples have the same order; of the flags compared, logging is the only one that is
        // on.
        Assert.Equal(
            (false, true, false, false, false, false, false, false, false, 0, null),
            (config.DebugMode, config.LogEnabled, config.IsGdprArea, config.AdPersonalizationEnabled, config.AdUserDataEnabled, config.Report2GEnabled, config.IsCoppaEnabled, config.IsKidsAppEnabled, config.DelayedDeepLinkEnabled, config.TrackingAuthorizationWaitSeconds, config.SocialAppId));
        Assert.Equal((true, RemoteConfig.DefaultMergeType), (f.Attribution.Remote!.Enabled, f.Attribution.Remote.MergeType));

        var firebase = f.Manager!.GetComponent<MyFirebase>()!;
        Assert.True(firebase.isFirebaseInitialized);
        Assert.Same(f.Analytics.DefaultInstance, firebase.app);
        Assert.True(f.Analytics.CollectionEnabled);
    }

    [Theory]
    [InlineData(3, "errorCode = 3")]
    [InlineData(0, "attSuccessCallback =")]
    public void Callback_lines_give_the_code_and_no_attribution_text_on_an_error(int code, string expected)
    {
        using var f = new AdsFixture(withManager: false);
        var init = new GameObject("Init").AddComponent<SolarEngineInit>();
        // Code 3 comes with attribution data although it is an error, to show that the data is
        // left out of the line. Code 0 comes with null, so nothing follows the equals sign.
        init.attributionCallback(code, code == 0 ? null : new Dictionary<string, object> { ["channel_name"] = "organic" });
        init.onInitCallback(0);
        Assert.Equal([expected, "initialization Success: 0"], f.World.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_failed_dependency_check_is_logged_as_an_error_and_the_handler_keeps_reporting()
    {
        using var f = new AdsFixture(AdsFixture.Quick with { AnalyticsDependenciesAvailable = false });
        f.Settle();
        f.Handler.showingBanner();
        Assert.Contains(f.World.Errors, e => e.EndsWith("UnavailableMissing", StringComparison.Ordinal));
        Assert.False(f.Manager!.GetComponent<MyFirebase>()!.isFirebaseInitialized);
        // The one banner impression still gives its two events, although the Firebase component
        // never became initialised.
        Assert.Equal(2, f.Analytics.Events.Count);
        Assert.Contains("Banner ad record an impression1", f.World.Log.Lines.Select(l => l.Message));
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Exception", StringComparison.Ordinal));
    }
}
