/*
 * Covers the small scene components that ask for ads or for a rating: when they fire, what they do
 * without a live handler and how they wait for each other. Enabling an object stands for reaching
 * a placement, so objects are often made inactive first and switched on at the moment under test.
 * The rate-us tests also watch TimeScale and AudioListener.Volume, global values that the prompt
 * changes and the answer restores.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.ads;

public class PlacementTests
{
    [Fact]
    public void Enable_placements_show_per_enable_and_the_start_placement_only_once_with_the_interstitial_first()
    {
        using var f = new AdsFixture();
        f.Settle();
        var every = new GameObject("Every");
        // Inactive before the component is added, so that enabling happens only in the loop and
        // after the flag is set.
        every.SetActive(false);
        every.AddComponent<ShowInterstitialAd>().ShowInterstitial = true;
        var once = new GameObject("Once");
        once.AddComponent<ShowInterstitial>().Interstitial = true;
        // Drops the start-up loads, so that the counts and the indexes 0 and 1 below belong to the
        // placements. No frame has run since "Once" was made, so its start is still to come.
        f.Requests.Clear();

        for (var i = 0; i < 3; i++)
        {
            every.SetActive(true);
            f.World.Step();
            every.SetActive(false);
            // Switched off and on in each round to show that a new enable does not repeat the
            // start placement.
            once.SetActive(false);
            once.SetActive(true);
            f.World.Step();
        }

        // The interstitial paused the game, so the start placement waits for the game to go on.
        Assert.Equal(3, f.Count(AdRequestKind.Show, AdFormat.MediumRectangle));
        f.CloseFullScreenAd();

        // Four big-banner requests: three enables of one placement, one start of the other.
        Assert.Equal(4, f.Count(AdRequestKind.Show, AdFormat.MediumRectangle));
        Assert.Equal(AdFormat.Interstitial, f.Requests[0].Format);
        Assert.Equal(AdFormat.MediumRectangle, f.Requests[1].Format);
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.LoadInterstitialAd, 0));
    }

    [Fact]
    public void Without_a_live_handler_placements_do_nothing_and_write_no_flag()
    {
        using var f = new AdsFixture(withManager: false);
        var go = new GameObject("Placements");
        go.AddComponent<bigBannerCalling>().interstitial = true;
        go.AddComponent<ShowInterstitialAd>().ShowInterstitial = true;
        go.AddComponent<show_ad>().ShowInterstitial_1 = true;
        var calling = go.AddComponent<AdsCalling>();
        calling.showInt();
        calling.showReward();
        calling.showBanner1();
        // Gives the components frames to run in, not only the direct calls above.
        f.World.RunFrames(3);

        Assert.Empty(f.Requests);
        // HasKey tells a flag that was never written from one written with the default value.
        Assert.False(f.World.Store.HasKey(Keys.LoadInterstitialAd));
    }

    [Fact]
    public void Big_banner_switches_reach_the_medium_rectangle_and_show_ad_hides_it_only_through_a_recorded_banner_call()
    {
        using var f = new AdsFixture();
        f.Settle();
        var show = new GameObject("Show").AddComponent<show_ad>();
        // No banner_call exists yet, so this call has nothing to go through and no hide is
        // requested.
        show.bigbannerOfF();
        Assert.Equal(0, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));

        var call = new GameObject("Call").AddComponent<banner_call>();
        // Adding the component is enough to record it as the instance and to show the big banner;
        // no frame is needed.
        Assert.Same(call, banner_call.instance);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.MediumRectangle));
        show.bigbannerOfF();
        new GameObject("Big").AddComponent<showBigBanner>().offBanner();
        var calling = new GameObject("Buttons").AddComponent<AdsCalling>();
        calling.showMediumBanner();
        calling.hideMediumBannerSmart();
        // Shows come from adding banner_call, adding showBigBanner and showMediumBanner; hides
        // come from bigbannerOfF, offBanner and hideMediumBannerSmart.
        Assert.Equal((3, 3), (f.Count(AdRequestKind.Show, AdFormat.MediumRectangle), f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle)));
    }

    /// <summary>
    /// The array tells for each level end in turn whether the panel opens: with status 0 only at
    /// the second, with status 5 at none.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, true, false, false })]
    [InlineData(5, new[] { false, false, false, false })]
    public void Show_ad_offers_the_rate_us_panel_once_a_session_from_the_second_level_end_while_unrated(int status, bool[] opensAt)
    {
        using var f = new AdsFixture();
        // Stored before the prompt is added, since an already rated game leaves no rateUsManager
        // instance.
        f.World.Store.SetInt(Keys.RateUsStatus, status);
        var panel = new GameObject("RateUs");
        panel.SetActive(false);
        f.World.World.Build(() => AdsSetup.AddRateUs(panel));
        f.World.Step();
        Assert.Equal(status == 0, rateUsManager.instance is not null);

        var placement = new GameObject("Placement");
        placement.SetActive(false);
        placement.AddComponent<show_ad>();
        for (var end = 0; end < opensAt.Length; end++)
        {
            // One activation of the placement counts as one level end.
            placement.SetActive(true);
            var opens = opensAt[end];
            Assert.Equal(opens, panel.ActiveSelf);
            // An open panel slows the game to 0.3 and mutes it; otherwise both values stay at 1.
            Assert.Equal(opens ? 0.3f : 1f, Time.TimeScale);
            Assert.Equal(opens ? 0f : 1f, AudioListener.Volume);

            // Left unanswered, as "Not now" leaves it.
            placement.SetActive(false);
            panel.SetActive(false);
            // The panel was switched off without an answer, so the test itself restores the values
            // for the next round.
            Time.TimeScale = 1f;
            AudioListener.Volume = 1f;
        }
    }

    [Fact]
    public void The_rate_us_panel_waits_for_the_interstitial_it_came_with_to_close()
    {
        using var f = new AdsFixture();
        f.Settle();
        var panel = new GameObject("RateUs");
        panel.SetActive(false);
        f.World.World.Build(() => AdsSetup.AddRateUs(panel));
        f.World.Step();

        var placement = new GameObject("Placement");
        placement.SetActive(false);
        placement.AddComponent<show_ad>().ShowInterstitial_1 = true;
        placement.SetActive(true);
        f.World.RunSeconds(1f);
        f.CloseFullScreenAd();
        f.World.RunFrames(2);
        // This was the session's first level end, so no prompt comes even after the ad has closed.
        Assert.False(panel.ActiveSelf);
        placement.SetActive(false);
        // Time for the next interstitial to load, so the second level end has one to show.
        f.World.RunSeconds(AdsFixture.Latency + 0.1f);

        // The session's second level end: its interstitial first, the prompt only once that is gone.
        placement.SetActive(true);
        Assert.Equal(2, f.Count(AdRequestKind.Show, AdFormat.Interstitial));
        f.World.RunSeconds(1f);
        // A full second with the ad open, and the prompt still waits for it to close.
        Assert.False(panel.ActiveSelf);
        f.CloseFullScreenAd();
        f.World.RunFrames(2);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_first_rate_us_prompt_survives_scene_changes_and_a_later_one_removes_itself()
    {
        using var f = new AdsFixture(withManager: false);
        rateUsManager? first = null;
        f.World.Open("A", () => first = AdsSetup.AddRateUs(new GameObject("PanelA")));
        f.World.Step();
        f.World.World.Scenes.Register("B", () => AdsSetup.AddRateUs(new GameObject("PanelB")));
        f.World.World.Scenes.LoadScene("B");
        f.World.RunFrames(3);

        Assert.Same(first, rateUsManager.instance);
        // Counts inactive objects as well, so the later prompt must be gone and not just switched
        // off.
        Assert.Single(f.World.World.FindObjectsOfType<rateUsManager>(includeInactive: true));
    }

    /// <summary>
    /// The number of stars is the fill amount times five, held between 0 and 5: 0.6 gives 3, 1.4
    /// gives 5 and -0.5 gives 0. The thanks object appears from three stars on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0.2f, 1, false)]
    [InlineData(0.4f, 2, false)]
    [InlineData(0.6f, 3, true)]
    [InlineData(0.8f, 4, true)]
    [InlineData(1f, 5, true)]
    [InlineData(1.4f, 5, true)]
    [InlineData(-0.5f, 0, false)]
    public void A_star_lights_its_share_of_five_marks_the_game_rated_and_closes_the_panel(float fillAmount, int lit, bool reviewShown)
    {
        using var f = new AdsFixture(withManager: false);
        var review = new GameObject("Review").AddComponent<ReviewHandling>();
        review.ReviewPannel = new GameObject("Panel");
        review.Hand = new GameObject("Hand");
        review.ReviewObject = new GameObject("Thanks");
        review.ReviewObject.SetActive(false);
        for (var i = 0; i < 5; i++)
        {
            var star = new GameObject("Star" + i);
            star.SetActive(false);
            review.AllStars.Add(star);
        }

        // The values an open prompt leaves behind, so that their return to 1 is seen to come from
        // FillStars.
        Time.TimeScale = 0.3f;
        AudioListener.Volume = 0f;
        review.FillStars(fillAmount);

        Assert.Equal(lit, review.AllStars.FindAll(s => s.ActiveSelf).Count);
        // The lit stars must be the first ones in the list: with 2 lit, indexes 0 and 1 are active
        // and 2 to 4 are not.
        Assert.True(review.AllStars.TrueForAll(s => s.ActiveSelf == review.AllStars.IndexOf(s) < lit));
        Assert.Equal(reviewShown, review.ReviewObject.ActiveSelf);
        // Stored for any choice, even one that lights no star.
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.RateUsStatus, 0));
        Assert.Equal((1f, 1f, false), (Time.TimeScale, AudioListener.Volume, review.Hand.ActiveSelf));

        // The panel stays open right after the choice and is gone 0.55 seconds later.
        Assert.True(review.ReviewPannel.ActiveSelf);
        f.World.RunSeconds(0.55f);
        Assert.False(review.ReviewPannel.ActiveSelf);

        // The status never goes back: the prompt refuses to open again.
        var panel = new GameObject("RateUs");
        panel.SetActive(false);
        var prompt = new GameObject("Prompt").AddComponent<rateUsManager>();
        prompt.rateUsObject = panel;
        // Asked directly, with no placement or level count involved, so the stored status alone
        // keeps the panel closed.
        prompt.activeRateUs();
        Assert.False(panel.ActiveSelf);
    }
}
