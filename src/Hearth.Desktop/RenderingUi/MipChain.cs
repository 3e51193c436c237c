using Hearth.Engine.Rendering;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// A texture's mipmap levels made on the CPU, laid one after another as the window library
/// uploads them (each level half the one before, rounded down, at least one pixel). Each pixel
/// is the average of the two-by-two block under it, as the GPU's own mipmapping does; on a
/// software GPU this is many times quicker than asking it.
/// </summary>
internal static class MipChain
{
    /// <summary>The levels of <paramref name="pixels"/> (<paramref name="width"/> × <paramref name="height"/>), base level first.</summary>
    public static Color32[] Build(ReadOnlySpan<Color32> pixels, int width, int height, out int levels)
    {
        var total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h;
            levels++;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        var chain = new Color32[total];
        pixels.CopyTo(chain);
        var from = 0;
        var to = width * height;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(from, w * h), w, h, chain.AsSpan(to, nw * nh), nw, nh);
            from = to;
            to += nw * nh;
            w = nw;
            h = nh;
        }

        return chain;
    }

    private static void Halve(ReadOnlySpan<Color32> source, int w, int h, Span<Color32> target, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1) * w;
            var y1 = Math.Min((y * 2) + 1, h - 1) * w;
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                var a = source[y0 + x0];
                var b = source[y0 + x1];
                var c = source[y1 + x0];
                var d = source[y1 + x1];
                target[(y * nw) + x] = new Color32(
                    (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
                    (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
                    (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
                    (byte)((a.A + b.A + c.A + d.A + 2) >> 2));
            }
        }
    }
}
