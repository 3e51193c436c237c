/*
 * Checks the guide line's arrows from both sides: the pixels of the generated texture show which
 * way the chevron points, and the material's offset over time shows which way it moves. The two
 * must agree for the arrows to lead towards the target.
 */
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.career;

public class GuideLineTests
{
    [Fact]
    public void The_arrows_point_along_the_line_stand_out_from_their_band_and_flow_towards_the_target()
    {
        var texture = GuideLine.ArrowTexture();
        var middle = texture.Height / 2;
        var arm = middle + (texture.Height / 5);

        // The chevron's tip lies further along u (towards the line's end) than its arms.
        Assert.True(WhitestColumn(texture, middle) > WhitestColumn(texture, arm));

        var stroke = texture.GetPixel(WhitestColumn(texture, middle), middle);
        // Column 2, near the left edge, is read as plain band, so the chevron must not reach it on
        // the middle row.
        var band = texture.GetPixel(2, middle);
        Assert.True(Luma(stroke) - Luma(band) > 0.25f, $"stroke {stroke} on band {band}");
        Assert.True(band.A > 0.8f, "the band itself is solid enough to read on a pastel floor");

        using var t = new TestWorld();
        LineRenderer? line = null;
        t.World.Build(() =>
        {
            var mother = new GameObject("Mother");
            line = GuideLine.Build(mother.Transform).GetComponent<LineRenderer>();
        });
        t.RunSeconds(1f);
        var first = line!.Material!.MainTextureOffset.X;
        t.RunSeconds(1f);

        // u = metres × scale + offset, so a falling offset carries each arrow to larger distances.
        Assert.True(first < 0f && line.Material!.MainTextureOffset.X < first);
    }

    /// <summary>
    /// Scores each pixel as brightness times alpha, minus the spread between its strongest and
    /// weakest channel, so a bright tint loses to white. Opaque white scores 1, opaque yellow 0.89
    /// − 1 = −0.11. On a tie the leftmost column wins.
    /// </summary>
    private static int WhitestColumn(Texture2D texture, int row)
    {
        var best = 0;
        var bestValue = float.MinValue;
        for (var x = 0; x < texture.Width; x++)
        {
            var c = texture.GetPixel(x, row);
            var value = (Luma(c) * c.A) - (MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)));
            if (value > bestValue)
            {
                bestValue = value;
                best = x;
            }
        }

        return best;
    }

    private static float Luma(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
}
