/*
 * Drives the main menu scene headless through MenuFixture and checks what its buttons do to coins,
 * ads, sound, time and scene flow. A typical test opens the fixture, presses buttons by label or
 * object name, advances the world by frames or seconds, then reads the results back from
 * components, the key store and the recorded ad requests. Coins, time scale and listener volume
 * are static state shared with the game code, so values that the menu must find at its start are
 * seeded in the beforeMenu callback, which runs before the menu scene loads.
 */
using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Scenes;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Query;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

public class MainMenuTests
{
    [Fact]
    public void The_bonus_video_pays_exactly_200_once_shows_the_popup_and_every_enabled_coin_label_follows()
    {
        // Both labels are assigned inside the Build callback below, so null! only quiets the
        // compiler until then.
        GR_CashUpdate extra = null!, disabled = null!;
        // The seeded 50 makes the expected total 50 + 200 = 250, which tells an added bonus from a
        // total overwritten with 200.
        using var f = new MenuFixture(beforeMenu: t => GR_SaveData.instance.Coins = 50);
        var t = f.World;
        t.World.Build(() =>
        {
            extra = CoinLabel("Extra Coins");
            disabled = CoinLabel("Hidden Coins");
        });
        t.Step();
        // The label is switched off only after the step above has let it show 50. Its text still
        // reading 50 at the end proves that a disabled label is not written to.
        disabled.Enabled = false;
        // The reference is taken while the offer is active and kept, because the later checks look
        // at it after it has been hidden.
        var offer = GameObject.Find("Coin Offer")!;

        f.Click("Free Coins");
        Assert.True(offer.ActiveSelf, "the offer waits for the video to be on screen");
        t.Step();
        Assert.False(offer.ActiveSelf);
        Assert.Equal(1, f.Ads.Count(AdRequestKind.Show, AdFormat.Rewarded));
        // Showing the video pays nothing by itself; the balance moves only once the video has been
        // watched and closed.
        Assert.Equal(50, GR_SaveData.instance.Coins);

        // 2.2 seconds is long enough for the reward to be granted before the close.
        t.RunSeconds(2.2f);
        f.Ads.CloseFullScreenAd();
        Assert.Equal(250, GR_SaveData.instance.Coins);
        Assert.True(f.Menu.rewardDonePopup.ActiveSelf);
        Assert.Equal("250", f.Menu.totalCoins!.Value);
        Assert.Equal("250", extra.CashText.Value);
        Assert.Equal("50", disabled.CashText.Value);

        // The offer has gone with its controller; the menu's own controller is still the recorded one.
        Assert.False(f.Shows("Free Coins"));
        // The menu controller sits on a different object from the offer, so hiding the offer does
        // not take GR_MainMenu.instance away with it.
        Assert.NotSame(offer, f.Menu.GameObject);
        f.Click("Close");
        Assert.False(f.Menu.rewardDonePopup.ActiveSelf);
        // Closing the popup must not pay a second time, so the total is read again after the
        // press.
        Assert.Equal(250, GR_SaveData.instance.Coins);
    }

    [Fact]
    public void With_no_video_loaded_the_offer_stays_says_so_and_pays_once_a_video_shows()
    {
        using var f = new MenuFixture();
        var t = f.World;

        // The first video is used up elsewhere; the offer is pressed before the next one loads.
        Assert.True(MaxSDK_Handler.Live!.ShowRewardedAd(null));
        // Two frames bring the video on screen so that there is something to close. No time passes
        // between that close and the press below, which is what leaves the offer without a video.
        t.RunFrames(2);
        f.Ads.CloseFullScreenAd();
        f.Click("Free Coins");

        Assert.True(f.Shows("Free Coins"));
        Assert.True(UiQuery.FindVisibleText(t.World, GR_MainMenu.NoVideo, out _));
        // The single request counted here is the one made directly through the handler; the press
        // on the offer added none.
        Assert.Equal(1, f.Ads.Count(AdRequestKind.Show, AdFormat.Rewarded));

        t.RunSeconds(1f);
        f.Click("Free Coins");
        t.RunFrames(2);
        // The pattern is false for a missing object as well as for an inactive one, so the check
        // holds whether or not Find returns the hidden offer.
        Assert.False(GameObject.Find("Coin Offer") is { ActiveSelf: true });
        t.RunSeconds(2.2f);
        f.Ads.CloseFullScreenAd();
        // The balance equals one bonus because the first video was shown with a null callback and
        // paid nothing.
        Assert.Equal(GR_MainMenu.BonusCoins, GR_SaveData.instance.Coins);
    }

    [Fact]
    public void Without_an_ad_handler_the_menu_starts_the_offer_stays_saying_so_and_no_bonus_or_interstitial_flag_comes()
    {
        using var f = new MenuFixture(withAds: false);
        var t = f.World;
        // The flag is cleared after the menu has started, so a value found at the end can only
        // come from the wheel being closed.
        t.Store.SetInt(Keys.LoadInterstitialAd, 0);

        f.Click("Free Coins");
        Assert.Equal(Notice.NoVideo, Notice.Showing);
        // Three seconds outlast the notice, so the null check proves that it goes away by itself
        // while the offer stays.
        t.RunSeconds(3f);
        Assert.Null(Notice.Showing);
        Assert.True(f.Shows("Free Coins"));
        Assert.Equal(0, GR_SaveData.instance.Coins);
        Assert.False(f.Menu.rewardDonePopup.ActiveSelf);

        // With a handler, opening and closing the wheel stores Keys.Done; the same path is walked
        // here to show that the flag stays 0 without one.
        f.Click("Spin");
        f.Click("Close");
        Assert.True(f.Menu.Camera.ActiveSelf);
        Assert.Equal(0, t.Store.GetInt(Keys.LoadInterstitialAd, 0));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_wheel_hides_the_menu_and_closing_it_restores_everything_and_asks_for_one_interstitial()
    {
        using var f = new MenuFixture();
        var t = f.World;
        var menu = f.Menu;

        f.Click("Spin");
        Assert.True(menu.Spin_AndWin.ActiveSelf);
        // The menu is hidden by scaling its root to zero and switching its camera off. A button
        // scaled away like this no longer counts as shown, which the check on "Play" relies on.
        Assert.Equal(Vector3.Zero, menu.ui.Transform.LocalScale);
        Assert.False(menu.Camera.ActiveSelf);
        Assert.False(f.Shows("Play"));

        // The menu's own start also asks for ads and stores this flag, so both are reset to count
        // only what closing the wheel does.
        t.Store.SetInt(Keys.LoadInterstitialAd, 0);
        f.Ads.Requests.Clear();
        f.Click("Close");
        Assert.False(menu.Spin_AndWin.ActiveSelf);
        Assert.Equal(Vector3.One, menu.ui.Transform.LocalScale);
        Assert.True(menu.Camera.ActiveSelf);
        Assert.True(f.Shows("Play"));
        Assert.Equal(1, f.Ads.Count(AdRequestKind.Show, AdFormat.Interstitial));
        Assert.Equal(Keys.Done, t.Store.GetInt(Keys.LoadInterstitialAd, 0));
    }

    [Fact]
    public void Play_leaves_through_the_fake_loading_screen_towards_character_selection_at_normal_speed()
    {
        using var f = new MenuFixture();
        var t = f.World;
        // Slow motion is set first so that the return to 1 is visible; without it the last check
        // would pass even if Play left time alone.
        Time.TimeScale = 0.3f;

        f.Click("Play");
        t.Step();
        Assert.Equal(SceneFlow.FakeLoading, SceneManager.ActiveSceneName);
        // The fake loading scene is the active one, while the real destination is only a name in
        // the store at this point.
        Assert.Equal(nameof(Scenes.GR_PlayerSelection), t.Store.GetString(Keys.SceneName, ""));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_start_hides_the_dialogues_and_a_live_loading_display_starts_the_music_and_banner_and_applies_the_stored_volume()
    {
        using var f = new MenuFixture(beforeMenu: t =>
        {
            // The Loading scene has to run first, because the menu takes its loading display from
            // the live LoadingScene.Instance.
            t.World.LoadSceneImmediately(SceneFlow.Loading);
            t.Step();
            t.Store.SetFloat(Keys.SoundVolume, 0.4f);
            t.Store.SetFloat(Keys.MusicVolume, 0.7f);
            t.Store.SetInt(Keys.LoadInterstitialAd, 0);
            // Gameplay music and a stopped clock are the opposite of what the menu should leave
            // behind, so each later check sees a real change.
            GR_SoundManager.instance!.playGamePlaySound();
            Time.TimeScale = 0f;
        });
        var menu = f.Menu;

        Assert.Same(LoadingScene.Instance!.GameObject, menu.LoadingScreen);
        Assert.False(menu.LoadingScreen.ActiveSelf);
        Assert.False(menu.SettingDialogue.ActiveSelf);
        Assert.False(menu.ExitDialogue.ActiveSelf);
        Assert.False(menu.rewardDonePopup.ActiveSelf);
        Assert.False(menu.Spin_AndWin.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GR_SoundManager.instance!.mainMenuSound!.ActiveSelf);
        Assert.False(GR_SoundManager.instance.gamePlaySound!.ActiveSelf);
        Assert.Equal(Keys.Done, f.World.Store.GetInt(Keys.LoadInterstitialAd, 0));
        Assert.Equal(1, f.Ads.Count(AdRequestKind.Show, AdFormat.Banner));
        Assert.Equal(0.4f, AudioListener.Volume);
    }

    [Fact]
    public void Settings_apply_the_stored_mute_before_they_are_first_opened_and_each_volume_press_moves_its_slider()
    {
        // Only the effects key is stored as muted, so the music source staying audible shows that
        // the two settings are applied separately.
        using var f = new MenuFixture(withAds: false, beforeMenu: t => t.Store.SetInt(Keys.Sound, Keys.Muted));
        var effects = SoundManager.Instance!;
        Assert.True(effects.EffectsSource!.Mute);
        Assert.False(effects.MusicSource!.Mute);

        // The wheel makes its tick sources when first opened, muted as stored.
        f.Click("Spin");
        f.Click("Close");
        // The wheel has been closed again and is inactive, so the search must include inactive
        // objects.
        var wheel = f.World.World.FindObjectOfType<Vantrel.FortuneWheel>(includeInactive: true)!;
        // Assert.All passes on an empty list, so this check keeps the next one from proving
        // nothing.
        Assert.NotEmpty(wheel.audSource);
        Assert.All(wheel.audSource, s => Assert.True(s.Mute));

        f.Click("Settings");
        var panel = f.Menu.SettingDialogue.GetComponent<SoundsImplementationManger>()!;
        f.World.Step();
        // This is the starting point for the presses below: nothing is stored, the volume is 1,
        // and one step of 0.25 down gives 0.75.
        Assert.Equal(1f, AudioListener.Volume);

        f.ClickObject("Effects Down");
        // The one number must reach the slider value, the listener, the store and the drawn fill
        // alike.
        Assert.Equal(0.75f, panel.Sound!.Value);
        Assert.Equal(0.75f, AudioListener.Volume);
        Assert.Equal(0.75f, f.World.Store.GetFloat(Keys.SoundVolume, -1f));
        Assert.Equal(0.75f, Fill("Effects Slider"));

        f.ClickObject("Music Down");
        var music = GR_SoundManager.instance!.GamePlaySource!;
        // Music starts from its own default and not from 1, and the subtraction is compared with a
        // tolerance because of float rounding.
        Assert.Equal(SoundSetup.MusicVolume - MainMenuBuilder.VolumeStep, panel.Music!.Value, 0.0001f);
        Assert.Equal(panel.Music.Value, music.Volume, 0.0001f);
        Assert.Equal(panel.Music.Value, Fill("Music Slider"), 0.0001f);

        f.Click("Effects Switch");
        Assert.False(effects.EffectsSource.Mute);
        Assert.All(wheel.audSource, s => Assert.False(s.Mute));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, f.World.Store.GetInt(Keys.Sound, -1));

        f.Click("Close");
        Assert.False(f.Menu.SettingDialogue.ActiveSelf);
    }

    /// <summary>
    /// Both ways of changing the volume are tried against several next scenes. Sliding sets effects
    /// to 0.4, while two presses give 1 - 0.25 - 0.25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, "GR_LevelSelection")]
    [InlineData(false, "GR_LevelSelection")]
    [InlineData(true, "GR_PlayerSelection")]
    [InlineData(false, "GR_Gameplay_Career")]
    public void A_volume_set_by_slider_or_by_the_buttons_is_the_volume_on_the_next_screen(bool slide, string next)
    {
        using var f = new MenuFixture(withAds: false);
        f.Click("Settings");
        var panel = f.Menu.SettingDialogue.GetComponent<SoundsImplementationManger>()!;
        f.World.Step();
        if (slide)
        {
            panel.Sound!.Value = 0.4f;
            panel.Music!.Value = 0.1f;
            f.World.Step();
        }
        else
        {
            // The music press first: it stores the listener volume of that moment under its own key.
            f.ClickObject("Music Down");
            f.ClickObject("Effects Down");
            f.ClickObject("Effects Down");
            f.World.Step();
        }

        // The values are copied before the menu closes, because its panel belongs to the scene
        // that is about to be replaced.
        var sound = panel.Sound!.Value;
        var music = panel.Music!.Value;
        f.Click("Close");
        f.World.Step();

        // The next scene is loaded directly, without the fake loading screen, and the three frames
        // let its start code run and possibly disturb the volume.
        Assert.True(f.World.World.LoadSceneImmediately(next));
        f.World.RunFrames(3);

        Assert.Equal(next, f.World.World.Scenes.ActiveSceneName);
        Assert.Equal(slide ? 0.4f : 0.5f, sound);
        Assert.Equal(sound, AudioListener.Volume);
        // Both music sources are checked, since gameplay and menu music play from separate ones
        // but share a single volume.
        Assert.Equal(music, GR_SoundManager.instance!.GamePlaySource!.Volume, 0.0001f);
        Assert.Equal(music, GR_SoundManager.instance.MainMenuSource!.Volume, 0.0001f);
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// Reads what is drawn and not the slider's value, so a slider that changes its number without
    /// redrawing is caught.
    /// </summary>
    private static float Fill(string slider) => GameObject.Find(slider)!.Transform.Find("Fill")!.GetComponent<Image>()!.FillAmount;

    /// <summary>
    /// Call this inside World.Build. The text starts as "0", so any other number was written by the
    /// label, and one text serves both the coin and gem fields.
    /// </summary>
    private static GR_CashUpdate CoinLabel(string name)
    {
        var text = RectTransform.Create(name).GameObject.AddComponent<Text>();
        text.Value = "0";
        var label = text.GameObject.AddComponent<GR_CashUpdate>();
        label.cash = true;
        label.CashText = text;
        label.GemsText = text;
        return label;
    }
}
