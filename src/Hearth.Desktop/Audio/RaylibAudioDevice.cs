/*
 * Maps each device operation onto Raylib calls and gives callers small numbers in place of
 * Raylib's structs. Open comes first; a load then puts a valid struct in one of two slot tables
 * and returns its number, or -1 when Raylib yields nothing valid. Later calls look the struct up
 * by that number, and the table throws for one that is not in use. Unloading frees the native
 * object, then the number, which a later load may hand out again.
 */
using Hearth.Engine.Audio;
using Raylib_cs;

namespace Hearth.Desktop.Audio;

/// <summary>The default output device through Raylib's audio.</summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Slots<SoundSlot> _sounds = new();
    /// <summary>
    /// Numbered apart from the sounds, so one number can name a sound and a stream at once. Looping
    /// is a field of the struct itself: SetMusicLooping writes it through the table's ref, and
    /// UpdateMusic passes the changed struct to Raylib.
    /// </summary>
    private readonly Slots<Music> _music = new();
    private bool _open;

    /// <inheritdoc />
    public bool Open()
    {
        // A missing device is reported once, by the caller, not by Raylib's own warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Muted(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _open = Raylib.IsAudioDeviceReady();
        return _open;
    }

    /// <inheritdoc />
    public void Close()
    {
        // Does nothing after a failed open or on a second close.
        if (_open)
        {
            _open = false;
            Raylib.CloseAudioDevice();
        }
    }

    /// <inheritdoc />
    public int LoadSound(AudioClip clip, long startFrame)
    {
        // A start outside the clip fails here, before it could put the slice below out of range or
        // leave no frames to load.
        if (startFrame < 0 || startFrame >= clip.Frames)
        {
            return -1;
        }

        Sound sound;
        if (clip.Samples is { } samples)
        {
            // Samples are interleaved by channel, so a frame spans Channels floats: frame 100 of a
            // stereo clip starts at float 200. The wave's SampleCount is in frames, so it is not
            // multiplied.
            var pcm = Pcm16.FromFloat(samples.AsSpan((int)(startFrame * clip.Channels)));
            fixed (short* data = pcm)
            {
                // The device copies the samples; the pin lasts only for the call.
                sound = Raylib.LoadSoundFromWave(new Wave
                {
                    SampleCount = (uint)(clip.Frames - startFrame),
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = data,
                });
            }
        }
        else if (clip.SourcePath is { } path)
        {
            sound = startFrame == 0 ? Raylib.LoadSound(path) : LoadFrom(path, startFrame);
        }
        else
        {
            return -1;
        }

        // A failed LoadFrom gives a default Sound, which is not valid and so also ends as -1.
        return Raylib.IsSoundValid(sound) ? _sounds.Add(new SoundSlot(sound, false)) : -1;
    }

    /// <inheritdoc />
    public int LoadAlias(int sound)
    {
        var alias = Raylib.LoadSoundAlias(_sounds[sound].Sound);
        return Raylib.IsSoundValid(alias) ? _sounds.Add(new SoundSlot(alias, true)) : -1;
    }

    /// <inheritdoc />
    public void UnloadSound(int sound)
    {
        var slot = _sounds[sound];
        // An alias shares its source's samples and must not free them, so it has its own unload
        // call.
        if (slot.IsAlias)
        {
            Raylib.UnloadSoundAlias(slot.Sound);
        }
        else
        {
            Raylib.UnloadSound(slot.Sound);
        }

        _sounds.Remove(sound);
    }

    /// <inheritdoc />
    public void PlaySound(int sound) => Raylib.PlaySound(_sounds[sound].Sound);

    /// <inheritdoc />
    public void StopSound(int sound) => Raylib.StopSound(_sounds[sound].Sound);

    /// <inheritdoc />
    public void PauseSound(int sound) => Raylib.PauseSound(_sounds[sound].Sound);

    /// <inheritdoc />
    public void ResumeSound(int sound) => Raylib.ResumeSound(_sounds[sound].Sound);

    /// <inheritdoc />
    public void SetSoundVolume(int sound, float volume) => Raylib.SetSoundVolume(_sounds[sound].Sound, volume);

    /// <inheritdoc />
    public void SetSoundPitch(int sound, float pitch) => Raylib.SetSoundPitch(_sounds[sound].Sound, pitch);

    /// <inheritdoc />
    public bool IsSoundPlaying(int sound) => Raylib.IsSoundPlaying(_sounds[sound].Sound);

    /// <inheritdoc />
    public int LoadMusic(string path)
    {
        var music = Raylib.LoadMusicStream(path);
        return Raylib.IsMusicValid(music) ? _music.Add(music) : -1;
    }

    /// <inheritdoc />
    public void UnloadMusic(int music)
    {
        Raylib.UnloadMusicStream(_music[music]);
        _music.Remove(music);
    }

    /// <inheritdoc />
    public void PlayMusic(int music) => Raylib.PlayMusicStream(_music[music]);

    /// <inheritdoc />
    public void StopMusic(int music) => Raylib.StopMusicStream(_music[music]);

    /// <inheritdoc />
    public void PauseMusic(int music) => Raylib.PauseMusicStream(_music[music]);

    /// <inheritdoc />
    public void ResumeMusic(int music) => Raylib.ResumeMusicStream(_music[music]);

    /// <inheritdoc />
    public void SetMusicVolume(int music, float volume) => Raylib.SetMusicVolume(_music[music], volume);

    /// <inheritdoc />
    public void SetMusicPitch(int music, float pitch) => Raylib.SetMusicPitch(_music[music], pitch);

    /// <inheritdoc />
    public void SetMusicLooping(int music, bool loop) => _music[music].Looping = loop;

    /// <inheritdoc />
    public void SeekMusic(int music, float seconds) => Raylib.SeekMusicStream(_music[music], seconds);

    /// <inheritdoc />
    public void UpdateMusic(int music) => Raylib.UpdateMusicStream(_music[music]);

    private static Sound LoadFrom(string path, long startFrame)
    {
        var wave = Raylib.LoadWave(path);
        // The decoded length decides here, since the file may hold fewer frames than the clip
        // states.
        if (!Raylib.IsWaveValid(wave) || startFrame >= wave.SampleCount)
        {
            Raylib.UnloadWave(wave);
            return default;
        }

        Raylib.WaveCrop(&wave, (int)startFrame, (int)wave.SampleCount);
        // The sound gets its own copy of the cropped samples, so the wave can be freed before
        // returning.
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private readonly record struct SoundSlot(Sound Sound, bool IsAlias);
}
