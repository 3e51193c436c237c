/*
 * Checks the two mute toggles, one for effects and one for music, against the sound managers, the
 * key store and the button pictures. AddToggles must run before the first step, since the stored
 * states are applied at the start; after that each call to Sounds or Mussic flips one channel.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game.Tests.frontend;

public class MusicONOFFTests
{
    /// <summary>
    /// The sprites are compared by identity, so each look needs its own instance shared by all
    /// tests.
    /// </summary>
    private static readonly Sprite SoundOn = SoundFixture.NewSprite("SoundOn");
    private static readonly Sprite SoundMuted = SoundFixture.NewSprite("SoundMuted");
    private static readonly Sprite MusicOn = SoundFixture.NewSprite("MusicOn");
    private static readonly Sprite MusicMuted = SoundFixture.NewSprite("MusicMuted");

    [Fact]
    public void Stored_states_apply_before_the_first_frame_and_each_press_switches_and_stores_the_other_state()
    {
        using var f = new SoundFixture();
        f.Store.SetInt(Keys.Sound, 1);
        var toggles = AddToggles();
        f.World.Step();
        var effects = f.Effects!;

        Assert.True(effects.EffectsSource!.Mute);
        Assert.Same(SoundMuted, toggles.Sound!.Sprite);
        Assert.False(effects.MusicSource!.Mute);
        Assert.Same(MusicOn, toggles.Music!.Sprite);

        // The count is taken just before the press, so the later check shows that one press saves
        // exactly once.
        var saves = f.Store.SaveCount;
        toggles.Sounds();
        Assert.False(effects.EffectsSource.Mute);
        Assert.Equal(0, f.Store.GetInt(Keys.Sound, -1));
        Assert.Same(SoundOn, toggles.Sound.Sprite);
        Assert.Equal(saves + 1, f.Store.SaveCount);

        // The music key was never stored, so the first press goes from audible to muted and the
        // second one back.
        toggles.Mussic();
        Assert.True(effects.MusicSource.Mute);
        Assert.Equal(1, f.Store.GetInt(Keys.Music, -1));
        Assert.Same(MusicMuted, toggles.Music.Sprite);

        toggles.Mussic();
        Assert.False(effects.MusicSource.Mute);
        Assert.Same(MusicOn, toggles.Music.Sprite);
    }

    [Fact]
    public void Without_the_effects_manager_presses_still_flip_the_looks_and_store_nothing()
    {
        using var f = new SoundFixture(withManagers: false);
        var toggles = AddToggles();
        f.World.Step();
        // With nothing stored the button starts on its audible picture, so a single press must
        // show the muted one.
        toggles.Sounds();

        Assert.Same(SoundMuted, toggles.Sound!.Sprite);
        Assert.False(f.Store.HasKey(Keys.Sound));
        Assert.False(f.Store.HasKey(Keys.Music));
    }

    /// <summary>
    /// The array order is a rule: index 0 is the audible look and index 1 the muted one, matching
    /// the stored 0 and 1.
    /// </summary>
    private static MusicONOFF AddToggles()
    {
        var toggles = new GameObject("Toggles").AddComponent<MusicONOFF>();
        toggles.SoundButton = [SoundOn, SoundMuted];
        toggles.MusicButton = [MusicOn, MusicMuted];
        toggles.Sound = SoundFixture.NewImage("SoundButton");
        toggles.Music = SoundFixture.NewImage("MusicButton");
        return toggles;
    }
}
