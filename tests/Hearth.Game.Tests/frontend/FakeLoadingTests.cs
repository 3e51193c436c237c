/*
 * Tests the way from one scene to the next: SceneFlow.GoTo stores the target's name and opens the
 * fake loading screen, which fills its bar over five seconds and then opens the stored scene.
 * Apart from the first, the tests skip GoTo, write the name into the store and load the screen
 * directly. FlowScenes has to be created before that load, since it registers the scenes and
 * records the order in which they open. The ad tests watch the point at 85 percent of the bar,
 * where the flag under Keys.AdsMore decides whether an interstitial shows.
 */
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

public class FakeLoadingTests
{
    [Fact]
    public void Leaving_a_scene_resets_the_time_scale_stores_the_target_and_opens_the_fake_loading_screen()
    {
        using var t = new TestWorld();
        var scenes = new FlowScenes(t.World);
        // Starts from stopped time, as a pause leaves it, so the check for 1 proves that GoTo
        // resets it.
        Time.TimeScale = 0f;

        SceneFlow.GoTo(FlowScenes.Target);
        t.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(FlowScenes.Target, t.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([SceneFlow.FakeLoading], scenes.Opened);
    }

    [Fact]
    public void The_bar_fills_in_five_seconds_and_the_stored_scene_opens_once_in_the_first_full_frame()
    {
        using var t = new TestWorld();
        var scenes = new FlowScenes(t.World);
        t.Store.SetString(Keys.SceneName, FlowScenes.Target);
        t.World.LoadSceneImmediately(SceneFlow.FakeLoading);
        var screen = t.World.FindObjectOfType<fakeLoading>(false)!;
        // The flag is already written when the scene has loaded, before a single frame has run.
        Assert.Equal(Keys.Done, t.Store.GetInt(Keys.LoadInterstitialAd, 0));
        Assert.Equal(0f, screen.fillBar.FillAmount);

        t.RunSeconds(4.9f);
        // 4.9 of 5 seconds is 0.98, with 0.01 allowed either way for frame steps.
        Assert.InRange(screen.fillBar.FillAmount, 0.97f, 0.99f);
        Assert.False(screen.loadScene);
        Assert.Equal([SceneFlow.FakeLoading], scenes.Opened);

        t.RunUntil(() => screen.fillBar.FillAmount >= 1f, maxSeconds: 0.2f);
        Assert.True(screen.loadScene);
        // The extra half second shows that the scene opens once and is not requested again on
        // later frames.
        t.RunSeconds(0.5f);
        Assert.Equal([SceneFlow.FakeLoading, FlowScenes.Target], scenes.Opened);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// An empty name and an unregistered one log different messages, but both end on the fallback
    /// scene once the five seconds are over.
    /// </summary>
    [Theory]
    [InlineData("", "Invalid scene name")]
    [InlineData("GR_Nowhere", "'GR_Nowhere'")]
    public void A_name_that_opens_nothing_is_logged_and_the_screen_goes_on_to_the_main_menu(string stored, string logged)
    {
        using var t = new TestWorld();
        var scenes = new FlowScenes(t.World);
        t.Store.SetString(Keys.SceneName, stored);
        t.World.LoadSceneImmediately(SceneFlow.FakeLoading);

        t.RunSeconds(5.2f);

        Assert.Equal([SceneFlow.FakeLoading, SceneFlow.Fallback], scenes.Opened);
        Assert.Contains(t.Errors, e => e.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Only 5 counts as armed here; 0 and 1 show no interstitial and are left as they were.
    /// Spending the flag writes 1, so the same value means "already shown" on the next pass.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(5, 1, 1)]
    public void At_85_percent_an_armed_interstitial_shows_once_and_the_medium_rectangle_hides_either_way(int adsMore, int interstitials, int adsMoreAfter)
    {
        using var f = new AdsFixture();
        f.Settle();
        var scenes = new FlowScenes(f.World.World);
        f.World.Store.SetInt(Keys.AdsMore, adsMore);
        f.World.Store.SetString(Keys.SceneName, FlowScenes.Target);
        // Drops the requests made while the fixture settled, so the counts below belong to this
        // screen alone.
        f.Requests.Clear();
        f.World.World.LoadSceneImmediately(SceneFlow.FakeLoading);

        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.MediumRectangle));
        // 85 percent of five seconds is 4.25 seconds. At 4.2 nothing may have happened yet, and
        // the 0.1 added below crosses the mark.
        f.World.RunSeconds(4.2f);
        Assert.Equal(0, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));
        Assert.Equal(adsMore, f.World.Store.GetInt(Keys.AdsMore, 0));

        f.World.RunSeconds(0.1f);
        Assert.Equal(1, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));
        Assert.Equal(interstitials, f.Count(AdRequestKind.Show, AdFormat.Interstitial));
        Assert.Equal(adsMoreAfter, f.World.Store.GetInt(Keys.AdsMore, 0));
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.LoadInterstitialAd, 0));

        // The bar does not run on under its own interstitial; once it is closed, the screen goes
        // on to its scene and asks nothing more.
        if (interstitials > 0)
        {
            var bar = f.World.World.FindObjectOfType<fakeLoading>(false)!.fillBar;
            var fill = bar.FillAmount;
            // Ten seconds is twice the full fill time, so an unchanged bar shows that the screen
            // waits for the ad to close and not for a timer.
            f.World.RunSeconds(10f);
            Assert.Equal(fill, bar.FillAmount);
            Assert.DoesNotContain(FlowScenes.Target, scenes.Opened);
            f.CloseFullScreenAd();
        }

        // The rest of the bar needs about 0.7 seconds, so three are ample. The counts are repeated
        // to show that no request is made twice.
        f.World.RunSeconds(3f);
        Assert.Contains(FlowScenes.Target, scenes.Opened);
        Assert.Equal(interstitials, f.Count(AdRequestKind.Show, AdFormat.Interstitial));
        Assert.Equal(1, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));
    }

    [Fact]
    public void Without_an_ad_handler_an_armed_flag_is_still_spent()
    {
        using var t = new TestWorld();
        var scenes = new FlowScenes(t.World);
        t.Store.SetInt(Keys.AdsMore, Keys.Done);
        t.Store.SetString(Keys.SceneName, FlowScenes.Target);
        t.World.LoadSceneImmediately(SceneFlow.FakeLoading);

        // Just past the 85 percent mark at 4.25 seconds. With no handler to show an ad, the flag
        // must still drop to 1 and the bar must run on to the target.
        t.RunSeconds(4.3f);

        Assert.Equal(1, t.Store.GetInt(Keys.AdsMore, 0));
        Assert.True(t.World.FindObjectOfType<fakeLoading>(false)!.onTime);
        t.RunSeconds(1f);
        Assert.Equal([SceneFlow.FakeLoading, FlowScenes.Target], scenes.Opened);
        Assert.Empty(t.Errors);
    }
}
