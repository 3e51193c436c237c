using Hearth.Engine.Runtime;

namespace Hearth.Engine.Audio;

/// <summary>
/// A world's audio: the listener's volume and pause, the optional backend, and the clock of
/// every playing source. Voices advance in real time at the start of each frame, unaffected by
/// the time scale, and hold while the listener or the application is paused.
/// </summary>
public sealed class AudioRuntime : IWorldSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _sources = [];
    private float _volume = 1f;
    private bool _paused;
    private bool _heldLastFrame;
    private int _lastVoice;

    private AudioRuntime(World world)
    {
        _world = world;
    }

    /// <summary>The audio of <paramref name="world"/>, made with the world's system table.</summary>
    public static AudioRuntime For(World world) => world.Service(static w => new AudioRuntime(w));

    /// <summary>The device that plays the sound; none runs silent with the same timing. Set it before anything plays.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Listener volume 0..1 (values outside are clamped); multiplies every source. Takes effect at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
            for (var i = 0; i < _sources.Count; i++)
            {
                _sources[i].PushVolume();
            }
        }
    }

    /// <summary>Listener pause: every source holds where it is and still counts as playing. Takes effect at once.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            SyncHeld();
        }
    }

    /// <summary>True while voices do not advance: the listener or the application is paused.</summary>
    public bool IsHeld => _paused || _world.App.IsPaused;

    /// <summary>Sources with at least one voice.</summary>
    public int PlayingSourceCount => _sources.Count;

    /// <inheritdoc />
    public void Run(FramePhase phase)
    {
        SyncHeld();
        var dt = IsHeld ? 0.0 : _world.Time.UnscaledDeltaTime;
        var ended = 0;
        for (var i = 0; i < _sources.Count; i++)
        {
            if (!_sources[i].Advance(dt))
            {
                ended++;
            }
        }

        if (ended > 0)
        {
            _sources.RemoveAll(static s =>
            {
                if (s.HasVoices)
                {
                    return false;
                }

                s.Tracked = false;
                return true;
            });
        }
    }

    internal int NextVoice() => ++_lastVoice;

    internal void Track(AudioSource source)
    {
        if (!source.Tracked)
        {
            source.Tracked = true;
            _sources.Add(source);
        }
    }

    private void SyncHeld()
    {
        var held = IsHeld;
        if (held == _heldLastFrame)
        {
            return;
        }

        _heldLastFrame = held;
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].PushPaused();
        }
    }
}
