/*
 * Paints the burger pictures by picking a case in Draw and building it from KitchenBrush shapes.
 * Top and Bottom each draw one half of the bun at a height the caller gives, so the whole bun and
 * the separate halves share the same code. A picture without a case here leaves the canvas
 * untouched.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>The bun, whole and in halves, and the kabab patty.</summary>
internal static class KitchenBurger
{
    private static readonly SKColor Crust = Hex("#F2B86B");
    private static readonly SKColor Crumb = Hex("#FBE3B0");

    public static void Draw(KitchenPicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenPicture.BunWhole:
                // The lower half goes first, so the dome overlaps it: the lower half starts at
                // 0.62h and the dome's edge sits at 0.66h.
                Bottom(c, w, h, h * 0.62f, h * 0.34f);
                Top(c, w, h * 0.66f);
                break;
            case KitchenPicture.BunTop:
                Top(c, w, h * 0.95f);
                break;
            case KitchenPicture.BunBottom:
                Bottom(c, w, h, 4, h - 8);
                break;
            case KitchenPicture.Patty:
                Box(c, 8, h * 0.14f, w - 16, h * 0.72f, h * 0.36f, Hex("#A8613F"));
                for (var i = 0; i < 6; i++)
                {
                    Dot(c, (w * 0.16f) + (i * w * 0.14f), h * (i % 2 == 0 ? 0.4f : 0.58f), 4.5f, Hex("#7FBF6A"));
                }

                Shine(c, w * 0.3f, h * 0.3f, w * 0.14f, h * 0.07f, 0.3f);
                break;
        }
    }

    private static void Top(SKCanvas c, float w, float bottom)
    {
        using var dome = new KitchenPen();
        dome.MoveTo(6, bottom);
        // The control points lie above the canvas on purpose of the curve, which only reaches a
        // quarter of bottom minus three quarters of 0.28 bottom, so the crown peaks at 0.04
        // bottom.
        dome.CubicTo(6, -bottom * 0.28f, w - 6, -bottom * 0.28f, w - 6, bottom);
        dome.QuadTo(w * 0.5f, bottom + 6, 6, bottom);
        dome.Close();
        Shape(c, dome, Crust);
        for (var i = 0; i < 7; i++)
        {
            using var seed = Oval((w * 0.2f) + (i * w * 0.1f), bottom * (i % 2 == 0 ? 0.35f : 0.5f), 7, 4);
            Flat(c, seed, Hex("#FFF6EC"));
        }

        Shine(c, w * 0.32f, bottom * 0.3f, w * 0.12f, bottom * 0.08f, 0.45f);
    }

    private static void Bottom(SKCanvas c, float w, float h, float top, float height)
    {
        using var path = Round(8, top, w - 16, height, height * 0.45f);
        Shape(c, path, Crust);
        // Painted after the crust and without ink, so the crumb covers the upper third of the
        // crust as a cut face.
        using var face = Round(14, top, w - 28, height * 0.34f, height * 0.16f);
        Flat(c, face, Crumb);
        _ = h;
    }
}
