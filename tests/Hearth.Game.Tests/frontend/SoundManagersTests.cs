/*
 * Checks the two sound managers through the state of their audio sources, the listener volume and
 * the store. Most tests start from SoundFixture, whose first scene already holds both managers;
 * the restart test builds its own world because the store must be filled before that scene opens.
 * Timing matters in the effects test, where whether a source is still playing after a given delay
 * tells which clip it was given.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.frontend;

public class SoundManagersTests
{
    [Fact]
    public void The_first_copy_of_each_manager_persists_and_a_later_scenes_copies_remove_themselves()
    {
        using var f = new SoundFixture();
        var music = f.Music!;
        var effects = f.Effects!;
        // Opening a second scene with its own pair imitates returning to a scene that also carries
        // managers; the two frames give the newcomers time to remove themselves.
        f.World.Open("Second", () => SoundSetup.AddSoundManagers());
        f.World.RunFrames(2);

        Assert.Same(music, GR_SoundManager.instance);
        Assert.Same(effects, SoundManager.Instance);
        Assert.False(music.IsDestroyed);
        Assert.True(music.GameObject.IsPersistent);
        Assert.Single(EngineObject.FindObjectsOfType<GR_SoundManager>());
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());

        // The copy removed itself before it could restart the menu music over the first one.
        Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.IsPlaying);
    }

    [Fact]
    public void Music_starts_on_the_menu_loop_and_switches_between_menu_gameplay_cutscene_and_level_end()
    {
        using var f = new SoundFixture();
        var m = f.Music!;
        Assert.True(m.mainMenuSound!.ActiveSelf);
        Assert.False(m.gamePlaySound!.ActiveSelf);
        Assert.True(m.MainMenuSource!.IsPlaying);

        m.playGamePlaySound();
        Assert.False(m.mainMenuSound.ActiveSelf);
        Assert.True(m.GamePlaySource!.IsPlaying);

        // Lowered first, so the 0.5 asserted below has to be written by cutscene() and cannot be a
        // leftover.
        AudioListener.Volume = 0.2f;
        m.cutscene();
        Assert.True(m.GamePlaySource.IsPlaying);
        Assert.Equal(0.5f, AudioListener.Volume);

        m.playMainMenuSound();
        Assert.True(m.MainMenuSource.IsPlaying);
        Assert.False(m.GamePlaySource.IsPlaying);

        m.CompleteLevel();
        Assert.False(m.mainMenuSound.ActiveSelf);
        Assert.False(m.gamePlaySound.ActiveSelf);
    }

    [Fact]
    public void The_click_plays_on_the_click_source_and_is_skipped_without_a_live_manager()
    {
        // The inner block ends this world before the bare one is created, so the second half
        // starts without a manager from the first.
        using (var f = new SoundFixture())
        {
            GR_SoundManager.PlayButtonClick();
            Assert.True(f.Music!.soundSource!.IsPlaying);

            EngineObject.Destroy(f.Music.GameObject);
            // The step lets the destruction finish, so the next click meets a manager that is gone
            // rather than one about to go.
            f.World.Step();
            GR_SoundManager.PlayButtonClick();
            Assert.Empty(f.World.Warnings);
        }

        using var bare = new SoundFixture(withManagers: false);
        GR_SoundManager.PlayButtonClick();
        Assert.Null(GR_SoundManager.instance);
        Assert.Empty(bare.World.Warnings);
    }

    [Fact]
    public void Mute_switches_are_stored_flushed_at_once_and_silence_every_effect_or_the_music_that_plays()
    {
        using var f = new SoundFixture();
        var e = f.Effects!;
        var m = f.Music!;
        // Building the fixture may already have saved, so later checks count from this figure
        // instead of from zero.
        var saves = f.Store.SaveCount;
        // A source that belongs to neither manager and sits on an inactive object: muting has to
        // find it by searching the scene, inactive objects included.
        var wheel = new GameObject("Wheel").AddComponent<AudioSource>();
        wheel.GameObject.SetActive(false);

        // True means muted and is stored as 1. One call must both write and flush, hence exactly
        // one more save and a store that is no longer dirty.
        e.SoundOff(true);
        Assert.Equal(1, f.Store.GetInt(Keys.Sound, -1));
        Assert.Equal(saves + 1, f.Store.SaveCount);
        Assert.False(f.Store.IsDirty);
        Assert.True(e.EffectsSource!.Mute && e.ToolSource!.Mute && e.ClickSource!.Mute);
        Assert.True(m.soundSource!.Mute && wheel.Mute);
        // The effects switch must leave the music sources alone; the two switches are independent.
        Assert.False(e.MusicSource!.Mute || m.MainMenuSource!.Mute || m.GamePlaySource!.Mute);

        e.MusicOff(true);
        Assert.Equal(1, f.Store.GetInt(Keys.Music, -1));
        Assert.Equal(saves + 2, f.Store.SaveCount);
        Assert.True(e.MusicSource.Mute && m.MainMenuSource.Mute && m.GamePlaySource.Mute);

        e.SoundOff(false);
        e.MusicOff(false);
        Assert.Equal(0, f.Store.GetInt(Keys.Sound, -1));
        Assert.Equal(0, f.Store.GetInt(Keys.Music, -1));
        // Four switch calls since the count was taken, two on and two off, make four saves.
        Assert.Equal(saves + 4, f.Store.SaveCount);
        Assert.False(e.EffectsSource.Mute || e.ToolSource.Mute || e.ClickSource.Mute || m.soundSource.Mute || wheel.Mute);
        Assert.False(e.MusicSource.Mute || m.MainMenuSource.Mute || m.GamePlaySource.Mute);
    }

    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void After_a_restart_the_stored_switches_and_volumes_hold_from_the_first_scene_on(int sound, int music, bool effectsMuted, bool musicMuted)
    {
        using var t = new TestWorld();
        // Written before the scene opens, because the managers pick these values up while
        // starting.
        t.Store.SetInt(Keys.Sound, sound);
        t.Store.SetInt(Keys.Music, music);
        t.Store.SetFloat(Keys.SoundSlider, 0.35f);
        t.Store.SetFloat(Keys.MusicSlider, 0.2f);
        GR_SoundManager? m = null;
        SoundManager? e = null;
        t.Open("Splash", () => (m, e) = SoundSetup.AddSoundManagers());
        t.Step();

        Assert.Equal(effectsMuted, m!.soundSource!.Mute);
        Assert.Equal(effectsMuted, e!.EffectsSource!.Mute && e.ToolSource!.Mute && e.ClickSource!.Mute);
        Assert.Equal(musicMuted, m.MainMenuSource!.Mute && m.GamePlaySource!.Mute && e.MusicSource!.Mute);
        // A muted loop still plays, so switching the music back on later needs no restart.
        Assert.True(m.MainMenuSource.IsPlaying);
        Assert.Equal(0.35f, AudioListener.Volume);
        Assert.Equal(0.2f, m.MainMenuSource.Volume);
        Assert.Equal(0.2f, m.GamePlaySource!.Volume);
    }

    [Fact]
    public void Effects_restart_each_time_tool_sounds_never_overlap_and_unknown_entries_play_nothing()
    {
        using var f = new SoundFixture();
        var e = f.Effects!;

        // Entry 3 is the long fail sound and entry 0 the short coin. The coin starts at 0.5 s and
        // is checked at 0.95 s: silence there means the coin replaced the fail sound instead of
        // waiting for it or mixing with it.
        e.PlayRandomSound(3);
        f.World.RunSeconds(0.5f);
        e.PlayRandomSound(0);
        f.World.RunSeconds(0.45f);

        // The long fail sound was cut off by the coin, which is over by now.
        Assert.False(e.EffectsSource!.IsPlaying);

        // Entry 1 is the sizzle, still sounding at 1 s when entry 0, the chop, is asked for. By
        // 1.3 s the sizzle has ended, and a chop that had been started or queued would still be
        // heard.
        e.PlayToolSounds(1);
        f.World.RunSeconds(1f);
        e.PlayToolSounds(0);
        f.World.RunSeconds(0.3f);

        // The chop asked for while the sizzle still sounded was dropped, so the source is quiet again.
        Assert.False(e.ToolSource!.IsPlaying);

        // One index above the range and one below it; both must be ignored without an exception.
        e.PlayRandomSound(99);
        e.PlayToolSounds(-1);
        Assert.False(e.EffectsSource.IsPlaying || e.ToolSource.IsPlaying);

        e.ButtonClickSounds();
        Assert.True(e.ClickSource!.IsPlaying);
    }
}
