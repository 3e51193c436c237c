/*
 * Paints the beef kitchen's pictures with vector shapes on a Skia canvas. KitchenBeefArt asks
 * SizeOf for a picture's pixel size, makes a texture of that size and calls Draw with the same
 * width and height. Draw picks the picture's case and builds it from the helpers below and the
 * shared KitchenBrush ones, working from back to front because later shapes cover earlier ones.
 * Positions are mostly fractions of the width and height, but line widths, text sizes and some
 * margins are plain pixels, so resizing a picture changes how heavy its lines look. Nothing is
 * kept between calls except the fixed colours.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>The beef kitchen's painters: the meat as it is cut, salted and fried, its seasonings, spoons and the serving bowl.</summary>
internal static class KitchenBeefPaint
{
    /// <summary>
    /// Used for the whole, cubed, bowled and loose raw beef, and darkened for the cut line, so
    /// these pictures stay matched. Browned does the same job for the fried chunk and the pieces in
    /// the curry.
    /// </summary>
    private static readonly SKColor Meat = Hex("#E86A6A");
    private static readonly SKColor Fat = Hex("#FFE3DC");
    private static readonly SKColor Browned = Hex("#A8613F");
    private static readonly SKColor CurryColor = Hex("#D9822B");
    private static readonly SKColor China = Hex("#FFFFFF");
    private static readonly SKColor Wood = Hex("#D9A066");

    /// <summary>
    /// A new picture needs an entry here and a case in Draw. Without the entry it falls back to 64
    /// by 64, and without the case nothing is painted on its canvas.
    /// </summary>
    public static (int Width, int Height) SizeOf(KitchenBeefPicture picture) => picture switch
    {
        KitchenBeefPicture.Beef => (300, 180),
        KitchenBeefPicture.BeefCubes => (300, 180),
        KitchenBeefPicture.CutLine => (24, 170),
        KitchenBeefPicture.BeefBowl => (230, 170),
        KitchenBeefPicture.SaltShaker => (110, 200),
        KitchenBeefPicture.SaltGrains => (260, 120),
        KitchenBeefPicture.Spoon => (90, 300),
        KitchenBeefPicture.WoodenSpoon => (90, 320),
        KitchenBeefPicture.Onion => (180, 180),
        KitchenBeefPicture.OnionPiece => (80, 50),
        KitchenBeefPicture.Yogurt => (210, 160),
        KitchenBeefPicture.YogurtSwirl => (170, 70),
        KitchenBeefPicture.BlackPepper => (110, 210),
        KitchenBeefPicture.PepperDots => (150, 60),
        KitchenBeefPicture.Sauce => (130, 230),
        KitchenBeefPicture.SauceSwirl => (160, 64),
        KitchenBeefPicture.BeefChunk => (80, 64),
        KitchenBeefPicture.FriedChunk => (80, 64),
        KitchenBeefPicture.Curry => (330, 100),
        KitchenBeefPicture.Ladle => (300, 130),
        KitchenBeefPicture.ServingBowl => (320, 200),
        KitchenBeefPicture.CurryTop => (250, 70),
        _ => (64, 64),
    };

    public static void Draw(KitchenBeefPicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenBeefPicture.Beef:
                Steak(c, w, h);
                break;
            case KitchenBeefPicture.BeefCubes:
                for (var row = 0; row < 2; row++)
                {
                    for (var col = 0; col < 4; col++)
                    {
                        // At 300 by 180 the cubes are 54 square and step 60 across and 61.2 down,
                        // leaving narrow gaps. The second row shifts right by 18, and its last
                        // cube ends at 282, still inside the picture.
                        var x = (w * 0.1f) + (col * w * 0.2f) + (row * w * 0.06f);
                        var y = (h * 0.2f) + (row * h * 0.34f);
                        Cube(c, x, y, w * 0.18f, h * 0.3f, Meat);
                    }
                }

                break;
            case KitchenBeefPicture.CutLine:
                // The corner radius is half the strip's width, 4.8 of 9.6 pixels, which rounds the
                // ends fully. The 4 pixel margin keeps them off the texture's top and bottom.
                Box(c, w * 0.3f, 4, w * 0.4f, h - 8, w * 0.2f, Darker(Meat, 0.35f), outline: false);
                break;
            case KitchenBeefPicture.BeefBowl:
                Bowl(c, w, h, Hex("#BFDFF6"), Meat, speckles: false);
                for (var i = 0; i < 4; i++)
                {
                    // Drawn after the bowl so the pieces lie on top of it. They step 32.2 pixels
                    // and are 29.9 wide, so the four sit side by side with a small gap.
                    Cube(c, (w * 0.22f) + (i * w * 0.14f), h * 0.2f, w * 0.13f, h * 0.16f, Meat);
                }

                break;
            case KitchenBeefPicture.SaltShaker:
                Shaker(c, w, h, China, Hex("#BFDFF6"), "SALT");
                break;
            case KitchenBeefPicture.BlackPepper:
                Shaker(c, w, h, Hex("#5B4A45"), Hex("#D8CBF4"), "PEPPER");
                break;
            case KitchenBeefPicture.SaltGrains:
                // White grains would be lost on a pale background, so they get a bluish rim; the
                // dark pepper dots pass null and go without.
                Sprinkle(c, w, h, China, 40, 4f, Hex("#9FB8CC"));
                break;
            case KitchenBeefPicture.Spoon:
                Spoon(c, w, h, Hex("#D7DEE8"), deep: true);
                break;
            case KitchenBeefPicture.WoodenSpoon:
                Spoon(c, w, h, Wood, deep: false);
                break;
            case KitchenBeefPicture.Onion:
                using (var bulb = new KitchenPen())
                {
                    bulb.MoveTo(w * 0.5f, h * 0.08f);
                    // Three curves run clockwise from the tip: right side, base, left side. The
                    // left one mirrors the right about the middle, so a change to one side needs
                    // the matching change on the other.
                    bulb.CubicTo(w * 0.62f, h * 0.3f, w * 0.95f, h * 0.4f, w * 0.9f, h * 0.66f);
                    bulb.CubicTo(w * 0.85f, h * 0.95f, w * 0.15f, h * 0.95f, w * 0.1f, h * 0.66f);
                    bulb.CubicTo(w * 0.05f, h * 0.4f, w * 0.38f, h * 0.3f, w * 0.5f, h * 0.08f);
                    bulb.Close();
                    Shape(c, bulb, Hex("#C98BD9"));
                }

                using (var rings = new KitchenPen())
                {
                    rings.MoveTo(w * 0.5f, h * 0.2f);
                    rings.QuadTo(w * 0.3f, h * 0.5f, w * 0.42f, h * 0.88f);
                    // A second MoveTo starts a separate line in the same path, so the two rings
                    // are stroked together without a join between them.
                    rings.MoveTo(w * 0.5f, h * 0.2f);
                    rings.QuadTo(w * 0.7f, h * 0.5f, w * 0.58f, h * 0.88f);
                    Stroke(c, rings, Hex("#F0D2F6"), 4);
                }

                Shine(c, w * 0.32f, h * 0.56f, w * 0.07f, h * 0.1f, 0.5f);
                break;
            case KitchenBeefPicture.OnionPiece:
                using (var ring = new KitchenPen())
                {
                    ring.AddOval(new SKRect(6, 6, w - 6, h - 6));
                    // Both strokes follow the same oval, leaving a thin dark line inside a pale
                    // band. The wide one reaches 4.5 pixels outside the path, so the 6 pixel inset
                    // leaves 1.5 before the texture's edge.
                    Stroke(c, ring, Hex("#E8C4F0"), 9);
                    Stroke(c, ring, Hex("#C98BD9"), 3);
                }

                break;
            case KitchenBeefPicture.Yogurt:
                Bowl(c, w, h, Hex("#BFEBD9"), Hex("#FFFDF6"), speckles: false);
                Shine(c, w * 0.42f, h * 0.3f, w * 0.12f, h * 0.04f, 0.8f);
                break;
            case KitchenBeefPicture.YogurtSwirl:
                Swirl(c, w, h, Hex("#F4EEDF"), Hex("#FFFDF6"));
                break;
            case KitchenBeefPicture.PepperDots:
                Sprinkle(c, w, h, Hex("#3B302C"), 24, 3.5f, null);
                break;
            case KitchenBeefPicture.Sauce:
                Bottle(c, w, h, Hex("#F3C9A8"), Hex("#7A3B2A"), "SAUCE");
                break;
            case KitchenBeefPicture.SauceSwirl:
                Swirl(c, w, h, Hex("#5E2A1E"), Hex("#8A4532"));
                break;
            case KitchenBeefPicture.BeefChunk:
                // The 5 pixel margin leaves room for the outline, which would be clipped if the
                // chunk filled the texture.
                Cube(c, 5, 5, w - 10, h - 10, Meat);
                break;
            case KitchenBeefPicture.FriedChunk:
                Cube(c, 5, 5, w - 10, h - 10, Browned);
                break;
            case KitchenBeefPicture.Curry:
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.47f, h * 0.42f, CurryColor, outline: false);
                for (var i = 0; i < 7; i++)
                {
                    // Steps of 0.9 radians put seven pieces almost evenly round a full turn, since
                    // 2π / 7 is about 0.898. Change the step if the count changes.
                    var a = i * 0.9f;
                    // Cube takes a top left corner, so the ring's centre is shifted by about half
                    // a piece: 0.44 + 0.055 and 0.36 + 0.14 bring the pieces' middles to about
                    // half the width and height.
                    Cube(c, (w * 0.44f) + (MathF.Cos(a) * w * 0.3f), (h * 0.36f) + (MathF.Sin(a) * h * 0.18f), w * 0.11f, h * 0.28f, Browned);
                }

                Shine(c, w * 0.3f, h * 0.32f, w * 0.1f, h * 0.07f, 0.4f);
                break;
            case KitchenBeefPicture.Ladle:
                using (var handle = Round(w * 0.36f, h * 0.4f, w * 0.62f, h * 0.14f, h * 0.07f))
                {
                    Shape(c, handle, Hex("#D7DEE8"));
                }

                // The scoop covers x from 6 to 114 and the handle starts at 108, so drawing the
                // scoop second hides the handle's end. The curry and its chunk then go inside the
                // scoop.
                Ellipse(c, w * 0.2f, h * 0.55f, w * 0.18f, h * 0.36f, Hex("#D7DEE8"));
                Ellipse(c, w * 0.2f, h * 0.42f, w * 0.15f, h * 0.14f, CurryColor, outline: false);
                Cube(c, w * 0.13f, h * 0.34f, w * 0.08f, h * 0.14f, Browned);
                break;
            case KitchenBeefPicture.ServingBowl:
                Bowl(c, w, h, Hex("#FFD6BF"), Hex("#FFF6EC"), speckles: false);
                break;
            case KitchenBeefPicture.CurryTop:
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.48f, h * 0.42f, CurryColor, outline: false);
                for (var i = 0; i < 5; i++)
                {
                    // Even pieces sit at 0.2 of the height and odd ones at 0.36, which breaks up
                    // the row; at 70 pixels high that is 14 and 25.2.
                    Cube(c, (w * 0.16f) + (i * w * 0.15f), h * (i % 2 == 0 ? 0.2f : 0.36f), w * 0.12f, h * 0.36f, Browned);
                }

                Leaf(c, w * 0.5f, h * 0.3f, w * 0.06f, Hex("#7FCB6A"));
                break;
        }
    }

    private static void Steak(SKCanvas c, float w, float h)
    {
        using var body = new KitchenPen();
        body.MoveTo(w * 0.12f, h * 0.3f);
        body.CubicTo(w * 0.3f, h * 0.02f, w * 0.8f, h * 0.05f, w * 0.92f, h * 0.35f);
        // The control point on the right edge only pulls the curve towards it, so the outline
        // stays inside the picture.
        body.CubicTo(w * 1.0f, h * 0.6f, w * 0.82f, h * 0.95f, w * 0.5f, h * 0.9f);
        body.CubicTo(w * 0.2f, h * 0.92f, w * 0.02f, h * 0.6f, w * 0.12f, h * 0.3f);
        body.Close();
        Shape(c, body, Meat);
        using var marble = new KitchenPen();
        marble.MoveTo(w * 0.2f, h * 0.45f);
        marble.QuadTo(w * 0.45f, h * 0.3f, w * 0.7f, h * 0.5f);
        marble.MoveTo(w * 0.35f, h * 0.7f);
        marble.QuadTo(w * 0.55f, h * 0.6f, w * 0.8f, h * 0.72f);
        // The fat lines must follow the body's fill, which would otherwise paint over them.
        Stroke(c, marble, Fat, 6);
        Shine(c, w * 0.3f, h * 0.28f, w * 0.1f, h * 0.05f, 0.5f);
    }

    private static void Cube(SKCanvas c, float x, float y, float w, float h, SKColor color)
    {
        // A quarter of the shorter side keeps the corners in proportion for flat and square pieces
        // alike: a 70 by 54 chunk gets a radius of 13.5.
        using var cube = Round(x, y, w, h, MathF.Min(w, h) * 0.25f);
        Shape(c, cube, color, line: 3.5f);
        Shine(c, x + (w * 0.32f), y + (h * 0.28f), w * 0.16f, h * 0.1f, 0.45f);
    }

    private static void Shaker(SKCanvas c, float w, float h, SKColor body, SKColor cap, string word)
    {
        using (var jar = new KitchenPen())
        {
            jar.MoveTo(w * 0.2f, h * 0.3f);
            jar.LineTo(w * 0.8f, h * 0.3f);
            jar.QuadTo(w * 0.94f, h * 0.62f, w * 0.86f, h * 0.96f);
            jar.LineTo(w * 0.14f, h * 0.96f);
            jar.QuadTo(w * 0.06f, h * 0.62f, w * 0.2f, h * 0.3f);
            jar.Close();
            Shape(c, jar, body);
        }

        using (var top = new KitchenPen())
        {
            // The cap starts at 0.31 of the height and the jar at 0.3, so the small overlap hides
            // the seam. It has to be drawn after the jar.
            top.MoveTo(w * 0.2f, h * 0.31f);
            top.QuadTo(w * 0.2f, h * 0.06f, w * 0.5f, h * 0.06f);
            top.QuadTo(w * 0.8f, h * 0.06f, w * 0.8f, h * 0.31f);
            top.Close();
            Shape(c, top, cap);
        }

        for (var i = 0; i < 3; i++)
        {
            Dot(c, w * (0.36f + (i * 0.14f)), h * 0.17f, 3.5f, Ink);
        }

        // Picks lettering that shows against the jar by its red channel alone, which is enough for
        // near-grey bodies. The pepper jar's red is 91, so it gets white; the salt jar's is 255,
        // so it gets ink.
        var ink = body.Red < 128 ? China : Ink;
        // Words over four letters drop from 26 to 19 so that PEPPER takes less width on the 110
        // pixel jar; SALT keeps the larger size.
        Label(c, word, w * 0.5f, h * 0.7f, word.Length > 4 ? 19 : 26, ink);
        Shine(c, w * 0.28f, h * 0.52f, w * 0.05f, h * 0.09f, 0.5f);
    }

    private static void Spoon(SKCanvas c, float w, float h, SKColor color, bool deep)
    {
        using (var handle = Round(w * 0.42f, h * 0.3f, w * 0.16f, h * 0.66f, w * 0.08f))
        {
            Shape(c, handle, color);
        }

        // The head reaches down to 0.32 of the height and the handle starts at 0.3, so painting
        // the head second covers the join.
        Ellipse(c, w * 0.5f, h * 0.17f, w * 0.4f, h * 0.15f, color);
        if (deep)
        {
            Ellipse(c, w * 0.5f, h * 0.16f, w * 0.27f, h * 0.09f, Darker(color, 0.12f), outline: false);
        }

        Shine(c, w * 0.36f, h * 0.12f, w * 0.08f, h * 0.04f, 0.55f);
    }

    /// <summary>
    /// The second colour, deep, fills the bottle itself, while glass fills the label panel behind
    /// the word.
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

        Box(c, w * 0.34f, h * 0.02f, w * 0.32f, h * 0.12f, 8, Hex("#F7BFD0"));
        Box(c, w * 0.14f, h * 0.55f, w * 0.72f, h * 0.26f, 12, glass, outline: false);
        Label(c, word, w * 0.5f, h * 0.72f, 22, Ink);
        Shine(c, w * 0.24f, h * 0.45f, w * 0.05f, h * 0.08f, 0.5f);
    }

    private static void Swirl(SKCanvas c, float w, float h, SKColor under, SKColor over)
    {
        using var swirl = new KitchenPen();
        swirl.MoveTo(w * 0.08f, h * 0.5f);
        swirl.CubicTo(w * 0.3f, h * 0.05f, w * 0.45f, h * 0.95f, w * 0.62f, h * 0.5f);
        swirl.CubicTo(w * 0.75f, h * 0.15f, w * 0.88f, h * 0.7f, w * 0.94f, h * 0.45f);
        // The same line is stroked twice, 16 wide and then 10, so 3 pixels of the under colour
        // show along each side. Swapping the order would hide the lighter stroke.
        Stroke(c, swirl, under, 16);
        Stroke(c, swirl, over, 10);
    }

    private static void Sprinkle(SKCanvas c, float w, float h, SKColor color, int count, float r, SKColor? rim)
    {
        for (var i = 0; i < count; i++)
        {
            // Scatters dots without a random source, so a picture comes out the same each time.
            // Dot 1 gives 37 and 61, which on the 260 by 120 salt picture is about (103, 69).
            // Neither 37 nor 61 shares a factor with 100, so positions repeat only from the
            // hundredth dot on; the callers use 40 and 24.
            var x = (w * 0.1f) + (w * 0.8f * (((i * 37) % 100) / 100f));
            var y = (h * 0.15f) + (h * 0.7f * (((i * 61) % 100) / 100f));
            if (rim is { } edge)
            {
                Dot(c, x, y, r + 1.5f, edge);
            }

            Dot(c, x, y, r, color);
        }
    }

    private static void Leaf(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = new KitchenPen();
        path.MoveTo(x - r, y);
        // A quadratic curve gets only halfway to its control point here, so the leaf is 2r wide
        // but just r high: 30 by 15 for the one on the curry.
        path.QuadTo(x, y - r, x + r, y);
        path.QuadTo(x, y + r, x - r, y);
        path.Close();
        Shape(c, path, color, line: 3);
    }

    private static void Label(SKCanvas c, string word, float x, float y, float size, SKColor ink)
    {
        using var font = new SKFont(SKTypeface.Default, size) { Embolden = true };
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        // The x is the middle of the word and y its baseline, so the letters stand above y. The
        // width is not measured, so callers must choose a size that fits. The default typeface
        // depends on the machine, so letter shapes can differ between systems.
        c.DrawText(word, x, y, SKTextAlign.Center, font, paint);
    }
}
