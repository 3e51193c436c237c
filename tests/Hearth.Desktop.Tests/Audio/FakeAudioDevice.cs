/*
 * Stands in for a sound device in tests: it plays nothing, hands out integer handles and records
 * what is done to them. A successful load goes through Add, which numbers a FakeSound, keeps it in
 * Live and logs a line. Later calls find the sound through Get, which throws for a handle that is
 * not in Live. Tests then read the outcome from Live, Loads and Playing. Open has to succeed
 * before a load, and Close expects everything to be unloaded already.
 */
using Hearth.Desktop.Audio;
using Hearth.Engine.Audio;

namespace Hearth.Desktop.Tests.Audio;

/// <summary>
/// A device that keeps what it was told per handle and refuses handles it never gave out or
/// already unloaded, so a mapping fault fails loudly. The per-frame calls are counted, not logged.
/// </summary>
internal sealed class FakeAudioDevice : IAudioDevice
{
    /// <summary>
    /// Add increments before use, so the first handle is 101. Sounds, aliases and music share the
    /// counter and numbers are not reused, so a stale handle cannot reach a newer sound.
    /// </summary>
    private int _next = 100;

    public bool HasOutput { get; set; } = true;

    public bool IsOpen { get; private set; }

    /// <summary>Clips whose loads fail, as a device refuses a file it cannot decode.</summary>
    public HashSet<AudioClip> Unloadable { get; } = [];

    public Dictionary<int, FakeSound> Live { get; } = [];

    /// <summary>Loads and unloads in order, such as "load Beep@0 101", "alias 101 102", "unload 102".</summary>
    public List<string> Loads { get; } = [];

    /// <summary>
    /// Assigns and returns in one step: with HasOutput false it returns false, IsOpen stays false,
    /// and a later load fails the assertion in Add.
    /// </summary>
    public bool Open() => IsOpen = HasOutput;

    public void Close()
    {
        // A handle still live here is a leak in the caller, so the test fails.
        Assert.Empty(Live);
        IsOpen = false;
    }

    /// <summary>
    /// A refused clip returns -1 and leaves no trace in Live or Loads. Otherwise frame 0 makes a
    /// "sound" and another start frame a "tail": a first load of Beep at 512 returns 101 and logs
    /// "load Beep@512 101".
    /// </summary>
    public int LoadSound(AudioClip clip, long startFrame) =>
        Unloadable.Contains(clip) ? -1 : Add(new FakeSound(startFrame == 0 ? "sound" : "tail", clip, startFrame, -1), $"load {clip.Name}@{startFrame}");

    /// <summary>
    /// Takes the clip from the source sound and remembers its handle, which UnloadSound checks
    /// later. An unknown source throws in Get before a handle is spent.
    /// </summary>
    public int LoadAlias(int sound) => Add(new FakeSound("alias", Get(sound).Clip, 0, sound), $"alias {sound}");

    public void UnloadSound(int sound)
    {
        var s = Get(sound);
        // Music has its own unload call, so a music handle passed here is a mix-up of the two.
        Assert.NotEqual("music", s.Kind);
        if (s.Kind == "sound")
        {
            // Aliases share the sound's data, so they must be unloaded before it.
            Assert.DoesNotContain(Live.Values, other => other.Source == sound);
        }

        Live.Remove(sound);
        Loads.Add($"unload {sound}");
    }

    public void PlaySound(int sound) => Get(sound).Play();

    public void StopSound(int sound) => Get(sound).Stop();

    /// <summary>
    /// Paused takes the value of Playing, so pausing a voice that is stopped or has run out does
    /// not mark it paused. Playing stays true through a pause.
    /// </summary>
    public void PauseSound(int sound) => Get(sound).Paused = Get(sound).Playing;

    public void ResumeSound(int sound) => Get(sound).Paused = false;

    public void SetSoundVolume(int sound, float volume) => Get(sound).Volume = volume;

    public void SetSoundPitch(int sound, float pitch) => Get(sound).Pitch = pitch;

    public bool IsSoundPlaying(int sound)
    {
        var s = Get(sound);
        return s.Playing && !s.Paused;
    }

    public int LoadMusic(string path)
    {
        // Only a path arrives here, not a clip, so the refused clips are matched by their
        // SourcePath.
        foreach (var clip in Unloadable)
        {
            if (clip.SourcePath == path)
            {
                return -1;
            }
        }

        return Add(new FakeSound("music", null, 0, -1) { Path = path }, $"music {Path.GetFileName(path)}");
    }

    public void UnloadMusic(int music)
    {
        Assert.Equal("music", Get(music).Kind);
        Live.Remove(music);
        Loads.Add($"unload {music}");
    }

    public void PlayMusic(int music) => Get(music).Play();

    public void StopMusic(int music) => Get(music).Stop();

    public void PauseMusic(int music) => Get(music).Paused = Get(music).Playing;

    public void ResumeMusic(int music) => Get(music).Paused = false;

    public void SetMusicVolume(int music, float volume) => Get(music).Volume = volume;

    public void SetMusicPitch(int music, float pitch) => Get(music).Pitch = pitch;

    public void SetMusicLooping(int music, bool loop) => Get(music).Looping = loop;

    public void SeekMusic(int music, float seconds) => Get(music).SeekedTo = seconds;

    public void UpdateMusic(int music) => Get(music).Updates++;

    /// <summary>The handles of a kind that are playing now.</summary>
    public List<FakeSound> Playing(string kind)
    {
        // Looks at Playing alone, so a paused sound is listed too, although IsSoundPlaying returns
        // false for it.
        var playing = new List<FakeSound>();
        foreach (var s in Live.Values)
        {
            if (s.Kind == kind && s.Playing)
            {
                playing.Add(s);
            }
        }

        return playing;
    }

    private FakeSound Get(int handle) =>
        Live.TryGetValue(handle, out var s) ? s : throw new InvalidOperationException($"Handle {handle} is not loaded.");

    private int Add(FakeSound sound, string line)
    {
        // Checked before a number is taken, so a load on a closed device changes nothing.
        Assert.True(IsOpen, "loaded before the device was opened");
        var handle = ++_next;
        sound.Handle = handle;
        Live.Add(handle, sound);
        Loads.Add($"{line} {handle}");
        return handle;
    }

    /// <summary>
    /// The state of one handle. Kind decides what is allowed: "sound" refuses Play, while "alias",
    /// "tail" and "music" accept it.
    /// </summary>
    internal sealed class FakeSound(string kind, AudioClip? clip, long startFrame, int source)
    {
        public string Kind { get; } = kind;

        public AudioClip? Clip { get; } = clip;

        public long StartFrame { get; } = startFrame;

        /// <summary>The sound an alias shares, or -1.</summary>
        public int Source { get; } = source;

        public string? Path { get; init; }

        public int Handle { get; set; }

        public bool Playing { get; set; }

        public bool Paused { get; set; }

        public float Volume { get; set; } = 1f;

        public float Pitch { get; set; } = 1f;

        public bool Looping { get; set; }

        /// <summary>
        /// Starts at -1 because 0 is a real seek position; -1 means no seek has happened.
        /// </summary>
        public float SeekedTo { get; set; } = -1f;

        public int Plays { get; private set; }

        public int Updates { get; set; }

        public void Play()
        {
            // Voices play aliases; the loaded data itself never plays.
            if (Kind == "sound")
            {
                throw new InvalidOperationException($"Sound {Handle} is the clip's data, not a voice.");
            }

            // Playing again also ends a pause, and Plays goes up even when the voice was already
            // playing, so a test can detect a restart.
            Playing = true;
            Paused = false;
            Plays++;
        }

        public void Stop()
        {
            Playing = false;
            Paused = false;
        }

        /// <summary>The device reached the end of the data.</summary>
        public void RunOut() => Playing = false;
    }
}
