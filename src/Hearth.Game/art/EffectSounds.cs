/*
 * Builds each effect as a new array of samples, which GameSounds turns into clips. Most methods
 * size a silent buffer with Samples and let SoundSynth.Mix lay short tones into it at offsets in
 * samples; Sizzle instead computes its samples one by one from Noise. When timing changes, keep
 * the last start plus its length within the buffer.
 */
using Hearth.Engine.Audio;

namespace Hearth.Game;

/// <summary>The short effects and kitchen tool sounds, built from tones, chimes and a little noise.</summary>
internal static class EffectSounds
{
    private const int Rate = SoundSynth.DefaultSampleRate;

    public static float[] Coin()
    {
        var mix = new float[Samples(0.4f)];
        SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(14), 0.08f, Waveform.Square, Envelope.Pluck, 0.18f), 0);
        // Starts as the first blip ends and stops at 0.08 + 0.3 = 0.38 s, inside the 0.4 s buffer.
        SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(19), 0.3f, Waveform.Square, Envelope.Pluck, 0.18f), Samples(0.08f));
        return mix;
    }

    public static float[] Success()
    {
        int[] notes = [3, 7, 10, 15];
        var mix = new float[Samples(1.5f)];
        for (var i = 0; i < notes.Length - 1; i++)
        {
            // Notes start 0.12 s apart but last 0.14 s, so they overlap slightly; the closing
            // chime takes the next slot, 3 * 0.12 = 0.36 s.
            SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(notes[i]), 0.14f, Waveform.Triangle, Envelope.Pluck, 0.35f), Samples(i * 0.12f));
        }

        SoundSynth.Mix(mix, SoundSynth.Chime(SoundSynth.Note(notes[^1]), 1.1f, 0.4f), Samples(0.36f));
        SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(-9), 1.1f, Waveform.Sine, Envelope.Soft, 0.15f), Samples(0.36f));
        return mix;
    }

    public static float[] Fail()
    {
        int[] notes = [-2, -5, -9];
        var mix = new float[Samples(1f)];
        for (var i = 0; i < notes.Length; i++)
        {
            var seconds = i == notes.Length - 1 ? 0.5f : 0.22f;
            SoundSynth.Mix(mix, SoundSynth.Tone(SoundSynth.Note(notes[i]), seconds, Waveform.Triangle, Envelope.Soft, 0.3f), Samples(i * 0.22f));
        }

        return mix;
    }

    public static float[] Chop()
    {
        var mix = new float[Samples(0.12f)];
        SoundSynth.Mix(mix, SoundSynth.Click(0.05f, 0.5f), 0);
        SoundSynth.Mix(mix, SoundSynth.Tone(140f, 0.12f, Waveform.Sine, Envelope.Pluck, 0.4f), 0);
        return mix;
    }

    public static float[] Sizzle()
    {
        var samples = new float[Samples(1.2f)];
        // The fixed seed makes the sizzle identical on each run. It must not be zero, since shifts
        // and xors would then leave the state at zero.
        var noise = new Noise(0x1234567u);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var white = noise.Next();

            // Subtracting a smoothed copy leaves the hiss; the slow flutter makes it crackle.
            low += 0.2f * (white - low);
            // The product of the sines stays within -1 to 1, so the gain moves between 0.2 and 1
            // and the hiss never drops out.
            var crackle = 0.6f + (0.4f * MathF.Sin(t * 37f) * MathF.Sin(t * 11f));
            samples[i] = 0.18f * crackle * (white - low) * Envelope.Soft.Gain(t, 1.2f);
        }

        return samples;
    }

    public static float[] Whisk()
    {
        var mix = new float[Samples(0.75f)];
        for (var i = 0; i < 6; i++)
        {
            var swish = SoundSynth.Tone(900f + (i % 2 * 250f), 0.09f, Waveform.Triangle, Envelope.Pluck, 0.06f);
            SoundSynth.Mix(mix, SoundSynth.Click(0.03f, 0.25f), Samples(i * 0.12f));
            SoundSynth.Mix(mix, swish, Samples(i * 0.12f));
        }

        return mix;
    }

    public static float[] Pour()
    {
        var mix = new float[Samples(1f)];
        var bubble = 320f;
        for (var i = 0; i < 9; i++)
        {
            SoundSynth.Mix(mix, SoundSynth.Tone(bubble, 0.12f, Waveform.Sine, Envelope.Pluck, 0.2f), Samples(i * 0.095f));
            // Nine rising bubbles climb from 320 to about 638 Hz, nearly an octave, like a filling
            // vessel.
            bubble *= 1.09f;
        }

        return mix;
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    private struct Noise(uint seed)
    {
        /// <summary>
        /// Next changes this field, so keep the struct in a writable variable; through a readonly
        /// field it would work on a copy and repeat one value.
        /// </summary>
        private uint _state = seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // Maps the low 16 bits to -1 up to just under 1: 0 gives -1, 32768 gives 0.
            return ((_state & 0xFFFF) / 32768f) - 1f;
        }
    }
}
