/*
 * Turns simple shapes into shaded, outlined drawings on a Skia canvas, for painters that import
 * these methods statically. Control runs downwards: Ellipse and Box build a path through Oval or
 * Round, and Shape then lays a gradient under an ink Stroke. Flat and Dot paint one even colour,
 * for details that need neither shading nor outline. Nothing is kept between calls, so the order
 * of the calls alone decides what covers what. Coordinates are the canvas's own, with y growing
 * downwards.
 */
using SkiaSharp;

namespace Hearth.Game;

/// <summary>The house's pastel brush for kitchen pictures: soft gradient fills, a light highlight and a rounded ink outline.</summary>
internal static class KitchenBrush
{
    /// <summary>
    /// Alpha 0xE6 is 230 of 255, so a little of the fill shows through the inner half of an
    /// outline.
    /// </summary>
    public static readonly SKColor Ink = new(0x4B, 0x3F, 0x57, 0xE6);
    public const float Line = 5f;

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Moves each channel the given share of its way to 255, so 155 at 0.5 becomes 205 and white
    /// stays white. Keep the amount within 0 to 1 or the byte casts go out of range; alpha is
    /// carried over.
    /// </summary>
    public static SKColor Lighter(SKColor c, float amount) => new(
        (byte)(c.Red + ((255 - c.Red) * amount)),
        (byte)(c.Green + ((255 - c.Green) * amount)),
        (byte)(c.Blue + ((255 - c.Blue) * amount)),
        c.Alpha);

    /// <summary>
    /// Scales each channel towards black, so 200 at 0.5 becomes 100; fractions are cut off and
    /// alpha is kept.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount) => new(
        (byte)(c.Red * (1f - amount)),
        (byte)(c.Green * (1f - amount)),
        (byte)(c.Blue * (1f - amount)),
        c.Alpha);

    /// <summary>Fills <paramref name="path"/> top-light to bottom-deep and outlines it.</summary>
    public static void Shape(SKCanvas canvas, KitchenPen path, SKColor color, bool outline = true, float line = Line)
    {
        var bounds = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            // The gradient spans the path's own bounds, so small and large shapes get the same
            // shading. All three stops keep the colour's alpha, which lets a translucent colour
            // stay translucent.
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.MidX, bounds.Top),
                new SKPoint(bounds.MidX, bounds.Bottom),
                [Lighter(color, 0.35f), color, Darker(color, 0.08f)],
                [0f, 0.55f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawPath(path.Path, fill);
        }

        // The outline goes on after the fill, or the fill would cover its inner half. The stroke
        // is centred on the path, so a width of 5 reaches 2.5 beyond the shape, and a shape needs
        // that much room at the canvas edge.
        if (outline)
        {
            Stroke(canvas, path, Ink, line);
        }
    }

    public static void Flat(SKCanvas canvas, KitchenPen path, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path.Path, fill);
    }

    /// <summary>
    /// Round caps carry an open line half its width past both end points.
    /// </summary>
    public static void Stroke(SKCanvas canvas, KitchenPen path, SKColor color, float width)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawPath(path.Path, stroke);
    }

    /// <summary>A soft white shine, the pastel style's highlight.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.45f)
    {
        using var path = Oval(cx, cy, rx, ry);
        Flat(canvas, path, new SKColor(255, 255, 255, (byte)(alpha * 255)));
    }

    /// <summary>
    /// Takes a centre and radii, where Round takes a corner and a size. The caller owns the
    /// returned pen and must dispose it.
    /// </summary>
    public static KitchenPen Oval(float cx, float cy, float rx, float ry)
    {
        var path = new KitchenPen();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static KitchenPen Round(float x, float y, float w, float h, float r)
    {
        var path = new KitchenPen();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r);
        return path;
    }

    public static void Ellipse(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, bool outline = true, float line = Line)
    {
        using var path = Oval(cx, cy, rx, ry);
        Shape(canvas, path, color, outline, line);
    }

    public static void Box(SKCanvas canvas, float x, float y, float w, float h, float r, SKColor color, bool outline = true)
    {
        using var path = Round(x, y, w, h, r);
        Shape(canvas, path, color, outline);
    }

    /// <summary>A bowl seen from the front, its rim an ellipse, filled with <paramref name="food"/>.</summary>
    public static void Bowl(SKCanvas canvas, float w, float h, SKColor bowl, SKColor food, bool speckles)
    {
        var rimY = h * 0.38f;
        using (var body = new KitchenPen())
        {
            // With both control points at 0.95h the curve bottoms out at 0.25 × 0.38h + 0.75 ×
            // 0.95h, about 0.81h. Closing it leaves a straight top edge, which the rim ellipse of
            // the same width then covers.
            body.MoveTo(w * 0.06f, rimY);
            body.CubicTo(w * 0.08f, h * 0.95f, w * 0.92f, h * 0.95f, w * 0.94f, rimY);
            body.Close();
            Shape(canvas, body, bowl);
        }

        Ellipse(canvas, w * 0.5f, rimY, w * 0.44f, h * 0.15f, Darker(bowl, 0.1f));
        Ellipse(canvas, w * 0.5f, rimY - (h * 0.04f), w * 0.36f, h * 0.12f, food, outline: false);
        if (speckles)
        {
            var dark = Darker(food, 0.35f);
            for (var i = 0; i < 9; i++)
            {
                // Turning 2.4 radians per dot while the sideways reach cycles through a third, two
                // thirds and all of 0.22w scatters the dots the same way on every paint, inside
                // the food's 0.36w radius.
                var a = i * 2.4f;
                Dot(canvas, (w * 0.5f) + (MathF.Cos(a) * w * 0.22f * ((i % 3) + 1) / 3f), rimY - (h * 0.04f) + (MathF.Sin(a) * h * 0.06f), 3.2f, dark);
            }
        }

        Shine(canvas, w * 0.3f, h * 0.62f, w * 0.07f, h * 0.1f, 0.35f);
    }

    public static void Dot(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(x, y, r, paint);
    }
}
