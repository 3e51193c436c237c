namespace Hearth.Bench.Render;

/// <summary>Percentiles of measured frame times, interpolated between neighbouring samples.</summary>
internal static class FrameStats
{
    public static double Median(ReadOnlySpan<double> values) => Percentile(values, 0.5);

    /// <summary>The <paramref name="p"/> quantile (0..1) of <paramref name="values"/>, which are left as they are.</summary>
    public static double Percentile(ReadOnlySpan<double> values, double p)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var at = p * (sorted.Length - 1);
        var lo = (int)Math.Floor(at);
        var hi = Math.Min(sorted.Length - 1, lo + 1);
        return sorted[lo] + ((sorted[hi] - sorted[lo]) * (at - lo));
    }
}
