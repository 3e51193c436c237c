/*
 * Covers how volumes travel between the settings sliders, the store, the listener and the two
 * music loops. The first tests put a panel with authored slider values into a SoundFixture world
 * and step it, since the panel does its work per frame. The later ones call StoredVolumes.Apply
 * directly, which needs no panel and works from the stored keys alone.
 */
using Hearth.Engine.Testing;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.frontend;

public class SoundSettingsTests
{
    [Fact]
    public void Sliders_take_stored_values_only_when_present_then_drive_and_store_the_volumes_every_frame()
    {
        using var f = new SoundFixture();
        f.Store.SetFloat(Keys.MusicSlider, 0.3f);
        // The music key is stored before the panel exists, so its first step finds 0.3 and
        // replaces the authored 0.9.
        var panel = AddPanel(sound: 0.8f, music: 0.9f);
        f.World.Step();

        // No stored sound value: the authored 0.8 stays rather than the key's default of 0.
        Assert.Equal(0.8f, panel.Sound!.Value);
        Assert.Equal(0.3f, panel.Music!.Value);
        Assert.Equal(0.8f, AudioListener.Volume);
        Assert.Equal(0.3f, f.Music!.GamePlaySource!.Volume);
        Assert.Equal(0.3f, f.Music.MainMenuSource!.Volume);

        // Moving a slider changes nothing by itself; the following step carries the value to the
        // volumes and the store.
        panel.Sound.Value = 0.25f;
        panel.Music.Value = 0.6f;
        f.World.Step();
        Assert.Equal(0.25f, AudioListener.Volume);
        Assert.Equal(0.6f, f.Music.GamePlaySource.Volume);
        Assert.Equal(0.25f, f.Store.GetFloat(Keys.SoundSlider, -1f));
        Assert.Equal(0.6f, f.Store.GetFloat(Keys.MusicSlider, -1f));
    }

    [Fact]
    public void Sliders_without_the_sound_manager_still_set_the_listener_and_the_interstitial_flag_is_written_without_a_handler()
    {
        using var f = new SoundFixture(withManagers: false);
        f.Store.SetFloat(Keys.SoundSlider, 0.4f);
        var panel = AddPanel(sound: 1f, music: 1f);
        f.World.RunFrames(2);

        Assert.Equal(0.4f, AudioListener.Volume);
        // No music value was stored and there is no loop to drive, yet the authored 1 is still
        // written to the store.
        Assert.Equal(1f, f.Store.GetFloat(Keys.MusicSlider, -1f));

        panel.showInterstitial();
        Assert.Equal(Keys.Done, f.Store.GetInt(Keys.LoadInterstitialAd, 0));
    }

    [Fact]
    public void An_open_settings_panel_allocates_nothing_per_frame()
    {
        using var f = new SoundFixture();
        var panel = AddPanel(sound: 0.5f, music: 0.5f);
        // Thirty frames of warm-up let first-time work such as startup and caching happen outside
        // the measurement.
        f.World.RunFrames(30);

        var i = 0;
        var allocated = SteadyStateAllocations.Measure(
            () =>
            {
                // The value cycles through 0, 0.1 up to 0.9 and back to 0, so each measured frame
                // handles a changed slider, not an idle one.
                panel.Music!.Value = (i++ % 10) / 10f;
                f.World.Step();
            },
            120);

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The slider key wins, then the buttons key, then full volume. In the last row a stored 0
    /// counts as present and gives silence, and in the third the 0.6 under the music key is passed
    /// over for 0.3.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 1f)]
    [InlineData(null, 0.3f, null, 0.3f)]
    [InlineData(null, 0.3f, 0.6f, 0.3f)]
    [InlineData(0.4f, 0.3f, 0.6f, 0.4f)]
    [InlineData(0f, null, 0.6f, 0f)]
    public void A_scene_start_applies_the_sound_volume_last_set_and_never_the_listener_copy_under_the_music_key(
        float? slider, float? buttons, float? musicButtons, float expected)
    {
        using var f = new SoundFixture();
        Set(f, Keys.SoundSlider, slider);
        Set(f, Keys.SoundVolume, buttons);
        Set(f, Keys.MusicVolume, musicButtons);

        // No row expects 0.1, so a matching result must come from Apply.
        AudioListener.Volume = 0.1f;
        StoredVolumes.Apply();

        Assert.Equal(expected, AudioListener.Volume);
        // No row stores the music slider key, so the loop keeps its setup volume even where the
        // other music key holds 0.6.
        Assert.Equal(SoundSetup.MusicVolume, f.Music!.GamePlaySource!.Volume);
    }

    [Fact]
    public void A_scene_start_gives_both_music_loops_the_stored_music_volume()
    {
        using var f = new SoundFixture();
        f.Store.SetFloat(Keys.MusicSlider, 0.2f);

        StoredVolumes.Apply();

        Assert.Equal(0.2f, f.Music!.GamePlaySource!.Volume);
        Assert.Equal(0.2f, f.Music.MainMenuSource!.Volume);
    }

    private static void Set(SoundFixture f, string key, float? value)
    {
        // Null leaves the key absent, which differs from storing 0: absence makes the lookup fall
        // through to the next key.
        if (value is { } v)
        {
            f.Store.SetFloat(key, v);
        }
    }

    private static SoundsImplementationManger AddPanel(float sound, float music)
    {
        var panel = new GameObject("SettingsPanel").AddComponent<SoundsImplementationManger>();
        // Both sliders are assigned before the caller's next step, when the panel first reads
        // them.
        panel.Sound = NewSlider("SoundSlider", sound);
        panel.Music = NewSlider("MusicSlider", music);
        return panel;
    }

    private static Slider NewSlider(string name, float value)
    {
        var slider = new GameObject(name, new RectTransform()).AddComponent<Slider>();
        slider.Value = value;
        return slider;
    }
}
