/*
 * Paints what is needed to cut, fill, coat and decorate the cake. Draw picks one case per picture
 * and builds it from KitchenBrush shapes, back to front, while Berry and Bits hold the drawing
 * that several decorations share. Repeated details are placed by fixed formulas on the loop index,
 * with no random numbers, so a picture comes out the same each time it is painted. A picture
 * without a case here leaves its canvas empty.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>
/// The decoration corner: knife, sponge layers, cream, palette knife and stand, and the
/// decorations. Frosting, rosettes, border and candles are painted white so that the chosen
/// colour tints them.
/// </summary>
internal static class KitchenCakeTop
{
    private static readonly SKColor Sponge = Hex("#F2C07A");
    private static readonly SKColor Cream = Hex("#FFFDF8");
    /// <summary>
    /// Pure white cannot get lighter in Shape's gradient, so only the lower part is shaded, down to
    /// 234 of 255 at the bottom edge. Any other base colour would mix into the tint.
    /// </summary>
    private static readonly SKColor Tintable = Hex("#FFFFFF");

    public static void Draw(KitchenCakePicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenCakePicture.CakeKnife:
                // The handle goes first and starts at 0.62w, so the blade, which ends at 0.63w,
                // covers the joint.
                Box(c, w * 0.62f, h * 0.3f, w * 0.36f, h * 0.4f, h * 0.2f, Hex("#B6A1EA"));
                using (var blade = new KitchenPen())
                {
                    blade.MoveTo(w * 0.63f, h * 0.28f);
                    blade.LineTo(w * 0.08f, h * 0.3f);
                    blade.QuadTo(w * 0.02f, h * 0.5f, w * 0.1f, h * 0.72f);
                    blade.LineTo(w * 0.63f, h * 0.72f);
                    blade.Close();
                    Shape(c, blade, Hex("#E8EEF5"));
                }

                break;
            case KitchenCakePicture.SpongeLayer:
                Box(c, 6, h * 0.12f, w - 12, h * 0.8f, 22, Sponge);
                // Lies over the top of the sponge without ink of its own. In a picture 100 high it
                // covers 10 to 28, while the body's top outline spans 9.5 to 14.5, so nearly all
                // of that line disappears and the top looks soft.
                Box(c, 10, h * 0.1f, w - 20, h * 0.18f, 14, Lighter(Sponge, 0.3f), outline: false);
                for (var i = 0; i < 9; i++)
                {
                    // Nine pores run from 0.1w to 0.9w and alternate between two heights, so they
                    // do not form a single row.
                    Dot(c, (w * 0.1f) + (i * w * 0.1f), h * (i % 2 == 0 ? 0.5f : 0.66f), 3f, Darker(Sponge, 0.18f));
                }

                break;
            case KitchenCakePicture.CutLine:
                using (var line = new KitchenPen())
                {
                    // The inset of 8 leaves room for the round caps, which add 2.5 at each end. At
                    // a height of 16 the line fills 5.5 to 10.5.
                    line.MoveTo(8, h * 0.5f);
                    line.LineTo(w - 8, h * 0.5f);
                    Stroke(c, line, Darker(Sponge, 0.35f), 5);
                }

                break;
            case KitchenCakePicture.CreamFilling:
                Box(c, 4, 4, w - 8, h - 8, h * 0.45f, Cream);
                break;
            case KitchenCakePicture.CreamDollop:
                using (var dollop = new KitchenPen())
                {
                    dollop.MoveTo(w * 0.05f, h * 0.92f);
                    // The two curves mirror each other about 0.5w and meet in the peak at 0.05h;
                    // move a control point on one side and its partner must move too.
                    dollop.CubicTo(w * 0.05f, h * 0.2f, w * 0.4f, h * 0.35f, w * 0.5f, h * 0.05f);
                    dollop.CubicTo(w * 0.6f, h * 0.35f, w * 0.95f, h * 0.2f, w * 0.95f, h * 0.92f);
                    dollop.Close();
                    Shape(c, dollop, Cream);
                }

                break;
            case KitchenCakePicture.CrumbCoat:
                Box(c, 6, h * 0.1f, w - 12, h * 0.86f, 30, Cream);
                Shine(c, w * 0.24f, h * 0.4f, w * 0.06f, h * 0.2f, 0.6f);
                break;
            case KitchenCakePicture.Palette:
                Box(c, w * 0.66f, h * 0.3f, w * 0.32f, h * 0.4f, h * 0.2f, Hex("#F7BFD0"));
                // The blade ends at 0.68w, over the handle that starts at 0.66w, so it has to come
                // second.
                Box(c, w * 0.04f, h * 0.36f, w * 0.64f, h * 0.28f, h * 0.14f, Hex("#E8EEF5"));
                break;
            case KitchenCakePicture.Stand:
                // The column is drawn first because the foot covers its lower end and the plate,
                // reaching from 0.1h to 0.5h, covers its upper end.
                Box(c, w * 0.4f, h * 0.4f, w * 0.2f, h * 0.45f, 10, Hex("#BFEBD9"));
                Ellipse(c, w * 0.5f, h * 0.85f, w * 0.26f, h * 0.1f, Hex("#BFEBD9"));
                Ellipse(c, w * 0.5f, h * 0.3f, w * 0.48f, h * 0.2f, Hex("#E2F6EE"));
                break;
            case KitchenCakePicture.Frosting:
                Box(c, 6, h * 0.08f, w - 12, h * 0.88f, 34, Tintable);
                for (var i = 0; i < 7; i++)
                {
                    // Seven mounds 0.12w wide at steps of 0.133w, nearly touching. They have the
                    // coat's own white and no ink, so only their own gradient sets them apart from
                    // it.
                    Ellipse(c, (w * 0.1f) + (i * w * 0.133f), h * 0.28f, w * 0.06f, h * 0.1f, Tintable, outline: false);
                }

                Shine(c, w * 0.22f, h * 0.5f, w * 0.05f, h * 0.18f, 0.7f);
                break;
            case KitchenCakePicture.Rosettes:
                for (var i = 0; i < 6; i++)
                {
                    // Steps of 0.164w for rosettes 0.14w wide keep them apart, with the centres
                    // running from 0.09w to 0.91w.
                    var x = (w * 0.09f) + (i * w * 0.164f);
                    Ellipse(c, x, h * 0.55f, w * 0.07f, h * 0.38f, Tintable);
                    // The 6% darker tone, 239 of 255, marks the centre in place of an outline and
                    // still takes a tint.
                    Ellipse(c, x, h * 0.4f, w * 0.035f, h * 0.16f, Darker(Tintable, 0.06f), outline: false);
                }

                break;
            case KitchenCakePicture.Border:
                for (var i = 0; i < 12; i++)
                {
                    // The beads are 0.09w wide but only 0.0827w apart, so each overlaps the one
                    // before, by about 2.8 at a width of 380, and the row has no gaps. The twelve
                    // together fill almost exactly the full width, so another bead needs a smaller
                    // step and radius.
                    Ellipse(c, (w * 0.045f) + (i * w * 0.0827f), h * 0.5f, w * 0.045f, h * 0.4f, Tintable, line: 3);
                }

                break;
            case KitchenCakePicture.Strawberries:
                Berry(c, w * 0.3f, h * 0.55f, w * 0.22f, h * 0.38f);
                Berry(c, w * 0.7f, h * 0.55f, w * 0.22f, h * 0.38f);
                break;
            case KitchenCakePicture.Cherries:
                using (var stems = new KitchenPen())
                {
                    // The second MoveTo starts a separate stem in the same pen, and both stems end
                    // at the same point at the top. They are stroked before the cherries, which
                    // then cover the lower ends.
                    stems.MoveTo(w * 0.3f, h * 0.6f);
                    stems.QuadTo(w * 0.4f, h * 0.1f, w * 0.6f, h * 0.06f);
                    stems.MoveTo(w * 0.7f, h * 0.6f);
                    stems.QuadTo(w * 0.65f, h * 0.2f, w * 0.6f, h * 0.06f);
                    Stroke(c, stems, Hex("#5FA35A"), 4);
                }

                Ellipse(c, w * 0.3f, h * 0.7f, w * 0.18f, h * 0.24f, Hex("#D93A4A"));
                Ellipse(c, w * 0.7f, h * 0.7f, w * 0.18f, h * 0.24f, Hex("#D93A4A"));
                Shine(c, w * 0.25f, h * 0.62f, w * 0.05f, h * 0.06f, 0.7f);
                Shine(c, w * 0.65f, h * 0.62f, w * 0.05f, h * 0.06f, 0.7f);
                break;
            case KitchenCakePicture.Blueberries:
                for (var i = 0; i < 5; i++)
                {
                    var x = (w * 0.16f) + (i * w * 0.17f);
                    var y = h * (i % 2 == 0 ? 0.6f : 0.4f);
                    // Berries 0.22w wide at steps of 0.17w overlap, each lying over the one
                    // before, and the alternating heights make them look piled.
                    Ellipse(c, x, y, w * 0.11f, h * 0.22f, Hex("#4F5FB8"), line: 3);
                    Dot(c, x, y - (h * 0.06f), 3f, Hex("#2E356E"));
                }

                break;
            case KitchenCakePicture.Sprinkles:
                Bits(c, w, h, [Hex("#F26D8F"), Hex("#6FC7E8"), Hex("#FFD34D"), Hex("#8FD46F"), Hex("#B38CEB")], streaks: true);
                break;
            case KitchenCakePicture.ChocolateChips:
                Bits(c, w, h, [Hex("#6B3F2A"), Hex("#8C5638"), Hex("#4E2B1C")], streaks: false);
                break;
            case KitchenCakePicture.Pearls:
                for (var i = 0; i < 14; i++)
                {
                    var a = i * 2.39f;
                    // The sideways reach cycles through four steps and the vertical reach through
                    // three, so a pair of reaches repeats only after twelve pearls. Both stay
                    // within 0.4w and 0.35h of the centre.
                    Dot(c, (w * 0.5f) + (MathF.Cos(a) * w * 0.4f * ((i % 4) + 1) / 4f), (h * 0.5f) + (MathF.Sin(a) * h * 0.35f * ((i % 3) + 1) / 3f), 6f, Hex("#F5E6B8"));
                }

                break;
            case KitchenCakePicture.Candle:
                Box(c, w * 0.15f, h * 0.08f, w * 0.7f, h * 0.9f, 8, Tintable);
                for (var i = 0; i < 4; i++)
                {
                    using var stripe = new KitchenPen();
                    // Each stripe climbs 0.1h from left to right and the next starts 0.2h lower.
                    // The ends stay inside the candle's sides at 0.15w and 0.85w, even with the
                    // round caps.
                    stripe.MoveTo(w * 0.18f, h * (0.25f + (i * 0.2f)));
                    stripe.LineTo(w * 0.82f, h * (0.15f + (i * 0.2f)));
                    Stroke(c, stripe, Hex("#E6E0EA"), 5);
                }

                break;
            case KitchenCakePicture.Flame:
                using (var flame = new KitchenPen())
                {
                    flame.MoveTo(w * 0.5f, h * 0.04f);
                    // The first curve runs from the tip down the right side to the base, the
                    // second back up the left side, so the outline ends where it began and needs
                    // no Close.
                    flame.CubicTo(w * 0.95f, h * 0.5f, w * 0.85f, h * 0.96f, w * 0.5f, h * 0.96f);
                    flame.CubicTo(w * 0.15f, h * 0.96f, w * 0.05f, h * 0.5f, w * 0.5f, h * 0.04f);
                    Shape(c, flame, Hex("#FFB43D"), line: 3);
                }

                Ellipse(c, w * 0.5f, h * 0.7f, w * 0.16f, h * 0.16f, Hex("#FFF1B8"), outline: false);
                break;
        }
    }

    /// <summary>
    /// Takes a centre and radii, but the shape does not fill them evenly: the point reaches cy +
    /// ry, while the top curve rises only to cy - 0.75 ry. The leaf is drawn last so that it lies
    /// over that top edge.
    /// </summary>
    private static void Berry(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using (var body = new KitchenPen())
        {
            body.MoveTo(cx - rx, cy - (ry * 0.5f));
            body.QuadTo(cx, cy - ry, cx + rx, cy - (ry * 0.5f));
            body.QuadTo(cx + (rx * 0.6f), cy + ry, cx, cy + ry);
            body.QuadTo(cx - (rx * 0.6f), cy + ry, cx - rx, cy - (ry * 0.5f));
            body.Close();
            Shape(c, body, Hex("#F2495C"), line: 3);
        }

        for (var i = 0; i < 4; i++)
        {
            // The seeds sit at -0.6, -0.2, 0.2 and 0.6 of rx, alternating between two heights.
            Dot(c, cx + ((i - 1.5f) * rx * 0.4f), cy + (ry * (i % 2 == 0 ? 0.1f : 0.4f)), 2.5f, Hex("#FFE7A0"));
        }

        Ellipse(c, cx, cy - (ry * 0.7f), rx * 0.6f, ry * 0.2f, Hex("#6DB85A"), line: 3);
    }

    /// <summary>
    /// Scatters sixteen pieces over the picture, as tilted strokes or as round dots, taking the
    /// colours in turn. The array must hold at least one colour, because the index is taken modulo
    /// its length.
    /// </summary>
    private static void Bits(SKCanvas c, float w, float h, SKColor[] colors, bool streaks)
    {
        for (var i = 0; i < 16; i++)
        {
            // For i = 5 at 150 by 70 the angle is 11.95, the sideways reach is 2/4 of 63 and the
            // vertical reach 3/3 of 25.2, which puts the piece near (101, 20).
            var a = i * 2.39f;
            var x = (w * 0.5f) + (MathF.Cos(a) * w * 0.42f * ((i % 4) + 1) / 4f);
            var y = (h * 0.5f) + (MathF.Sin(a) * h * 0.36f * ((i % 3) + 1) / 3f);
            using var bit = new KitchenPen();
            if (streaks)
            {
                // Stays between -7 and 7, so a streak tilts by at most 45 degrees either way. For
                // i = 0 it is 7, and the streak falls from upper left to lower right.
                var d = MathF.Cos(i * 1.3f) * 7f;
                bit.MoveTo(x - 7f, y - d);
                bit.LineTo(x + 7f, y + d);
                Stroke(c, bit, colors[i % colors.Length], 5);
            }
            else
            {
                Dot(c, x, y, 5f, colors[i % colors.Length]);
            }
        }
    }
}
