using Hearth.Engine.Audio;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>What each front-end and gameplay scene does with the stored volumes at its start.</summary>
public static class StoredVolumes
{
    /// <summary>
    /// Sets the listener volume to the stored sound volume and then to the stored music volume
    /// (both default 1), so the music volume is the one that stays. Takes effect at once.
    /// </summary>
    public static void Apply()
    {
        AudioListener.Volume = KeyValueStore.GetFloat(Keys.SoundVolume, 1f);
        AudioListener.Volume = KeyValueStore.GetFloat(Keys.MusicVolume, 1f);
    }
}
