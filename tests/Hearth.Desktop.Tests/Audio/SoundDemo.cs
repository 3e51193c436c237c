using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;

namespace Hearth.Desktop.Tests.Audio;

/// <summary>
/// A scene of steady sound: looping tones, a streamed theme and a click every few frames. It
/// measures what its frames from <see cref="FirstMeasured"/> on allocate.
/// </summary>
internal sealed class SoundDemo : Behaviour
{
    public const string Scene = "SoundDemo";
    public const int FirstMeasured = 60;
    public const int LastMeasured = 300;

    private AudioSource _effects = null!;
    private AudioClip _click = null!;

    /// <summary>What the frames from <see cref="FirstMeasured"/> on allocate: four windows of 60 frames, done by <see cref="LastMeasured"/> unless a collection spoiled one.</summary>
    public AllocationMeter Meter { get; } = new(frames: 60, windows: 4);

    /// <summary>True when the application paused while measuring: the world stops then, and held one-shots pile up.</summary>
    public bool PausedWhileMeasured { get; private set; }

    public static SoundDemo Build(string themePath)
    {
        var root = new GameObject(Scene);
        for (var i = 0; i < 4; i++)
        {
            var tone = root.AddComponent<AudioSource>();
            tone.Clip = SoundSynth.ToClip($"Tone{i}", SoundSynth.Tone(SoundSynth.Note(i * 4), 0.4f + (i * 0.1f), Waveform.Sine, Envelope.Soft, 0.2f));
            tone.Loop = true;
        }

        var theme = root.AddComponent<AudioSource>();
        theme.Clip = WavReader.Load(themePath);
        theme.Loop = true;
        var demo = root.AddComponent<SoundDemo>();
        demo._effects = root.AddComponent<AudioSource>();
        demo._effects.PlayOnAwake = false;
        demo._click = SoundSynth.ToClip("Click", SoundSynth.Click());
        return demo;
    }

    protected override void Update()
    {
        var frame = World.Time.FrameCount;
        if (frame % 8 == 0)
        {
            _effects.PlayOneShot(_click, 0.5f);
        }

        if (frame == FirstMeasured)
        {
            Meter.Begin();
        }
        else if (Meter.Started)
        {
            Meter.FrameDone();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Meter.Started && !Meter.Done)
        {
            PausedWhileMeasured = true;
        }
    }
}
