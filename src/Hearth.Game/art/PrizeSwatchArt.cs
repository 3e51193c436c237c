using System.Collections.Concurrent;
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>Fabric swatches for the look options, painted once per process and colour: a rounded square of the cloth with a soft weave and a stitched edge.</summary>
public static class PrizeSwatchArt
{
    private const int Side = 128;
    private static readonly ConcurrentDictionary<uint, Sprite> Swatches = new();

    public static Sprite For(Hearth.Engine.Mathematics.Color color)
    {
        var sk = color.ToSk();
        return Swatches.GetOrAdd((uint)sk, static (_, c) => Sprite.Create(VectorCanvas.Paint(Side, Side, canvas => Paint(canvas, c), "Swatch")), sk);
    }

    private static void Paint(SKCanvas c, SKColor cloth)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = cloth };
        var rect = new SKRect(6, 6, Side - 6, Side - 6);
        c.DrawRoundRect(rect, 22, 22, paint);
        paint.Color = new SKColor(255, 255, 255, 40);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        for (var x = 22; x < Side - 12; x += 14)
        {
            c.DrawLine(x, 14, x - 10, Side - 14, paint);
        }

        paint.Color = new SKColor(255, 255, 255, 160);
        paint.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0f);
        c.DrawRoundRect(new SKRect(16, 16, Side - 16, Side - 16), 14, 14, paint);
    }
}
