/*
 * Paints the radar's pin and heading arrow as square sprites in code. Each is painted on first use
 * and then kept, so every reader shares one sprite.
 */
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>The radar's painted pieces, white so images tint them: a pin with a dark ring, and her heading arrow.</summary>
public static class HouseRadarArt
{
    private const int Side = 96;

    private static readonly Lazy<Sprite> PinSprite = new(() => Sprite.Create(VectorCanvas.Paint(Side, Side, PaintPin, "Radar Pin")));
    private static readonly Lazy<Sprite> ArrowSprite = new(() => Sprite.Create(VectorCanvas.Paint(Side, Side, PaintArrow, "Radar Arrow")));

    /// <summary>A round pin.</summary>
    public static Sprite Pin => PinSprite.Value;

    /// <summary>An arrowhead pointing up (her heading on the map).</summary>
    public static Sprite Arrow => ArrowSprite.Value;

    private static void PaintPin(SKCanvas canvas)
    {
        using var ring = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSk() };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The larger disc goes first; the white one covers its middle (radius about 33 of 44
        // pixels), leaving a dark band about 11.5 wide.
        canvas.DrawCircle(Side * 0.5f, Side * 0.5f, Side * 0.46f, ring);
        canvas.DrawCircle(Side * 0.5f, Side * 0.5f, Side * 0.34f, fill);
    }

    private static void PaintArrow(SKCanvas canvas)
    {
        // Invariant formatting keeps a dot as the decimal mark, which SVG path data needs; a comma
        // from the user's culture would be read as a separator.
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant($"M {Side * 0.5f} {Side * 0.06f} L {Side * 0.88f} {Side * 0.9f} L {Side * 0.5f} {Side * 0.7f} L {Side * 0.12f} {Side * 0.9f} Z"));
        using var edge = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSk(), Style = SKPaintStyle.Stroke, StrokeWidth = 7f, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Stroked before the fill, which hides the inner half of the 7-pixel line and leaves about
        // 3.5 outside.
        canvas.DrawPath(path, edge);
        canvas.DrawPath(path, fill);
    }
}
