/*
 * Holds the entries of the JSON settings file and lays them over settings that already exist.
 * SdkSettingsLoader deserializes it and calls ApplyTo before it reads the environment and the
 * command line, so those can still override the result. A null property means that the entry was
 * left out and the earlier value stays.
 */
using Hearth.Engine.App;

namespace Hearth.Sdk.Settings;

/// <summary>The optional settings file: every entry may be left out.</summary>
internal sealed class SdkSettingsFile
{
    public string? Fill { get; set; }

    public double? FlakyFailRate { get; set; }

    public double? MinLatencySeconds { get; set; }

    public double? MaxLatencySeconds { get; set; }

    public int? Seed { get; set; }

    public double? RewardedVideoSeconds { get; set; }

    public double? InterstitialCloseDelaySeconds { get; set; }

    public string[]? Networks { get; set; }

    public string? AttributionAppKey { get; set; }

    public AdUnitSet? LiveUnits { get; set; }

    public AdUnitSet? TestUnits { get; set; }

    /// <summary>
    /// Each step replaces the local record with a changed copy, so the caller's settings stay as
    /// they were.
    /// </summary>
    public SdkSettings ApplyTo(SdkSettings s, Logger log)
    {
        if (Fill is not null)
        {
            if (SdkSettingsLoader.ParseFill(Fill) is { } fill)
            {
                s = s with { Fill = fill };
            }
            else
            {
                log.Write(LogLevel.Warning, $"Ignoring fill '{Fill}' in {SdkSettingsLoader.FileName}: it is always, never or flaky.");
            }
        }

        if (FlakyFailRate is { } rate)
        {
            // Out-of-range rates are pulled in without a warning: 1.4 becomes 1.
            s = s with { FlakyFailRate = Math.Clamp(rate, 0.0, 1.0) };
        }

        if (MinLatencySeconds is { } min)
        {
            s = s with { MinLatencySeconds = Math.Max(0.0, min) };
        }

        if (MaxLatencySeconds is { } max)
        {
            // The floor is the minimum left by the step above, so this has to come second: a file
            // with minimum 3 and maximum 1 gives 3 for both.
            s = s with { MaxLatencySeconds = Math.Max(s.MinLatencySeconds, max) };
        }

        if (RewardedVideoSeconds is { } video)
        {
            s = s with { RewardedVideoSeconds = Math.Max(0.0, video) };
        }

        if (InterstitialCloseDelaySeconds is { } close)
        {
            s = s with { InterstitialCloseDelaySeconds = Math.Max(0.0, close) };
        }

        if (Seed is { } seed)
        {
            s = s with { Seed = seed };
        }

        // An empty list counts as left out, which keeps the earlier names to pick from.
        if (Networks is { Length: > 0 } networks)
        {
            s = s with { Networks = networks };
        }

        if (LiveUnits is not null)
        {
            s = s with { LiveUnits = LiveUnits };
        }

        if (TestUnits is not null)
        {
            s = s with { TestUnits = TestUnits };
        }

        // WithKey checks the form first; a malformed key leaves the settings unchanged and is
        // logged by source only.
        return AttributionAppKey is null ? s : SdkSettingsLoader.WithKey(s, AttributionAppKey, SdkSettingsLoader.FileName, log);
    }
}
