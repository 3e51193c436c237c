namespace Hearth.Engine.Rendering;

/// <summary>The image header of a PNG file.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType)
{
    public const int Grey = 0;
    public const int Rgb = 2;
    public const int Palette = 3;
    public const int GreyAlpha = 4;
    public const int Rgba = 6;

    public int Channels => ColorType switch
    {
        Grey or Palette => 1,
        GreyAlpha => 2,
        Rgb => 3,
        _ => 4,
    };

    public int BitsPerPixel => Channels * BitDepth;

    /// <summary>Bytes of one filtered row, without its filter byte.</summary>
    public int RowBytes => (int)((((long)Width * BitsPerPixel) + 7) / 8);

    /// <summary>Distance in bytes to the same channel of the previous pixel (at least 1).</summary>
    public int FilterStride => Math.Max(1, BitsPerPixel / 8);

    public bool IsValidDepth => ColorType switch
    {
        Grey => BitDepth is 1 or 2 or 4 or 8 or 16,
        Palette => BitDepth is 1 or 2 or 4 or 8,
        Rgb or GreyAlpha or Rgba => BitDepth is 8 or 16,
        _ => false,
    };
}
