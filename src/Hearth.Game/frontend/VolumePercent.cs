namespace Hearth.Game;

/// <summary>A volume 0..1 as whole percent, rounded up.</summary>
internal static class VolumePercent
{
    /// <summary>
    /// ⌈volume × 100⌉, after dropping float noise below a thousandth of a percent: 0.7 reads
    /// 70.0000048 in single precision and must not come out as 71.
    /// </summary>
    public static int Of(float volume) => (int)Math.Ceiling(Math.Round(volume * 100.0, 3));
}
