using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Plus and minus buttons on the global listener volume, with a fill bar that moves a quarter
/// per press. A press at the end of the range changes nothing.
/// </summary>
public sealed class HandleVolume : Behaviour
{
    /// <summary>The fill change of one press.</summary>
    public const float FillStep = 0.25f;

    public AudioSource? audioSource;
    public float VolumeValue;
    public Image? fillimage;

    /// <summary>Declared for callers; nothing records a button here.</summary>
    public static HandleVolume? instance
    {
        get => SoundSlots.Current.VolumeButtons;
        set => SoundSlots.Current.VolumeButtons = value;
    }

    public void IncreaseVolume()
    {
        if (Step(+1))
        {
            KeyValueStore.SetFloat(Keys.SoundVolume, AudioListener.Volume);
        }
    }

    public void DecreaseVolume()
    {
        if (Step(-1))
        {
            KeyValueStore.SetFloat(Keys.SoundVolume, AudioListener.Volume);
        }
    }

    public void IncreaseVolume_Music()
    {
        if (Step(+1))
        {
            KeyValueStore.SetFloat(Keys.MusicVolume, AudioListener.Volume);
        }
    }

    public void DecreaseVolume_Music()
    {
        if (Step(-1))
        {
            KeyValueStore.SetFloat(Keys.MusicVolume, AudioListener.Volume);
        }
    }

    /// <summary>Moves the listener volume one press up (+1) or down (−1); false when the press is skipped.</summary>
    private bool Step(int direction)
    {
        var limit = direction > 0 ? 1f : 0f;
        if (AudioListener.Volume == limit)
        {
            return false;
        }

        AudioListener.Volume += direction * VolumeValue;
        if (fillimage is not null)
        {
            fillimage.FillAmount += direction * FillStep;
        }

        KeyValueStore.SetInt(Keys.Percentage, VolumePercent.Of(AudioListener.Volume));
        return true;
    }
}
