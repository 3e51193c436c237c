using System.Numerics;
using Hearth.Engine.Rendering;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Game;

/// <summary>Pixel painting of the wheel's pictures from distance fields, smoothed over one pixel at the edges.</summary>
internal static class WheelPaint
{
    public const float PointerPin = 32f;
    public const float PointerTipDepth = 96f;
    private const float PointerOutline = 6f;
    private const float Margin = 3f;

    private static readonly Color White = Color.White;
    private static readonly Color RimTop = Color.FromHex("#F9B6CF");
    private static readonly Color RimBottom = Color.FromHex("#E88DB4");
    private static readonly Color PointerFill = Color.FromHex("#F0719E");
    private static readonly Color PointerDeep = Color.FromHex("#D9517F");

    /// <summary>The pointer's pin, as a fraction of its picture's height from the top.</summary>
    public static float PointerPinY => (PointerPin + PointerOutline + Margin) / PointerHeight;

    private static int PointerHeight => (int)MathF.Ceiling(PointerPin + PointerTipDepth + (2f * (PointerOutline + Margin)));

    public static Texture2D Slice(float radius, int degrees, Color color)
    {
        var half = degrees * 0.5f * MathF.PI / 180f;
        var width = (int)MathF.Ceiling(2f * radius * MathF.Sin(MathF.Min(half, MathF.PI * 0.5f))) + 4;
        var height = (int)MathF.Ceiling(radius) + 2;
        var (sin, cos) = MathF.SinCos(half);
        return Paint(width, height, new Vector2(width * 0.5f, height), p =>
        {
            var r = p.Length();
            var edge = (MathF.Abs(p.X) * cos) - (p.Y * sin);
            var d = MathF.Max(edge, r - radius);
            var t = r / radius;
            var c = Color.Lerp(Color.Lerp(White, color, 0.45f), color, t);
            c = Color.Lerp(c, White, 0.3f * Bell(t, 0.8f, 0.07f));
            c = Color.Lerp(c, new Color(color.R * 0.86f, color.G * 0.86f, color.B * 0.86f), Smooth(0.95f, 1f, t));
            c = Color.Lerp(c, White, Cover(-3f - edge));
            return c.WithAlpha(Cover(d));
        });
    }

    public static Texture2D Rim(float inner, float width)
    {
        var outer = inner + width;
        var size = (int)MathF.Ceiling(2f * (outer + 30f));
        return Paint(size, size, new Vector2(size * 0.5f), p =>
        {
            var r = p.Length();
            var ring = MathF.Max(inner - r, r - outer);
            var band = (r - inner) / width;
            var c = Color.Lerp(RimBottom, RimTop, (p.Y / outer * 0.5f) + 0.5f);
            c = Color.Lerp(c, White, 0.45f * Bell(band, 0.32f, 0.14f));
            c = Color.Lerp(c, White, MathF.Max(Cover(r - inner - 2.5f), Cover(outer - r - 2.5f)));

            // A soft shade inside the ring on the slices, and a shadow outside it.
            var inside = 0.22f * Smooth(inner - 14f, inner, r);
            var outside = 0.18f * (1f - Smooth(outer, outer + 26f, r));
            var shade = r < inner ? inside : outside;
            var ringAlpha = Cover(ring);
            var shadeColor = new Color(0.29f, 0.18f, 0.3f);
            return Over(c.WithAlpha(ringAlpha), shadeColor.WithAlpha(shade));
        });
    }

    public static Texture2D Hub(float radius)
    {
        var size = (int)MathF.Ceiling(2f * (radius + 18f));
        var cream = Theme.Cream;
        var ringColor = Color.FromHex("#F7A9C0");
        return Paint(size, size, new Vector2(size * 0.5f), p =>
        {
            var r = p.Length();
            var d = r - radius;
            var c = r > radius - 12f ? ringColor : Color.Lerp(cream, Theme.CreamDeep, Smooth(0f, radius, r - (p.Y * 0.4f)));
            c = Color.Lerp(c, White, Cover(MathF.Abs(r - (radius - 12f)) - 2f));
            c = Color.Lerp(c, Theme.Pink, 0.8f * Cover(Heart(p / (radius * 1.1f)) * radius * 1.1f));
            var q = (p - new Vector2(-radius * 0.3f, radius * 0.35f)) / new Vector2(radius * 0.42f, radius * 0.22f);
            c = Color.Lerp(c, White, 0.55f * (1f - Smooth(0.4f, 1f, q.Length())));
            var shadow = 0.25f * (1f - Smooth(radius, radius + 16f, (p - new Vector2(0f, -5f)).Length()));
            return Over(c.WithAlpha(Cover(d)), new Color(0.29f, 0.18f, 0.3f, shadow));
        });
    }

    public static Texture2D Light(float radius, bool lit)
    {
        var size = (int)MathF.Ceiling(radius * 4f);
        var glow = Color.FromHex("#FFD95A");
        return Paint(size, size, new Vector2(size * 0.5f), p =>
        {
            var r = p.Length();
            var core = radius * 0.8f;
            if (!lit)
            {
                var c = Color.Lerp(Color.FromHex("#FFF3E4"), Color.FromHex("#EBCFBE"), Smooth(0f, core, r + (p.Y * 0.5f)));
                c = Color.Lerp(c, Color.FromHex("#C9A2B4"), Cover(core - r - 1.8f));
                return c.WithAlpha(Cover(r - core));
            }

            var fill = Color.Lerp(new Color(1f, 0.99f, 0.9f), glow, Smooth(0f, core, r));
            var halo = glow.WithAlpha(0.6f * (1f - Smooth(core, radius * 2f, r)));
            return Over(fill.WithAlpha(Cover(r - core)), halo);
        });
    }

    public static Texture2D Peg(float radius)
    {
        var size = (int)MathF.Ceiling((radius * 2f) + 8f);
        return Paint(size, size, new Vector2(size * 0.5f), p =>
        {
            var r = p.Length();
            var c = Color.Lerp(White, Color.FromHex("#E2D6EA"), Smooth(0f, radius, r + (p.Y * 0.6f)));
            c = Color.Lerp(c, Color.FromHex("#A995B8"), Cover(radius - r - 1.6f));
            var shadow = 0.3f * (1f - Smooth(radius, radius + 3f, (p - new Vector2(0f, -2f)).Length()));
            return Over(c.WithAlpha(Cover(r - radius)), new Color(0.29f, 0.18f, 0.3f, shadow));
        });
    }

    public static Texture2D Pointer()
    {
        var pad = PointerOutline + Margin;
        var width = (int)MathF.Ceiling((PointerPin + pad) * 2f);
        var height = PointerHeight;
        var tip = new Vector2(0f, -PointerTipDepth);
        var left = new Vector2(-PointerPin * 0.86f, -PointerPin * 0.5f);
        var right = new Vector2(PointerPin * 0.86f, -PointerPin * 0.5f);
        return Paint(width, height, new Vector2(width * 0.5f, PointerPin + pad), p =>
        {
            var d = MathF.Min(p.Length() - PointerPin, Triangle(p, left, right, tip));
            var c = Color.Lerp(PointerFill, PointerDeep, Smooth(-PointerPin, PointerPin, -p.X + (p.Y * 0.3f)) * 0.7f);
            var q = (p - new Vector2(-PointerPin * 0.35f, PointerPin * 0.35f)) / new Vector2(PointerPin * 0.45f, PointerPin * 0.3f);
            c = Color.Lerp(c, White, 0.5f * (1f - Smooth(0.3f, 1f, q.Length())));
            var pin = p.Length();
            c = Color.Lerp(c, Color.FromHex("#A8577A"), Cover(pin - 11f));
            c = Color.Lerp(c, White, Cover(pin - 8f));
            var fill = Cover(d);
            var outline = Cover(d - PointerOutline);
            return Over(c.WithAlpha(fill), White.WithAlpha(outline));
        });
    }

    public static Texture2D Rays(int size)
    {
        const int Count = 14;
        return Paint(size, size, new Vector2(size * 0.5f), p =>
        {
            var r = p.Length() / (size * 0.5f);
            var a = MathF.Atan2(p.Y, p.X) * Count / MathF.PI;
            var stripe = 0.5f + (0.5f * MathF.Cos(a * MathF.PI));
            var fade = 1f - Smooth(0.2f, 1f, r);
            return White.WithAlpha(Smooth(0.35f, 0.65f, stripe) * 0.5f * fade);
        });
    }

    public static Texture2D SoftDisc(int size, float softness)
    {
        var radius = size * 0.5f;
        return Paint(size, size, new Vector2(radius), p =>
        {
            var r = p.Length() / radius;
            return new Color(0.29f, 0.18f, 0.3f, 0.5f * (1f - Smooth(1f - softness, 1f, r)));
        });
    }

    // The colour of each pixel centre, given as a point relative to origin (x right, y up).
    private static Texture2D Paint(int width, int height, Vector2 origin, Func<Vector2, Color> shade)
    {
        var texture = new Texture2D(width, height) { WrapMode = WrapMode.Clamp };
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f - origin.X, origin.Y - (y + 0.5f));
                pixels[(y * width) + x] = Color32.FromColor(Clamp(shade(p)));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static Color Clamp(Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    // Coverage of a pixel by a shape, from the signed distance of the pixel centre to its edge.
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Bell(float x, float centre, float width)
    {
        var u = (x - centre) / width;
        return MathF.Exp(-u * u);
    }

    // Straight-alpha "a over b".
    private static Color Over(Color a, Color b)
    {
        var alpha = a.A + (b.A * (1f - a.A));
        if (alpha <= 0f)
        {
            return Color.Clear;
        }

        var k = b.A * (1f - a.A);
        return new Color(((a.R * a.A) + (b.R * k)) / alpha, ((a.G * a.A) + (b.G * k)) / alpha, ((a.B * a.A) + (b.B * k)) / alpha, alpha);
    }

    // Distance to a heart one unit across (a turned square and two lobes), in its own units.
    private static float Heart(Vector2 p)
    {
        var k = MathF.Sqrt(0.5f);
        var s = p - new Vector2(0f, -0.1f);
        var square = MathF.Max(MathF.Abs((s.X + s.Y) * k), MathF.Abs((s.Y - s.X) * k)) - 0.275f;
        var lobes = (new Vector2(MathF.Abs(p.X), p.Y) - new Vector2(0.194f, 0.094f)).Length() - 0.275f;
        return MathF.Min(square, lobes);
    }

    // Signed distance to a triangle: negative inside.
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        var inside = Side(p, a, b) <= 0f && Side(p, b, c) <= 0f && Side(p, c, a) <= 0f;
        var inside2 = Side(p, a, b) >= 0f && Side(p, b, c) >= 0f && Side(p, c, a) >= 0f;
        return inside || inside2 ? -d : d;
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + (ab * t))).Length();
    }
}
