namespace Hearth.Engine.Audio;

/// <summary>
/// Synthesises the game's small sounds as mono float samples: tones with envelopes, a click,
/// a bell-like chime and note sequences for music loops. Deterministic: the same call gives
/// the same samples.
/// </summary>
public static class SoundSynth
{
    /// <summary>Default sample rate in hertz.</summary>
    public const int DefaultSampleRate = 44100;

    private const float Tau = MathF.PI * 2f;

    // Bell-like partials (ratios to the fundamental) and their loudness.
    private static readonly float[] ChimeRatios = [1f, 2.76f, 5.4f, 8.93f];
    private static readonly float[] ChimeGains = [1f, 0.5f, 0.25f, 0.12f];

    /// <summary>The frequency in hertz of the note <paramref name="semitonesFromA4"/> semitones above (below, if negative) A4 = 440 Hz.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>A note of <paramref name="frequency"/> hertz lasting <paramref name="seconds"/>, peaking at <paramref name="amplitude"/>.</summary>
    public static float[] Tone(float frequency, float seconds, Waveform waveform, Envelope envelope, float amplitude = 0.5f, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Count(seconds, sampleRate)];
        AddTone(samples, 0, frequency, seconds, waveform, envelope, amplitude, sampleRate);
        return samples;
    }

    /// <summary>A short click of <paramref name="seconds"/>: a noise burst over a falling blip, for buttons.</summary>
    public static float[] Click(float seconds = 0.025f, float amplitude = 0.6f, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Count(seconds, sampleRate)];
        var noise = 0x2545F491u;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / sampleRate;
            var decay = MathF.Exp(-t * 180f);
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var white = ((noise & 0xFFFF) / 32768f) - 1f;
            var blip = MathF.Sin(Tau * (2200f - (t * 20000f)) * t);
            samples[i] = amplitude * decay * ((0.5f * white) + (0.5f * blip));
        }

        // End on silence so the click never pops.
        if (samples.Length > 0)
        {
            samples[^1] = 0f;
        }

        return samples;
    }

    /// <summary>A bell-like chime at <paramref name="frequency"/> hertz ringing out over <paramref name="seconds"/>.</summary>
    public static float[] Chime(float frequency, float seconds = 1.2f, float amplitude = 0.4f, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Count(seconds, sampleRate)];
        var total = 0f;
        foreach (var g in ChimeGains)
        {
            total += g;
        }

        for (var p = 0; p < ChimeRatios.Length; p++)
        {
            var f = frequency * ChimeRatios[p];
            var gain = amplitude * ChimeGains[p] / total;
            var ring = 3f + (p * 2.5f);
            for (var i = 0; i < samples.Length; i++)
            {
                var t = (float)i / sampleRate;
                var attack = MathF.Min(1f, t / 0.002f);
                var fadeOut = MathF.Min(1f, (seconds - t) / 0.01f);
                samples[i] += gain * attack * fadeOut * MathF.Exp(-t * ring) * MathF.Sin(Tau * f * t);
            }
        }

        return samples;
    }

    /// <summary>
    /// Notes one after another, each <paramref name="noteSeconds"/> long; a frequency of 0 is a
    /// rest. Every note fades in and out, so the result loops seamlessly.
    /// </summary>
    public static float[] Sequence(ReadOnlySpan<float> frequencies, float noteSeconds, Waveform waveform, Envelope envelope, float amplitude = 0.3f, int sampleRate = DefaultSampleRate)
    {
        var step = Count(noteSeconds, sampleRate);
        var samples = new float[step * frequencies.Length];
        for (var n = 0; n < frequencies.Length; n++)
        {
            if (frequencies[n] > 0f)
            {
                AddTone(samples, n * step, frequencies[n], noteSeconds, waveform, envelope, amplitude, sampleRate);
            }
        }

        return samples;
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from sample <paramref name="offset"/>, clipping to −1..1.</summary>
    public static void Mix(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (at >= 0 && at < target.Length)
            {
                target[at] = Math.Clamp(target[at] + (source[i] * gain), -1f, 1f);
            }
        }
    }

    /// <summary>A mono clip over <paramref name="samples"/>.</summary>
    public static AudioClip ToClip(string name, float[] samples, int sampleRate = DefaultSampleRate) => AudioClip.Create(name, samples, 1, sampleRate);

    private static void AddTone(float[] into, int start, float frequency, float seconds, Waveform waveform, Envelope envelope, float amplitude, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frequency);
        var length = Count(seconds, sampleRate);
        var count = Math.Min(length, into.Length - start);

        // The envelope closes on the last sample, so each note ends on exact silence.
        var span = (float)(length - 1) / sampleRate;
        var phase = 0.0;
        var step = (double)frequency / sampleRate;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            into[start + i] += amplitude * envelope.Gain(t, span) * Shape(waveform, (float)phase);
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>One cycle of the waveform at <paramref name="phase"/> 0..1, in −1..1.</summary>
    private static float Shape(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Sawtooth => (2f * phase) - 1f,
        _ => MathF.Sin(Tau * phase),
    };

    private static int Count(float seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        return (int)MathF.Round(seconds * sampleRate);
    }
}
