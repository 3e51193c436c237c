using Hearth.Engine.App;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main voice (<see cref="Play"/>, looping or not) and any number
/// of one-shots on top (<see cref="PlayOneShot"/>). Sound runs in real time, unaffected by the
/// time scale: <see cref="IsPlaying"/> stays true for the clip's length divided by the pitch,
/// whether or not a device makes the sound. Deactivating the object, disabling or destroying
/// the source stops it; with <see cref="PlayOnAwake"/> it starts each time it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> _oneShots = [];
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private int _voice;
    private double _position;
    private bool _paused;
    private AudioRuntime? _runtime;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the main voice (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            StopMain();
        }
    }

    /// <summary>Volume 0..1 (values outside are clamped); takes effect at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>Playback rate 0..3 (clamped): 2 plays twice as fast and ends in half the time; 0 holds the sound.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? _pitch : Math.Clamp(value, 0f, 3f);
            ForEachVoice(VoiceChange.Pitch);
        }
    }

    /// <summary>Whether the main voice starts over at its end; takes effect at once.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != 0)
            {
                Runtime.Backend?.SetLoop(_voice, value);
            }
        }
    }

    /// <summary>Silences the source without stopping it: time goes on and it still counts as playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>Start <see cref="Clip"/> each time the source is enabled on an active object. On by default.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// True while the main voice or a one-shot sounds, including while muted or while the
    /// listener is paused; false after <see cref="Pause"/> until <see cref="UnPause"/>.
    /// </summary>
    public bool IsPlaying => !_paused && HasVoices;

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> (or <see cref="Play"/>, or <see cref="Stop"/>).</summary>
    public bool IsPaused => _paused;

    /// <summary>Seconds into the main voice's clip; 0 when it is not playing. Setting moves the playing voice (clamped to the clip).</summary>
    public float Time
    {
        get => (float)_position;
        set
        {
            if (_voice == 0 || _clip is null || float.IsNaN(value))
            {
                return;
            }

            _position = Math.Clamp(value, 0.0, _clip.LengthSeconds);
            Runtime.Backend?.Seek(_voice, _position);
        }
    }

    internal bool HasVoices => _voice != 0 || _oneShots.Count > 0;

    internal bool Tracked { get; set; }

    private AudioRuntime Runtime => _runtime ??= AudioRuntime.For(World);

    /// <summary>Plays <see cref="Clip"/> from its start now, replacing what the main voice played; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay() || _clip is null)
        {
            return;
        }

        var resume = _paused;
        StopMain();
        _paused = false;
        _position = 0;
        _voice = Runtime.NextVoice();
        Runtime.Track(this);
        var backend = Runtime.Backend;
        backend?.StartVoice(_voice, _clip, 0, EffectiveVolume(1f), _pitch, _loop, Held);
        if (resume && backend is not null)
        {
            // Playing again ends the source's pause for the one-shots too.
            for (var i = 0; i < _oneShots.Count; i++)
            {
                backend.SetPaused(_oneShots[i].Voice, Held);
            }
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/> on top of whatever plays; nothing is cut off.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            World.Logger.Write(LogLevel.Warning, $"Audio source '{Name}' was asked to play no clip.");
            return;
        }

        // A one-shot is a moment's effect: played after a pause it would be late, and while the
        // world runs on unfocused they would pile up and all sound at once on resume.
        if (!CanPlay() || Runtime.IsHeld)
        {
            return;
        }

        var shot = new OneShot(Runtime.NextVoice(), clip, 0, float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale));
        _oneShots.Add(shot);
        Runtime.Track(this);
        Runtime.Backend?.StartVoice(shot.Voice, clip, 0, EffectiveVolume(shot.Scale), _pitch, false, Held);
    }

    /// <summary>Stops the main voice and every one-shot now.</summary>
    public void Stop()
    {
        StopMain();
        var backend = _runtime?.Backend;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            backend?.StopVoice(_oneShots[i].Voice);
        }

        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Holds every voice of this source where it is; <see cref="IsPlaying"/> reads false until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (HasVoices && !_paused)
        {
            _paused = true;
            PushPaused();
        }
    }

    /// <summary>Resumes what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            PushPaused();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <summary>Moves every voice on by <paramref name="realSeconds"/>; false once nothing plays.</summary>
    internal bool Advance(double realSeconds)
    {
        if (_paused || realSeconds <= 0)
        {
            return HasVoices;
        }

        var step = realSeconds * _pitch;
        if (_voice != 0)
        {
            var length = _clip!.LengthSeconds;
            _position += step;
            if (_position >= length)
            {
                if (_loop && length > 0)
                {
                    _position %= length;
                }
                else
                {
                    StopMain();
                }
            }
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Position += step;
            if (shot.Position >= shot.Clip.LengthSeconds)
            {
                _runtime?.Backend?.StopVoice(shot.Voice);
                _oneShots.RemoveAt(i);
            }
            else
            {
                _oneShots[i] = shot;
            }
        }

        return HasVoices;
    }

    internal void PushVolume() => ForEachVoice(VoiceChange.Volume);

    internal void PushPaused() => ForEachVoice(VoiceChange.Paused);

    private bool Held => _paused || Runtime.IsHeld;

    private bool CanPlay()
    {
        if (IsActiveAndEnabled && !IsDestroyRequested)
        {
            return true;
        }

        World.Logger.Write(LogLevel.Warning, $"Audio source '{Name}' cannot play while it is disabled or its object is inactive.");
        return false;
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale * Runtime.Volume, 0f, 1f);

    private void StopMain()
    {
        if (_voice != 0)
        {
            _runtime?.Backend?.StopVoice(_voice);
            _voice = 0;
        }

        _position = 0;
        if (_oneShots.Count == 0)
        {
            _paused = false;
        }
    }

    private void ForEachVoice(VoiceChange change)
    {
        var backend = _runtime?.Backend;
        if (backend is null)
        {
            return;
        }

        if (_voice != 0)
        {
            Push(backend, change, _voice, 1f);
        }

        for (var i = 0; i < _oneShots.Count; i++)
        {
            Push(backend, change, _oneShots[i].Voice, _oneShots[i].Scale);
        }
    }

    private void Push(IAudioBackend backend, VoiceChange change, int voice, float scale)
    {
        switch (change)
        {
            case VoiceChange.Volume:
                backend.SetVolume(voice, EffectiveVolume(scale));
                break;
            case VoiceChange.Pitch:
                backend.SetPitch(voice, _pitch);
                break;
            default:
                backend.SetPaused(voice, Held);
                break;
        }
    }

    private enum VoiceChange
    {
        Volume,
        Pitch,
        Paused,
    }

    private struct OneShot(int voice, AudioClip clip, double position, float scale)
    {
        public readonly int Voice = voice;
        public readonly AudioClip Clip = clip;
        public readonly float Scale = scale;
        public double Position = position;
    }
}
