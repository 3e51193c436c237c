/*
 * Copies a Raylib image into a managed array, row by row and without alpha, so the pixels stay
 * readable after the caller unloads the image.
 */
using Raylib_cs;

namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>A copy of a frame's pixels, (0, 0) at the top-left.</summary>
internal sealed class FramePixels
{
    private readonly (byte R, byte G, byte B)[] _pixels;

    private FramePixels(int width, int height, (byte R, byte G, byte B)[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Only the array's own bounds are checked: in a 480-wide frame, x = 480 on row 0 reads the
    /// first pixel of row 1.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y] => _pixels[(y * Width) + x];

    public static FramePixels From(Raylib_cs.Image image)
    {
        var pixels = new (byte R, byte G, byte B)[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                pixels[(y * image.Width) + x] = (c.R, c.G, c.B);
            }
        }

        return new FramePixels(image.Width, image.Height, pixels);
    }
}
