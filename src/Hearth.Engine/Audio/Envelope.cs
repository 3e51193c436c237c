namespace Hearth.Engine.Audio;

/// <summary>
/// How loud a synthesised note is over its length: it rises over <paramref name="Attack"/>
/// seconds, falls to <paramref name="Sustain"/> (0..1) over <paramref name="Decay"/> seconds,
/// holds, and fades to silence over the last <paramref name="Release"/> seconds, so every note
/// starts and ends at zero and loops without clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck note: fast rise, quick fall to a low level.</summary>
    public static Envelope Pluck => new(0.005f, 0.12f, 0.3f, 0.08f);

    /// <summary>A soft pad: slow rise, held almost full.</summary>
    public static Envelope Soft => new(0.06f, 0.1f, 0.8f, 0.15f);

    /// <summary>Full level with just enough fade at both ends to avoid clicks.</summary>
    public static Envelope Flat => new(0.003f, 0f, 1f, 0.003f);

    /// <summary>The gain 0..1 at <paramref name="time"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float Gain(float time, float duration)
    {
        if (time < 0f || time >= duration)
        {
            return 0f;
        }

        float level;
        if (time < Attack)
        {
            level = time / Attack;
        }
        else if (time < Attack + Decay)
        {
            level = 1f - ((1f - Sustain) * (time - Attack) / Decay);
        }
        else
        {
            level = Sustain;
        }

        var untilEnd = duration - time;
        return untilEnd < Release ? level * (untilEnd / Release) : level;
    }
}
