using Hearth.Engine.Audio;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// What a scene builder adds for sound: the two persistent sound managers with their sources,
/// filled with the game's synthesised sounds. Every scene that adds them may do so; only the
/// first copy of each stays.
/// </summary>
public static class SoundSetup
{
    /// <summary>Music volume of both loops, under the effects.</summary>
    public const float MusicVolume = 0.6f;

    /// <summary>Adds both managers; returns the music-and-click manager and the effects manager.</summary>
    public static (GR_SoundManager Music, SoundManager Effects) AddSoundManagers() => (AddMusicManager(), AddEffectsManager());

    /// <summary>
    /// The "GR_SoundManager" object: a click source, and two children that each loop one music
    /// clip while active. Both start hidden; the manager shows the menu loop before its first frame.
    /// </summary>
    public static GR_SoundManager AddMusicManager()
    {
        var sounds = GameSounds.Current;
        var go = new GameObject("GR_SoundManager");
        var manager = go.AddComponent<GR_SoundManager>();
        manager.soundSource = Source(go, null, loop: false);
        manager.buttonMainSound = sounds.Click;
        manager.mainMenuSound = MusicChild(go, "MainMenuSound", sounds.MenuMusic);
        manager.gamePlaySound = MusicChild(go, "GamePlaySound", sounds.GameplayMusic);
        return manager;
    }

    /// <summary>The "SoundManager" object: the effects source, and children for music, tool sounds and the click.</summary>
    public static SoundManager AddEffectsManager()
    {
        var sounds = GameSounds.Current;
        var go = new GameObject("SoundManager");
        var manager = go.AddComponent<SoundManager>();
        manager.RandomSound = sounds.Effects();
        manager.ToolSoundClips = sounds.Tools();
        manager.BGMusics = [sounds.MenuMusic, sounds.GameplayMusic];
        manager.ButtonClick = sounds.Click;
        Source(go, null, loop: false);
        Source(Child(go, "Music"), null, loop: true);
        Source(Child(go, "ToolSounds"), null, loop: false);
        Source(Child(go, "ButtonClick"), null, loop: false);
        return manager;
    }

    private static GameObject MusicChild(GameObject parent, string name, AudioClip clip)
    {
        var child = Child(parent, name);
        child.SetActive(false);
        Source(child, clip, loop: true).Volume = MusicVolume;
        return child;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    private static AudioSource Source(GameObject go, AudioClip? clip, bool loop)
    {
        var source = go.AddComponent<AudioSource>();
        source.Loop = loop;
        source.PlayOnAwake = clip is not null;
        source.Clip = clip;
        return source;
    }
}
