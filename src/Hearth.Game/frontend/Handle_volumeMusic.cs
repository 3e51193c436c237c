using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Plus and minus buttons on the gameplay music's own volume, with a fill bar that moves a
/// quarter per press. They need the sound manager; without one a press does nothing.
/// </summary>
public sealed class Handle_volumeMusic : Behaviour
{
    public AudioSource? audioSource;
    public float VolumeValue;
    public Image? fillimage;

    /// <summary>Declared for callers; nothing records a button here.</summary>
    public static Handle_volumeMusic? instance
    {
        get => SoundSlots.Current.MusicVolumeButtons;
        set => SoundSlots.Current.MusicVolumeButtons = value;
    }

    public void IncreaseVolume_Music() => Step(+1);

    public void DecreaseVolume_Music() => Step(-1);

    private void Step(int direction)
    {
        if (GR_SoundManager.Live?.GamePlaySource is not { } music)
        {
            return;
        }

        var limit = direction > 0 ? 1f : 0f;
        if (music.Volume == limit)
        {
            return;
        }

        music.Volume += direction * VolumeValue;
        if (fillimage is not null)
        {
            fillimage.FillAmount += direction * HandleVolume.FillStep;
        }

        KeyValueStore.SetInt(Keys.Percentage, VolumePercent.Of(music.Volume));

        // The key keeps the listener volume, not the music's: scenes apply it to the listener.
        KeyValueStore.SetFloat(Keys.MusicVolume, AudioListener.Volume);
    }
}
