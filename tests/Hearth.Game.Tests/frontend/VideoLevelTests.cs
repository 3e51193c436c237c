/*
 * Exercises levels that a rewarded video can unlock, using the real selection screen from
 * SelectionFixture. A test opens a mode, clicks the cover over a level button, lets the ad run and
 * closes it, then compares the stored key, the cover and the button. Button positions count from
 * zero while level numbers count from one, so position 3 is level 4.
 */
using Hearth.Engine.Testing;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

public class VideoLevelTests
{
    [Fact]
    public void A_level_opened_by_video_earlier_is_open_as_soon_as_the_panel_shows_though_its_count_would_lock_it()
    {
        // Seeded before the scene loads; level 8 is the button at position 7.
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(Keys.VideoLevel(8), Keys.Done));

        f.Screen.playMode(GameModes.Career);

        Assert.Equal([0, 7], f.OpenLevels());
        Assert.False(f.Cover(7).ActiveSelf);
        Assert.True(f.Cover(3).ActiveSelf);
    }

    [Fact]
    public void A_skipped_video_leaves_the_level_shut_and_a_watched_one_opens_it_for_good()
    {
        using var f = new SelectionFixture();
        f.Screen.playMode(GameModes.Career);
        var overlay = f.Cover(3);

        f.World.Click(overlay);
        Assert.Equal(1, f.Shows(AdFormat.Rewarded));
        // Half a second is too short to earn the reward, so closing now counts as a skip. The
        // later attempt runs 2.2 s, which is enough.
        f.World.RunSeconds(0.5f);
        f.Ads.CloseFullScreenAd();
        Assert.Equal(0, f.World.Store.GetInt(Keys.VideoLevel(4), 0));
        Assert.True(overlay.ActiveSelf);
        Assert.False(f.Screen.LevelButtons[3].Interactable);

        // Waits out the ad latency before asking for a second video.
        f.World.RunSeconds(AdsFixture.Latency + 0.1f);
        f.World.Click(overlay);
        f.World.RunSeconds(2.2f);
        f.Ads.CloseFullScreenAd();
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.VideoLevel(4), 0));
        Assert.False(overlay.ActiveSelf);
        Assert.True(f.Screen.LevelButtons[3].Interactable);

        // Back to the modes and into another mode and back again: the level stays open.
        f.Screen.init();
        f.Screen.playMode(GameModes.Classic);
        f.Screen.playMode(GameModes.Career);
        Assert.Equal([0, 3], f.OpenLevels());
    }

    [Fact]
    public void A_video_opens_the_level_only_in_the_mode_it_was_watched_for_and_each_mode_names_its_own_keys()
    {
        // Classic numbers its keys ten higher than Career, so 18 is its level 8, just as its level
        // 4 has ID 14.
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(Keys.VideoLevel(18), Keys.Done));
        f.Screen.playMode(GameModes.Career);
        f.World.Click(f.Cover(3));
        f.World.RunSeconds(2.2f);
        f.Ads.CloseFullScreenAd();
        Assert.Equal([0, 3], f.OpenLevels());

        // The same card now serves the kitchen: its level 4 is still shut, its level 8 was opened before.
        f.Screen.playMode(GameModes.Classic);
        // The Career unlock must not leak through the shared button: position 3 closes again, and
        // position 7 opens from the seeded key.
        Assert.Equal([0, 7], f.OpenLevels());
        Assert.True(f.Cover(3).ActiveSelf);
        Assert.Equal(14, f.Overlay(4).ID);

        f.Screen.playMode(GameModes.Career);
        Assert.Equal([0, 3], f.OpenLevels());
        // Returning must also restore the cover that Classic had removed from level 8.
        Assert.True(f.Cover(7).ActiveSelf);
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.VideoLevel(4), 0));
        Assert.Equal(0, f.World.Store.GetInt(Keys.VideoLevel(14), 0));
    }

    [Fact]
    public void Every_opening_of_the_panel_adds_a_watch_action_yet_one_press_asks_for_one_video()
    {
        using var f = new SelectionFixture();
        for (var i = 0; i < 3; i++)
        {
            f.Screen.playMode(GameModes.Career);
            f.Screen.init();
        }

        f.Screen.playMode(GameModes.Career);
        // Three openings in the loop and one after it leave four listeners on the same button.
        Assert.Equal(4, f.OverlayButton(4).OnClick.ListenerCount);

        f.World.Click(f.Cover(3));
        f.World.RunSeconds(2.2f);
        f.Ads.CloseFullScreenAd();

        // All four listeners run on the click, yet only one video may be shown.
        Assert.Equal(1, f.Shows(AdFormat.Rewarded));
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.VideoLevel(4), 0));
    }

    [Fact]
    public void Without_an_ad_handler_the_overlay_stays_in_place()
    {
        using var f = new SelectionFixture(withAds: false);
        f.Screen.playMode(GameModes.Career);

        f.World.Click(f.Cover(7));
        // Longer than a full video would take, so a late unlock would be noticed.
        f.World.RunSeconds(3f);

        Assert.True(f.Cover(7).ActiveSelf);
        Assert.False(f.Screen.LevelButtons[7].Interactable);
        Assert.Equal(0, f.World.Store.GetInt(Keys.VideoLevel(8), 0));
        Assert.Empty(f.World.Errors);
    }
}
