using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>
/// The persistent owner of the effects, tool-sound and click sources and of the stored mute
/// switches. Its object carries the effects source; children 0, 1 and 2 carry the music, the
/// tool-sound and the click sources.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public List<AudioClip> RandomSound = [];
    public List<AudioClip> ToolSoundClips = [];
    public List<AudioClip> BGMusics = [];
    public AudioClip? ButtonClick;

    /// <summary>The recorded manager, or null.</summary>
    public static SoundManager? Instance
    {
        get => SoundSlots.Current.Effects;
        set => SoundSlots.Current.Effects = value;
    }

    /// <summary>The recorded manager when it is still alive, else null.</summary>
    public static SoundManager? Live => Instance is { IsDestroyed: false, IsDestroyRequested: false } manager ? manager : null;

    /// <summary>The source on this object that plays <see cref="RandomSound"/>.</summary>
    public AudioSource? EffectsSource => GetComponent<AudioSource>();

    /// <summary>The source on child 0, muted by <see cref="MusicOff"/>.</summary>
    public AudioSource? MusicSource => ChildSource(0);

    /// <summary>The source on child 1 that plays <see cref="ToolSoundClips"/>.</summary>
    public AudioSource? ToolSource => ChildSource(1);

    /// <summary>The source on child 2 that plays <see cref="ButtonClick"/>.</summary>
    public AudioSource? ClickSource => ChildSource(2);

    public void PlayRandomSound(int i)
    {
        if (EffectsSource is not { } effects)
        {
            return;
        }

        effects.Stop();
        if (Entry(RandomSound, i) is { } clip)
        {
            effects.PlayOneShot(clip);
        }
    }

    public void PlayToolSounds(int i)
    {
        if (ToolSource is { IsPlaying: false } tool && Entry(ToolSoundClips, i) is { } clip)
        {
            tool.PlayOneShot(clip);
        }
    }

    public void ButtonClickSounds() => ClickSource?.PlayOneShot(ButtonClick);

    /// <summary>
    /// Stores the effects switch and applies it to every effect the player hears: every source in
    /// the world but the music ones (this manager's effects, tool sounds and click, the button
    /// click, a wheel's ticks...). Sources made later read the stored switch when they start.
    /// </summary>
    public void SoundOff(bool val)
    {
        KeyValueStore.SetInt(Keys.Sound, val ? Keys.Muted : 0);
        KeyValueStore.Save();
        var music = GR_SoundManager.Live;
        foreach (var source in World.FindObjectsOfType<AudioSource>(includeInactive: true))
        {
            if (source != MusicSource && source != music?.MainMenuSource && source != music?.GamePlaySource)
            {
                source.Mute = val;
            }
        }
    }

    /// <summary>Stores the music switch and applies it to this manager's music source and to the music loops that play.</summary>
    public void MusicOff(bool val2)
    {
        KeyValueStore.SetInt(Keys.Music, val2 ? Keys.Muted : 0);
        KeyValueStore.Save();
        SetMute(MusicSource, val2);
        GR_SoundManager.Live?.MuteMusic(val2);
    }

    protected override void Awake()
    {
        if (Live is { } first && first != this)
        {
            Destroy(GameObject);
        }
        else
        {
            Instance = this;
        }

        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (Instance == this)
        {
            MuteEffects(StoredVolumes.EffectsMuted);
            SetMute(MusicSource, StoredVolumes.MusicMuted);
        }
    }

    private void MuteEffects(bool muted)
    {
        SetMute(EffectsSource, muted);
        SetMute(ToolSource, muted);
        SetMute(ClickSource, muted);
    }

    // A list index outside the authored clips plays nothing rather than stopping the frame.
    private static AudioClip? Entry(List<AudioClip> clips, int i) => i >= 0 && i < clips.Count ? clips[i] : null;

    private static void SetMute(AudioSource? source, bool muted)
    {
        if (source is not null)
        {
            source.Mute = muted;
        }
    }

    private AudioSource? ChildSource(int index) =>
        index < Transform.ChildCount ? Transform.GetChild(index).GetComponent<AudioSource>() : null;
}
