/*
 * Checks the screen where a game mode and then a level are chosen, mostly by calling its handlers
 * directly through SelectionFixture. A choice runs from playMode, which records the mode and opens
 * a level panel or the start button, to btn, which stores the gameplay scene's name and leaves
 * through the fake loading screen. Unlock states live in the key store under each mode's name, and
 * opening the screen writes them, so tests that need another state overwrite it after the fixture
 * is built.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

public class ModeSelectionTests
{
    [Fact]
    public void Opening_resets_time_and_sound_hides_the_loading_display_asks_for_both_ads_unlocks_four_modes_and_logs_one_event()
    {
        // The seeded clock, pause and volumes are what a previous scene could leave behind, each
        // different from what opening should produce.
        using var f = new SelectionFixture(
            seed: t =>
            {
                Time.TimeScale = 0f;
                AudioListener.Pause = true;
                t.Store.SetFloat(Keys.SoundVolume, 0.3f);
                t.Store.SetFloat(Keys.MusicVolume, 0.7f);
            },
            author: s => s.LoadingScreen = new GameObject("Loading Display"));

        Assert.Same(f.Screen, GR_LevelSelection.instance);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.Equal(0.3f, AudioListener.Volume);
        Assert.False(f.Screen.LoadingScreen!.ActiveSelf);
        Assert.True(f.Screen.ModeSelection.ActiveSelf);
        Assert.False(f.Screen.LevelSelection.ActiveSelf);
        Assert.False(f.Screen.Btn.ActiveSelf);
        // Comparing the two counts as a tuple reports both numbers when either is wrong.
        Assert.Equal((1, 1), (f.Shows(AdFormat.Banner), f.Shows(AdFormat.Interstitial)));
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.LoadInterstitialAd, 0));
        foreach (var mode in GameModes.Names)
        {
            Assert.Equal(Keys.ModeUnlocked, f.World.Store.GetInt(mode, 0));
        }

        // Choosing a mode and running on for 30 frames gives a repeated event the chance to
        // appear; exactly one must still be logged.
        f.Screen.playMode(GameModes.Career);
        f.World.RunFrames(30);
        var opened = Assert.Single(f.Ads.Analytics.Events, e => e.Name == GR_LevelSelection.OpenEvent);
        Assert.Empty(opened.Parameters);
    }

    [Fact]
    public void Without_an_ad_handler_the_screen_opens_plays_and_asks_for_nothing()
    {
        using var f = new SelectionFixture(withAds: false);

        // The interstitial request is called by hand to show that, with no handler, it also leaves
        // the stored flag at 0.
        f.Screen.showInt();
        Assert.Equal(0, f.World.Store.GetInt(Keys.LoadInterstitialAd, 0));
        f.Screen.playMode(GameModes.Stunt);
        f.Screen.btn();
        f.World.Step();

        Assert.Empty(f.Ads.Requests);
        Assert.Single(f.Ads.Analytics.Events, e => e.Name == GR_LevelSelection.OpenEvent);
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading], f.Scenes.Opened);
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// Mode 0 opens whatever is stored and its 0 becomes 1. The other modes open only on a stored
    /// 2, so Free with 7 stays shut and keeps its 7. Career and Classic lead to the level panel,
    /// while Stunt goes straight to the start button.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Career, 0, 1, true, false)]
    [InlineData(GameModes.Classic, 2, 2, true, false)]
    [InlineData(GameModes.Stunt, 2, 2, false, true)]
    [InlineData(GameModes.Free, 7, 7, false, false)]
    public void Choosing_a_mode_records_it_and_opens_it_only_when_it_is_mode_0_or_unlocked(int mode, int stored, int storedAfter, bool levelPanel, bool startShown)
    {
        using var f = new SelectionFixture();
        var name = GameModes.Names[mode];
        // Opening the screen has already stored every mode as unlocked, so the case's own value
        // must be written after the fixture is built.
        f.World.Store.SetInt(name, stored);
        // 6 is a marker: it turns to 0 only when a mode without levels is opened, and survives in
        // every other case.
        f.Data.CareerMode_CurrentLevel = 6;

        f.Screen.playMode(mode);

        Assert.Equal(mode, f.Data.ModeID);
        Assert.Equal(storedAfter, f.World.Store.GetInt(name, 0));
        Assert.Equal(levelPanel, f.Screen.LevelSelection.ActiveSelf);
        Assert.Equal(!levelPanel, f.Screen.ModeSelection.ActiveSelf);
        Assert.Equal(startShown, f.Screen.Btn.ActiveSelf);
        Assert.Equal(levelPanel ? mode : 0, f.Screen.levelSelectionID);
        // A refused mode leaves its name here for unlockMode to use later; a mode that opens
        // leaves it empty.
        Assert.Equal(stored == 2 || mode == 0 ? "" : name, f.Screen.unlockModeID);

        // A mode that is not level-based plays level 0 of whichever mode's panel was open last.
        Assert.Equal(startShown ? 0 : 6, f.Data.CareerMode_CurrentLevel);
    }

    [Fact]
    public void A_first_run_shows_the_locks_it_found_and_a_refresh_clears_them_as_the_screen_unlocked_the_four_modes()
    {
        // The locks are authored as shown, and they remain visible after opening even though the
        // store already says unlocked. Only checkMode brings the two together.
        using var f = new SelectionFixture(author: s => s._ModeData.ForEach(m => m.modeLocked = true));
        var locks = f.Screen._ModeData.ConvertAll(m => m.lockedObject!);
        Assert.All(locks, l => Assert.True(l.ActiveSelf));

        f.Screen.checkMode();
        Assert.All(locks, l => Assert.False(l.ActiveSelf));

        // A locked mode remembers itself; unlocking it stores 2 and takes its lock away.
        f.World.Store.SetInt(GameModes.FreeMode, 0);
        // The order matters: the refresh shows the lock for the stored 0, then the refused
        // playMode records which mode unlockMode, which takes no argument, should open.
        f.Screen.checkMode();
        f.Screen.playMode(GameModes.Free);
        Assert.True(locks[GameModes.Free].ActiveSelf);
        Assert.False(f.Screen.Btn.ActiveSelf);

        f.Screen.unlockMode();
        Assert.Equal(Keys.ModeUnlocked, f.World.Store.GetInt(GameModes.FreeMode, 0));
        Assert.False(locks[GameModes.Free].ActiveSelf);
    }

    [Theory]
    [InlineData(GameModes.Career, "GR_Gameplay_Career")]
    [InlineData(GameModes.Classic, "GR_Gameplay_Classic")]
    [InlineData(GameModes.Stunt, "GR_Gameplay_Stunt")]
    [InlineData(GameModes.Free, "GR_Gameplay_Free")]
    public void Start_hides_itself_and_opens_the_chosen_modes_gameplay_scene_through_the_fake_loading_screen(int mode, string scene)
    {
        using var f = new SelectionFixture();
        f.Screen.playMode(mode);
        // A level is picked for every mode, including those without a level panel, so one path
        // covers all four cases.
        f.Screen.PlayLevel(0);
        // A slowed clock makes the reset by the start button visible.
        Time.TimeScale = 0.3f;

        f.Screen.btn();
        f.World.Step();

        Assert.False(f.Screen.Btn.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scene, f.World.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading], f.Scenes.Opened);
    }

    [Fact]
    public void Back_goes_to_the_previous_scene_through_the_fake_loading_screen()
    {
        using var f = new SelectionFixture();

        f.Screen.BackBtn();
        // 5.3 seconds outlast the fake loading screen, so the scene that follows it is recorded as
        // the third one opened.
        f.World.RunSeconds(5.3f);

        Assert.Equal(nameof(Scenes.GR_MainMenu), f.World.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading, SceneFlow.Fallback], f.Scenes.Opened);
    }

    [Fact]
    public void The_unlock_timer_lives_on_across_scenes_and_a_later_visit_brings_no_second_one()
    {
        using var f = new SelectionFixture();
        // The reference is kept so that the later comparison is by identity and not merely for
        // some timer being present.
        var first = UnlockTimer.instance;
        Assert.NotNull(first);

        f.Screen.BackBtn();
        f.World.Step();
        // The second visit runs the screen's opening code again, which is the moment when another
        // timer could be created.
        f.World.World.LoadSceneImmediately(LevelSelectionBuilder.Name);
        f.World.RunFrames(3);

        Assert.Same(first, UnlockTimer.instance);
        // Being persistent is what carries the timer through a scene change that replaces the
        // other objects.
        Assert.True(first.GameObject.IsPersistent);
        Assert.Single(f.World.World.FindObjectsOfType<UnlockTimer>(false));
    }
}
