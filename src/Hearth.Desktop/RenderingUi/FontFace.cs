using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// One loaded face of the UI font: its glyph atlas on the GPU, a look-up from character to
/// glyph, and the measures text layout needs. Sizes are in the atlas's pixels at
/// <see cref="BaseSize"/>; layout scales them to the text's size.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly int _missing;

    private FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _glyphs.TryAdd(font.Glyphs[i].Value, i);
        }

        _missing = _glyphs.TryGetValue('?', out var question) ? question : 0;
        var h = Glyph('H');
        CapTop = font.Glyphs[h].OffsetY;
        Baseline = CapTop + font.Recs[h].Height;
        TextureSize = new Vector2(font.Texture.Width, font.Texture.Height);
    }

    /// <summary>Pixel height the atlas was made at.</summary>
    public int BaseSize => _font.BaseSize;

    /// <summary>Empty pixels kept around each glyph in the atlas.</summary>
    public int Padding => _font.GlyphPadding;

    /// <summary>The atlas texture.</summary>
    public uint TextureId => _font.Texture.Id;

    /// <summary>Atlas size in pixels.</summary>
    public Vector2 TextureSize { get; }

    /// <summary>From the top of a line to the top of a capital letter, in atlas pixels.</summary>
    public float CapTop { get; }

    /// <summary>From the top of a line to the baseline, in atlas pixels.</summary>
    public float Baseline { get; }

    /// <summary>True for the window library's small built-in font, used when ours could not be read.</summary>
    public bool IsBuiltIn => !_owned;

    /// <summary>Reads a TrueType file into an atlas of <paramref name="codepoints"/> at <paramref name="baseSize"/> pixels, smoothed for drawing smaller; null when the file cannot be used.</summary>
    public static FontFace? Load(string path, int baseSize, int[] codepoints) => Upload(FontRaster.Make(path, baseSize, codepoints));

    /// <summary>Uploads a rasterised face as a mipmapped atlas (on the window's thread); null for a null or failed raster.</summary>
    public static FontFace? Upload(FontRaster? raster)
    {
        if (raster is null)
        {
            return null;
        }

        using (raster)
        {
            var texture = Raylib.LoadTextureFromImage(raster.Atlas);
            if (texture.Id == 0 || raster.Count == 0)
            {
                return null;
            }

            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            var (glyphs, recs) = raster.Take();
            var font = new Font
            {
                BaseSize = raster.BaseSize,
                GlyphCount = raster.Count,
                GlyphPadding = FontRaster.Padding,
                Texture = texture,
                Glyphs = (GlyphInfo*)glyphs,
                Recs = (Rectangle*)recs,
            };
            return new FontFace(font, owned: true);
        }
    }

    /// <summary>The window library's built-in font.</summary>
    public static FontFace BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    /// <summary>The glyph for <paramref name="codepoint"/>, or the question mark's when the face has none.</summary>
    public int Glyph(int codepoint) => _glyphs.TryGetValue(codepoint, out var index) ? index : _missing;

    /// <summary>The glyph's place in the atlas, in pixels.</summary>
    public Rectangle Atlas(int glyph) => _font.Recs[glyph];

    /// <summary>The glyph's offset from the pen and line top, and its advance, in atlas pixels.</summary>
    public GlyphInfo Info(int glyph) => _font.Glyphs[glyph];

    /// <summary>How far the pen moves after the glyph, in atlas pixels.</summary>
    public float Advance(int glyph)
    {
        var advance = _font.Glyphs[glyph].AdvanceX;
        return advance != 0 ? advance : _font.Recs[glyph].Width;
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(_font);
        }
    }
}
