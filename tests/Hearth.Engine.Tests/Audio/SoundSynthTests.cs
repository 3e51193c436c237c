/*
 * Checks the arrays made by SoundSynth by measuring them: length, peak, silence at the ends, and
 * pitch counted from zero crossings. The sounds are made at 8000 samples per second, so a duration
 * times 8000 is the expected sample count.
 */
using Hearth.Engine.Audio;

namespace Hearth.Engine.Tests.Audio;

public class SoundSynthTests
{
    private static int RisingCrossings(float[] samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // A zero before a positive sample does not count, so the silent start adds nothing and
            // -0.1, 0, 0.1 is one crossing.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Sawtooth)]
    public void A_tone_has_its_pitch_length_and_peak_and_starts_and_ends_silent(Waveform waveform)
    {
        var samples = SoundSynth.Tone(440f, 0.5f, waveform, Envelope.Flat, 0.5f, 8000);

        Assert.Equal(4000, samples.Length);
        // 440 Hz for 0.5 s is 220 cycles; one either way is allowed.
        Assert.InRange(RisingCrossings(samples), 219, 221);
        Assert.InRange(samples.Max(MathF.Abs), 0.45f, 0.5f);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(samples, SoundSynth.Tone(440f, 0.5f, waveform, Envelope.Flat, 0.5f, 8000));
    }

    [Fact]
    public void Chimes_ring_out_clicks_stay_short_and_a_sequence_loops_on_silence()
    {
        var chime = SoundSynth.Chime(880f, 1f, 0.4f, 8000);
        // The first 0.1 s is compared with what is left after 0.875 s.
        var early = chime.Take(800).Max(MathF.Abs);
        var late = chime.Skip(7000).Max(MathF.Abs);
        Assert.True(late < early / 10f, $"early {early}, late {late}");
        Assert.True(early <= 0.4f);

        var click = SoundSynth.Click(0.025f, 0.6f, 8000);
        Assert.Equal(200, click.Length);
        Assert.Equal(0f, click[^1]);

        // A frequency of 0 is a rest. Each note takes 2000 samples, so the rest fills 2000 to
        // 3999.
        float[] notes = [SoundSynth.Note(0), 0f, SoundSynth.Note(3)];
        var loop = SoundSynth.Sequence(notes, 0.25f, Waveform.Triangle, Envelope.Pluck, 0.3f, 8000);
        Assert.Equal(6000, loop.Length);
        Assert.Equal(0f, loop[0]);
        Assert.Equal(0f, loop[^1]);
        Assert.All(loop[2000..4000], s => Assert.Equal(0f, s));
        Assert.Equal(440f, SoundSynth.Note(0));
        Assert.Equal(880f, SoundSynth.Note(12), 3);
    }
}
