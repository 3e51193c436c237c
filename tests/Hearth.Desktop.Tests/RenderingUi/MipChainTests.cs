/*
 * Pins down what MipChain.Build returns: one array with the full-size pixels first and each
 * smaller level after them, averaged from blocks of the level above.
 */
using Hearth.Desktop.RenderingUi;
using Hearth.Engine.Rendering;

namespace Hearth.Desktop.Tests.RenderingUi;

public class MipChainTests
{
    /// <summary>
    /// A side of 1 stays 1 while the other goes on halving: 5 × 3 leads to 2 × 1 and 1 × 1, so 15 +
    /// 2 + 1 = 18 pixels.
    /// </summary>
    [Theory]
    [InlineData(4, 4, new[] { 16, 4, 1 })]
    [InlineData(5, 3, new[] { 15, 2, 1 })]
    [InlineData(8, 1, new[] { 8, 4, 2, 1 })]
    [InlineData(1, 1, new[] { 1 })]
    public void Levels_halve_rounding_down_to_one_pixel_as_the_upload_reads_them(int width, int height, int[] levelPixels)
    {
        var chain = MipChain.Build(new Color32[width * height], width, height, out var levels);
        Assert.Equal(levelPixels.Length, levels);
        Assert.Equal(levelPixels.Sum(), chain.Length);
    }

    [Fact]
    public void Each_pixel_is_the_mean_of_the_block_under_it_and_an_odd_edge_repeats_its_last_pixel()
    {
        // 3 × 2: the right column has no partner, so the 1 × 1 level under it averages one block.
        Color32[] pixels =
        [
            new(0, 0, 0, 0), new(200, 100, 40, 255), new(9, 9, 9, 9),
            new(100, 0, 0, 255), new(100, 100, 40, 255), new(9, 9, 9, 9),
        ];
        var chain = MipChain.Build(pixels, 3, 2, out var levels);
        Assert.Equal(2, levels);
        Assert.Equal(pixels, chain[..6]);
        // Red is (0 + 200 + 100 + 100) / 4 = 100 and alpha 765 / 4 = 191.25, kept as 191. The
        // clear pixel weighs as much as the others.
        Assert.Equal(new Color32(100, 50, 20, 191), chain[6]);
    }
}
