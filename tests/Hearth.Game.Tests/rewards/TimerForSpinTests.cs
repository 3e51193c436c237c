/*
 * Checks the wheel's free-spin cooldown: when the status offers a spin, when it counts down and
 * how a stored claim time is judged. Each test opens a WheelScreen, seeding the claim time
 * beforehand where it needs one, then clicks or moves the clock and compares status, store and
 * wheel. A claim is kept as round-trip UTC text, and the countdown shows 24 hours less its age.
 */
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.rewards;

public class TimerForSpinTests
{
    /// <summary>
    /// Must match the key the timer writes, or the seeded claims would go unseen.
    /// </summary>
    private const string ClaimKey = "SpinlastClaimTime";

    [Fact]
    public void A_first_claim_spins_then_counts_down_and_is_free_again_after_24_hours()
    {
        using var screen = new WheelScreen(duration: 1);
        Assert.Equal("Spin", screen.Status);

        screen.World.Click(screen.Find("Spin Button"));
        Assert.True(screen.Wheel.spinning);
        Assert.Contains("Reward Spin Ab", screen.World.Log.At(LogLevel.Info));
        // Two values are accepted because a second may tick over between the claim and this
        // reading.
        Assert.Contains(screen.Status, new[] { "23:59:59", "23:59:58" });
        // RoundtripKind keeps the UTC kind; a plain parse would convert to local time and fail the
        // next check.
        var stored = DateTime.Parse(screen.World.Store.GetString(ClaimKey, ""), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, stored.Kind);
        Assert.True((screen.World.Clock.UtcNow - stored).TotalSeconds is >= 0 and < 1);

        var shown = screen.Status;
        screen.World.RunSeconds(1f);
        Assert.NotEqual(shown, screen.Status);
        screen.RunUntilRest();

        // Moving the clock runs no frames, so the timer needs the 1.1 s that follow to notice the
        // new time.
        screen.Advance(TimeSpan.FromHours(24));
        screen.World.RunSeconds(1.1f);
        Assert.Equal("Spin", screen.Status);
        screen.World.Click(screen.Find("Spin Button"));
        Assert.True(screen.Wheel.spinning);
    }

    [Fact]
    public void A_claim_inside_the_cooldown_offers_the_video_unless_the_offer_is_hidden()
    {
        // A claim 10 hours old leaves 14 hours, which reads 13:59:59 once a fraction of a second
        // has gone by.
        using var screen = new WheelScreen(duration: 1, before: w => w.Store.SetString(ClaimKey, w.Clock.UtcNow.AddHours(-10).ToString("o", CultureInfo.InvariantCulture)));
        Assert.Equal("13:59:59", screen.Status);

        screen.World.Click(screen.Find("Spin Button"));
        Assert.False(screen.Wheel.spinning);
        Assert.Contains("Reward Spin", screen.World.Log.At(LogLevel.Info));
        Assert.True(screen.Find("Video Offer").ActiveSelf);

        screen.World.Click(screen.Find("Offer Later Button"));
        Assert.False(screen.Find("Video Offer").ActiveSelf);
        screen.World.Store.SetInt(Keys.HideButton, 1);
        screen.World.Click(screen.Find("Spin Button"));
        Assert.False(screen.Find("Video Offer").ActiveSelf);
    }

    /// <summary>
    /// Numbers are hours from now. At -199 the spin is free and the entry stays; at -201 it is free
    /// and the entry is removed. At -23.99 there are 0.01 hours left, 36 seconds, hence the
    /// 00:00:3x pattern. Unreadable text counts as no claim but is kept.
    /// </summary>
    [Theory]
    [InlineData("not a time", true, true)]
    [InlineData("", true, false)]
    [InlineData("-199", true, true)]
    [InlineData("-201", true, false)]
    [InlineData("-23.99", false, true)]
    public void Stored_claim_times_unreadable_are_never_claimed_and_past_the_deadline_are_forgotten(string stored, bool claimable, bool keptAfter)
    {
        using var screen = new WheelScreen(before: w =>
        {
            // Text that is no number goes into the store as it stands; a number becomes a claim
            // time that many hours from now.
            var text = double.TryParse(stored, CultureInfo.InvariantCulture, out var hours)
                ? w.Clock.UtcNow.AddHours(hours).ToString("o", CultureInfo.InvariantCulture)
                : stored;
            if (text.Length > 0)
            {
                w.Store.SetString(ClaimKey, text);
            }
        });

        Assert.Equal(claimable, screen.Timer.canClaimReward);
        Assert.Matches(claimable ? "^Spin$" : "^00:00:3[0-9]$", screen.Status);
        Assert.Equal(keptAfter, screen.World.Store.HasKey(ClaimKey));
    }

    [Fact]
    public void The_give_reward_flag_allows_one_claim_inside_the_cooldown()
    {
        using var screen = new WheelScreen(duration: 1, before: w => w.Store.SetString(ClaimKey, w.Clock.UtcNow.AddHours(-1).ToString("o", CultureInfo.InvariantCulture)));
        screen.Timer.isGiveReward = true;
        screen.World.RunSeconds(1.1f);
        Assert.Equal("Spin", screen.Status);

        screen.World.Click(screen.Find("Spin Button"));
        Assert.True(screen.Wheel.spinning);
        // The claim uses up the flag, so the cooldown holds again at once.
        Assert.False(screen.Timer.isGiveReward);
        Assert.False(screen.Timer.canClaimReward);
    }

    [Fact]
    public void The_countdown_goes_on_after_the_screen_is_closed_and_opened_again()
    {
        using var screen = new WheelScreen(duration: 1);
        screen.World.Click(screen.Find("Spin Button"));
        screen.RunUntilRest();
        screen.Root!.GameObject.SetActive(false);
        screen.World.RunFrames(2);

        // The day passes while the screen is inactive, so reopening has to work out the state anew
        // from the stored time, within two frames.
        screen.Advance(TimeSpan.FromHours(25));
        screen.Root.GameObject.SetActive(true);
        screen.World.RunFrames(2);
        Assert.Equal("Spin", screen.Status);
        Assert.True(screen.Timer.canClaimReward);
    }
}
