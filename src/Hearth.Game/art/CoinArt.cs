/*
 * Draws the reward pictures in code with Skia. The public members read Lazy fields, so a picture
 * is painted when first asked for and the same Sprite instance is handed out afterwards; the first
 * HeapFor call makes all six heaps together. Heap, Bag and Chest build on PaintCoin, which takes
 * its star from Star, so a change to the coin shows in the lone coin and in the heaps alike.
 * Painting order is layering: a later shape covers an earlier one.
 */
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>
/// The pictures of money on the reward screens, painted once per process: a gold coin, the coin
/// heaps of the prize pieces (one coin up to a treasure chest) and the pointing hand.
/// </summary>
public static class CoinArt
{
    public const int CoinSide = 128;

    /// <summary>
    /// The lambda puts off painting until first use. That matters because static fields initialise
    /// in textual order and the colours PaintCoin needs are declared further down, so painting here
    /// at once would find them still at their defaults. The radius is 128 * 0.46 = 58.9, and the
    /// lowest point 64 + 3.5 + 58.9 = 126.4, just inside the picture.
    /// </summary>
    private static readonly Lazy<Sprite> LazyCoin = new(() => Sprite.Create(VectorCanvas.Paint(CoinSide, CoinSide, c => PaintCoin(c, CoinSide / 2f, CoinSide / 2f, CoinSide * 0.46f), "Coin")));
    private static readonly Lazy<Sprite> LazyHand = new(() => Sprite.Create(VectorCanvas.Paint(160, 200, PaintHand, "Pointing Hand")));
    private static readonly Lazy<Sprite[]> LazyHeaps = new(() =>
    [
        Heap(1, "One Coin"), Heap(2, "Two Coins"), Heap(3, "Coin Stack"), Heap(4, "Coin Pile"), Bag(), Chest(),
    ]);

    /// <summary>A gold coin with a rim and a star.</summary>
    public static Sprite Coin => LazyCoin.Value;

    /// <summary>A hand pointing down, its fingertip at the bottom middle.</summary>
    public static Sprite Hand => LazyHand.Value;

    /// <summary>The heap for a prize: bigger prizes get bigger heaps, the two biggest a bag and a chest.</summary>
    public static Sprite HeapFor(int rank, int ranks)
    {
        var heaps = LazyHeaps.Value;
        // Spreads ranks 0 to ranks - 1 evenly over the heaps, first to first and last to last.
        // Four ranks give 0, 1.67, 3.33 and 5, so heaps 0, 2, 3 and 5. An exact half rounds to the
        // even neighbour: the middle of three ranks is 2.5 and takes heap 2. One rank or none
        // takes the single coin, which also avoids dividing by zero.
        var i = ranks <= 1 ? 0 : (int)MathF.Round(rank * (heaps.Length - 1) / (float)(ranks - 1));
        // A rank outside the range still gets a heap: a negative one the single coin, one past the
        // end the chest.
        return heaps[Math.Clamp(i, 0, heaps.Length - 1)];
    }

    internal static readonly SKColor Gold = new(0xF6, 0xC4, 0x45);
    internal static readonly SKColor GoldDeep = new(0xD9, 0x97, 0x1E);
    internal static readonly SKColor GoldLight = new(0xFF, 0xE5, 0x8A);
    internal static readonly SKColor Ink = new(0x4B, 0x3F, 0x57);

    /// <summary>Paints a coin of radius <paramref name="r"/> centred at (x, y).</summary>
    internal static void PaintCoin(SKCanvas canvas, float x, float y, float r)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The deep disc sits 0.06r lower and the face over it is slightly smaller, so the rim
        // shows as a crescent about 0.1r thick at the bottom and vanishes at the top.
        paint.Color = GoldDeep;
        canvas.DrawCircle(x, y + (r * 0.06f), r, paint);
        paint.Color = Gold;
        canvas.DrawCircle(x, y, r * 0.96f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = r * 0.09f;
        paint.Color = GoldLight;
        canvas.DrawCircle(x, y, r * 0.74f, paint);
        // The paint is shared by all the steps, so without this reset the star and the highlight
        // would be drawn as outlines.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = GoldDeep;
        using var star = Star(x, y + (r * 0.02f), r * 0.44f, r * 0.2f);
        canvas.DrawPath(star, paint);
        paint.Color = new SKColor(255, 255, 255, 120);
        canvas.DrawOval(new SKRect(x - (r * 0.62f), y - (r * 0.78f), x - (r * 0.1f), y - (r * 0.5f)), paint);
    }

    /// <summary>
    /// Builds a closed five-pointed star centred at (x, y); the caller owns the returned path and
    /// must dispose it.
    /// </summary>
    internal static SKPath Star(float x, float y, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Ten corners lie 36 degrees apart, even ones on the outer radius and odd ones on the
            // inner. Canvas y grows downwards, so starting at -90 degrees puts corner 0 at (x, y -
            // outer), pointing up.
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var px = x + (MathF.Cos(a) * radius);
            var py = y + (MathF.Sin(a) * radius);
            if (i == 0)
            {
                path.MoveTo(px, py);
            }
            else
            {
                path.LineTo(px, py);
            }
        }

        path.Close();
        return path.Detach();
    }

    private static Sprite Heap(int coins, string name)
    {
        const int side = 128;
        return Sprite.Create(VectorCanvas.Paint(side, side, c =>
        {
            // Coins from the back of the heap to the front.
            (float X, float Y)[] spots = coins switch
            {
                1 => [(64, 64)],
                2 => [(48, 58), (80, 72)],
                3 => [(64, 44), (44, 76), (84, 76)],
                _ => [(64, 34), (40, 60), (88, 60), (64, 86)],
            };
            // The radius shrinks as coins are added so that the heap stays inside the 128 square:
            // four coins reach down to 86 + 34 * 1.06 = 122.
            var r = coins == 1 ? 50f : coins == 2 ? 40f : 34f;
            for (var i = 0; i < spots.Length; i++)
            {
                PaintCoin(c, spots[i].X, spots[i].Y, r);
            }
        }, name));
    }

    private static Sprite Bag() => Sprite.Create(VectorCanvas.Paint(128, 128, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xC9, 0x8B, 0x5A) };
        using var bodyBuilder = new SKPathBuilder();
        // The two curves mirror each other about x = 64, so a control point moved on one side
        // needs its partner moved too.
        bodyBuilder.MoveTo(44, 40);
        bodyBuilder.CubicTo(4, 70, 12, 122, 64, 122);
        bodyBuilder.CubicTo(116, 122, 124, 70, 84, 40);
        bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        c.DrawPath(body, paint);
        paint.Color = new SKColor(0xA8, 0x6C, 0x40);
        // Drawn after the body, whose flat top at y = 40 it hides; the neck then starts at y = 30,
        // the band's upper edge.
        c.DrawRoundRect(new SKRect(40, 30, 88, 44), 7, 7, paint);
        paint.Color = new SKColor(0xC9, 0x8B, 0x5A);
        using var neckBuilder = new SKPathBuilder();
        neckBuilder.MoveTo(46, 30);
        neckBuilder.LineTo(36, 8);
        neckBuilder.LineTo(64, 18);
        neckBuilder.LineTo(92, 8);
        neckBuilder.LineTo(82, 30);
        neckBuilder.Close();
        using var neck = neckBuilder.Detach();
        c.DrawPath(neck, paint);
        PaintCoin(c, 64, 84, 26);
    }, "Coin Bag"));

    private static Sprite Chest() => Sprite.Create(VectorCanvas.Paint(128, 128, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The coins go first so that the box, whose top is at y = 50, hides their lower parts and
        // they seem to lie inside.
        PaintCoin(c, 44, 40, 22);
        PaintCoin(c, 84, 38, 22);
        PaintCoin(c, 64, 30, 24);
        paint.Color = new SKColor(0xB0, 0x6E, 0x3C);
        c.DrawRoundRect(new SKRect(10, 50, 118, 118), 12, 12, paint);
        paint.Color = new SKColor(0x8E, 0x54, 0x2A);
        c.DrawRect(new SKRect(10, 62, 118, 72), paint);
        paint.Color = Gold;
        c.DrawRoundRect(new SKRect(54, 60, 74, 88), 5, 5, paint);
        paint.Color = GoldDeep;
        c.DrawCircle(64, 76, 4, paint);
    }, "Treasure Chest"));

    private static void PaintHand(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var skin = new SKColor(0xFF, 0xD8, 0xBE);
        var edge = new SKColor(0xC9, 0x8F, 0x74);

        // The pointing finger, tip down, then the fist above it and the cuff.
        paint.Color = edge;
        // Both edge shapes are painted before either skin shape. The skin shapes are 4 smaller on
        // each side, which leaves an outline, and the skin of the finger covers the fist's edge
        // where they join, so no line crosses the hand.
        c.DrawRoundRect(new SKRect(60, 60, 100, 198), 20, 20, paint);
        c.DrawRoundRect(new SKRect(22, 8, 140, 118), 34, 34, paint);
        paint.Color = skin;
        c.DrawRoundRect(new SKRect(64, 64, 96, 194), 16, 16, paint);
        c.DrawRoundRect(new SKRect(26, 12, 136, 114), 30, 30, paint);
        paint.Color = edge;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4;
        paint.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(40, 80, 60, 80, paint);
        c.DrawLine(104, 80, 122, 80, paint);
        c.DrawLine(104, 56, 122, 56, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0xB6, 0xA1, 0xEA);
        c.DrawRoundRect(new SKRect(30, 0, 132, 20), 8, 8, paint);
        paint.Color = new SKColor(255, 255, 255, 170);
        c.DrawRoundRect(new SKRect(70, 168, 90, 186), 8, 8, paint);
    }
}
