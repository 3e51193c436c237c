/*
 * Builds the world the ad tests share: a TestWorld on its own data folder, scripted SDK settings,
 * a list of the mediation requests made and, if asked for, the ads manager in a scene named
 * "First". Tests usually call Settle before they need a loaded ad, then act on Handler and read
 * Requests, Analytics or Attribution.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Sdk.Analytics;
using Hearth.Sdk.Attribution;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Game.Tests.ads;

/// <summary>A test world with the ads manager of the first scene, the stand-ins scripted by settings.</summary>
internal sealed class AdsFixture : IDisposable
{
    /// <summary>
    /// Used as both minimum and maximum, so an answer takes exactly this long; Settle waits for two
    /// of them and a margin, 0.6 seconds.
    /// </summary>
    public const float Latency = 0.25f;

    public AdsFixture(SdkSettings? settings = null, bool withManager = true)
    {
        // A new folder for each fixture, so a stored consent answer or saved value cannot leak
        // from one test into another.
        DataPath = Path.Combine(Path.GetTempPath(), "hearth-game-ads-tests", Guid.NewGuid().ToString("N"));
        World = new TestWorld(dataPath: DataPath);
        SdkSettings.Install(World.World, settings ?? Quick);
        // Subscribed before the manager is added, so its very first requests are recorded too.
        Mediation.Requested += Requests.Add;
        if (withManager)
        {
            World.Open("First", () => Manager = AdsSetup.AddAdsManager());
        }
    }

    public static SdkSettings Quick { get; } = new()
    {
        Fill = FillMode.Always,
        MinLatencySeconds = Latency,
        MaxLatencySeconds = Latency,
        Seed = 3,
        ConsentGiven = true,
        WriteRecords = false,
        InterstitialCloseDelaySeconds = 0,
        AppOpenCloseDelaySeconds = 0,
        RewardedVideoSeconds = 2,
        Networks = ["Video Network"],
        MinRevenue = 0.0012,
        MaxRevenue = 0.0012,
    };

    public string DataPath { get; }

    public TestWorld World { get; }

    public GameObject? Manager { get; private set; }

    /// <summary>
    /// Needs a Manager, so it cannot be used after withManager: false.
    /// </summary>
    public MaxSDK_Handler Handler => Manager!.GetComponent<MaxSDK_Handler>()!;

    public AdMediation Mediation => AdMediation.Of(World.World);

    public AnalyticsService Analytics => AnalyticsService.Of(World.World);

    public AttributionService Attribution => AttributionService.Of(World.World);

    public List<AdRequest> Requests { get; } = [];

    /// <summary>Initialisation, then the first loads, have answered.</summary>
    public void Settle() => World.RunSeconds((Latency * 2) + 0.1f);

    public int Count(AdRequestKind kind, AdFormat format) => Requests.FindAll(r => r.Kind == kind && r.Format == format).Count;

    /// <summary>Presses the close (or skip, or continue) button of the full-screen ad on screen.</summary>
    public void CloseFullScreenAd()
    {
        var button = GameObject.Find("Close") ?? GameObject.Find("Continue");
        Assert.NotNull(button);
        World.Click(button);
        // Gives the click two frames to take effect before the caller looks at the result.
        World.RunFrames(2);
    }

    public void Dispose()
    {
        World.Dispose();
        // The folder may not exist if nothing was written.
        if (Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, recursive: true);
        }
    }
}
