using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>The padlock on a look that a video unlocks, painted once per process: a cream lock with a play mark on its body.</summary>
public static class PrizeLockArt
{
    private static readonly Lazy<Sprite> LazyLock = new(() => Sprite.Create(VectorCanvas.Paint(96, 112, Paint, "Video Lock")));

    public static Sprite Lock => LazyLock.Value;

    private static void Paint(SKCanvas c)
    {
        var cream = new SKColor(0xFF, 0xF6, 0xEC);
        using var paint = new SKPaint { IsAntialias = true, Color = cream, Style = SKPaintStyle.Stroke, StrokeWidth = 12 };
        c.DrawArc(new SKRect(22, 8, 74, 60), 180, 180, false, paint);
        c.DrawLine(22, 34, 22, 52, paint);
        c.DrawLine(74, 34, 74, 52, paint);
        paint.Style = SKPaintStyle.Fill;
        c.DrawRoundRect(new SKRect(8, 48, 88, 108), 14, 14, paint);
        paint.Color = new SKColor(0x4B, 0x3F, 0x57);
        using var builder = new SKPathBuilder();
        builder.MoveTo(40, 62);
        builder.LineTo(62, 78);
        builder.LineTo(40, 94);
        builder.Close();
        using var mark = builder.Detach();
        c.DrawPath(mark, paint);
    }
}
