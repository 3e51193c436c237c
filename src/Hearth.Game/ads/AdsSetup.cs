using Hearth.Engine.Objects;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Game;

/// <summary>
/// What a scene builder adds for advertising and measurement. The first scene holds the ad
/// handler and the two measurement starters on one object; unit identifiers come from the settings.
/// </summary>
public static class AdsSetup
{
    /// <summary>The "AdsManager" object of the first scene: the ad handler, analytics and attribution start-up.</summary>
    public static GameObject AddAdsManager(bool testAds = false)
    {
        var go = new GameObject("AdsManager");
        var handler = go.AddComponent<MaxSDK_Handler>();
        var settings = SdkSettings.For(go.World);
        Fill(handler.AndroidAdmob_ID, settings.LiveUnits);
        Fill(handler.TestAdmob_ID, settings.TestUnits);
        handler.testAD = testAds;
        handler.bannerPosition = AdPosition.BottomCenter;
        handler.MediumRectanglePosition = AdPosition.BottomLeft;
        go.AddComponent<MyFirebase>();
        go.AddComponent<SolarEngineInit>();
        return go;
    }

    /// <summary>The persistent rate-us prompt: a <see cref="rateUsManager"/> whose panel is <paramref name="rateUsPanel"/>.</summary>
    public static rateUsManager AddRateUs(GameObject rateUsPanel)
    {
        var manager = new GameObject("RateUsManager").AddComponent<rateUsManager>();
        manager.rateUsObject = rateUsPanel;
        return manager;
    }

    private static void Fill(AdUnitId ids, AdUnitSet units)
    {
        ids.bannerAdUnitId = units.Banner ?? "";
        ids.mrecAdUnitId = units.MediumRectangle ?? "";
        ids.InterstitialadUnitId = units.Interstitial ?? "";
        ids.RewardadUnitId = units.Rewarded ?? "";
        ids.AppOpenAdUnitId = units.AppOpen ?? "";
    }
}
