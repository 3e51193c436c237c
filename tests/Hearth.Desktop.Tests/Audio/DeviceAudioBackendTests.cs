/*
 * Plays sources of the audio model against a fake device and checks what reaches it: loads,
 * voices, volume, pitch, pauses, restarts and unloads. Where time matters, the tests step an
 * AudioRig in frames of 1/64 s, so a clip's seconds times 64 give the frame at which the model
 * ends it. Voices are looked up by kind: "alias" for a clip held in memory, "tail" for the rest of
 * a clip after a seek, "music" for a streamed file. RunOut ends a voice on the device alone,
 * independently of the model's clock.
 */
using Hearth.Desktop.Audio;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Audio;

namespace Hearth.Desktop.Tests.Audio;

public class DeviceAudioBackendTests
{
    [Fact]
    public void Play_LoadsTheClipOnce_AndEachVoicePlaysAnAliasWithTheModelsVolumeAndPitch_ReusedWhenItEnds()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Clip("Beep", 0.5f);
        var source = AudioRig.Source(clip);
        source.Volume = 0.5f;
        source.Pitch = 1.5f;
        AudioListener.Volume = 0.8f;

        source.Play();
        var first = Assert.Single(rig.Device.Playing("alias"));
        // The source's 0.5 times the listener's 0.8 gives 0.4; pitch passes through unchanged.
        Assert.Equal((0.4f, 1.5f), (first.Volume, first.Pitch));

        // Playing again restarts the source's own voice instead of adding a second one, unlike a
        // one-shot.
        source.Play();
        var again = Assert.Single(rig.Device.Playing("alias"));
        Assert.Same(first, again);
        Assert.Equal(2, again.Plays);

        source.Stop();
        Assert.Empty(rig.Device.Playing("alias"));
        // One load (101) and one alias of it (102) served both plays, and no unload follows the
        // stop, so both stay ready for reuse.
        Assert.Equal(["load Beep@0 101", "alias 101 102"], rig.Device.Loads);
    }

    [Fact]
    public void OneShots_OverlapOnTheirOwnAliases_AndStopWhenTheModelEndsThem()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Clip("Pop", 0.25f);
        var source = AudioRig.Source();

        // The clip lasts 16 frames. The first shot starts at frame 0 and the second at frame 8, so
        // they overlap until frame 16, and the second ends at frame 24.
        source.PlayOneShot(clip, 0.5f);
        rig.Frames(8);
        source.PlayOneShot(clip);
        var playing = rig.Device.Playing("alias");
        Assert.Equal(2, playing.Count);
        Assert.Equal([0.5f, 1f], [playing[0].Volume, playing[1].Volume]);

        rig.Frames(8);
        Assert.Single(rig.Device.Playing("alias"));
        rig.Frames(8);
        Assert.Empty(rig.Device.Playing("alias"));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Audio.Backend!.VoiceCount);
    }

    /// <summary>
    /// The last value counts plays including the first, so 2 means that the voice was restarted
    /// once.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 1)]
    public void ASoundThatRunsOut_IsRestartedOnlyWhenLoopingAndNotPaused(bool loop, bool listenerPaused, int plays)
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Clip("Hum", 1f));
        source.Loop = loop;
        source.Play();
        AudioListener.Pause = listenerPaused;
        var voice = Assert.Single(rig.Device.Live.Values, s => s.Kind == "alias");

        // Only the device's voice ends here. The clip is 64 frames long and one frame passes, so
        // the model still has the sound running in every row, and looping and pause alone decide
        // about a restart.
        voice.RunOut();
        rig.Frames(1);

        Assert.Equal(plays, voice.Plays);
        Assert.Equal(plays == 2, voice.Playing && !voice.Paused);
    }

    [Fact]
    public void Volume_Mute_Pitch_AndEveryKindOfPause_ReachThePlayingVoiceAtOnce()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Clip("Tune", 4f));
        source.Play();
        var voice = Assert.Single(rig.Device.Playing("alias"));

        // No frame is stepped between these changes and their checks: each setter has to reach the
        // voice directly, not at the next update.
        source.Volume = 0.25f;
        Assert.Equal(0.25f, voice.Volume);
        source.Mute = true;
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;
        AudioListener.Volume = 0.5f;
        // 0.25 times 0.5; this also shows that lifting the mute brought the source's own volume
        // back.
        Assert.Equal(0.125f, voice.Volume);

        source.Pitch = 2f;
        Assert.Equal(2f, voice.Pitch);

        // The device cannot play at pitch 0: it holds the voice and keeps the last rate.
        source.Pitch = 0f;
        Assert.True(voice.Paused);
        Assert.Equal(2f, voice.Pitch);
        source.Pitch = 1f;
        Assert.False(voice.Paused);

        source.Pause();
        Assert.True(voice.Paused);
        source.UnPause();
        Assert.False(voice.Paused);
        AudioListener.Pause = true;
        Assert.True(voice.Paused);
        AudioListener.Pause = false;
        // The application's pause is checked after a frame has been stepped, unlike the source's
        // and the listener's.
        rig.Test.World.SetApplicationPaused(true);
        rig.Frames(1);
        Assert.True(voice.Paused);
        rig.Test.World.SetApplicationPaused(false);
        rig.Frames(1);
        Assert.False(voice.Paused);
        // All these pauses held the voice without stopping it, so it can resume where it was.
        Assert.True(voice.Playing);
    }

    [Fact]
    public void SeekingASound_PlaysATailFromThere_ThenLoopsBackToTheWholeClip()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Clip("Loop", 2f));
        source.Loop = true;
        source.Play();
        var alias = Assert.Single(rig.Device.Playing("alias"));

        // At 1024 Hz, 0.5 s is frame 512. The rest of the clip plays as a separate tail, and the
        // alias must stop or both would sound together.
        source.Time = 0.5f;
        var tail = Assert.Single(rig.Device.Playing("tail"));
        Assert.Equal(512, tail.StartFrame);
        Assert.False(alias.Playing);

        // The tail serves one pass only: once it has run out it is unloaded, and the same alias
        // takes over from the clip's start.
        tail.RunOut();
        rig.Frames(1);
        Assert.False(rig.Device.Live.ContainsKey(tail.Handle));
        Assert.Same(alias, Assert.Single(rig.Device.Playing("alias")));
    }

    [Fact]
    public void ALongClipFromAFile_Streams_IsRefilledEveryFrame_AndLoopsOnTheDevice()
    {
        using var temp = new TempFolder();
        // One second beyond the streaming threshold, which leaves room for the seek to 3 s below.
        var clip = WavReader.Load(WavFile.Write(temp.File("theme.wav"), VoiceKinds.StreamFromSeconds + 1));
        using var rig = new AudioRig();
        var source = AudioRig.Source(clip);
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        rig.Frames(3);
        var stream = Assert.Single(rig.Device.Playing("music"));
        // Three frames give three refills; looping is left to the device, so no restart from the
        // model is needed.
        Assert.Equal((0.5f, true, 3), (stream.Volume, stream.Looping, stream.Updates));
        Assert.DoesNotContain(rig.Device.Live.Values, s => s.Kind is "sound" or "alias");

        source.Loop = false;
        Assert.False(stream.Looping);
        // A stream seeks in place, where an in-memory clip would need a tail.
        source.Time = 3f;
        Assert.Equal(3f, stream.SeekedTo);
        source.Stop();
        Assert.False(stream.Playing);
        source.Play();
        Assert.Same(stream, Assert.Single(rig.Device.Playing("music")));
    }

    /// <summary>
    /// Both conditions are needed: a made clip of 60 s does not stream, nor does a file of 2 s, and
    /// the threshold itself already counts as long.
    /// </summary>
    [Theory]
    [InlineData(false, 60f, false)]
    [InlineData(true, 2f, false)]
    [InlineData(true, VoiceKinds.StreamFromSeconds, true)]
    public void OnlyLongClipsFromFilesStream(bool fromFile, float seconds, bool streams)
    {
        using var temp = new TempFolder();
        var clip = fromFile ? WavReader.Load(WavFile.Write(temp.File("clip.wav"), seconds)) : AudioRig.Clip("made", seconds);

        Assert.Equal(streams ? VoiceKind.Music : VoiceKind.Sound, VoiceKinds.For(clip));
    }

    [Fact]
    public void AClipTheDeviceCannotLoad_WarnsOnce_AndStillPlaysSilentlyForItsLength()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Clip("Broken", 0.5f);
        rig.Device.Unloadable.Add(clip);
        var source = AudioRig.Source(clip);

        source.Play();
        source.PlayOneShot(clip);
        // Half of the clip's 32 frames: the model keeps time although the device holds nothing.
        // The two play calls above share one warning.
        rig.Frames(16);

        Assert.True(source.IsPlaying);
        Assert.Empty(rig.Device.Live);
        Assert.Single(rig.Test.Warnings, w => w.Contains("could not load clip 'Broken'", StringComparison.Ordinal));
        rig.Frames(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Closing_StopsEveryVoice_UnloadsAliasesBeforeTheirSound_AndLeavesTheWorldSilent()
    {
        // Declared without using, because the test closes the audio itself midway and needs the
        // world afterwards; only the world is left to dispose at the end.
        var rig = new AudioRig();
        var clip = AudioRig.Clip("Beep", 1f);
        var source = AudioRig.Source(clip);
        source.Play();
        source.PlayOneShot(clip);
        var runtime = AudioRuntime.For(rig.Test.World);

        rig.Audio.Dispose();

        Assert.False(rig.Device.IsOpen);
        Assert.Empty(rig.Device.Live);
        // 101 is the clip's sound, the first handle given out. Being the last entry, it shows that
        // the aliases made from it went first.
        Assert.Equal("unload 101", rig.Device.Loads[^1]);
        Assert.Null(runtime.Backend);
        // With the backend detached, the model still accepts and tracks a sound.
        source.Play();
        Assert.True(source.IsPlaying);
        rig.Test.Dispose();
    }

    [Fact]
    public void WithoutADevice_OneInfoLine_NoBackend_AndSoundsKeepTheirTiming()
    {
        using var rig = new AudioRig(hasOutput: false);
        var source = AudioRig.Source(AudioRig.Clip("Beep", 0.25f));

        source.Play();
        // The clip lasts 16 frames: still playing after 15, over after one more, just as with a
        // device.
        rig.Frames(15);
        Assert.True(source.IsPlaying);
        rig.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Null(rig.Audio.Backend);
        Assert.Null(AudioRuntime.For(rig.Test.World).Backend);
        Assert.Equal(["No sound device is available; the game runs silent."], rig.Test.Log.At(Hearth.Engine.App.LogLevel.Info));
    }
}
