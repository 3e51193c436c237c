/*
 * Paints a half-transparent red disc through VectorCanvas and reads back one pixel inside it and
 * one outside.
 */
using SkiaSharp;

namespace Hearth.Game.Tests.art;

public sealed class VectorCanvasTests
{
    [Fact]
    public void A_painted_disc_lands_top_left_first_and_unpremultiplied()
    {
        var texture = VectorCanvas.Paint(40, 20, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 128), IsAntialias = true };
            canvas.DrawCircle(10, 10, 8, paint);
        });

        var centre = texture.GetPixel32(10, 10);
        // Premultiplied storage would read about 128 here, because red would be scaled by the
        // alpha of 128/255.
        Assert.Equal((byte)255, centre.R);
        Assert.InRange(centre.A, (byte)127, (byte)129);
        Assert.Equal((byte)0, texture.GetPixel32(30, 10).A);
        Assert.Equal(1, texture.Version);
    }
}
