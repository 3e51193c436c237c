using Hearth.Engine.Audio;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>What each front-end and gameplay scene does with the stored volumes at its start.</summary>
public static class StoredVolumes
{
    /// <summary>
    /// Sets the listener volume to the stored sound volume and both music loops to the stored music
    /// volume; takes effect at once. The settings panel's sliders store the volume the player last
    /// set, by sliding or with the minus and plus buttons (which move the sliders), so their keys
    /// come first; the buttons' own key is read when no slider was ever stored. "_MusicVolume" keeps
    /// a listener volume, not the music's, and is not read: applying it after the sound volume lost
    /// the player's setting at every scene change.
    /// </summary>
    public static void Apply()
    {
        AudioListener.Volume = KeyValueStore.HasKey(Keys.SoundSlider)
            ? KeyValueStore.GetFloat(Keys.SoundSlider, 1f)
            : KeyValueStore.GetFloat(Keys.SoundVolume, 1f);
        if (KeyValueStore.HasKey(Keys.MusicSlider))
        {
            GR_SoundManager.Live?.SetMusicVolume(KeyValueStore.GetFloat(Keys.MusicSlider, SoundSetup.MusicVolume));
        }
    }

    /// <summary>True when the stored effects switch is off.</summary>
    public static bool EffectsMuted => KeyValueStore.GetInt(Keys.Sound, 0) == Keys.Muted;

    /// <summary>True when the stored music switch is off.</summary>
    public static bool MusicMuted => KeyValueStore.GetInt(Keys.Music, 0) == Keys.Muted;
}
