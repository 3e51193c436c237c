using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// An RGBA image in memory, made in code or read from a PNG file. Pixel (0, 0) is the
/// top-left, rows run top to bottom, matching texture coordinate (0, 0). Pixel writes are
/// seen by the renderer after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Largest file <see cref="LoadPng(string)"/> reads, in bytes.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly Color32[] _pixels;

    /// <summary>A texture of clear black pixels.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0 || (long)width * height > PngDecoder.MaxPixels)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width}×{height} pixels is not possible.");
        }

        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
    }

    private Texture2D(int width, int height, Color32[] pixels, string name)
    {
        Width = width;
        Height = height;
        Name = name;
        _pixels = pixels;
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Sampling between pixels.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>What is shown outside 0..1 texture coordinates, and what <see cref="GetPixel"/> reads outside the image.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Repeat;

    /// <summary>Bumped by every <see cref="Apply"/>; the renderer re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, row by row from the top.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    /// <summary>Sets one pixel; (0, 0) is the top-left. Seen after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color color) => SetPixel32(x, y, Color32.FromColor(color));

    /// <summary>Sets one pixel from bytes; (0, 0) is the top-left. Seen after <see cref="Apply"/>.</summary>
    public void SetPixel32(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}×{Height} texture '{Name}'.");
        }

        _pixels[(y * Width) + x] = color;
    }

    /// <summary>One pixel; coordinates outside the image repeat or clamp as <see cref="WrapMode"/> says.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    /// <summary>One pixel as bytes; coordinates outside the image repeat or clamp as <see cref="WrapMode"/> says.</summary>
    public Color32 GetPixel32(int x, int y) => _pixels[(Wrap(y, Height) * Width) + Wrap(x, Width)];

    /// <summary>Replaces every pixel, row by row from the top. Seen after <see cref="Apply"/>.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length)
        {
            throw new ArgumentException($"{pixels.Length} pixels for the {Width}×{Height} texture '{Name}'.", nameof(pixels));
        }

        pixels.CopyTo(_pixels);
    }

    /// <summary>Sets every pixel to <paramref name="color"/>. Seen after <see cref="Apply"/>.</summary>
    public void Fill(Color color) => Array.Fill(_pixels, Color32.FromColor(color));

    /// <summary>Publishes the pixel writes to the renderer.</summary>
    public void Apply() => Version++;

    /// <summary>The texture as an 8-bit RGBA PNG file.</summary>
    public byte[] EncodeToPng() => PngEncoder.Encode(Width, Height, _pixels);

    /// <summary>A texture from the bytes of a PNG file.</summary>
    /// <exception cref="InvalidDataException">The data are not a PNG file or are damaged.</exception>
    /// <exception cref="NotSupportedException">The file uses interlacing, a huge size or an unknown required chunk.</exception>
    public static Texture2D FromPng(ReadOnlySpan<byte> png, string name = "Texture")
    {
        var pixels = PngDecoder.Decode(png, out var width, out var height);
        return new Texture2D(width, height, pixels, name);
    }

    /// <summary>A texture from a PNG file on disk, named after the file.</summary>
    /// <exception cref="FileNotFoundException">No such file.</exception>
    public static Texture2D LoadPng(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (!info.Exists)
        {
            throw new FileNotFoundException($"No image file at '{full}'.", full);
        }

        if (info.Length > MaxFileBytes)
        {
            throw new NotSupportedException($"Image file '{full}' is larger than {MaxFileBytes} bytes.");
        }

        return FromPng(File.ReadAllBytes(full), Path.GetFileNameWithoutExtension(full));
    }

    /// <summary>
    /// A texture from the PNG file <paramref name="relativePath"/> inside <paramref name="folder"/>;
    /// names that reach outside the folder (rooted, or climbing with "..") are refused.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">The name leads outside the folder.</exception>
    public static Texture2D LoadPng(string folder, string relativePath)
    {
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (Path.IsPathRooted(relativePath) || !full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"Image name '{relativePath}' leads outside '{root}'.");
        }

        return LoadPng(full);
    }

    private int Wrap(int value, int size)
    {
        if (WrapMode == WrapMode.Clamp)
        {
            return Math.Clamp(value, 0, size - 1);
        }

        var m = value % size;
        return m < 0 ? m + size : m;
    }
}
