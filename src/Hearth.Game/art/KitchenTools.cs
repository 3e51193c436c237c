/*
 * Paints the kitchen equipment, the pointing hand, the tick and the steam puff, one per call, from
 * a switch that ignores other values. Shapes are stacked from back to front, and many joints rely
 * on a later shape covering the edge of an earlier one, so moving a statement can expose a seam.
 * Most coordinates are fractions of w and h, mixed with fixed pixel margins, radii and line
 * widths. Pens are wrapped in using because they hold native Skia objects, including those created
 * inside loops.
 */
using SkiaSharp;
using static Hearth.Game.KitchenBrush;

namespace Hearth.Game;

/// <summary>Stove, pan, plate, knife, kabab bowl, spatula, the hint hand and a puff of steam.</summary>
internal static class KitchenTools
{
    public static void Draw(KitchenPicture picture, SKCanvas c, float w, float h)
    {
        switch (picture)
        {
            case KitchenPicture.Stove:
                Box(c, 6, h * 0.3f, w - 12, h * 0.66f, 28, Hex("#D8CBF4"));
                Box(c, 20, h * 0.12f, w - 40, h * 0.26f, 22, Hex("#EDE6FA"));
                Ellipse(c, w * 0.3f, h * 0.25f, w * 0.16f, h * 0.08f, Hex("#8A7B96"));
                // A smaller, unoutlined ellipse on the same centre makes the left burner glow; the
                // right one has no such layer.
                Ellipse(c, w * 0.3f, h * 0.25f, w * 0.1f, h * 0.045f, Hex("#FF9E7A"), outline: false);
                Ellipse(c, w * 0.72f, h * 0.25f, w * 0.12f, h * 0.065f, Hex("#8A7B96"));
                for (var i = 0; i < 4; i++)
                {
                    Ellipse(c, (w * 0.2f) + (i * w * 0.2f), h * 0.62f, 22, 22, Hex("#FFF6EC"));
                    using var mark = new KitchenPen();
                    // The mark runs from 14 pixels above the knob's centre to the centre, inside
                    // the 22 pixel radius, so it reads as a pointer turned straight up. At w = 660
                    // the knobs sit at x = 132, 264, 396 and 528.
                    mark.MoveTo((w * 0.2f) + (i * w * 0.2f), h * 0.62f - 14);
                    mark.LineTo((w * 0.2f) + (i * w * 0.2f), h * 0.62f);
                    Stroke(c, mark, Ink, 5);
                }

                Box(c, w * 0.12f, h * 0.8f, w * 0.76f, h * 0.1f, 14, Hex("#B6A1EA"));
                break;
            case KitchenPicture.Pan:
                // The handle starts at 0.74w and the body reaches 0.77w, so drawing the handle
                // first tucks its end behind the pan.
                using (var handle = Round(w * 0.74f, h * 0.36f, w * 0.25f, h * 0.16f, h * 0.08f))
                {
                    Shape(c, handle, Hex("#6F5B7E"));
                }

                using (var body = new KitchenPen())
                {
                    body.MoveTo(w * 0.03f, h * 0.32f);
                    body.CubicTo(w * 0.06f, h * 0.98f, w * 0.74f, h * 0.98f, w * 0.77f, h * 0.32f);
                    body.Close();
                    Shape(c, body, Hex("#9C8BB0"));
                }

                // This ellipse spans 0.03w to 0.77w at 0.32h, exactly the body's top corners, and
                // so hides the straight edge left by Close. Change the body and the ellipse
                // together.
                Ellipse(c, w * 0.4f, h * 0.32f, w * 0.37f, h * 0.22f, Hex("#7D6B91"));
                Ellipse(c, w * 0.4f, h * 0.34f, w * 0.32f, h * 0.17f, Hex("#5E4F70"), outline: false);
                Shine(c, w * 0.18f, h * 0.62f, w * 0.05f, h * 0.1f, 0.3f);
                break;
            case KitchenPicture.Plate:
                Ellipse(c, w * 0.5f, h * 0.52f, w * 0.47f, h * 0.42f, Hex("#FFFFFF"));
                Ellipse(c, w * 0.5f, h * 0.5f, w * 0.33f, h * 0.26f, Hex("#F3EEFA"));
                // The coloured ring has radius 0.42w, between the inner dish at 0.33w and the
                // plate's edge at 0.47w.
                using (var rim = Oval(w * 0.5f, h * 0.52f, w * 0.42f, h * 0.36f))
                {
                    Stroke(c, rim, Hex("#F7BFD0"), 6);
                }

                break;
            case KitchenPicture.Knife:
                using (var blade = new KitchenPen())
                {
                    blade.MoveTo(w * 0.36f, h * 0.28f);
                    blade.LineTo(w * 0.9f, h * 0.3f);
                    blade.QuadTo(w * 0.99f, h * 0.42f, w * 0.9f, h * 0.72f);
                    blade.LineTo(w * 0.36f, h * 0.72f);
                    blade.Close();
                    Shape(c, blade, Hex("#E4ECF5"));
                }

                // Drawn after the blade, which begins at 0.36w, so that the handle, ending at
                // 0.38w, covers the blade's square end.
                Box(c, w * 0.04f, h * 0.26f, w * 0.34f, h * 0.5f, h * 0.22f, Hex("#F0A07C"));
                Dot(c, w * 0.13f, h * 0.51f, 5, Ink);
                Dot(c, w * 0.27f, h * 0.51f, 5, Ink);
                Shine(c, w * 0.62f, h * 0.4f, w * 0.2f, h * 0.05f, 0.7f);
                break;
            case KitchenPicture.KababBowl:
                Bowl(c, w, h, Hex("#BFDFF6"), Hex("#B86B4B"), speckles: true);
                break;
            case KitchenPicture.Spatula:
                Box(c, w * 0.42f, h * 0.3f, w * 0.16f, h * 0.66f, w * 0.08f, Hex("#F0A07C"));
                // The head reaches down to 0.35h and covers the top of the shaft, which starts at
                // 0.3h.
                Box(c, w * 0.12f, h * 0.03f, w * 0.76f, h * 0.32f, w * 0.22f, Hex("#BFEBD9"));
                for (var i = 0; i < 3; i++)
                {
                    // The slots start at 0.25w, 0.45w and 0.65w and are 0.1w wide, which centres
                    // the group on 0.5w. The radius is half the width, so their ends are round.
                    Box(c, w * (0.25f + (i * 0.2f)), h * 0.08f, w * 0.1f, h * 0.16f, w * 0.05f, Hex("#8FCFB6"), outline: false);
                }

                break;
            case KitchenPicture.Hand:
                Hand(c, w, h);
                break;
            case KitchenPicture.Tick:
                using (var tick = new KitchenPen())
                {
                    tick.MoveTo(w * 0.2f, h * 0.52f);
                    tick.LineTo(w * 0.42f, h * 0.74f);
                    tick.LineTo(w * 0.8f, h * 0.28f);
                    // The tick is an open line, so it is stroked and not filled.
                    Stroke(c, tick, Ink, 7);
                }

                break;
            case KitchenPicture.Steam:
                using (var paint = new SKPaint { IsAntialias = true })
                {
                    // The gradient ends in white with zero alpha, so only the opacity fades and
                    // the rim does not turn grey. Its radius equals the circle's, so the puff
                    // vanishes just at the edge. Both come from w alone, so h must be at least w
                    // to avoid clipping.
                    paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.5f), w * 0.5f, [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
                    c.DrawCircle(w * 0.5f, h * 0.5f, w * 0.5f, paint);
                }

                break;
        }
    }

    // A pointing hand, finger up: the hint every step shows.
    private static void Hand(SKCanvas c, float w, float h)
    {
        var skin = Hex("#FFE0CC");
        using var path = new KitchenPen();
        // The outline starts at the left of the fingertip and runs clockwise: down the finger,
        // over the knuckles, round the palm and up past the thumb. Close draws the finger's left
        // side. The fingertip's control point is at y = 0, but the curve only rises to 0.04h,
        // which leaves room for the line.
        path.MoveTo(w * 0.38f, h * 0.08f);
        path.QuadTo(w * 0.5f, h * 0.0f, w * 0.58f, h * 0.08f);
        path.LineTo(w * 0.6f, h * 0.42f);
        path.QuadTo(w * 0.92f, h * 0.42f, w * 0.92f, h * 0.6f);
        path.LineTo(w * 0.88f, h * 0.8f);
        path.QuadTo(w * 0.82f, h * 0.97f, w * 0.6f, h * 0.97f);
        path.LineTo(w * 0.36f, h * 0.97f);
        path.QuadTo(w * 0.14f, h * 0.9f, w * 0.1f, h * 0.62f);
        path.QuadTo(w * 0.12f, h * 0.5f, w * 0.24f, h * 0.52f);
        path.LineTo(w * 0.36f, h * 0.6f);
        path.Close();
        Shape(c, path, skin, line: 6);
        // The cuff comes last and spans 0.86h to 0.99h, covering the bottom of the palm at 0.97h.
        using var cuff = Round(w * 0.3f, h * 0.86f, w * 0.5f, h * 0.13f, 10);
        Shape(c, cuff, Hex("#F7BFD0"), line: 6);
    }
}
