/*
 * Paints one food picture per call onto a canvas the caller supplies, choosing the recipe by a
 * switch on the picture. Positions and most sizes are fractions of the w and h passed in, while
 * line widths, text sizes and a few offsets are plain pixels, so a shape drawn at another size
 * keeps its layout but not its line weight. Later calls paint over earlier ones, which makes the
 * order of statements part of each drawing. The private helpers build outlines with KitchenPen and
 * hand them to the KitchenBrush functions imported above. No state is kept between calls.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>The ten ingredients as the counter shows them: bottles, bowls and fresh produce.</summary>
internal static class KitchenFood
{
    /// <summary>
    /// A picture without a case here leaves the canvas untouched, since the switch has no default.
    /// KitchenPaint.Draw sends its unlisted pictures to this method, so a forgotten case shows up
    /// as an empty image, not an exception.
    /// </summary>
    public static void Draw(KitchenPicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenPicture.Oil:
                Bottle(c, w, h, Hex("#FCE7A6"), Hex("#F6C945"), "OIL");
                break;
            case KitchenPicture.Ketchup:
                Bottle(c, w, h, Hex("#FFB4A8"), Hex("#E8534A"), "KETCHUP");
                break;
            case KitchenPicture.Chicken:
                // The white ellipse goes first so that both drumsticks lie on top of it; the
                // second drumstick then overlaps the first.
                Ellipse(c, w * 0.5f, h * 0.72f, w * 0.46f, h * 0.2f, Hex("#FFFFFF"));
                Drumstick(c, w * 0.36f, h * 0.5f, w, h);
                Drumstick(c, w * 0.62f, h * 0.44f, w, h);
                break;
            case KitchenPicture.GreenChili:
                // The first pair of coordinates is the pointed tip and the second is the capped
                // end, so both chilies rise to the right.
                Chili(c, w * 0.12f, h * 0.62f, w * 0.86f, h * 0.34f, Hex("#7FCB6A"));
                Chili(c, w * 0.1f, h * 0.86f, w * 0.8f, h * 0.6f, Hex("#6DB85A"));
                break;
            case KitchenPicture.Daal:
                Bowl(c, w, h, Hex("#FFD6BF"), Hex("#F7CF4E"), speckles: true);
                break;
            case KitchenPicture.RedChili:
                Bowl(c, w, h, Hex("#D8CBF4"), Hex("#E5533F"), speckles: false);
                break;
            case KitchenPicture.Masala:
                Bowl(c, w, h, Hex("#BFEBD9"), Hex("#B0703F"), speckles: true);
                break;
            case KitchenPicture.Tomato:
                Ellipse(c, w * 0.5f, h * 0.56f, w * 0.44f, h * 0.4f, Hex("#F2695C"));
                Shine(c, w * 0.34f, h * 0.42f, w * 0.1f, h * 0.08f, 0.5f);
                using (var stalk = new KitchenPen())
                {
                    stalk.MoveTo(w * 0.5f, h * 0.2f);
                    for (var i = 0; i < 5; i++)
                    {
                        // Five tips sit 72 degrees apart, starting at -90, which is straight up
                        // because canvas y grows downwards. The first tip lands at (0.5w, 0.12h).
                        // Going back to the hub after each tip makes separate spikes, not a closed
                        // star.
                        var a = (i * 72f - 90f) * MathF.PI / 180f;
                        stalk.LineTo((w * 0.5f) + (MathF.Cos(a) * w * 0.2f), (h * 0.22f) + (MathF.Sin(a) * h * 0.1f));
                        stalk.LineTo(w * 0.5f, h * 0.2f);
                    }

                    Shape(c, stalk, Hex("#7FCB6A"), line: 3);
                }

                break;
            case KitchenPicture.Coriander:
                for (var i = 0; i < 3; i++)
                {
                    using var stem = new KitchenPen();
                    stem.MoveTo(w * 0.5f, h * 0.96f);
                    // The stems share a foot and fan out: for i = 0, 1, 2 they end at 0.22w, 0.5w
                    // and 0.78w, with the middle one straight.
                    stem.QuadTo(w * (0.3f + (i * 0.2f)), h * 0.6f, w * (0.22f + (i * 0.28f)), h * 0.34f);
                    Stroke(c, stem, Hex("#5FA35A"), 6);
                }

                for (var i = 0; i < 7; i++)
                {
                    // Angles run from 200 to 338 degrees in steps of 23. Sine is negative over
                    // that range, so the leaves form an arch above 0.42h, around the stem ends.
                    var a = (200f + (i * 23f)) * MathF.PI / 180f;
                    Leaf(c, (w * 0.5f) + (MathF.Cos(a) * w * 0.3f), (h * 0.42f) + (MathF.Sin(a) * h * 0.24f), w * 0.14f, Hex(i % 2 == 0 ? "#7FCB6A" : "#95D97E"));
                }

                // Drawn last so that the band covers the stems where they run close together.
                using (var tie = Round(w * 0.4f, h * 0.76f, w * 0.2f, h * 0.08f, 6))
                {
                    Shape(c, tie, Hex("#F7BFD0"), line: 4);
                }

                break;
            case KitchenPicture.Salt:
                Box(c, w * 0.14f, h * 0.3f, w * 0.72f, h * 0.66f, 20, Hex("#FFFFFF"));
                Box(c, w * 0.18f, h * 0.1f, w * 0.64f, h * 0.24f, 18, Hex("#BFDFF6"));
                for (var i = 0; i < 3; i++)
                {
                    Dot(c, w * (0.35f + (i * 0.15f)), h * 0.2f, 4, Ink);
                }

                Label(c, "SALT", w * 0.5f, h * 0.7f, 26);
                break;
        }
    }

    /// <summary>
    /// Paints body, cap, label panel, word and shine in that order, each over the last. Despite its
    /// name, glass colours the label panel; deep fills the bottle itself.
    /// </summary>
    private static void Bottle(SKCanvas c, float w, float h, SKColor glass, SKColor deep, string word)
    {
        using (var body = new KitchenPen())
        {
            body.MoveTo(w * 0.38f, h * 0.12f);
            body.LineTo(w * 0.62f, h * 0.12f);
            body.LineTo(w * 0.62f, h * 0.3f);
            body.QuadTo(w * 0.92f, h * 0.38f, w * 0.92f, h * 0.52f);
            body.LineTo(w * 0.92f, h * 0.9f);
            body.QuadTo(w * 0.92f, h * 0.98f, w * 0.8f, h * 0.98f);
            body.LineTo(w * 0.2f, h * 0.98f);
            body.QuadTo(w * 0.08f, h * 0.98f, w * 0.08f, h * 0.9f);
            body.LineTo(w * 0.08f, h * 0.52f);
            body.QuadTo(w * 0.08f, h * 0.38f, w * 0.38f, h * 0.3f);
            body.Close();
            Shape(c, body, deep);
        }

        // The cap reaches down to 0.14h and the neck starts at 0.12h, so the overlap hides the
        // neck's top edge.
        Box(c, w * 0.34f, h * 0.02f, w * 0.32f, h * 0.12f, 8, Hex("#F7BFD0"));
        Box(c, w * 0.14f, h * 0.55f, w * 0.72f, h * 0.26f, 12, glass, outline: false);
        // Words over four letters drop to size 17 to fit the panel: KETCHUP gets 17, OIL gets 26.
        // The size is in pixels and does not follow w.
        Label(c, word, w * 0.5f, h * 0.72f, word.Length > 4 ? 17 : 26);
        Shine(c, w * 0.24f, h * 0.45f, w * 0.05f, h * 0.08f, 0.5f);
    }

    /// <summary>
    /// Here x and y anchor the piece, while w and h are still the whole picture's size and only set
    /// the scale. The bone is drawn first so that the meat, reaching down to y + 0.12h, covers its
    /// upper end.
    /// </summary>
    private static void Drumstick(SKCanvas c, float x, float y, float w, float h)
    {
        Box(c, x - (w * 0.04f), y - (h * 0.02f), w * 0.08f, h * 0.32f, w * 0.04f, Hex("#FFF6EC"));
        Ellipse(c, x, y - (h * 0.08f), w * 0.16f, h * 0.2f, Hex("#F9C1A8"));
        Shine(c, x - (w * 0.05f), y - (h * 0.14f), w * 0.04f, h * 0.05f, 0.55f);
    }

    private static void Chili(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color)
    {
        using var path = new KitchenPen();
        var mx = (x0 + x1) * 0.5f;
        // Both curves run between the same two ends and differ only in control height, which gives
        // the pod its belly. At 210 by 150 the first chili has y0 = 93 and y1 = 51, so my = 56 and
        // the controls sit at 42 and 80; the curves pass the middle at 57 and 76, 19 pixels apart.
        // The offsets are pixels and do not scale.
        var my = ((y0 + y1) * 0.5f) - 16f;
        path.MoveTo(x0, y0);
        path.QuadTo(mx, my - 14f, x1, y1);
        path.QuadTo(mx, my + 24f, x0, y0);
        path.Close();
        Shape(c, path, color);
        using var cap = Oval(x1, y1, 10, 8);
        Shape(c, cap, KitchenBrush.Darker(color, 0.3f), line: 3);
    }

    /// <summary>
    /// A quadratic curve gets only halfway to its control point, so the leaf is 2r wide but just r
    /// high.
    /// </summary>
    private static void Leaf(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = new KitchenPen();
        path.MoveTo(x - r, y);
        path.QuadTo(x, y - r, x + r, y);
        path.QuadTo(x, y + r, x - r, y);
        path.Close();
        Shape(c, path, color, line: 3);
    }

    /// <summary>
    /// DrawText takes y as the text baseline, not its middle, so callers pass a y somewhat below
    /// the visual centre of the panel.
    /// </summary>
    private static void Label(SKCanvas c, string word, float x, float y, float size)
    {
        using var font = new SKFont(SKTypeface.Default, size) { Embolden = true };
        using var paint = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawText(word, x, y, SKTextAlign.Center, font, paint);
    }
}
