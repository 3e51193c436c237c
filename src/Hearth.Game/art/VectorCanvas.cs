using System.Runtime.InteropServices;
using Hearth.Engine.Rendering;
using SkiaSharp;

namespace Hearth.Game;

/// <summary>
/// Paints antialiased vector art into an engine texture: the callback draws on a clear canvas of
/// the given size (pixel (0, 0) top-left, as the texture's), and the pixels land in the texture
/// unpremultiplied, ready for the renderer.
/// </summary>
public static class VectorCanvas
{
    public static Texture2D Paint(int width, int height, Action<SKCanvas> draw, string name = "Vector art")
    {
        ArgumentNullException.ThrowIfNull(draw);
        var texture = new Texture2D(width, height, name);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                draw(canvas);
                canvas.Flush();
            }

            texture.SetPixels32(MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()));
        }

        texture.Apply();
        return texture;
    }

    /// <summary>An engine colour as Skia's, alpha included.</summary>
    public static SKColor ToSk(this Hearth.Engine.Mathematics.Color color) =>
        new((byte)Math.Clamp(MathF.Round(color.R * 255f), 0f, 255f),
            (byte)Math.Clamp(MathF.Round(color.G * 255f), 0f, 255f),
            (byte)Math.Clamp(MathF.Round(color.B * 255f), 0f, 255f),
            (byte)Math.Clamp(MathF.Round(color.A * 255f), 0f, 255f));
}
