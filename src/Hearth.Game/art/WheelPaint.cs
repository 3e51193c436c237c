/*
 * Paints each of the wheel's pictures into a new texture on every call and keeps none of them;
 * WheelArt holds the results. A painter works out its pixel size and origin, then hands Paint a
 * callback that runs at once on a canvas flipped to y up. Inside the callback, layers go down back
 * to front, so the order of the draw calls is part of the picture. Shading is written as functions
 * of t from 0 to 1, shaped by Smooth and Bell, which Profile samples into gradient stops for
 * Radial, Oval and the pointer's body.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using SkiaSharp;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Game;

/// <summary>
/// Vector painting of the wheel's pictures: paths for the shapes, gradients for the shading.
/// Each picture is drawn in its own units with y up from an origin inside it, one unit a pixel.
/// </summary>
internal static class WheelPaint
{
    public const float PointerPin = 32f;
    /// <summary>
    /// Measured from the pin to the tip of the coloured body; the white outline goes PointerOutline
    /// further. WheelArt.PointerReach passes this on, so a change here also changes what its
    /// callers measure.
    /// </summary>
    public const float PointerTipDepth = 96f;
    private const float PointerOutline = 6f;
    /// <summary>
    /// Empty pixels left outside the pointer's outline, so its smoothed edge is not cut by the
    /// picture's border.
    /// </summary>
    private const float Margin = 3f;

    // Stops per gradient: dense enough that the eased profiles show no banding.
    private const int Stops = 64;

    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.29f, 0.18f, 0.3f);
    private static readonly Color RimTop = Color.FromHex("#F9B6CF");
    private static readonly Color RimBottom = Color.FromHex("#E88DB4");
    private static readonly Color PointerFill = Color.FromHex("#F0719E");
    private static readonly Color PointerDeep = Color.FromHex("#D9517F");

    /// <summary>The pointer's pin, as a fraction of its picture's height from the top.</summary>
    public static float PointerPinY => (PointerPin + PointerOutline + Margin) / PointerHeight;

    /// <summary>
    /// 32 + 96 + 2 × (6 + 3) = 146 pixels. PointerPinY is then 41 / 146, about 0.28, and Pointer
    /// puts its origin on the same 41st pixel from the top; the two must agree or the sprite turns
    /// about a point beside its pin.
    /// </summary>
    private static int PointerHeight => (int)MathF.Ceiling(PointerPin + PointerTipDepth + (2f * (PointerOutline + Margin)));

    /// <summary>A slice of <paramref name="degrees"/> pointing up from its apex at the bottom centre.</summary>
    public static Texture2D Slice(float radius, int degrees, Color color)
    {
        var half = degrees * 0.5f * MathF.PI / 180f;
        // The width is the chord between the two outer corners plus 4 spare pixels: radius 384 and
        // 45 degrees give 293.9, rounded up to 294, then 298. The half angle is capped at a right
        // angle because the sine falls again beyond it, while the widest chord stays the diameter.
        var width = (int)MathF.Ceiling(2f * radius * MathF.Sin(MathF.Min(half, MathF.PI * 0.5f))) + 4;
        var height = (int)MathF.Ceiling(radius) + 2;
        var (sin, cos) = MathF.SinCos(half);
        var light = Color.Lerp(White, color, 0.45f);
        var deep = new Color(color.R * 0.86f, color.G * 0.86f, color.B * 0.86f);
        return Paint(width, height, new Vector2(width * 0.5f, height), canvas =>
        {
            var left = new SKPoint(-radius * sin, radius * cos);
            var right = new SKPoint(radius * sin, radius * cos);
            using var wedge = Shape(b =>
            {
                b.MoveTo(0f, 0f);
                b.LineTo(left);
                // Angles grow from +x towards +y, which is up here, so 90 is straight up. A 45
                // degree slice starts at 112.5, on the left corner, and sweeps -45 to 67.5, on the
                // right corner, so the arc meets both straight edges.
                b.ArcTo(new SKRect(-radius, -radius, radius, radius), 90f + (degrees * 0.5f), -degrees, false);
                b.Close();
            });
            using var fill = Radial(Vector2.Zero, radius, t =>
            {
                // From the apex outwards the colour goes from a tint that is 55% white to the full
                // colour, with a pale band around 80% of the radius and a darker edge over the
                // last 5%.
                var c = Color.Lerp(light, color, t);
                c = Color.Lerp(c, White, 0.3f * Bell(t, 0.8f, 0.07f));
                return Color.Lerp(c, deep, Smooth(0.95f, 1f, t));
            });
            canvas.DrawPath(wedge, fill);

            // A white seam inside each straight edge.
            canvas.Save();
            canvas.ClipPath(wedge, antialias: true);
            // The stroke is centred on the edge and the clip removes its outer half, so 3 of the 6
            // pixels show. Two slices side by side make a full seam between them.
            using var seam = Stroke(White, 6f);
            canvas.DrawLine(SKPoint.Empty, left, seam);
            canvas.DrawLine(SKPoint.Empty, right, seam);
            canvas.Restore();
        });
    }

    public static Texture2D Rim(float inner, float width)
    {
        var outer = inner + width;
        var size = (int)MathF.Ceiling(2f * (outer + 30f));
        // The shadow fades out 26 pixels beyond the ring and the picture extends 30, which leaves
        // 4 empty pixels on each side.
        var reach = outer + 26f;
        return Paint(size, size, new Vector2(size * 0.5f), canvas =>
        {
            // A soft shade inside the ring on the slices, and a shadow outside it.
            using (var shade = Radial(Vector2.Zero, reach, t =>
            {
                var r = t * reach;
                // With inner 380 and outer 424, the shade rises from 366 to 380 and falls from 424
                // to 450. The step from 0.22 to 0.18 at the inner edge is hidden because the ring
                // is drawn over it.
                return Shade.WithAlpha(r < inner ? 0.22f * Smooth(inner - 14f, inner, r) : 0.18f * (1f - Smooth(outer, reach, r)));
            }))
            {
                canvas.DrawCircle(0f, 0f, reach, shade);
            }

            // Both circles run the same way, so the even-odd rule is what leaves the hole; the
            // default winding rule would fill the whole disc.
            using var ring = Shape(
                b =>
                {
                    b.AddCircle(0f, 0f, outer, SKPathDirection.Clockwise);
                    b.AddCircle(0f, 0f, inner, SKPathDirection.Clockwise);
                },
                SKPathFillType.EvenOdd);
            using (var body = new SKPaint { IsAntialias = true })
            {
                body.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, -outer), new SKPoint(0f, outer), [RimBottom.ToSk(), RimTop.ToSk()], SKShaderTileMode.Clamp);
                canvas.DrawPath(ring, body);
            }

            // The distance is rescaled so 0 is the ring's inner edge and 1 its outer edge. The
            // sheen peaks at 0.32, which is 14 pixels into a ring 44 wide.
            using (var sheen = Radial(Vector2.Zero, outer, t => White.WithAlpha(0.45f * Bell(((t * outer) - inner) / width, 0.32f, 0.14f))))
            {
                canvas.DrawPath(ring, sheen);
            }

            using var edge = Stroke(White, 3f);
            // Each 3 pixel line is moved in by half its width, so it lies wholly on the ring and
            // does not widen it.
            canvas.DrawCircle(0f, 0f, inner + 1.5f, edge);
            canvas.DrawCircle(0f, 0f, outer - 1.5f, edge);
        });
    }

    public static Texture2D Hub(float radius)
    {
        var size = (int)MathF.Ceiling(2f * (radius + 18f));
        var ringColor = Color.FromHex("#F7A9C0");
        var band = radius - 12f;
        return Paint(size, size, new Vector2(size * 0.5f), canvas =>
        {
            // Multiplying t by the gradient's reach turns it back into pixels. The shadow keeps
            // full strength up to the hub's radius and fades over the next 16 pixels.
            using (var shadow = Radial(new Vector2(0f, -5f), radius + 16f, t => Shade.WithAlpha(0.25f * (1f - Smooth(radius, radius + 16f, t * (radius + 16f))))))
            {
                canvas.DrawCircle(0f, -5f, radius + 16f, shadow);
            }

            using var disc = Shape(b => b.AddCircle(0f, 0f, radius, SKPathDirection.Clockwise));
            canvas.Save();
            canvas.ClipPath(disc, antialias: true);
            // Drawn one pixel larger than the clip, so only the clip smooths the outer edge. The
            // cream face then covers all but a 12 pixel band of this colour.
            canvas.DrawCircle(0f, 0f, radius + 1f, Fill(ringColor));

            // Lit from above: the cream deepens faster below the centre than above it.
            using (var face = Radial(new Vector2(0f, radius * 0.4f), radius, t => Color.Lerp(Theme.Cream, Theme.CreamDeep, Smooth(0f, 1f, t))))
            {
                canvas.DrawCircle(0f, 0f, band, face);
            }

            using (var line = Stroke(White, 5f))
            {
                canvas.DrawCircle(0f, 0f, band, line);
            }

            // The heart in one layer, so its overlapping parts do not add up.
            var unit = radius * 1.1f;
            // Alpha 204 of 255 makes the finished heart 80% opaque when the layer is restored. The
            // parts must be opaque inside it for their overlaps to stay even.
            canvas.SaveLayer(new SKPaint { Color = SKColors.White.WithAlpha(204) });
            using (var heart = Fill(Theme.Pink))
            {
                // The diamond is a square on its corner with half side 0.275 units, so its half
                // diagonal is that times √2. The circles have the same 0.275 as radius and sit on
                // the midpoints of the two upper sides, (±0.194, 0.094). Change one of these
                // numbers and the lobes no longer meet the sides smoothly.
                var tip = 0.275f * MathF.Sqrt(2f) * unit;
                var centre = -0.1f * unit;
                using var diamond = Shape(b =>
                {
                    b.MoveTo(0f, centre + tip);
                    b.LineTo(tip, centre);
                    b.LineTo(0f, centre - tip);
                    b.LineTo(-tip, centre);
                    b.Close();
                });
                canvas.DrawPath(diamond, heart);
                canvas.DrawCircle(-0.194f * unit, 0.094f * unit, 0.275f * unit, heart);
                canvas.DrawCircle(0.194f * unit, 0.094f * unit, 0.275f * unit, heart);
            }

            canvas.Restore();
            // The profile reaches zero alpha at t = 1 and the gradient holds that value beyond, so
            // drawing over the whole disc marks only the oval.
            using (var gloss = Oval(new Vector2(-radius * 0.3f, radius * 0.35f), new Vector2(radius * 0.42f, radius * 0.22f), t => White.WithAlpha(0.55f * (1f - Smooth(0.4f, 1f, t)))))
            {
                canvas.DrawCircle(0f, 0f, radius, gloss);
            }

            canvas.Restore();
        });
    }

    public static Texture2D Light(float radius, bool lit)
    {
        // Lit and unlit bulbs share one size and one core radius, so swapping the sprites does not
        // move or resize the bulb. The size is set by the halo, which reaches twice the radius.
        var size = (int)MathF.Ceiling(radius * 4f);
        var glow = Color.FromHex("#FFD95A");
        var core = radius * 0.8f;
        return Paint(size, size, new Vector2(size * 0.5f), canvas =>
        {
            if (!lit)
            {
                canvas.DrawCircle(0f, 0f, core, Fill(Color.FromHex("#C9A2B4")));
                using var bulb = Radial(new Vector2(0f, -core * 0.5f), core, t => Color.Lerp(Color.FromHex("#FFF3E4"), Color.FromHex("#EBCFBE"), Smooth(0f, 1f, t)));
                // The smaller radius leaves 1.8 pixels of the darker circle showing as a rim.
                canvas.DrawCircle(0f, 0f, core - 1.8f, bulb);
                return;
            }

            // The glow starts to fade at the core's edge, not at the centre, and is gone at twice
            // the radius, where the picture ends.
            using (var halo = Radial(Vector2.Zero, radius * 2f, t => glow.WithAlpha(0.6f * (1f - Smooth(core, radius * 2f, t * radius * 2f)))))
            {
                canvas.DrawCircle(0f, 0f, radius * 2f, halo);
            }

            using var fill = Radial(Vector2.Zero, core, t => Color.Lerp(new Color(1f, 0.99f, 0.9f), glow, Smooth(0f, 1f, t)));
            canvas.DrawCircle(0f, 0f, core, fill);
        });
    }

    public static Texture2D Peg(float radius)
    {
        var size = (int)MathF.Ceiling((radius * 2f) + 8f);
        return Paint(size, size, new Vector2(size * 0.5f), canvas =>
        {
            using (var shadow = Radial(new Vector2(0f, -2f), radius + 3f, t => Shade.WithAlpha(0.3f * (1f - Smooth(radius, radius + 3f, t * (radius + 3f))))))
            {
                canvas.DrawCircle(0f, -2f, radius + 3f, shadow);
            }

            canvas.DrawCircle(0f, 0f, radius, Fill(Color.FromHex("#A995B8")));
            using var face = Radial(new Vector2(0f, -radius * 0.6f), radius, t => Color.Lerp(White, Color.FromHex("#E2D6EA"), Smooth(0f, 1f, t)));
            // Leaves a 1.6 pixel rim of the darker circle beneath.
            canvas.DrawCircle(0f, 0f, radius - 1.6f, face);
        });
    }

    public static Texture2D Pointer()
    {
        var pad = PointerOutline + Margin;
        var width = (int)MathF.Ceiling((PointerPin + pad) * 2f);
        var height = PointerHeight;
        return Paint(width, height, new Vector2(width * 0.5f, PointerPin + pad), canvas =>
        {
            using var circle = Shape(b => b.AddCircle(0f, 0f, PointerPin, SKPathDirection.Clockwise));
            using var triangle = Shape(b =>
            {
                // The base corners at (±27.5, -16) fall just inside the pin circle, which is 27.7
                // wide to each side at that height, so they do not stick out of the joined shape.
                b.MoveTo(-PointerPin * 0.86f, -PointerPin * 0.5f);
                b.LineTo(PointerPin * 0.86f, -PointerPin * 0.5f);
                b.LineTo(0f, -PointerTipDepth);
                b.Close();
            });
            // One joined path gives an outline around the whole pointer only; stroking the two
            // shapes apart would also draw lines where they overlap.
            using var shape = circle.Op(triangle, SKPathOp.Union);

            // The white outline first, the body over it.
            using (var outline = Stroke(White, PointerOutline * 2f))
            {
                // A mitred join would run about 18 pixels past the sharp tip, beyond the 9 spare
                // pixels below it. The round join stops at 6, the half of the stroke that lies
                // outside the body.
                outline.StrokeJoin = SKStrokeJoin.Round;
                canvas.DrawPath(shape, outline);
            }

            // Deeper towards the lower right: the shading runs along (-x + 0.3y).
            var along = new Vector2(-1f, 0.3f) / new Vector2(-1f, 0.3f).LengthSquared() * PointerPin;
            using (var body = new SKPaint { IsAntialias = true })
            {
                // The factor 0.7 stops the blend short, so PointerDeep is not reached in full.
                var (colors, stops) = Profile(t => Color.Lerp(PointerFill, PointerDeep, Smooth(0f, 1f, t) * 0.7f));
                body.Shader = SKShader.CreateLinearGradient(new SKPoint(-along.X, -along.Y), new SKPoint(along.X, along.Y), colors, stops, SKShaderTileMode.Clamp);
                canvas.DrawPath(shape, body);
            }

            canvas.Save();
            canvas.ClipPath(shape, antialias: true);
            using (var gloss = Oval(new Vector2(-PointerPin * 0.35f, PointerPin * 0.35f), new Vector2(PointerPin * 0.45f, PointerPin * 0.3f), t => White.WithAlpha(0.5f * (1f - Smooth(0.3f, 1f, t)))))
            {
                canvas.DrawPath(shape, gloss);
            }

            canvas.Restore();
            canvas.DrawCircle(0f, 0f, 11f, Fill(Color.FromHex("#A8577A")));
            // Covers all but a 3 pixel ring of the darker circle under it.
            canvas.DrawCircle(0f, 0f, 8f, Fill(White));
        });
    }

    public static Texture2D Rays(int size)
    {
        const int Count = 14;
        var reach = size * 0.5f;
        return Paint(size, size, new Vector2(reach), canvas =>
        {
            var bounds = new SKRect(-reach, -reach, reach, reach);
            canvas.SaveLayer();
            using (var rays = new SKPaint { IsAntialias = true })
            {
                // 16 samples per ray plus one: 14 × 16 + 1 = 225 stops. The last stop shares its
                // angle with the first, and because Count is whole the cosine is 1 at both, so no
                // seam shows where the sweep closes.
                var colors = new SKColor[(Count * 16) + 1];
                var stops = new float[colors.Length];
                for (var i = 0; i < colors.Length; i++)
                {
                    stops[i] = (float)i / (colors.Length - 1);
                    var stripe = 0.5f + (0.5f * MathF.Cos(stops[i] * 2f * MathF.PI * Count));
                    // Smooth turns the cosine wave into rays with flat middles and short soft
                    // edges; the final factor limits them to half opacity.
                    colors[i] = White.WithAlpha(Smooth(0.35f, 0.65f, stripe) * 0.5f).ToSk();
                }

                rays.Shader = SKShader.CreateSweepGradient(SKPoint.Empty, colors, stops);
                canvas.DrawRect(bounds, rays);
            }

            // Fading out from the centre.
            using (var fade = Radial(Vector2.Zero, reach, t => White.WithAlpha(1f - Smooth(0.2f, 1f, t))))
            {
                // Multiplies what the layer already holds by the fade's alpha, so the fade's own
                // colour does not show. It must come after the rays and inside the same layer.
                // Past the reach the alpha stays zero, which empties the square's corners.
                fade.BlendMode = SKBlendMode.DstIn;
                canvas.DrawRect(bounds, fade);
            }

            canvas.Restore();
        });
    }

    /// <summary>
    /// The softness is the share of the radius that fades, and must be above zero because Smooth
    /// divides by it. Size 160 with 0.3 keeps half opacity out to 56 pixels and reaches zero at 80.
    /// </summary>
    public static Texture2D SoftDisc(int size, float softness)
    {
        var radius = size * 0.5f;
        return Paint(size, size, new Vector2(radius), canvas =>
        {
            using var disc = Radial(Vector2.Zero, radius, t => Shade.WithAlpha(0.5f * (1f - Smooth(1f - softness, 1f, t))));
            canvas.DrawCircle(0f, 0f, radius, disc);
        });
    }

    // Draws with y up from origin, so shapes read as they are measured.
    private static Texture2D Paint(int width, int height, Vector2 origin, Action<SKCanvas> draw)
    {
        var texture = VectorCanvas.Paint(width, height, canvas =>
        {
            // The move comes before the flip, so the origin is given in texture pixels from the
            // top left. A point (x, y) then lands on pixel (origin.X + x, origin.Y - y).
            canvas.Translate(origin.X, origin.Y);
            canvas.Scale(1f, -1f);
            draw(canvas);
        });
        texture.WrapMode = WrapMode.Clamp;
        return texture;
    }

    /// <summary>
    /// The builder ends with this call, but the detached path belongs to the caller, who disposes
    /// it.
    /// </summary>
    private static SKPath Shape(Action<SKPathBuilder> build, SKPathFillType fill = SKPathFillType.Winding)
    {
        using var builder = new SKPathBuilder { FillType = fill };
        build(builder);
        return builder.Detach();
    }

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSk() };

    private static SKPaint Stroke(Color color, float width) => new() { IsAntialias = true, Color = color.ToSk(), Style = SKPaintStyle.Stroke, StrokeWidth = width };

    // A paint whose colour follows profile(t) from the centre (t = 0) out to reach (t = 1).
    private static SKPaint Radial(Vector2 centre, float reach, Func<float, Color> profile)
    {
        var (colors, stops) = Profile(profile);
        return new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y), reach, colors, stops, SKShaderTileMode.Clamp),
        };
    }

    // As Radial, over an ellipse of the given radii.
    private static SKPaint Oval(Vector2 centre, Vector2 radii, Func<float, Color> profile)
    {
        var (colors, stops) = Profile(profile);
        // Scale first, then move: the unit circle becomes the ellipse and is then put on its
        // centre. In the other order the centre would be multiplied by the radii.
        var place = SKMatrix.CreateScale(radii.X, radii.Y).PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y));
        return new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 1f, colors, stops, SKShaderTileMode.Clamp, place),
        };
    }

    /// <summary>
    /// Samples the profile at i / 63, so both ends are exact and values between stops are blended
    /// linearly. Detail finer than 1/63 of the reach is lost: over a reach of 450 pixels the stops
    /// are about 7 pixels apart.
    /// </summary>
    private static (SKColor[] Colors, float[] Stops) Profile(Func<float, Color> profile)
    {
        var colors = new SKColor[Stops];
        var stops = new float[Stops];
        for (var i = 0; i < Stops; i++)
        {
            stops[i] = (float)i / (Stops - 1);
            colors[i] = Clamp(profile(stops[i])).ToSk();
        }

        return (colors, stops);
    }

    private static Color Clamp(Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    /// <summary>
    /// Eases from 0 at from to 1 at to, flat at both ends and held outside them: Smooth(0.95, 1,
    /// 0.975) is 0.5. The two bounds must differ, as equal ones divide by zero and give NaN when x
    /// matches them too.
    /// </summary>
    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>
    /// A peak of 1 at the centre that falls to about 0.37 one width away on either side and to 0.02
    /// at two widths.
    /// </summary>
    private static float Bell(float x, float centre, float width)
    {
        var u = (x - centre) / width;
        return MathF.Exp(-u * u);
    }
}
