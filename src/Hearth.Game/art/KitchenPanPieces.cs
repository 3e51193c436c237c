/*
 * Paints the small pieces and textures of food, one picture per call, from a switch that does
 * nothing for a value it lacks. Scattered pieces are placed by formulas on the loop index, not by
 * a random source, so a picture comes out the same each time. Sprinkle serves the four dotted
 * pictures, and the remaining cases draw directly through KitchenBrush and KitchenPen.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>What the pan shows of each ingredient poured, the cooked mixture and the garnish.</summary>
internal static class KitchenPanPieces
{
    public static void Draw(KitchenPicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenPicture.OilSheen:
                // Alpha 0xA0 is 160 of 255, so what lies beneath the oil still shows through.
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.48f, h * 0.42f, new SKColor(0xF6, 0xC9, 0x45, 0xA0), outline: false);
                Shine(c, w * 0.35f, h * 0.4f, w * 0.12f, h * 0.08f, 0.5f);
                break;
            case KitchenPicture.ChickenChunk:
                Box(c, 5, 6, w - 10, h - 12, 18, Hex("#F3B48F"));
                Shine(c, w * 0.35f, h * 0.32f, w * 0.14f, h * 0.08f, 0.5f);
                break;
            case KitchenPicture.ChiliPiece:
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.45f, h * 0.36f, Hex("#7FCB6A"), line: 4);
                break;
            case KitchenPicture.TomatoPiece:
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.44f, h * 0.44f, Hex("#F2695C"), line: 4);
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.25f, h * 0.25f, Hex("#FFB4A8"), outline: false);
                break;
            case KitchenPicture.DaalDots:
                Sprinkle(c, w, h, Hex("#F7CF4E"), 14, 6.5f, outline: true);
                break;
            case KitchenPicture.RedDust:
                Sprinkle(c, w, h, Hex("#E5533F"), 26, 4f, outline: false);
                break;
            case KitchenPicture.MasalaDust:
                Sprinkle(c, w, h, Hex("#A8613F"), 26, 4f, outline: false);
                break;
            case KitchenPicture.SaltDots:
                Sprinkle(c, w, h, Hex("#FFFFFF"), 22, 3.5f, outline: false);
                break;
            case KitchenPicture.KetchupSwirl:
                using (var swirl = new KitchenPen())
                {
                    swirl.MoveTo(w * 0.08f, h * 0.5f);
                    swirl.CubicTo(w * 0.3f, h * 0.05f, w * 0.45f, h * 0.95f, w * 0.62f, h * 0.5f);
                    swirl.CubicTo(w * 0.75f, h * 0.15f, w * 0.88f, h * 0.7f, w * 0.94f, h * 0.45f);
                    // One path is stroked twice, wide and dark, then narrow and light. The 16 and
                    // 10 pixel widths leave a 3 pixel rim on each side; the reverse order would
                    // hide the light stroke.
                    Stroke(c, swirl, Hex("#C8382F"), 16);
                    Stroke(c, swirl, Hex("#E8534A"), 10);
                }

                break;
            case KitchenPicture.Mixture:
                Ellipse(c, w * 0.5f, h * 0.52f, w * 0.47f, h * 0.4f, Hex("#C0764E"), line: 4);
                for (var i = 0; i < 12; i++)
                {
                    var a = i * 2.1f;
                    // The horizontal reach cycles through four steps and the vertical through
                    // three, so the 12 dots use each pairing once. For i = 5 the reaches are 0.16w
                    // and 0.25h. The largest, 0.32w and 0.25h, stay inside the ellipse.
                    var x = (w * 0.5f) + (MathF.Cos(a) * w * 0.32f * ((i % 4) + 1) / 4f);
                    var y = (h * 0.52f) + (MathF.Sin(a) * h * 0.25f * ((i % 3) + 1) / 3f);
                    Dot(c, x, y, 6f, Hex(i % 3 == 0 ? "#7FCB6A" : i % 3 == 1 ? "#F2695C" : "#F7CF4E"));
                }

                Shine(c, w * 0.34f, h * 0.36f, w * 0.12f, h * 0.08f, 0.3f);
                break;
            case KitchenPicture.Leaves:
                for (var i = 0; i < 9; i++)
                {
                    var x = w * (0.1f + (i * 0.1f));
                    // Alternate leaves sit in two rows. At 230 by 80 they are 23 pixels apart but
                    // 28 wide, so a single row would overlap.
                    var y = h * (i % 2 == 0 ? 0.4f : 0.62f);
                    using var leaf = new KitchenPen();
                    leaf.MoveTo(x - 14, y);
                    leaf.QuadTo(x, y - 14, x + 14, y);
                    leaf.QuadTo(x, y + 14, x - 14, y);
                    leaf.Close();
                    Shape(c, leaf, Hex(i % 2 == 0 ? "#7FCB6A" : "#95D97E"), line: 3);
                }

                break;
        }
    }

    /// <summary>
    /// Spreads dots over an ellipse in a sunflower spiral. Needs r below a quarter of both w and h,
    /// or the reach turns negative; a count of zero draws nothing.
    /// </summary>
    private static void Sprinkle(SKCanvas c, float w, float h, SKColor color, int count, float r, bool outline)
    {
        for (var i = 0; i < count; i++)
        {
            // 2.399 radians is the golden angle, about 137.5 degrees, which keeps successive dots
            // from lining up in spokes.
            var a = i * 2.399f;
            // The square root gives equal area per dot, so the middle is not crowded. With count
            // 14, d runs from about 0.19 to 0.98.
            var d = MathF.Sqrt((i + 0.5f) / count);
            var x = (w * 0.5f) + (MathF.Cos(a) * d * ((w * 0.5f) - (r * 2)));
            var y = (h * 0.5f) + (MathF.Sin(a) * d * ((h * 0.5f) - (r * 2)));
            if (outline)
            {
                // The larger ink disc must come first, leaving a 2 pixel ring around the coloured
                // dot.
                Dot(c, x, y, r + 2f, Ink);
            }

            Dot(c, x, y, r, color);
        }
    }
}
