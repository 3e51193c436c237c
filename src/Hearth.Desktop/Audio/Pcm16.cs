namespace Hearth.Desktop.Audio;

/// <summary>Float samples to the 16-bit PCM the device loads.</summary>
internal static class Pcm16
{
    /// <summary>Converts −1..1 to −32767..32767, rounding to nearest; louder values clip and NaN is silence.</summary>
    public static short[] FromFloat(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }
}
