/*
 * Tests Texture2D as a pixel store: memory layout, colour conversion, change tracking, wrap modes
 * and loading from a folder. The first two tests work purely in memory. The last writes a small
 * PNG to a temporary folder, loads it by relative name and removes the folder again.
 */
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;

namespace Hearth.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pixels_are_top_left_first_and_published_by_apply()
    {
        var texture = new Texture2D(3, 2, "t");
        texture.SetPixel(2, 0, Color.Red);
        texture.SetPixel(0, 1, new Color(0.5f, 0.25f, 1f, 0.5f));
        // Pixels are stored row by row, so (x, y) is at y × width + x: (2, 0) is index 2 and (0,
        // 1) is index 3.
        Assert.Equal(new Color32(255, 0, 0), texture.Pixels[2]);
        // Channels are rounded, not truncated: 0.5 × 255 = 127.5 becomes 128 and 0.25 × 255 =
        // 63.75 becomes 64.
        Assert.Equal(new Color32(128, 64, 255, 128), texture.Pixels[3]);

        var version = texture.Version;
        texture.Apply();
        Assert.NotEqual(version, texture.Version);
        // Writing outside the image throws, even though reads there follow the wrap mode. The x of
        // 3 equals the width, the first invalid column.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(3, 0, Color.Red));
    }

    /// <summary>
    /// On a 3 × 2 image, Repeat maps x = -1 to 2 and y = -3 to 1, so a plain % with its negative
    /// results wouldn't do. Clamp maps the same values to the nearest edge, 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Repeat, -1, 2, 2, 0)]
    [InlineData(WrapMode.Repeat, 4, -3, 1, 1)]
    [InlineData(WrapMode.Clamp, -1, 2, 0, 1)]
    [InlineData(WrapMode.Clamp, 4, -3, 2, 0)]
    public void Reads_outside_the_image_follow_the_wrap_mode(WrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        var texture = new Texture2D(3, 2) { WrapMode = mode };
        for (var py = 0; py < 2; py++)
        {
            for (var px = 0; px < 3; px++)
            {
                // Each pixel stores its own coordinates, so the colour read back tells which pixel
                // was chosen.
                texture.SetPixel32(px, py, new Color32((byte)px, (byte)py, 0));
            }
        }

        Assert.Equal(new Color32((byte)expectedX, (byte)expectedY, 0), texture.GetPixel32(x, y));
    }

    /// <summary>
    /// Names are relative to the folder and may include subfolders, and the texture is named after
    /// the file without its extension. A path that climbs out or is absolute gives
    /// UnauthorizedAccessException, a different error from a missing file inside the folder.
    /// </summary>
    [Fact]
    public void Loading_by_name_stays_inside_the_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hearth-textures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "icons"));
        try
        {
            var texture = new Texture2D(2, 1);
            texture.SetPixel(1, 0, Color.Blue);
            File.WriteAllBytes(Path.Combine(folder, "icons", "dot.png"), texture.EncodeToPng());

            var loaded = Texture2D.LoadPng(folder, "icons/dot.png");
            Assert.Equal("dot", loaded.Name);
            Assert.Equal(new Color32(0, 0, 255), loaded.Pixels[1]);

            Assert.Throws<UnauthorizedAccessException>(() => Texture2D.LoadPng(folder, "../outside.png"));
            Assert.Throws<UnauthorizedAccessException>(() => Texture2D.LoadPng(folder, "/etc/passwd"));
            Assert.Throws<FileNotFoundException>(() => Texture2D.LoadPng(folder, "icons/missing.png"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
