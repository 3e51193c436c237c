using Hearth.Engine.Runtime;

namespace Hearth.Sdk.Settings;

/// <summary>
/// Everything the stand-in SDKs are set up from: fill behaviour, latencies, the look of
/// impressions, the ad unit identifiers and the attribution application key. One record per
/// world, installed by the host before the first scene; worlds without one use the defaults.
/// </summary>
public sealed record SdkSettings
{
    /// <summary>The attribution application key used when no setting gives one.</summary>
    public const string DefaultAttributionAppKey = "3f7b2c90d6e4a1c8";

    /// <summary>How loads are answered.</summary>
    public FillMode Fill { get; init; } = FillMode.Flaky;

    /// <summary>Share of loads that fail in <see cref="FillMode.Flaky"/>, 0..1.</summary>
    public double FlakyFailRate { get; init; } = 0.3;

    /// <summary>Share of displays that fail in <see cref="FillMode.Flaky"/>, 0..1.</summary>
    public double FlakyDisplayFailRate { get; init; } = 0.05;

    /// <summary>Shortest time a load or an initialisation takes, in real seconds.</summary>
    public double MinLatencySeconds { get; init; } = 0.6;

    /// <summary>Longest time a load or an initialisation takes, in real seconds.</summary>
    public double MaxLatencySeconds { get; init; } = 2.4;

    /// <summary>Seed of the stand-ins' own random numbers; from entropy when null.</summary>
    public int? Seed { get; init; }

    /// <summary>Seconds before an interstitial's close button appears (real time).</summary>
    public double InterstitialCloseDelaySeconds { get; init; } = 2.0;

    /// <summary>Length of a rewarded video, in real seconds; the reward comes when it runs out.</summary>
    public double RewardedVideoSeconds { get; init; } = 5.0;

    /// <summary>Seconds before an app-open ad's continue button appears (real time).</summary>
    public double AppOpenCloseDelaySeconds { get; init; } = 1.0;

    /// <summary>Seconds between banner and medium-rectangle refreshes while shown (real time).</summary>
    public double BannerRefreshSeconds { get; init; } = 30.0;

    /// <summary>Networks an impression may come from, picked at random per load.</summary>
    public IReadOnlyList<string> Networks { get; init; } = DefaultNetworks;

    /// <summary>Lowest revenue of one impression, in US dollars.</summary>
    public double MinRevenue { get; init; } = 0.00002;

    /// <summary>Highest revenue of one impression, in US dollars.</summary>
    public double MaxRevenue { get; init; } = 0.02;

    /// <summary>Whether the user starts with consent given (as if answered in an earlier run).</summary>
    public bool ConsentGiven { get; init; }

    /// <summary>What the analytics dependency check reports.</summary>
    public bool AnalyticsDependenciesAvailable { get; init; } = true;

    /// <summary>Append analytics events and attribution records as JSON lines under the data folder.</summary>
    public bool WriteRecords { get; init; } = true;

    /// <summary>
    /// The data folder cannot be written this run: no records are written, and the consent
    /// answer kept there is read but a new one lives in memory only.
    /// </summary>
    public bool DataReadOnly { get; init; }

    /// <summary>The attribution application key: 16 lowercase hexadecimal digits. Never logged.</summary>
    public string AttributionAppKey { get; init; } = DefaultAttributionAppKey;

    /// <summary>Live unit identifiers: banner, medium rectangle, interstitial, rewarded, app-open.</summary>
    public AdUnitSet LiveUnits { get; init; } = new("hearth-banner-live", "hearth-mrec-live", "hearth-interstitial-live", "hearth-rewarded-live", "hearth-appopen-live");

    /// <summary>Test unit identifiers, used when the handler is set to test ads.</summary>
    public AdUnitSet TestUnits { get; init; } = new("hearth-banner-test", "hearth-mrec-test", "hearth-interstitial-test", "hearth-rewarded-test", "hearth-appopen-test");

    /// <summary>The default network names, among them spellings that the game leaves out of its analytics.</summary>
    public static IReadOnlyList<string> DefaultNetworks { get; } =
    [
        "Google AdMob", "Google AdMob ", "AdMob", "Bidding Exchange", "Video Network", "Open Marketplace", "Direct Sold", "Cross Promotion",
    ];

    /// <summary>The settings installed for <paramref name="world"/>, or the defaults.</summary>
    public static SdkSettings For(World world) => world.ServiceOrNull<Holder>()?.Settings ?? world.Service(static _ => new Holder(new SdkSettings())).Settings;

    /// <summary>Installs <paramref name="settings"/> for <paramref name="world"/>; call before any SDK is used.</summary>
    public static void Install(World world, SdkSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        world.Service(_ => new Holder(settings)).Settings = settings;
    }

    /// <summary>True when <paramref name="key"/> has the attribution key's form.</summary>
    public static bool IsValidAppKey(string? key)
    {
        if (key is null || key.Length != 16)
        {
            return false;
        }

        foreach (var c in key)
        {
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f')))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Keeps the key out of printed forms of the record.</summary>
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append(System.Globalization.CultureInfo.InvariantCulture, $"Fill = {Fill}, FlakyFailRate = {FlakyFailRate}, Latency = {MinLatencySeconds}..{MaxLatencySeconds} s, AttributionAppKey = (hidden)");
        return true;
    }

    private sealed class Holder(SdkSettings settings)
    {
        public SdkSettings Settings { get; set; } = settings;
    }
}
