using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// The settings panel's two sliders: the sound slider drives the listener volume and the music
/// slider both music loops. While the panel is active it applies and stores them every frame.
/// </summary>
public sealed class SoundsImplementationManger : Behaviour
{
    public Slider? Sound;
    public Slider? Music;

    public void showInterstitial()
    {
        MaxSDK_Handler.Live?.ShowInterstitial();
        KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
    }

    protected override void Start()
    {
        if (Sound is not null && KeyValueStore.HasKey(Keys.SoundSlider))
        {
            Sound.Value = KeyValueStore.GetFloat(Keys.SoundSlider, 0f);
        }

        if (Music is not null && KeyValueStore.HasKey(Keys.MusicSlider))
        {
            Music.Value = KeyValueStore.GetFloat(Keys.MusicSlider, 0f);
        }
    }

    protected override void Update()
    {
        if (Sound is null || Music is null)
        {
            return;
        }

        AudioListener.Volume = Sound.Value;
        if (GR_SoundManager.Live is { } manager)
        {
            SetVolume(manager.GamePlaySource, Music.Value);
            SetVolume(manager.MainMenuSource, Music.Value);
        }

        KeyValueStore.SetFloat(Keys.SoundSlider, Sound.Value);
        KeyValueStore.SetFloat(Keys.MusicSlider, Music.Value);
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }
}
