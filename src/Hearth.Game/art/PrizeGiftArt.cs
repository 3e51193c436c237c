/*
 * Paints the present on a 256-unit canvas on first use and hands the same sprite to later callers
 * through a Lazy, whose default mode runs the factory once even when threads race.
 */
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>The item panel's picture of a new thing for the house, painted once per process: a wrapped present with a bow.</summary>
public static class PrizeGiftArt
{
    private static readonly Lazy<Sprite> LazyGift = new(() => Sprite.Create(VectorCanvas.Paint(256, 256, Paint, "Gift")));

    public static Sprite Gift => LazyGift.Value;

    private static void Paint(SKCanvas c)
    {
        // One paint is recoloured between calls, and later shapes cover earlier ones, so the order
        // runs shadow, box, lid, ribbon.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(0x8A, 0x7B, 0x96, 60);
        c.DrawOval(new SKRect(34, 220, 222, 248), paint);
        paint.Color = new SKColor(0xBF, 0xDF, 0xF6);
        c.DrawRoundRect(new SKRect(40, 110, 216, 232), 14, 14, paint);
        paint.Color = new SKColor(0xA6, 0xCC, 0xEC);
        c.DrawRoundRect(new SKRect(28, 84, 228, 124), 12, 12, paint);
        paint.Color = new SKColor(0xF2, 0x8D, 0xA8);
        c.DrawRect(new SKRect(112, 84, 144, 232), paint);
        c.DrawOval(new SKRect(58, 30, 130, 88), paint);
        c.DrawOval(new SKRect(126, 30, 198, 88), paint);
        // The knot goes last of the bow because it hides where the two loops meet, near x = 128.
        paint.Color = new SKColor(0xD9, 0x6A, 0x8A);
        c.DrawCircle(128, 76, 18, paint);
        paint.Color = new SKColor(255, 255, 255, 150);
        c.DrawRoundRect(new SKRect(54, 128, 70, 200), 8, 8, paint);
    }
}
