/*
 * Fills a square white texture pixel by pixel, with alpha falling by distance from the centre,
 * then calls Apply once after the last pixel.
 */
using Hearth.Engine.Rendering;

namespace Hearth.Desktop.Rendering3D;

/// <summary>The default particle picture: white, opaque in the middle and fading to clear at the rim.</summary>
internal static class SoftDot
{
    public static Texture2D Create(int size = 32)
    {
        var texture = new Texture2D(size, size, "Soft dot");
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float dx = (x - centre) / centre, dy = (y - centre) / centre;
                var fade = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                // Doubling the fade keeps the inner half of the radius solid: at distance 0.75 the
                // fade is 0.25 and alpha 128.
                texture.SetPixel32(x, y, new Color32(255, 255, 255, (byte)MathF.Round(255f * MathF.Min(1f, fade * 2f))));
            }
        }

        texture.WrapMode = WrapMode.Clamp;
        texture.Apply();
        return texture;
    }
}
