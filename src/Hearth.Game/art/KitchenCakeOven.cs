/*
 * Paints the oven in separate layers, body, door and light, together with the tin in its two
 * states. The door is its own picture with translucent glass, so whatever is shown between body
 * and door stays visible. Draw chooses the case, and both tins share the Tin helper but call it at
 * different points, because batter lies on the rim while a baked dome rises from behind it.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>The oven with its glass door and light, and the cake tin before and after baking.</summary>
internal static class KitchenCakeOven
{
    public static void Draw(KitchenCakePicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenCakePicture.Oven:
                Box(c, 8, 8, w - 16, h - 16, 40, Hex("#D8CBF4"));
                Box(c, 30, 30, w - 60, h * 0.2f, 24, Hex("#EDE6FA"));
                // At the 720 by 600 size from KitchenCakePaint this opening is 576 by 360, which
                // leaves room for the 560 by 330 door picture.
                Box(c, w * 0.1f, h * 0.3f, w * 0.8f, h * 0.6f, 28, Hex("#4B3F57"));
                Box(c, w * 0.14f, h * 0.34f, w * 0.72f, h * 0.52f, 20, Hex("#6F5B7E"), outline: false);
                using (var rack = new KitchenPen())
                {
                    rack.MoveTo(w * 0.16f, h * 0.72f);
                    rack.LineTo(w * 0.84f, h * 0.72f);
                    Stroke(c, rack, Hex("#B6A1EA"), 6);
                }

                // Alpha 70 survives the gradient in Shape, so the glow tints the cavity and does
                // not cover it.
                Ellipse(c, w * 0.5f, h * 0.4f, w * 0.3f, h * 0.06f, new SKColor(255, 200, 120, 70), outline: false);
                Box(c, 36, h - 40, 50, 28, 10, Hex("#8A7B96"));
                Box(c, w - 86, h - 40, 50, 28, 10, Hex("#8A7B96"));
                break;
            case KitchenCakePicture.OvenDoor:
                // A frame round see-through glass, so the cake shows inside.
                using (var frame = new KitchenPen())
                {
                    frame.AddRoundRect(new SKRect(6, 6, w - 6, h - 6), 26);
                    frame.AddRoundRect(new SKRect(w * 0.1f, h * 0.26f, w * 0.9f, h * 0.88f), 18);
                    // The even-odd rule leaves the area inside both rectangles empty, which makes
                    // the window; two rectangles wound the same way would otherwise fill solid. It
                    // must be set before Shape fills the path, and Shape then inks both edges.
                    frame.Path.FillType = SKPathFillType.EvenOdd;
                    Shape(c, frame, Hex("#EDE6FA"));
                }

                // Covers the same area as the frame's hole, since 0.26h + 0.62h is 0.88h. Flat is
                // used because the frame has already inked that edge; alpha 0x40 is about a
                // quarter opaque.
                using (var glass = Round(w * 0.1f, h * 0.26f, w * 0.8f, h * 0.62f, 18))
                {
                    Flat(c, glass, new SKColor(0xB6, 0xA1, 0xEA, 0x40));
                }

                Box(c, w * 0.2f, h * 0.06f, w * 0.6f, h * 0.1f, 14, Hex("#B6A1EA"));
                using (var shine = new KitchenPen())
                {
                    shine.MoveTo(w * 0.2f, h * 0.8f);
                    shine.LineTo(w * 0.3f, h * 0.36f);
                    Stroke(c, shine, new SKColor(255, 255, 255, 120), 10);
                }

                break;
            case KitchenCakePicture.OvenLight:
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.42f, h * 0.42f, Hex("#FF6B5E"));
                Shine(c, w * 0.4f, h * 0.38f, w * 0.12f, h * 0.1f, 0.7f);
                break;
            case KitchenCakePicture.CakeTin:
                // The tin comes first, because its rim ellipse would otherwise cover the batter.
                Tin(c, w, h, h * 0.34f);
                Ellipse(c, w * 0.5f, h * 0.36f, w * 0.4f, h * 0.12f, KitchenCakeBatter.BatterColor, outline: false);
                break;
            case KitchenCakePicture.BakedTin:
                // Here the dome comes first, so the tin hides its flat base at 0.5h. The crown
                // peaks at 0.25 × 0.5h + 0.75 × 0.02h, which is 0.14h.
                using (var dome = new KitchenPen())
                {
                    dome.MoveTo(w * 0.1f, h * 0.5f);
                    dome.CubicTo(w * 0.12f, h * 0.02f, w * 0.88f, h * 0.02f, w * 0.9f, h * 0.5f);
                    dome.Close();
                    Shape(c, dome, Hex("#D9964F"));
                }

                Tin(c, w, h, h * 0.46f);
                Shine(c, w * 0.34f, h * 0.22f, w * 0.1f, h * 0.05f, 0.4f);
                break;
        }
    }

    /// <summary>
    /// Only the rim moves with top, while the base stays at h - 8, so a larger top gives a
    /// shallower tin; top must stay above that base. The unbaked tin runs from 40.8 to 112 in a
    /// height of 120, the baked one from 69 to 142 in 150.
    /// </summary>
    private static void Tin(SKCanvas c, float w, float h, float top)
    {
        using var body = new KitchenPen();
        body.MoveTo(w * 0.06f, top);
        body.LineTo(w * 0.12f, h - 8);
        body.LineTo(w * 0.88f, h - 8);
        body.LineTo(w * 0.94f, top);
        body.Close();
        Shape(c, body, Hex("#C9C2D6"));
        Ellipse(c, w * 0.5f, top, w * 0.44f, h * 0.08f, Hex("#B3AAC4"));
    }
}
