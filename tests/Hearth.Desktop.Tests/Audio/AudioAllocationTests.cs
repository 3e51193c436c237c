/*
 * Checks that steady playback allocates nothing, using eight looping clips, one streamed file and
 * overlapping one-shots on a fake device. The test warms up for 60 frames, measures further ones,
 * then confirms that the voices were really at work.
 */
using Hearth.Desktop.Audio;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Audio;
using Hearth.Engine.Testing;

namespace Hearth.Desktop.Tests.Audio;

public class AudioAllocationTests
{
    [Fact]
    public void SteadyFramesOfLoopingSoundsAStreamAndRepeatedOneShots_AllocateNothing()
    {
        using var temp = new TempFolder();
        using var rig = new AudioRig();
        var loops = new AudioSource[8];
        for (var i = 0; i < loops.Length; i++)
        {
            loops[i] = AudioRig.Source(AudioRig.Clip($"Loop{i}", 0.5f));
            loops[i].Loop = true;
            loops[i].Play();
        }

        var music = AudioRig.Source(WavReader.Load(WavFile.Write(temp.File("theme.wav"), VoiceKinds.StreamFromSeconds)));
        music.Loop = true;
        music.Play();
        var pop = AudioRig.Clip("Pop", 0.125f);
        var effects = AudioRig.Source();
        var aliases = new List<FakeAudioDevice.FakeSound>();

        void Frame(int f)
        {
            if (f % 4 == 0)
            {
                effects.PlayOneShot(pop);
            }

            // Every frame one looping sound runs out on the device and is restarted.
            aliases[f % aliases.Count].RunOut();
            rig.Frames(1);
        }

        // Gathered before the first Frame call, which divides by the list's count; the music is
        // left out because its voice is no alias.
        foreach (var s in rig.Device.Live.Values)
        {
            if (s.Kind == "alias" && s.Clip!.Name.StartsWith("Loop", StringComparison.Ordinal))
            {
                aliases.Add(s);
            }
        }

        for (var f = 0; f < 60; f++)
        {
            Frame(f);
        }

        // Numbering goes on from the warm-up, so the rhythm of pops and restarts is unbroken.
        var next = 60;
        Assert.Equal(0, SteadyStateAllocations.Measure(() => Frame(next++), frames: 180));
        // Eight loops, the music and one pop: a pop lasts 8 frames and one starts every fourth, so
        // after a frame with f % 4 == 3 only the newest is left.
        Assert.Equal(10, rig.Audio.Backend!.VoiceCount);
        Assert.True(aliases[0].Plays > 50);
    }
}
