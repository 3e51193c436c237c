using Hearth.Engine.App;
using Hearth.Engine.Audio;

namespace Hearth.Desktop.Audio;

/// <summary>
/// Plays the audio model's voices on a device. Each clip is loaded once, on its first voice, and
/// kept until <see cref="Dispose"/>; each voice plays an alias of it (or its own stream, for long
/// file clips), so one clip can sound several times at once. Sounds have no loop of their own
/// on the device: <see cref="Update"/> restarts a looping voice when it has run out.
/// </summary>
internal sealed class DeviceAudioBackend(IAudioDevice device, Logger log) : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, DeviceVoice> _voices = [];
    private readonly List<DeviceVoice> _playing = [];
    private readonly Stack<DeviceVoice> _spare = new();
    private readonly VoicePlayer _player = new(device);
    private bool _disposed;

    /// <summary>Voices playing on the device now.</summary>
    public int VoiceCount => _playing.Count;

    /// <inheritdoc />
    public void StartVoice(int voice, AudioClip clip, double startSeconds, float volume, float pitch, bool loop, bool paused)
    {
        if (_disposed)
        {
            return;
        }

        StopVoice(voice);
        var sounds = SoundsFor(clip);
        if (sounds is null)
        {
            return;
        }

        var v = _spare.Count > 0 ? _spare.Pop() : new DeviceVoice();
        v.Id = voice;
        v.Clip = sounds;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Paused = paused;
        if (!_player.Acquire(v, startSeconds))
        {
            v.Clip = null!;
            _spare.Push(v);
            return;
        }

        _voices.Add(voice, v);
        v.Index = _playing.Count;
        _playing.Add(v);
        _player.Begin(v, startSeconds);
    }

    /// <inheritdoc />
    public void StopVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            _player.Release(v);
            Drop(v);
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
            _player.ApplyVolume(v);
        }
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            var held = v.Held;
            v.Pitch = pitch;
            _player.ApplyPitch(v);
            if (held != v.Held)
            {
                _player.ApplyHeld(v);
            }
        }
    }

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
            _player.ApplyLoop(v);
        }
    }

    /// <inheritdoc />
    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Paused != paused)
        {
            var held = v.Held;
            v.Paused = paused;
            if (held != v.Held)
            {
                _player.ApplyHeld(v);
            }
        }
    }

    /// <inheritdoc />
    public void Seek(int voice, double seconds)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.IsMusic)
        {
            device.SeekMusic(v.Handle, (float)seconds);
            return;
        }

        // A loaded sound cannot jump, so the voice changes to one that starts there.
        _player.Release(v);
        if (_player.Acquire(v, seconds))
        {
            _player.Begin(v, seconds);
        }
        else
        {
            Drop(v);
        }
    }

    /// <summary>Once per frame after the world's step: refills streams and restarts looping sounds that ran out.</summary>
    public void Update()
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            var v = _playing[i];
            if (!_player.Tick(v))
            {
                continue;
            }

            if (v.IsTail)
            {
                // A voice that began after a seek loops back to the whole clip.
                _player.Release(v);
                if (!_player.Acquire(v, 0))
                {
                    Drop(v);
                    i--;
                    continue;
                }
            }

            _player.Begin(v, 0);
        }
    }

    /// <summary>Stops every voice and unloads every sound and stream; later calls do nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        while (_playing.Count > 0)
        {
            StopVoice(_playing[^1].Id);
        }

        _disposed = true;
        foreach (var sounds in _clips.Values)
        {
            _player.Unload(sounds);
        }

        _clips.Clear();
    }

    private ClipSounds? SoundsFor(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = Load(clip);
            _clips.Add(clip, sounds);
        }

        return sounds.Playable ? sounds : null;
    }

    private ClipSounds Load(AudioClip clip)
    {
        var sounds = new ClipSounds(clip, VoiceKinds.For(clip));
        if (clip.Frames == 0)
        {
            // Nothing to hear, and the model ends it at once.
            sounds.Playable = false;
            return sounds;
        }

        if (sounds.Kind == VoiceKind.Music)
        {
            var stream = device.LoadMusic(clip.SourcePath!);
            sounds.Playable = stream >= 0;
            if (sounds.Playable)
            {
                sounds.Spare.Push(stream);
            }
        }
        else
        {
            sounds.Sound = device.LoadSound(clip, 0);
            sounds.Playable = sounds.Sound >= 0;
        }

        if (!sounds.Playable)
        {
            log.Write(LogLevel.Warning, $"The sound device could not load clip '{clip.Name}'{(clip.SourcePath is { } path ? $" from {path}" : "")}; it plays silent.");
        }

        return sounds;
    }

    private void Drop(DeviceVoice v)
    {
        _voices.Remove(v.Id);
        var last = _playing[^1];
        _playing[v.Index] = last;
        last.Index = v.Index;
        _playing.RemoveAt(_playing.Count - 1);
        v.Clip = null!;
        _spare.Push(v);
    }
}
