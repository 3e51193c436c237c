/*
 * Draws small square textures with vector shapes: three television pictures and a footprint tile.
 * The pictures are painted together on the first read of the television list, the footprints
 * separately on their own first read, and both are then reused. Sizes and positions are mostly
 * fractions of the side length, with y growing downwards.
 */
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>Painted pictures the house's meshes show: the television's three programmes and the son's footprints.</summary>
public static class HouseScreens
{
    private const int Side = 128;

    /// <summary>
    /// List order is the order of the pictures; the television's material starts on entry 0, the
    /// hills.
    /// </summary>
    private static readonly Lazy<Texture2D[]> Programmes = new(() =>
    [
        VectorCanvas.Paint(Side, Side, Hills, "TV Hills"),
        VectorCanvas.Paint(Side, Side, Sea, "TV Sea"),
        VectorCanvas.Paint(Side, Side, Night, "TV Night"),
    ]);

    private static readonly Lazy<Texture2D> Prints = new(() =>
    {
        var texture = VectorCanvas.Paint(Side, Side, Footprints, "Footprints");
        // Repeat wrapping lets texture coordinates beyond 0 to 1 lay down more prints instead of
        // stretching the edge pixels.
        texture.WrapMode = WrapMode.Repeat;
        return texture;
    });

    /// <summary>The television's programmes, cycled one a second.</summary>
    public static IReadOnlyList<Texture2D> Television => Programmes.Value;

    /// <summary>A left and a right small shoe print, repeating upwards.</summary>
    public static Texture2D Footsteps => Prints.Value;

    private static void Hills(SKCanvas c)
    {
        c.Clear(new SKColor(0xBF, 0xDF, 0xF6));
        using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD4, 0x5C) };
        using var hill = new SKPaint { IsAntialias = true, Color = new SKColor(0x7E, 0xD6, 0xB2) };
        using var far = new SKPaint { IsAntialias = true, Color = new SKColor(0xA8, 0xE6, 0xC8) };
        c.DrawCircle(Side * 0.75f, Side * 0.3f, Side * 0.14f, sun);
        // Both hills are circles centred below the bottom edge, so only their tops show: this one
        // peaks at 0.5 of the height (1.05 - 0.55), the nearer one at 0.55, drawn last to overlap
        // it.
        c.DrawCircle(Side * 0.25f, Side * 1.05f, Side * 0.55f, far);
        c.DrawCircle(Side * 0.8f, Side * 1.15f, Side * 0.6f, hill);
    }

    private static void Sea(SKCanvas c)
    {
        c.Clear(new SKColor(0x6F, 0xB6, 0xF2));
        using var fish = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x9F, 0x43) };
        using var bubble = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200), Style = SKPaintStyle.Stroke, StrokeWidth = 3f };
        c.DrawOval(Side * 0.45f, Side * 0.55f, Side * 0.2f, Side * 0.12f, fish);
        // The tail's tip at 0.62 lies inside the body, which reaches 0.65, so the two join without
        // a gap.
        using var tail = SKPath.ParseSvgPathData(FormattableString.Invariant($"M {Side * 0.62f} {Side * 0.55f} L {Side * 0.8f} {Side * 0.42f} L {Side * 0.8f} {Side * 0.68f} Z"));
        c.DrawPath(tail, fish);
        c.DrawCircle(Side * 0.3f, Side * 0.3f, 6f, bubble);
        c.DrawCircle(Side * 0.22f, Side * 0.18f, 4f, bubble);
    }

    private static void Night(SKCanvas c)
    {
        c.Clear(new SKColor(0x4B, 0x3F, 0x77));
        using var moon = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xEC) };
        using var star = new SKPaint { IsAntialias = true, Color = new SKColor(0xFC, 0xE7, 0xA6) };
        c.DrawCircle(Side * 0.3f, Side * 0.35f, Side * 0.16f, moon);
        // Paired with ys by index, so both need the same length; the first star lands at (76.8,
        // 25.6).
        float[] xs = [0.6f, 0.8f, 0.7f, 0.15f, 0.5f];
        float[] ys = [0.2f, 0.4f, 0.75f, 0.8f, 0.6f];
        for (var i = 0; i < xs.Length; i++)
        {
            c.DrawCircle(Side * xs[i], Side * ys[i], 4f, star);
        }
    }

    private static void Footprints(SKCanvas c)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x8A, 0x5A, 0x3C, 200) };
        // The prints span 0.14 to 0.46 and 0.62 to 0.94 of the height. Neither crosses the tile's
        // edge, and the step across the seam (0.52) nearly equals the one inside (0.48), so the
        // trail looks even when repeated.
        c.DrawOval(Side * 0.32f, Side * 0.3f, Side * 0.09f, Side * 0.16f, ink);
        c.DrawOval(Side * 0.68f, Side * 0.78f, Side * 0.09f, Side * 0.16f, ink);
    }
}
