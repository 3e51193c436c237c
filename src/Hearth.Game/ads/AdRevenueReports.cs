using System.Globalization;
using Hearth.Engine.App;
using Hearth.Sdk.Analytics;
using Hearth.Sdk.Attribution;
using Hearth.Sdk.Mediation;

namespace Hearth.Game;

/// <summary>The two reports the ad handler makes of every paid impression.</summary>
internal static class AdRevenueReports
{
    /// <summary>
    /// The analytics event of an impression, except for the networks whose revenue the analytics
    /// service already counts on its own (exact, case-sensitive names).
    /// </summary>
    public static void ReportToAnalytics(AdInfo impressionData)
    {
        var network = impressionData.NetworkName;
        if (network is "Google AdMob" or "Google AdMob " or "AdMob")
        {
            return;
        }

        var analytics = AnalyticsService.Current;
        analytics.LogEvent("impressionCall");
        analytics.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", network),
            new AnalyticsParameter("ad_unit_name", impressionData.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", impressionData.AdFormat),
            new AnalyticsParameter("value", impressionData.Revenue),
            new AnalyticsParameter("currency", "USD"));
    }

    /// <summary>The two numbered log lines and the attribution record of an impression, for every network.</summary>
    public static void ReportToAttribution(AdInfo impressionData, string adUnitId, AdFormat format, int count)
    {
        var (paid, recorded, adType) = format switch
        {
            AdFormat.Banner => ("Banner ad revenue paid", "Banner ad record an impression", 5),
            AdFormat.MediumRectangle => ("Medium Rectangle ad revenue paid", "Medium Rectangle ad record an impression", 10),
            AdFormat.Interstitial => ("Interstitial ad revenue paid", "Interstitial ad record an impression", 3),
            AdFormat.Rewarded => ("Rewarded ad revenue paid", "Rewarded ad record an impression", 1),
            _ => ("AppOpen ad revenue paid", "AppOpen ad record an impression", 0),
        };
        Log.Info(paid);
        Log.Info(recorded + count.ToString(CultureInfo.InvariantCulture));
        AttributionService.Current.TrackAdImpression(new AdImpressionRecord(
            AdNetworkPlatform: impressionData.NetworkName,
            MediationPlatform: "MAX",
            AdNetworkAppId: null,
            AdNetworkPlacementId: adUnitId,
            AdType: adType,
            Ecpm: impressionData.Revenue * 1000.0,
            CurrencyType: "USD",
            IsRenderSuccess: true));
    }
}
