/*
 * Covers the life of full-screen ads in AdMediation: loading, showing, pausing the game, closing
 * and the events raised on the way. Each test loads through SdkFixture, runs the world past the
 * half-second latency, shows the ad and then closes its FullScreenAdView. PauseProbe writes pause
 * messages into the same list as the ad events, so that their order relative to each other can be
 * asserted.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Overlay;

namespace Hearth.Sdk.Tests.Mediation;

public class FullScreenTests
{
    [Fact]
    public void An_interstitial_pauses_the_game_offers_close_after_its_delay_and_resumes_before_hidden()
    {
        using var f = new SdkFixture();
        var pauses = new List<string>();
        var probe = new GameObject("Probe").AddComponent<PauseProbe>();
        // The probe shares this list with the event handlers below. With separate lists the test
        // could not tell whether "resume" came before "hidden".
        probe.Seen = pauses;
        f.Mediation.Interstitial.Displayed += (_, _) => pauses.Add("displayed");
        f.Mediation.Interstitial.RevenuePaid += (_, _) => pauses.Add("paid");
        f.Mediation.Interstitial.Hidden += (_, _) => pauses.Add("hidden");
        f.Mediation.LoadInterstitial("inter");
        f.World.RunSeconds(0.6f);

        f.Mediation.ShowInterstitial("inter", "menu");
        Assert.True(f.Mediation.IsShowingFullScreen);
        f.World.Step();
        Assert.Equal(["pause", "displayed", "paid"], pauses);
        Assert.True(f.World.World.App.IsPaused);

        var view = f.World.World.FindObjectOfType<FullScreenAdView>(includeInactive: false)!;
        Assert.False(view.CloseButton.GameObject.ActiveSelf);
        // The fixture's close delay is 1.0 s, so 1.05 s takes the view just past it.
        f.World.RunSeconds(1.05f);
        Assert.True(view.CloseButton.GameObject.ActiveSelf);

        f.World.Click(view.CloseButton.GameObject);
        f.World.Step();
        Assert.Equal(["pause", "displayed", "paid", "resume", "hidden"], pauses);
        Assert.False(f.Mediation.IsShowingFullScreen);
        // A shown ad is used up: the unit falls back to Idle and is not ready again until another
        // load.
        Assert.Equal(AdUnitState.Idle, f.Mediation.StateOf(AdFormat.Interstitial, "inter"));
    }

    /// <summary>
    /// The fixture's video lasts 3.0 s. Watching 3.2 s outlasts the countdown and earns one reward,
    /// while closing at 2.0 s earns none.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 1)]
    [InlineData(2.0f, 0)]
    public void A_rewarded_video_grants_its_reward_only_when_the_countdown_runs_out(float watchSeconds, int rewards)
    {
        using var f = new SdkFixture();
        var granted = 0;
        var hidden = 0;
        f.Mediation.Rewarded.RewardReceived += (_, _, _) => granted++;
        f.Mediation.Rewarded.Hidden += (_, _) => hidden++;
        f.Mediation.LoadRewarded("rw");
        f.World.RunSeconds(0.6f);
        f.Mediation.ShowRewarded("rw");

        // The video runs on real time even while the game's clock stands still.
        Hearth.Engine.Runtime.Time.TimeScale = 0f;
        f.World.RunSeconds(watchSeconds);
        var view = f.World.World.FindObjectOfType<FullScreenAdView>(includeInactive: false)!;
        f.World.Click(view.CloseButton.GameObject);
        f.World.RunFrames(2);

        // Hidden is raised once in both cases, so it cannot be taken as a sign that the reward was
        // earned.
        Assert.Equal((rewards, 1), (granted, hidden));
    }

    [Fact]
    public void A_show_while_not_ready_or_over_another_ad_fails_to_display_and_a_game_paused_before_stays_paused()
    {
        using var f = new SdkFixture();
        var failures = new List<int>();
        f.Mediation.AppOpen.DisplayFailed += (_, e, _) => failures.Add(e.Code);
        // Nothing has been loaded yet, so this show fails as not ready.
        f.Mediation.ShowAppOpen("open");
        f.World.Step();
        Assert.Equal([AdError.NotReadyCode], failures);

        f.Mediation.LoadAppOpen("open");
        f.Mediation.LoadInterstitial("inter");
        f.World.RunSeconds(0.6f);
        // The game is paused before any ad is up, so that the last assertion can tell the ad's own
        // pause from one that was already there.
        f.World.World.SetApplicationPaused(true);
        f.Mediation.ShowInterstitial("inter");
        // This unit is loaded by now, so the only thing in its way is the interstitial already
        // showing, and the code differs from the first failure.
        f.Mediation.ShowAppOpen("open");
        f.World.Step();
        Assert.Equal([AdError.NotReadyCode, AdError.AlreadyShowingCode], failures);

        f.World.World.FindObjectOfType<FullScreenAdView>(includeInactive: false)!.Close();
        f.World.RunFrames(2);
        // Closing the ad must not lift a pause that the ad did not cause.
        Assert.True(f.World.World.App.IsPaused);
    }

    private sealed class PauseProbe : Behaviour
    {
        /// <summary>
        /// Starts as a list of its own, so a pause message arriving before the test assigns the
        /// shared list does not hit null.
        /// </summary>
        public List<string> Seen { get; set; } = [];

        protected override void OnApplicationPause(bool paused) => Seen.Add(paused ? "pause" : "resume");
    }
}
