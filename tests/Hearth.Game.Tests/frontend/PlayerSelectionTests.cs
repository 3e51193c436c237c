/*
 * Checks the character selection logic by calling the screen's own operations: paging, buying with
 * coins, gems or a video, playing and going back. SelectionScreen opens the scene over a key
 * store; values that matter at the start are stored before Open, and ShowCharacter then brings up
 * the page under test. Purchases are checked in the store as well as on screen, because the unlock
 * key is what a later session reads. The tuple s.Buttons gives the visible buttons in the order
 * play, coins, gems, video and price.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI.Controls;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

public class PlayerSelectionTests
{
    [Fact]
    public void A_first_start_shows_character_0_ready_to_play_whatever_was_selected_and_glides_its_bars()
    {
        using var s = new SelectionScreen();
        // Character 2 is stored as selected but was never unlocked, so the screen opens on
        // character 0.
        s.Store.SetInt(Keys.SelectedPlayer, 2);
        s.Store.SetFloat(Keys.SoundVolume, 0.4f);
        // Time is stopped and audio paused beforehand, so the checks below see the screen undo
        // both.
        Time.TimeScale = 0f;
        AudioListener.Pause = true;

        var selection = s.Open();

        Assert.Equal(0, selection.current);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.Equal(0.4f, AudioListener.Volume, 3);
        Assert.Equal([true, false, false, false], selection.Players.ConvertAll(p => p.PlayerObject.ActiveSelf));
        Assert.Equal((true, false, false, false, false), s.Buttons);
        Assert.False(Paging(s.Ui.PrevBtn).Interactable);
        Assert.True(Paging(s.Ui.NextBtn).Interactable);

        // Each frame covers 30 % of what is left, whatever the frame lasted.
        Assert.Equal(0.6f * 0.3f, s.Ui.Speed_Bar.FillAmount, 3);
        // One frame has run, so the bar stands at 0.7 × 0.3 = 0.21 on its way to 0.7.
        Assert.Equal(0.7f * 0.3f, s.Ui.Handling_Bar.FillAmount, 3);
        // A half-second frame still counts as one step: after two, 1 - 0.7 × 0.7 = 0.51 of the way
        // is covered, which puts this bar at 0.255.
        s.World.Step(0.5f);
        Assert.Equal(0.5f * 0.51f, s.Ui.Acceleration_Bar.FillAmount, 3);
        // After 32 frames in all, about 0.00001 of the distance is left, well below the three
        // decimals compared.
        s.World.RunFrames(30);
        Assert.Equal(0.6f, s.Ui.Speed_Bar.FillAmount, 3);
        Assert.Equal(0.7f, s.Ui.Handling_Bar.FillAmount, 3);
        Assert.Equal(0.5f, s.Ui.Acceleration_Bar.FillAmount, 3);
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_the_paging_buttons_say_where_it_can_go()
    {
        using var s = new SelectionScreen();
        var selection = s.Open();
        var next = Paging(s.Ui.NextBtn);
        var previous = Paging(s.Ui.PrevBtn);

        selection.Next();
        Assert.Equal((1, true, true), (selection.current, previous.Interactable, next.Interactable));
        selection.Next();
        selection.Next();
        // Page 3 is the last one, so Next is switched off while Previous stays usable.
        Assert.Equal((3, true, false), (selection.current, previous.Interactable, next.Interactable));

        // A press past the end (a script, a key) keeps the last page instead of reading past the list.
        selection.Next();
        Assert.Equal(3, selection.current);
        Assert.Equal([false, false, false, true], selection.Players.ConvertAll(p => p.PlayerObject.ActiveSelf));

        selection.Previous();
        Assert.Equal((2, true, true), (selection.current, previous.Interactable, next.Interactable));
        selection.Previous();
        selection.Previous();
        // From page 2 two presses reach page 0, and this third one checks that the lower end holds
        // as well.
        selection.Previous();
        Assert.Equal((0, false, true), (selection.current, previous.Interactable, next.Interactable));
        Assert.Empty(s.World.Errors);
    }

    /// <summary>
    /// The four characters cover each way to get one: free, 500 coins, 20 gems, and a video, whose
    /// price text reads 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, false, false, "0")]
    [InlineData(1, false, true, false, true, true, "500")]
    [InlineData(2, false, false, true, false, true, "20")]
    [InlineData(3, false, false, false, true, true, "0")]
    public void Each_character_shows_the_buttons_of_its_lock_and_unlock_kind(int index, bool play, bool coins, bool gems, bool video, bool price, string priceText)
    {
        using var s = new SelectionScreen();
        s.Open();

        s.ShowCharacter(index);

        Assert.Equal((play, coins, gems, video, price), s.Buttons);
        Assert.Equal(priceText, s.Ui.playerPrice.Value);
        // Only character 0 is open in a fresh store.
        Assert.Equal(index != 0, s.Selection.Players[index].Locked);
    }

    /// <summary>
    /// The cases sit around the price of 500: one coin short is refused and keeps all 499, the
    /// exact sum leaves 0, and 650 leaves 150.
    /// </summary>
    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    [InlineData(650, true, 150)]
    public void Buying_with_coins_pays_and_unlocks_or_opens_the_not_enough_coins_panel(int coins, bool unlocks, int coinsAfter)
    {
        using var s = new SelectionScreen();
        s.Store.SetInt(Keys.Coins, coins);
        var selection = s.Open();
        s.ShowCharacter(1);

        selection.buyPlayer();

        Assert.Equal(coinsAfter, s.Store.GetInt(Keys.Coins, -1));
        // The unlock must be written to the store together with the payment; a refusal writes
        // neither.
        Assert.Equal(unlocks ? Keys.Purchased : "", s.Store.GetString(Keys.UnlockedPlayer(1), ""));
        Assert.Equal(!unlocks, selection.Players[1].Locked);
        // The panel opens only on a refusal, so it is the exact opposite of the unlock.
        Assert.Equal(!unlocks, selection.panal!.ActiveSelf);
        Assert.Equal(unlocks, s.Buttons.Play);
        Assert.Equal(!unlocks, s.Buttons.Coins);
    }

    [Theory]
    [InlineData(19, false, 19)]
    [InlineData(20, true, 0)]
    public void Buying_with_gems_pays_and_unlocks_with_a_cheer_and_too_few_gems_say_so(int gems, bool unlocks, int gemsAfter)
    {
        using var s = new SelectionScreen();
        s.Store.SetInt(Keys.Gems, gems);
        // Plenty of coins are given so that a gem purchase which wrongly took or accepted coins
        // would show.
        s.Store.SetInt(Keys.Coins, 1000);
        var selection = s.Open();
        s.ShowCharacter(2);

        selection.buyPlayer();

        Assert.Equal(gemsAfter, s.Store.GetInt(Keys.Gems, -1));
        Assert.Equal(1000, s.Store.GetInt(Keys.Coins, -1));
        Assert.Equal(unlocks ? Keys.Purchased : "", s.Store.GetString(Keys.UnlockedPlayer(2), ""));
        // The panel is for missing coins only; missing gems are reported by a notice instead, so
        // it stays shut in both cases.
        Assert.False(selection.panal!.ActiveSelf);
        Assert.Equal(unlocks, s.Buttons.Play);
        Assert.Equal(unlocks ? GR_PlayerSelection.Unlocked : Notice.NotEnoughGems, Notice.Showing);
        // The notice is timed, and the extra tenth of a second puts the check just past its end.
        s.World.RunSeconds(Notice.Seconds + 0.1f);
        Assert.Null(Notice.Showing);
    }

    [Fact]
    public void A_video_unlocks_only_when_its_reward_is_granted()
    {
        using var s = new SelectionScreen(withAds: true);
        var selection = s.Open();
        s.ShowCharacter(3);

        // Closed before the end: no reward, still locked.
        selection.buyPlayerwatchvedio();
        Assert.Equal(1, s.Ads.Count(AdRequestKind.Show, AdFormat.Rewarded));
        // One second is too short to earn the reward, while the 2.2 seconds used further down are
        // enough.
        s.World.RunSeconds(1f);
        s.Ads.CloseFullScreenAd();
        Assert.True(selection.Players[3].Locked);
        Assert.Equal("", s.Store.GetString(Keys.UnlockedPlayer(3), ""));

        // The buy operation of a video character asks for a video too; watched to the end it unlocks her.
        s.World.RunSeconds(AdsFixture.Latency + 0.1f);
        // buyPlayer chooses the way of paying from the character's kind, so here it leads to the
        // same video as the button.
        selection.buyPlayer();
        s.World.RunSeconds(2.2f);
        s.Ads.CloseFullScreenAd();
        Assert.False(selection.Players[3].Locked);
        Assert.Equal(Keys.Purchased, s.Store.GetString(Keys.UnlockedPlayer(3), ""));
        Assert.Equal((true, false, false, false, false), s.Buttons);
    }

    [Fact]
    public void Without_a_video_the_video_button_says_so_and_unlocks_nothing()
    {
        using var s = new SelectionScreen();
        var selection = s.Open();
        s.ShowCharacter(3);

        selection.buyPlayerwatchvedio();
        Assert.Equal(Notice.NoVideo, Notice.Showing);
        // The general buy operation is tried as well, since it also ends at the missing video.
        selection.buyPlayer();
        // The wait shows that no unlock arrives late, after the refused presses.
        s.World.RunSeconds(3f);

        Assert.True(selection.Players[3].Locked);
        Assert.Equal((false, false, false, true, true), s.Buttons);
        Assert.Equal(0, s.Ads.Count(AdRequestKind.Show, AdFormat.Rewarded));
        Assert.Empty(s.World.Errors);
    }

    [Fact]
    public void Play_stores_the_shown_character_and_the_next_fake_loading_screen_shows_one_interstitial()
    {
        using var s = new SelectionScreen(withAds: true);
        // Character 2 is unlocked first so that her page offers Play.
        s.Store.SetString(Keys.UnlockedPlayer(2), Keys.Purchased);
        var selection = s.Open();
        s.ShowCharacter(2);
        // Opening the screen makes ad requests of its own, so the list is emptied to count only
        // what follows Play.
        s.Ads.Requests.Clear();

        selection.PlayLevel();
        s.World.Step();

        // The stored choice is the character on show, and the level selection only becomes the
        // active scene after the fake loading screen.
        Assert.Equal(2, s.Store.GetInt(Keys.SelectedPlayer, -1));
        Assert.Equal(nameof(Scenes.GR_LevelSelection), s.Store.GetString(Keys.SceneName, ""));
        Assert.Equal(Keys.Done, s.Store.GetInt(Keys.AdsMore, 0));
        Assert.Equal(SceneFlow.FakeLoading, s.World.World.Scenes.ActiveSceneName);

        // The interstitial belongs to the loading screen, so it is counted after 4.5 seconds
        // there.
        s.World.RunSeconds(4.5f);
        Assert.Equal(1, s.Ads.Count(AdRequestKind.Show, AdFormat.Interstitial));
        Assert.Equal(1, s.Store.GetInt(Keys.AdsMore, 0));
    }

    [Fact]
    public void Back_arms_the_interstitial_and_returns_to_the_menu_without_touching_the_selection()
    {
        using var s = new SelectionScreen();
        s.Store.SetInt(Keys.SelectedPlayer, 1);
        var selection = s.Open();
        // Another character is shown than the stored one, so Back writing the current page would
        // be noticed.
        s.ShowCharacter(3);

        selection.BackBtn();
        s.World.Step();

        Assert.Equal(1, s.Store.GetInt(Keys.SelectedPlayer, -1));
        Assert.Equal(nameof(Scenes.GR_MainMenu), s.Store.GetString(Keys.SceneName, ""));
        Assert.Equal(Keys.Done, s.Store.GetInt(Keys.AdsMore, 0));
        Assert.Equal([PlayerSelectionBuilder.Name, SceneFlow.FakeLoading], s.Scenes.Opened);
    }

    [Fact]
    public void An_unlock_survives_a_restart_on_the_same_store_and_touches_no_other_character()
    {
        // The store is made outside both screens, so it is all that passes from the first session
        // to the second.
        var store = new MemoryKeyValueStore();
        // The block ends the first screen before the second one opens, as a restart would.
        using (var first = new SelectionScreen(store: store))
        {
            store.SetInt(Keys.Coins, 600);
            first.Open().Next();
            first.Selection.buyPlayer();
        }

        using var second = new SelectionScreen(store: store);
        var selection = second.Open();
        // The 600 coins less the price of 500 are read back through the save data of the second
        // session.
        Assert.Equal(100, GR_SaveData.instance.Coins);

        second.ShowCharacter(1);
        Assert.False(selection.Players[1].Locked);
        Assert.Equal((true, false, false, false, false), second.Buttons);
        // Unlock keys are kept per character, so buying character 1 must leave character 2 locked.
        second.ShowCharacter(2);
        Assert.True(selection.Players[2].Locked);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Opening_logs_the_screen_event_once_and_shows_the_banner_when_there_is_a_handler(bool withAds, int banners)
    {
        using var s = new SelectionScreen(withAds);
        // Requests made before the screen opens are dropped, so the banner count belongs to the
        // opening alone.
        s.Ads.Requests.Clear();

        s.Open();
        // Running on for 30 frames would reveal an event or a banner request repeated each frame.
        s.World.RunFrames(30);

        Assert.Single(s.Ads.Analytics.Events, e => e.Name == GR_PlayerSelection.ScreenOpenEvent);
        Assert.Equal(banners, s.Ads.Count(AdRequestKind.Show, AdFormat.Banner));
        Assert.Empty(s.World.Errors);
    }

    /// <summary>
    /// The screen holds its paging buttons as plain objects; the tests need the Button component on
    /// them to read whether they can be pressed.
    /// </summary>
    private static Button Paging(Hearth.Engine.Objects.GameObject holder) => holder.GetComponent<Button>()!;
}
