/*
 * Judges a pixel's three bytes by the ratio between channels, so a dimly lit red still counts as
 * red, while AssertNear compares channel by channel for colours known in advance.
 */
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;

namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>Loose colour checks for rendered pixels: lighting shifts shades, not hues.</summary>
internal static class Colors
{
    public static (byte R, byte G, byte B) Bytes(Color c)
    {
        var b = Color32.FromColor(c);
        return (b.R, b.G, b.B);
    }

    public static void AssertReddish((byte R, byte G, byte B) p) =>
        Assert.True(p.R > 90 && p.R > 2 * p.G && p.R > 2 * p.B, $"expected red, got {p}");

    public static void AssertGreenish((byte R, byte G, byte B) p) =>
        Assert.True(p.G > 90 && p.G > 2 * p.R && p.G > 2 * p.B, $"expected green, got {p}");

    /// <summary>
    /// Green may come closer here than in the red check: (40, 80, 130) passes, since 130 is over
    /// 1.5 × 80 = 120, though not over 160.
    /// </summary>
    public static void AssertBluish((byte R, byte G, byte B) p) =>
        Assert.True(p.B > 90 && p.B > 2 * p.R && p.B > 1.5 * p.G, $"expected blue, got {p}");

    /// <summary>
    /// The floor of 60 on red keeps black from passing as grey.
    /// </summary>
    public static void AssertGreyish((byte R, byte G, byte B) p) =>
        Assert.True(p.R > 60 && Math.Abs(p.R - p.G) < 20 && Math.Abs(p.G - p.B) < 25, $"expected grey, got {p}");

    public static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"expected about {expected}, got {actual}");
}
