using Hearth.Desktop.Audio;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Desktop.Tests.Audio;

/// <summary>A test world whose sound goes to a fake device, stepped the way the window loop does.</summary>
internal sealed class AudioRig : IDisposable
{
    // 1/64 s frames keep the model's sums exact.
    public const float FrameSeconds = 1f / 64f;

    public AudioRig(bool hasOutput = true)
    {
        Test = new TestWorld { FrameTime = FrameSeconds };
        Device = new FakeAudioDevice { HasOutput = hasOutput };
        Audio = DesktopAudio.Start(Test.World, Device);
    }

    public TestWorld Test { get; }

    public FakeAudioDevice Device { get; }

    public DesktopAudio Audio { get; }

    /// <summary>A mono clip of silence at 1024 Hz.</summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1024)], 1, 1024);

    public static AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Test.Step();
            Audio.Update();
        }
    }

    public void Dispose()
    {
        Audio.Dispose();
        Test.Dispose();
    }
}
