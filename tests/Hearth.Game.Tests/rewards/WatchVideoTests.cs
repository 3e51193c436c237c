/*
 * Covers the video that is offered in place of a free spin, with a working ad fixture and with
 * none. The first test follows a refused claim through offer, ad and closing to the spin; the
 * second shows that the button alone spins nothing.
 */
using System.Globalization;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.ads;

namespace Hearth.Game.Tests.rewards;

public class WatchVideoTests
{
    [Fact]
    public void A_refused_claim_offers_a_video_whose_reward_spins_and_leaves_the_countdown_alone()
    {
        using var ads = new AdsFixture();
        ads.Settle();
        var claimed = ads.World.Clock.UtcNow.AddHours(-10).ToString("o", CultureInfo.InvariantCulture);
        // Sharing the fixture's world puts ad and wheel on one clock and store, and leaves the
        // world's disposal to the fixture.
        using var screen = new WheelScreen(duration: 1, world: ads.World, before: w => w.Store.SetString("SpinlastClaimTime", claimed));

        screen.World.Click(screen.Find("Spin Button"));
        Assert.True(screen.Find("Video Offer").ActiveSelf);
        screen.World.Click(screen.Find("Offer Watch Button"));
        Assert.False(screen.Find("Video Offer").ActiveSelf);
        Assert.False(screen.Wheel.spinning);

        screen.World.RunSeconds((float)AdsFixture.Quick.RewardedVideoSeconds + 0.2f);
        ads.CloseFullScreenAd();
        Assert.True(screen.Wheel.spinning);
        // The earned spin must not count as a claim: unchanged text means the countdown still runs
        // from 10 hours ago.
        Assert.Equal(claimed, screen.World.Store.GetString("SpinlastClaimTime", ""));

        screen.RunUntilRest();
        Assert.Equal(screen.SavedCoins, screen.Wheel.Coins);
        Assert.Matches("^13:5[0-9]:[0-9]{2}$", screen.Status);
    }

    [Fact]
    public void Without_an_ad_handler_the_video_button_gives_no_spin()
    {
        using var screen = new WheelScreen();
        screen.World.Click(screen.Find("Video Button"));
        screen.World.RunSeconds(1f);
        Assert.False(screen.Wheel.spinning);
        Assert.Equal(0, screen.SavedCoins);
    }
}
