/*
 * Paints the parts of a prize wheel with Skia and keeps each as a sprite for the life of the
 * process. The rim, hub and pointer each sit behind a Lazy, while discs are cached by piece count,
 * since their picture depends on it. Each property or lookup paints on first use, then returns the
 * stored sprite. The parts are separate pictures, so the disc can turn without the pointer, and
 * the rim's radii derive from the disc's side to keep the two aligned.
 */
using System.Collections.Concurrent;
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>
/// The coin prize wheel's pictures, painted once per process: the disc of n coloured pieces (the
/// first piece centred at the top, the rest clockwise), the studded rim, the hub and the pointer.
/// </summary>
public static class PrizeWheelArt
{
    /// <summary>
    /// The sides differ by 80, which leaves the rim 40 units around the disc; PaintRim's band needs
    /// 38 of them.
    /// </summary>
    public const int DiscSide = 720;
    public const int RimSide = 800;

    private static readonly SKColor[] Colours =
    [
        new(0xF7, 0xBF, 0xD0), new(0xFC, 0xE7, 0xA6), new(0xBF, 0xEB, 0xD9), new(0xBF, 0xDF, 0xF6),
        new(0xD8, 0xCB, 0xF4), new(0xFF, 0xD6, 0xBF),
    ];

    /// <summary>
    /// Keyed by the clamped count, so requests for 1 and 2 pieces share one disc and 20 gives the
    /// disc of 12. Under a race GetOrAdd may paint twice, but it stores and returns a single
    /// sprite.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Sprite> Discs = new();
    private static readonly Lazy<Sprite> LazyRim = new(() => Sprite.Create(VectorCanvas.Paint(RimSide, RimSide, PaintRim, "Prize Wheel Rim")));
    private static readonly Lazy<Sprite> LazyHub = new(() => Sprite.Create(VectorCanvas.Paint(200, 200, PaintHub, "Prize Wheel Hub")));
    private static readonly Lazy<Sprite> LazyPointer = new(() => Sprite.Create(VectorCanvas.Paint(120, 150, PaintPointer, "Prize Wheel Pointer")));

    /// <summary>The disc of <paramref name="pieces"/> pieces, piece 0 centred at the top.</summary>
    public static Sprite Disc(int pieces) => Discs.GetOrAdd(Math.Clamp(pieces, 2, 12), static n => Sprite.Create(VectorCanvas.Paint(DiscSide, DiscSide, c => PaintDisc(c, n), "Prize Wheel Disc " + n)));

    /// <summary>The rim with its studs; the disc fits inside at <see cref="DiscSide"/>.</summary>
    public static Sprite Rim => LazyRim.Value;

    public static Sprite Hub => LazyHub.Value;

    /// <summary>The pointer, tip at the bottom middle.</summary>
    public static Sprite Pointer => LazyPointer.Value;

    private static void PaintDisc(SKCanvas c, int n)
    {
        var r = DiscSide / 2f;
        var rect = new SKRect(0, 0, DiscSide, DiscSide);
        // With n = 4 the sweep is 90 degrees, so piece 0 runs from -135 to -45 and is centred on
        // -90, the top.
        var sweep = 360f / n;
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < n; i++)
        {
            // Skia's angles run clockwise from three o'clock; piece i sits i pieces clockwise of the top.
            var start = -90f - (sweep / 2f) + (i * sweep);
            paint.Color = Colours[i % Colours.Length];
            // Stops equal colours meeting where the circle closes. Within 2 to 12 this happens
            // only for n = 7: piece 6 would wrap to colour 0 beside piece 0, so it takes colour 2,
            // which differs from both neighbours.
            if (n % Colours.Length == 1 && i == n - 1)
            {
                paint.Color = Colours[2];
            }

            using var wedgeBuilder = new SKPathBuilder();
            wedgeBuilder.MoveTo(r, r);
            // Passing false joins the arc to the current point, which draws the first straight
            // edge from the centre; Close draws the second.
            wedgeBuilder.ArcTo(rect, start, sweep, false);
            wedgeBuilder.Close();
            using var wedge = wedgeBuilder.Detach();
        c.DrawPath(wedge, paint);
        }

        // Clear out to 0.8 of the radius (288 of 360), then darkening towards the edge; it is
        // drawn after the wedges so it tints them all.
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), new SKColor(120, 90, 140, 40)], [0f, 0.8f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(r, r, r, shade);
    }

    private static void PaintRim(SKCanvas c)
    {
        var r = RimSide / 2f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        paint.StrokeWidth = 40f;
        paint.Color = new SKColor(0x4B, 0x3F, 0x57);
        // The 40-wide stroke is centred at radius 378 and so covers 358 to 398: it overlaps the
        // disc's edge by 2, hiding the seam, and stays inside the picture's 400.
        c.DrawCircle(r, r, (DiscSide / 2f) + 18f, paint);
        paint.StrokeWidth = 6f;
        paint.Color = new SKColor(255, 255, 255, 200);
        c.DrawCircle(r, r, (DiscSide / 2f) + 1f, paint);
        paint.Style = SKPaintStyle.Fill;
        for (var i = 0; i < 24; i++)
        {
            // A twelfth of pi is 15 degrees, so 24 studs close the circle; an even count keeps the
            // two colours alternating across the join.
            var a = i * MathF.PI / 12f;
            var x = r + (MathF.Cos(a) * ((DiscSide / 2f) + 18f));
            var y = r + (MathF.Sin(a) * ((DiscSide / 2f) + 18f));
            paint.Color = i % 2 == 0 ? CoinArt.GoldLight : new SKColor(0xFF, 0xF6, 0xEC);
            c.DrawCircle(x, y, 8f, paint);
        }
    }

    private static void PaintHub(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x4B, 0x3F, 0x57) };
        c.DrawCircle(100, 100, 98, paint);
        paint.Color = new SKColor(0xFF, 0xF6, 0xEC);
        c.DrawCircle(100, 100, 86, paint);
        CoinArt.PaintCoin(c, 100, 100, 62);
    }

    /// <summary>
    /// Draws the same teardrop twice, the smaller one on top, so the dark one shows as an outline.
    /// Each path goes from the tip up the left side, over the top by a clockwise half circle, and
    /// Close draws the right side back to the tip.
    /// </summary>
    private static void PaintPointer(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x4B, 0x3F, 0x57) };
        using var outlineBuilder = new SKPathBuilder();
        outlineBuilder.MoveTo(60, 148);
        outlineBuilder.LineTo(8, 50);
        outlineBuilder.ArcTo(new SKRect(8, 0, 112, 100), 180, 180, false);
        outlineBuilder.Close();
        using var outline = outlineBuilder.Detach();
        c.DrawPath(outline, paint);
        paint.Color = new SKColor(0xF2, 0x8D, 0xA8);
        using var innerBuilder = new SKPathBuilder();
        innerBuilder.MoveTo(60, 128);
        innerBuilder.LineTo(20, 52);
        innerBuilder.ArcTo(new SKRect(20, 12, 100, 92), 180, 180, false);
        innerBuilder.Close();
        using var inner = innerBuilder.Detach();
        c.DrawPath(inner, paint);
        paint.Color = new SKColor(0xFF, 0xF6, 0xEC);
        c.DrawCircle(60, 50, 16, paint);
    }
}
