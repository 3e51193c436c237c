/*
 * Checks how SdkSettingsLoader combines its sources, each overriding the one before: built-in
 * defaults, the settings file, environment variables and the command line. Bad input must leave a
 * usable default and a warning. Each test makes its own folder, passes the environment as a lookup
 * function and catches log lines in a CaptureLogSink.
 */
using Hearth.Engine.App;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Tests.Settings;

public class SdkSettingsLoaderTests
{
    /// <summary>
    /// The two keys differ so that an assertion can tell which source won. Both have the form the
    /// loader accepts: sixteen lowercase hexadecimal digits.
    /// </summary>
    private const string FileKey = "00112233445566aa";
    private const string EnvKey = "ffeeddccbbaa9988";

    [Fact]
    public void Defaults_then_file_then_environment_then_command_line()
    {
        var folder = NewFolder();
        File.WriteAllText(Path.Combine(folder, SdkSettingsLoader.FileName), $$"""
            { "fill": "never", "seed": 4, "minLatencySeconds": 0.1, "maxLatencySeconds": 0.2, "attributionAppKey": "{{FileKey}}",
              "liveUnits": { "banner": "b", "mediumRectangle": "m", "interstitial": "i", "rewarded": "r", "appOpen": "a" } }
            """);
        var (log, lines) = NewLog();

        // A lookup that returns null stands for an unset variable, and the null fill mode for no
        // command-line choice, so only the file speaks here.
        var fromFile = SdkSettingsLoader.Load(folder, _ => null, null, log);
        Assert.Equal((FillMode.Never, 4, 0.1, 0.2, FileKey, "i"), (fromFile.Fill, fromFile.Seed, fromFile.MinLatencySeconds, fromFile.MaxLatencySeconds, fromFile.AttributionAppKey, fromFile.LiveUnits.Interstitial));

        // Fill and key are both set in the file as well, so each result below shows the
        // environment winning over it.
        var env = new Dictionary<string, string> { [SdkSettingsLoader.FillVariable] = "Flaky", [SdkSettingsLoader.AppKeyVariable] = EnvKey };
        var fromEnv = SdkSettingsLoader.Load(folder, k => env.GetValueOrDefault(k), null, log);
        Assert.Equal((FillMode.Flaky, EnvKey), (fromEnv.Fill, fromEnv.AttributionAppKey));

        var fromCommandLine = SdkSettingsLoader.Load(folder, k => env.GetValueOrDefault(k), FillMode.Always, log);
        Assert.Equal(FillMode.Always, fromCommandLine.Fill);
        // Nothing has been logged so far: valid values must not cause warnings, even where a later
        // source overrides them.
        Assert.Empty(lines.Lines);

        // With an empty folder and no other source the built-in defaults remain, and a missing
        // file is no error.
        var none = SdkSettingsLoader.Load(NewFolder(), _ => null, null, log);
        Assert.Equal((FillMode.Flaky, SdkSettings.DefaultAttributionAppKey), (none.Fill, none.AttributionAppKey));
    }

    /// <summary>
    /// Each case breaks one rule: uppercase digits, fifteen characters instead of sixteen, a
    /// trailing space, and letters outside the hexadecimal range.
    /// </summary>
    [Theory]
    [InlineData("3F7B2C90D6E4A1C8")]
    [InlineData("3f7b2c90d6e4a1c")]
    [InlineData("3f7b2c90d6e4a1c8 ")]
    [InlineData("zzzzzzzzzzzzzzzz")]
    public void A_malformed_key_is_refused_without_being_repeated(string key)
    {
        var (log, lines) = NewLog();
        var settings = SdkSettingsLoader.Load(NewFolder(), k => k == SdkSettingsLoader.AppKeyVariable ? key : null, null, log);
        Assert.Equal(SdkSettings.DefaultAttributionAppKey, settings.AttributionAppKey);
        var warning = Assert.Single(lines.Lines);
        // Trimmed so that the case with the trailing space also fails if the warning repeats just
        // the digits.
        Assert.DoesNotContain(key.Trim(), warning.Message, StringComparison.Ordinal);
        // The settings' text form must leave the key out too, since it could end up in a log.
        Assert.DoesNotContain(SdkSettings.DefaultAttributionAppKey, settings.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_file_and_unknown_values_are_reported_and_skipped()
    {
        var folder = NewFolder();
        File.WriteAllText(Path.Combine(folder, SdkSettingsLoader.FileName), "{ not json");
        var (log, lines) = NewLog();
        var settings = SdkSettingsLoader.Load(folder, k => k == SdkSettingsLoader.FillVariable ? "sometimes" : null, null, log);
        Assert.Equal(FillMode.Flaky, settings.Fill);
        // One warning is for the unreadable file and one for the unknown fill word. Neither stops
        // the other from being reported.
        Assert.Equal(2, lines.Lines.Count);
        Assert.All(lines.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    private static string NewFolder() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "hearth-sdk-tests", Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// The sink is returned along with the logger because it keeps filling up: a test can read
    /// Lines again after each load.
    /// </summary>
    private static (Logger, CaptureLogSink) NewLog()
    {
        var log = new Logger();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        return (log, sink);
    }
}
