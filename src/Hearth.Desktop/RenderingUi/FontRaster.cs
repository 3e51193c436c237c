using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// The half of loading a face that needs no window: the glyphs rasterised and packed into one
/// atlas image. Made on any thread (start-up makes both faces while the window opens); the
/// window's thread then uploads it with <see cref="FontFace.Upload"/>, which takes ownership.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    // Empty pixels around each glyph, as the window library pads its own atlases.
    private const int GlyphPadding = 4;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize)
    {
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
        Count = count;
        BaseSize = baseSize;
    }

    public GlyphInfo* Glyphs { get; private set; }

    public Rectangle* Recs { get; private set; }

    public Image Atlas { get; }


    public int Count { get; }

    public int BaseSize { get; }

    public static int Padding => GlyphPadding;

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType file at <paramref name="baseSize"/> pixels; null when the file cannot be used.</summary>
    public static FontRaster? Make(string path, int baseSize, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* chars = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, baseSize, chars, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);

        // Text is mostly drawn well below the atlas size: mipmaps keep it smooth there. Made here on
        // the CPU, they cost the window's thread nothing but the upload.
        Raylib.ImageMipmaps(&atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length, baseSize);
    }

    /// <summary>Hands the glyph tables over to a font; this raster no longer frees them.</summary>
    public (nint Glyphs, nint Recs) Take()
    {
        var taken = ((nint)Glyphs, (nint)Recs);
        Glyphs = null;
        Recs = null;
        return taken;
    }

    public void Dispose()
    {
        Raylib.UnloadImage(Atlas);
        if (Glyphs is not null)
        {
            for (var i = 0; i < Count; i++)
            {
                Raylib.UnloadImage(Glyphs[i].Image);
            }

            Raylib.MemFree(Glyphs);
            Raylib.MemFree(Recs);
            Glyphs = null;
            Recs = null;
        }
    }
}
