using System.Globalization;
using System.Text.Json;
using Hearth.Engine.App;

namespace Hearth.Sdk.Settings;

/// <summary>
/// Builds the settings from the defaults, then the optional file &lt;data-dir&gt;/sdk-settings.json,
/// then environment variables, then the command line's fill mode; later sources win. A value
/// that cannot be read is reported and skipped. The attribution key is never printed.
/// </summary>
public static class SdkSettingsLoader
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "sdk-settings.json";

    /// <summary>Environment variable for the fill mode (always, never, flaky).</summary>
    public const string FillVariable = "HEARTH_ADS_FILL";

    /// <summary>Environment variable for the attribution application key.</summary>
    public const string AppKeyVariable = "HEARTH_ATTRIBUTION_KEY";

    /// <summary>Environment variable for the seed of the stand-ins' random numbers.</summary>
    public const string SeedVariable = "HEARTH_ADS_SEED";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads every source; <paramref name="environment"/> looks a variable up (null when unset).</summary>
    public static SdkSettings Load(string dataPath, Func<string, string?> environment, FillMode? commandLineFill, Logger log)
    {
        var settings = new SdkSettings();
        settings = ApplyFile(settings, Path.Combine(dataPath, FileName), log);
        settings = ApplyEnvironment(settings, environment, log);
        return commandLineFill is { } fill ? settings with { Fill = fill } : settings;
    }

    /// <summary>The fill mode named by <paramref name="text"/> (always, never, flaky; any case), or null.</summary>
    public static FillMode? ParseFill(string? text) => text?.Trim().ToUpperInvariant() switch
    {
        "ALWAYS" => FillMode.Always,
        "NEVER" => FillMode.Never,
        "FLAKY" => FillMode.Flaky,
        _ => null,
    };

    private static SdkSettings ApplyFile(SdkSettings settings, string path, Logger log)
    {
        if (!File.Exists(path))
        {
            return settings;
        }

        SdkSettingsFile? file;
        try
        {
            file = JsonSerializer.Deserialize<SdkSettingsFile>(File.ReadAllText(path), JsonOptions);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Ignoring {FileName}: {e.Message}");
            return settings;
        }

        return file is null ? settings : file.ApplyTo(settings, log);
    }

    private static SdkSettings ApplyEnvironment(SdkSettings settings, Func<string, string?> environment, Logger log)
    {
        var fillText = environment(FillVariable);
        if (!string.IsNullOrEmpty(fillText))
        {
            if (ParseFill(fillText) is { } fill)
            {
                settings = settings with { Fill = fill };
            }
            else
            {
                log.Write(LogLevel.Warning, $"Ignoring {FillVariable}: it is always, never or flaky.");
            }
        }

        var key = environment(AppKeyVariable);
        if (!string.IsNullOrEmpty(key))
        {
            settings = WithKey(settings, key, AppKeyVariable, log);
        }

        var seedText = environment(SeedVariable);
        if (!string.IsNullOrEmpty(seedText))
        {
            if (int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            {
                settings = settings with { Seed = seed };
            }
            else
            {
                log.Write(LogLevel.Warning, $"Ignoring {SeedVariable}: it takes a whole number.");
            }
        }

        return settings;
    }

    /// <summary>Takes a key only in its valid form; the message never repeats the value.</summary>
    internal static SdkSettings WithKey(SdkSettings settings, string key, string source, Logger log)
    {
        if (SdkSettings.IsValidAppKey(key))
        {
            return settings with { AttributionAppKey = key };
        }

        log.Write(LogLevel.Warning, $"Ignoring the attribution key from {source}: it must be 16 lowercase hexadecimal digits.");
        return settings;
    }
}
