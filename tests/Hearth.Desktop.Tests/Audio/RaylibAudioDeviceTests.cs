/*
 * Runs the real sound device, first with whatever output the machine has and then on a null ALSA
 * output. The first test accepts both a working and a missing device. The second calls the device
 * directly through load, play and unload, then drives it through audio sources and DesktopAudio.
 * Both parts open and close the device themselves, one after the other.
 */
using Hearth.Desktop.Audio;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.App;
using Hearth.Engine.Audio;
using Hearth.Engine.Testing;

namespace Hearth.Desktop.Tests.Audio;

// With the window tests, so nothing else opens the process's one sound device meanwhile.
[Collection(DisplayCollection.Name)]
public class RaylibAudioDeviceTests
{
    [SkippableFact]
    public void OnThisMachine_TheHostsSoundStartsPlaysAndCloses_WithOrWithoutADevice()
    {
        using var test = new TestWorld { FrameTime = AudioRig.FrameSeconds };
        var audio = DesktopAudio.Start(test.World, new RaylibAudioDevice());
        var source = AudioRig.Source(SoundSynth.ToClip("Blip", SoundSynth.Click(0.25f)));

        source.Play();
        source.PlayOneShot(source.Clip);
        // Each round steps the world first and then lets the audio follow the state of the
        // sources.
        for (var i = 0; i < 8; i++)
        {
            test.Step();
            audio.Update();
        }

        // Holds without a device too, since the source's own state does not depend on a backend.
        Assert.True(source.IsPlaying);
        audio.Dispose();
        // Disposing must detach the backend from the world's audio runtime.
        Assert.Null(AudioRuntime.For(test.World).Backend);
        var line = Assert.Single(test.Log.At(LogLevel.Info));
        // Either message is right, depending on the machine, but it must be the only info line and
        // agree with whether a backend exists.
        Assert.Equal(audio.Backend is null ? "No sound device is available; the game runs silent." : "Sound plays on the default output device.", line);
        Assert.Empty(test.Warnings);
    }

    [SkippableFact]
    public void OnANullAlsaOutput_TheDeviceLoadsAndMixes_AndTheBackendDrivesItThroughTheModel()
    {
        NullAlsaOutput.Require();

        using var temp = new TempFolder();
        // Two seconds above StreamFromSeconds, so the clip's length is past the streaming limit.
        var theme = WavReader.Load(WavFile.Write(temp.File("theme.wav"), VoiceKinds.StreamFromSeconds + 2));
        // The null output has to be in place before a device opens and stay until it has closed,
        // so both helpers run inside this block.
        using (new NullAlsaOutput())
        {
            MixesOnTheDevice(theme);
            PlaysThroughTheModel(theme);
        }
    }

    private static void MixesOnTheDevice(AudioClip theme)
    {
        var device = new RaylibAudioDevice();
        Assert.True(device.Open(), "a null ALSA output should open");
        try
        {
            var clip = SoundSynth.ToClip("Tone", SoundSynth.Click(0.2f));
            var sound = device.LoadSound(clip, 0);
            var alias = device.LoadAlias(sound);
            // Starts halfway through the clip, so only the second half is loaded.
            var tail = device.LoadSound(clip, clip.Frames / 2);
            // A start frame equal to the sample rate is exactly one second into the theme.
            var fromFile = device.LoadSound(theme, theme.SampleRate);
            var music = device.LoadMusic(theme.SourcePath!);
            Assert.All(new[] { sound, alias, tail, fromFile, music }, h => Assert.True(h >= 0));
            // Starting at clip.Frames leaves no samples to play, so the load is refused, as it is
            // for the missing file below.
            Assert.Equal(-1, device.LoadSound(clip, clip.Frames));
            Assert.Equal(-1, device.LoadMusic(theme.SourcePath + ".missing.ogg"));

            // The null output takes samples as fast as they come: a sound that plays runs out.
            device.PlaySound(alias);
            // The five-second limit turns a mixer that never finishes into a failed assertion
            // instead of a hung test.
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (device.IsSoundPlaying(alias) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
            }

            Assert.False(device.IsSoundPlaying(alias), "the mixer never finished the sound");
            device.UnloadMusic(music);
            device.UnloadSound(fromFile);
            device.UnloadSound(tail);
            // The alias shares the data of its sound, so it goes first.
            device.UnloadSound(alias);
            device.UnloadSound(sound);
        }
        finally
        {
            device.Close();
        }
    }

    private static void PlaysThroughTheModel(AudioClip theme)
    {
        using var test = new TestWorld { FrameTime = AudioRig.FrameSeconds };
        // Declared after the world, so it is disposed before it.
        using var audio = DesktopAudio.Start(test.World, new RaylibAudioDevice());
        Assert.NotNull(audio.Backend);
        var blip = SoundSynth.ToClip("Blip", SoundSynth.Click(0.1f));
        var loop = AudioRig.Source(SoundSynth.ToClip("Hum", SoundSynth.Click(0.3f)));
        loop.Loop = true;
        var music = AudioRig.Source(theme);
        music.Loop = true;

        loop.Play();
        music.Play();
        for (var frame = 0; frame < 64; frame++)
        {
            // Spreads seeks, one-shots, pitch changes and a pause over the run, with frames
            // between them so the backend handles each change on its own.
            switch (frame)
            {
                case 4:
                    // Moves both voices while they play: the short loop to the middle of its 0.3
                    // seconds, the theme to 5 seconds.
                    loop.Time = 0.15f;
                    music.Time = 5f;
                    break;
                case 8:
                    loop.PlayOneShot(blip);
                    loop.PlayOneShot(blip, 0.5f);
                    break;
                case 12:
                    // Pitch zero and the listener's pause overlap here; both are lifted at frame
                    // 16, and the loop must survive them.
                    loop.Pitch = 0f;
                    AudioListener.Pause = true;
                    break;
                case 16:
                    loop.Pitch = 1.5f;
                    AudioListener.Pause = false;
                    break;
            }

            test.Step();
            audio.Update();
        }

        Assert.True(loop.IsPlaying);
        Assert.True(music.IsPlaying);
        // Only the loop and the theme still hold voices; the two short one-shots must have given
        // theirs back.
        Assert.Equal(2, audio.Backend.VoiceCount);
        Assert.Empty(test.Warnings);
    }
}
