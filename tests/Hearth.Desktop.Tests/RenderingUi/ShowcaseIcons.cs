/*
 * Paints 128 × 128 sprites by running a colour function for each texel. Each icon works on points
 * from -1 to 1 with y up, turns distances into opacity with Coverage, tints with Mix and stacks
 * layers with Over; Paint writes the results into a texture. Every call paints a new one.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>Small icons painted in code from distance functions, smooth at the edges.</summary>
internal static class ShowcaseIcons
{
    public static Sprite Coin() => Paint("coin", 128, static p =>
    {
        var d = p.Length();
        // Subtracting the inner disc from the outer leaves a ring between radius 0.78 and 0.96.
        var rim = Coverage(0.96f - d) * (1f - Coverage(0.78f - d));
        var face = Coverage(0.78f - d);
        var shine = Coverage(0.18f - Vector2.Distance(p, new Vector2(-0.3f, 0.3f)));
        return Over(Over(Mix(Color.FromHex("#F2B33D"), rim), Mix(Color.FromHex("#FFD46B"), face)), Mix(Color.FromHex("#FFF4C8"), shine));
    });

    public static Sprite Gem() => Paint("gem", 128, static p =>
    {
        // Weighted absolute distances add up to a diamond, with its centre slightly below the
        // middle.
        var diamond = (MathF.Abs(p.X) * 1.05f) + (MathF.Abs(p.Y + 0.05f) * 0.95f);
        var body = Coverage(0.85f - diamond);
        var facet = Coverage(0.45f - ((MathF.Abs(p.X) * 1.05f) + (MathF.Abs(p.Y - 0.2f) * 0.95f)));
        // Multiplying by the body keeps the lighter facet from showing outside the gem.
        return Over(Mix(Color.FromHex("#8FC6F2"), body), Mix(Color.FromHex("#D7EEFF"), facet * body));
    });

    public static Sprite Play() => Paint("play", 128, static p =>
    {
        // A rounded triangle pointing right: three half-planes, softened.
        var a = Vector2.Dot(p, new Vector2(-1f, 0f)) - 0.45f;
        var b = Vector2.Dot(p, Vector2.Normalize(new Vector2(0.5f, 0.866f))) - 0.42f;
        var c = Vector2.Dot(p, Vector2.Normalize(new Vector2(0.5f, -0.866f))) - 0.42f;
        // Each distance is negative inside its half-plane, so the largest is negative only where
        // all three overlap; negated, it is the distance inside.
        return Mix(Color.White, Coverage(-MathF.Max(a, MathF.Max(b, c))));
    });

    private static Sprite Paint(string name, int size, Func<Vector2, Color> shade)
    {
        var texture = new Texture2D(size, size, name) { WrapMode = WrapMode.Clamp };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Samples at texel centres and turns y over: texel (0, 0) becomes about (-0.996,
                // 0.996), the top left.
                var p = new Vector2(((x + 0.5f) / size * 2f) - 1f, 1f - ((y + 0.5f) / size * 2f));
                texture.SetPixel(x, y, shade(p));
            }
        }

        texture.Apply();
        return Sprite.Create(texture);
    }

    // Distance inside the edge (in -1..1 icon units) to opacity over about one texel.
    private static float Coverage(float inside) => Math.Clamp((inside * 64f) + 0.5f, 0f, 1f);

    private static Color Mix(Color color, float coverage) => color.WithAlpha(color.A * coverage);

    private static Color Over(Color below, Color above)
    {
        // Blends with colours not multiplied by alpha, hence the division by the combined alpha;
        // the check below avoids dividing by zero.
        var a = above.A + (below.A * (1f - above.A));
        if (a <= 0f)
        {
            return Color.Clear;
        }

        return new Color(
            ((above.R * above.A) + (below.R * below.A * (1f - above.A))) / a,
            ((above.G * above.A) + (below.G * below.A * (1f - above.A))) / a,
            ((above.B * above.A) + (below.B * below.A * (1f - above.A))) / a,
            a);
    }
}
