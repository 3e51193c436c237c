/*
 * Checks how AdMediation answers load requests: after the configured latency, according to the
 * fill mode, and with impression data drawn from the settings. Each test varies SdkFixture.Quick,
 * listens to the load events of one format and runs the world until the answers are due.
 */
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Tests.Mediation;

public class LoadTests
{
    [Theory]
    [InlineData(FillMode.Always, "unit", true)]
    [InlineData(FillMode.Never, "unit", false)]
    [InlineData(FillMode.Always, "", false)]
    public void A_load_answers_after_its_latency_by_the_fill_mode(FillMode fill, string unit, bool loads)
    {
        using var f = new SdkFixture(SdkFixture.Quick with { Fill = fill });
        var answers = new List<string>();
        f.Mediation.Interstitial.Loaded += (id, _) => answers.Add("loaded " + id);
        f.Mediation.Interstitial.LoadFailed += (id, e) => answers.Add("failed " + e.Code);

        f.Mediation.LoadInterstitial(unit);
        // The repeated load falls while the first is still under way and must not bring a second
        // answer.
        f.Mediation.LoadInterstitial(unit);
        // The latency is fixed at 0.5 s, so 0.45 s is just too early and the next 0.1 s carries
        // the world past it.
        f.World.RunSeconds(0.45f);
        Assert.Empty(answers);
        Assert.Equal(AdUnitState.Loading, f.Mediation.StateOf(AdFormat.Interstitial, unit));

        f.World.RunSeconds(0.1f);
        // An empty unit id fails with its own code even under FillMode.Always, so the id is judged
        // apart from the fill mode.
        var expected = loads ? "loaded " + unit : "failed " + (unit.Length == 0 ? AdError.InvalidUnitCode : AdError.NoFillCode);
        Assert.Equal([expected], answers);
        Assert.Equal(loads, f.Mediation.IsInterstitialReady(unit));
    }

    [Fact]
    public void Flaky_loads_fail_at_about_the_configured_rate_and_repeat_with_the_seed()
    {
        int Failures(int seed)
        {
            // With zero latency the answers need only a couple of frames. Each call builds a new
            // world, so nothing but the seed links two runs.
            using var f = new SdkFixture(SdkFixture.Quick with { Fill = FillMode.Flaky, FlakyFailRate = 0.3, Seed = seed, MinLatencySeconds = 0, MaxLatencySeconds = 0 });
            var failures = 0;
            f.Mediation.Rewarded.LoadFailed += (_, _) => failures++;
            for (var i = 0; i < 400; i++)
            {
                var unit = "r" + i;
                f.Mediation.LoadRewarded(unit);
            }

            f.World.RunFrames(2);
            return failures;
        }

        var first = Failures(11);
        // A rate of 0.3 over 400 loads gives about 120 failures, and the range allows 30 either
        // way.
        Assert.InRange(first, 90, 150);
        Assert.Equal(first, Failures(11));
    }

    [Fact]
    public void Impressions_carry_the_unit_format_text_a_configured_network_and_revenue()
    {
        // A single network and equal revenue bounds leave nothing to chance, so the whole AdInfo
        // can be compared at once.
        using var f = new SdkFixture(SdkFixture.Quick with { Networks = ["Video Network"], MinRevenue = 0.0012, MaxRevenue = 0.0012 });
        AdInfo? loaded = null;
        f.Mediation.AppOpen.Loaded += (_, info) => loaded = info;
        f.Mediation.LoadAppOpen("open-1");
        f.World.RunSeconds(0.6f);
        Assert.Equal(new AdInfo("open-1", "APPOPEN", "Video Network", null, 0.0012), loaded);
        // The space at the end belongs to the expected name, and trimming it would break this
        // match.
        Assert.Contains("Google AdMob ", SdkSettings.DefaultNetworks);
    }
}
