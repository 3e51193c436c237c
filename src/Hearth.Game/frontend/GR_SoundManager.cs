using Hearth.Engine.Audio;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The persistent owner of the two music loops and the button click. The first copy records
/// itself and lives for the process; a copy brought by a later scene removes its own object.
/// </summary>
public sealed class GR_SoundManager : Behaviour
{
    public AudioClip? buttonMainSound;
    public AudioSource? soundSource;
    public GameObject? mainMenuSound;
    public GameObject? gamePlaySound;

    private bool _duplicate;
    private MusicSource _menuSource;
    private MusicSource _gameplaySource;

    /// <summary>The recorded manager, or null.</summary>
    public static GR_SoundManager? instance
    {
        get => SoundSlots.Current.Music;
        set => SoundSlots.Current.Music = value;
    }

    /// <summary>The recorded manager when it is still alive, else null: what callers test before a sound.</summary>
    public static GR_SoundManager? Live => instance is { IsDestroyed: false, IsDestroyRequested: false } manager ? manager : null;

    /// <summary>The audio source on <see cref="gamePlaySound"/>, looked up once per object.</summary>
    public AudioSource? GamePlaySource => _gameplaySource.For(gamePlaySound);

    /// <summary>The audio source on <see cref="mainMenuSound"/>, looked up once per object.</summary>
    public AudioSource? MainMenuSource => _menuSource.For(mainMenuSound);

    /// <summary>Plays the manager's own click on its click source when a live manager exists; otherwise nothing.</summary>
    public static void PlayButtonClick()
    {
        if (Live is { } manager)
        {
            manager.onButtonClickSound(manager.buttonMainSound);
        }
    }

    public void onButtonClickSound(AudioClip? clip) => soundSource?.PlayOneShot(clip);

    public void playMainMenuSound()
    {
        mainMenuSound?.SetActive(true);
        gamePlaySound?.SetActive(false);
    }

    public void playGamePlaySound()
    {
        mainMenuSound?.SetActive(false);
        gamePlaySound?.SetActive(true);
    }

    public void cutscene()
    {
        mainMenuSound?.SetActive(false);
        AudioListener.Volume = 0.5f;
    }

    /// <summary>Mutes or unmutes the click source: the effects switch covers the click too.</summary>
    public void MuteEffects(bool muted)
    {
        if (soundSource is not null)
        {
            soundSource.Mute = muted;
        }
    }

    /// <summary>Mutes or unmutes both music loops: these are the music the player hears.</summary>
    public void MuteMusic(bool muted)
    {
        if (MainMenuSource is { } menu)
        {
            menu.Mute = muted;
        }

        if (GamePlaySource is { } gameplay)
        {
            gameplay.Mute = muted;
        }
    }

    /// <summary>Sets the volume of both music loops.</summary>
    public void SetMusicVolume(float volume)
    {
        if (MainMenuSource is { } menu)
        {
            menu.Volume = volume;
        }

        if (GamePlaySource is { } gameplay)
        {
            gameplay.Volume = volume;
        }
    }

    public void CompleteLevel()
    {
        mainMenuSound?.SetActive(false);
        gamePlaySound?.SetActive(false);
    }

    protected override void Awake()
    {
        if (Live is { } first && first != this)
        {
            _duplicate = true;
            Destroy(GameObject);
        }
        else
        {
            instance = this;
        }

        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!_duplicate)
        {
            // The first copy starts the process's sound: what the player set last time holds from
            // the first scene on, not only once a settings panel has been opened.
            MuteEffects(StoredVolumes.EffectsMuted);
            MuteMusic(StoredVolumes.MusicMuted);
            StoredVolumes.Apply();
            playMainMenuSound();
        }
    }

    // The music objects are authored fields that may be swapped; the source is looked up again
    // only when the object changes, so the settings panel's per-frame writes stay cheap.
    private struct MusicSource
    {
        private GameObject? _owner;
        private AudioSource? _source;

        public AudioSource? For(GameObject? owner)
        {
            if (!ReferenceEquals(owner, _owner) || _source is { IsDestroyed: true })
            {
                _owner = owner;
                _source = owner?.GetComponent<AudioSource>();
            }

            return _source;
        }
    }
}
