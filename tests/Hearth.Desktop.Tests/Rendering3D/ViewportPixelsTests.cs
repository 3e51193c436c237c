/*
 * Checks the arithmetic that turns a viewport given in fractions of a surface into whole pixels,
 * on plain numbers and without a window. One test compares single rectangles with worked results,
 * the other checks that rectangles side by side tile the surface.
 */
using System.Drawing;
using Hearth.Desktop.Rendering3D;

namespace Hearth.Desktop.Tests.Rendering3D;

public class ViewportPixelsTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 1280, 720, 0)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 640, 0, 640, 720, 0)]
    [InlineData(0f, 0f, 0.5f, 0.25f, 0, 0, 640, 180, 540)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.5f, 320, 360, 640, 360, 0)]
    [InlineData(-0.5f, 0.9f, 1f, 0.5f, 0, 648, 640, 72, 0)]
    [InlineData(0.3333f, 0f, 0.3333f, 1f, 427, 0, 426, 720, 0)]
    [InlineData(0.2f, 0.2f, 0f, 0.5f, 256, 144, 0, 360, 216)]
    [InlineData(float.NaN, 0f, 1f, 1f, 0, 0, 0, 720, 0)]
    public void AViewportRect_BecomesWholePixelsInsideTheSurface_CountedFromTheBottomForTheGpu(
        float x, float y, float width, float height, int px, int py, int pw, int ph, int bottomUp)
    {
        // The edges are rounded, not the width: 0.3333 × 1280 gives 427 and 0.6666 × 1280 gives
        // 853, so the width is 426. Parts outside the surface are cut off, and the last number is
        // height - y - h, as in 720 - 0 - 180 = 540.
        var pixels = ViewportPixels.From(new RectangleF(x, y, width, height), 1280, 720);

        Assert.Equal(new ViewportPixels(px, py, pw, ph, bottomUp), pixels);
        Assert.Equal(pw <= 0 || ph <= 0, pixels.IsEmpty);
    }

    [Fact]
    public void NeighbouringViewports_ShareTheirEdgePixel_WithNoGapOrOverlap()
    {
        // 1001 does not divide by three: the inner edges fall at 334 and 667, so the widths are
        // 334, 333 and 334.
        var left = ViewportPixels.From(new RectangleF(0f, 0f, 1f / 3f, 1f), 1001, 500);
        var middle = ViewportPixels.From(new RectangleF(1f / 3f, 0f, 1f / 3f, 1f), 1001, 500);
        var right = ViewportPixels.From(new RectangleF(2f / 3f, 0f, 1f / 3f, 1f), 1001, 500);

        Assert.Equal(left.X + left.Width, middle.X);
        Assert.Equal(middle.X + middle.Width, right.X);
        Assert.Equal(1001, right.X + right.Width);
    }
}
