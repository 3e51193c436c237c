/*
 * Checks the record files that the analytics and attribution services write, and the codes with
 * which attribution answers its start. The first test sends events and one impression through both
 * services, then reads the files back as JSON, one object per line. It also searches the data
 * folder and the log for the app key, which must not show up in either. The others cover file
 * names that JsonLinesFile refuses and the order of calls that attribution needs.
 */
using System.Text.Json;
using Hearth.Engine.App;
using Hearth.Sdk.Analytics;
using Hearth.Sdk.Attribution;
using Hearth.Sdk.Runtime;

namespace Hearth.Sdk.Tests.Records;

public class RecordFileTests
{
    [Fact]
    public void Events_and_impressions_are_appended_one_object_per_line_with_parameters_in_order_and_no_key()
    {
        const string key = "0a1b2c3d4e5f6a7b";
        // The quick settings write no files, so records are switched on here to give both services
        // a file to read back.
        using var f = new SdkFixture(SdkFixture.Quick with { WriteRecords = true, AttributionAppKey = key });
        var analytics = AnalyticsService.Of(f.World.World);
        analytics.LogEvent("impressionCall");
        analytics.LogEvent("ad_impression", new AnalyticsParameter("ad_source", "Video Network"), new AnalyticsParameter("value", 0.0012), new AnalyticsParameter("count", 3L));
        // An event logged after this point is left out of the file but still counted in
        // DroppedEvents.
        analytics.SetCollectionEnabled(false);
        analytics.LogEvent("dropped");

        var attribution = AttributionService.Of(f.World.World);
        attribution.PreInitialize(key);
        attribution.Initialize(key, new AttributionConfig { LogEnabled = true }, new RemoteConfig { Enabled = true });
        attribution.TrackAdImpression(new AdImpressionRecord("Video Network", "MAX", null, "unit", 3, 1.2, "USD", true));

        var events = File.ReadAllLines(analytics.FilePath!);
        Assert.Equal(2, events.Length);
        using var second = JsonDocument.Parse(events[1]);
        Assert.Equal("ad_impression", second.RootElement.GetProperty("event").GetString());
        var names = new List<string>();
        // EnumerateObject yields properties in the order they stand in the text, so this list
        // shows the order in which they were written.
        foreach (var p in second.RootElement.GetProperty("params").EnumerateObject())
        {
            names.Add(p.Name);
        }

        Assert.Equal(["ad_source", "value", "count"], names);
        Assert.Equal(0.0012, second.RootElement.GetProperty("params").GetProperty("value").GetDouble());
        Assert.Equal(1, analytics.DroppedEvents);

        var impression = Assert.Single(File.ReadAllLines(attribution.FilePath!));
        using var record = JsonDocument.Parse(impression);
        Assert.Equal((3, 1.2, "MAX"), (record.RootElement.GetProperty("ad_type").GetInt32(), record.RootElement.GetProperty("ecpm").GetDouble(), record.RootElement.GetProperty("mediation_platform").GetString()));

        // Every file directly in the data folder is searched, so a further record file put there
        // is covered without changing the test.
        foreach (var file in Directory.GetFiles(f.DataPath))
        {
            Assert.DoesNotContain(key, File.ReadAllText(file), StringComparison.Ordinal);
        }

        // Attribution logging was turned on above, so its own messages are part of what is
        // searched.
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Message.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The names stand for a step up out of the folder, a subfolder and no name at all. Each must
    /// throw from the constructor, before anything can be appended.
    /// </summary>
    [Theory]
    [InlineData("../escape.jsonl")]
    [InlineData("sub/file.jsonl")]
    [InlineData("")]
    public void A_record_file_name_with_folders_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => new JsonLinesFile(Path.GetTempPath(), name, new Logger()));

    [Fact]
    public void Attribution_start_answers_with_an_error_code_for_a_missing_pre_initialisation_or_another_key()
    {
        using var f = new SdkFixture();
        var codes = new List<int>();
        var config = new AttributionConfig { InitCallback = codes.Add };
        var attribution = AttributionService.Of(f.World.World);
        // All three starts share one callback, so the codes line up with the calls: no
        // pre-initialisation yet, then a key other than the pre-initialised one, then the matching
        // key. A refused start does not stop a later correct one.
        attribution.Initialize("0a1b2c3d4e5f6a7b", config, null);
        attribution.PreInitialize("0a1b2c3d4e5f6a7b");
        attribution.Initialize("1111111111111111", config, null);
        attribution.Initialize("0a1b2c3d4e5f6a7b", config, null);
        // Runs past the fixture's half-second latency, so that answers which come with a delay are
        // in before the comparison.
        f.World.RunSeconds(0.6f);
        Assert.Equal([AttributionCodes.NotPreInitialized, AttributionCodes.KeyMismatch, AttributionCodes.Success], codes);
    }
}
