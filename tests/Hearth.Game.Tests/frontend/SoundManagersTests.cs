using Hearth.Engine.Audio;
using Hearth.Engine.Objects;

namespace Hearth.Game.Tests.frontend;

public class SoundManagersTests
{
    [Fact]
    public void The_first_copy_of_each_manager_persists_and_a_later_scenes_copies_remove_themselves()
    {
        using var f = new SoundFixture();
        var music = f.Music!;
        var effects = f.Effects!;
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
        using (var f = new SoundFixture())
        {
            GR_SoundManager.PlayButtonClick();
            Assert.True(f.Music!.soundSource!.IsPlaying);

            EngineObject.Destroy(f.Music.GameObject);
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
    public void Mute_switches_are_stored_flushed_at_once_and_mute_only_their_own_sources()
    {
        using var f = new SoundFixture();
        var e = f.Effects!;
        var saves = f.Store.SaveCount;

        e.SoundOff(true);
        Assert.Equal(1, f.Store.GetInt(Keys.Sound, -1));
        Assert.Equal(saves + 1, f.Store.SaveCount);
        Assert.False(f.Store.IsDirty);
        Assert.True(e.EffectsSource!.Mute);
        Assert.True(e.ToolSource!.Mute);
        Assert.False(e.MusicSource!.Mute);
        Assert.False(e.ClickSource!.Mute);

        e.MusicOff(true);
        Assert.Equal(1, f.Store.GetInt(Keys.Music, -1));
        Assert.Equal(saves + 2, f.Store.SaveCount);
        Assert.True(e.MusicSource.Mute);

        e.SoundOff(false);
        e.MusicOff(false);
        Assert.Equal(0, f.Store.GetInt(Keys.Sound, -1));
        Assert.Equal(0, f.Store.GetInt(Keys.Music, -1));
        Assert.Equal(saves + 4, f.Store.SaveCount);
        Assert.False(e.EffectsSource.Mute || e.ToolSource.Mute || e.MusicSource.Mute);
    }

    [Fact]
    public void Effects_restart_each_time_tool_sounds_never_overlap_and_unknown_entries_play_nothing()
    {
        using var f = new SoundFixture();
        var e = f.Effects!;

        e.PlayRandomSound(3);
        f.World.RunSeconds(0.5f);
        e.PlayRandomSound(0);
        f.World.RunSeconds(0.45f);

        // The long fail sound was cut off by the coin, which is over by now.
        Assert.False(e.EffectsSource!.IsPlaying);

        e.PlayToolSounds(1);
        f.World.RunSeconds(1f);
        e.PlayToolSounds(0);
        f.World.RunSeconds(0.3f);

        // The chop asked for while the sizzle still sounded was dropped, so the source is quiet again.
        Assert.False(e.ToolSource!.IsPlaying);

        e.PlayRandomSound(99);
        e.PlayToolSounds(-1);
        Assert.False(e.EffectsSource.IsPlaying || e.ToolSource.IsPlaying);

        e.ButtonClickSounds();
        Assert.True(e.ClickSource!.IsPlaying);
    }
}
