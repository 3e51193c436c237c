using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Desktop.Tests.Audio;

/// <summary>
/// A scene of steady sound: looping tones, a streamed theme and a click every few frames. It
/// counts what the frames between <see cref="FirstMeasured"/> and <see cref="LastMeasured"/> allocate.
/// </summary>
internal sealed class SoundDemo : Behaviour
{
    public const string Scene = "SoundDemo";
    public const int FirstMeasured = 60;
    public const int LastMeasured = 300;

    private AudioSource _effects = null!;
    private AudioClip _click = null!;
    private long _startBytes;

    /// <summary>Bytes allocated over the measured frames, once they have run; -1 before.</summary>
    public long AllocatedBytes { get; private set; } = -1;

    /// <summary>True when the application was paused in any measured frame: held one-shots pile up then, and that allocates.</summary>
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

        if (frame >= FirstMeasured && frame <= LastMeasured && World.App.IsPaused)
        {
            PausedWhileMeasured = true;
        }

        if (frame == FirstMeasured)
        {
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (frame == LastMeasured)
        {
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        }
    }
}
