using Hearth.Engine.UI;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// A text element's glyphs, placed once and drawn every frame until the text, its look or its
/// rectangle change. The arrays only grow, so changing a label's words allocates nothing once
/// it has held its longest text.
/// </summary>
internal sealed class TextLayout
{
    public int Version { get; private set; } = -1;

    public Rect Rect { get; private set; }

    public FontFace? Face { get; private set; }

    /// <summary>The last frame that drew it.</summary>
    public int LastFrame { get; set; }

    public GlyphQuad[] Glyphs { get; private set; } = new GlyphQuad[16];

    public int GlyphCount { get; private set; }

    /// <summary>Each line's baseline (canvas units, y up, relative to the pivot), top line first.</summary>
    public float[] Baselines { get; private set; } = new float[2];

    public int LineCount { get; private set; }

    /// <summary>Where the glyphs lie, relative to the pivot (canvas units, y up); empty for blank text.</summary>
    public Rect Bounds { get; private set; }

    public bool Matches(int version, Rect rect, FontFace face) => version == Version && rect == Rect && ReferenceEquals(face, Face);

    public void Reset(int version, Rect rect, FontFace face)
    {
        Version = version;
        Rect = rect;
        Face = face;
        GlyphCount = 0;
        LineCount = 0;
        Bounds = default;
    }

    public void AddLine(float baseline)
    {
        if (LineCount == Baselines.Length)
        {
            var grown = new float[LineCount * 2];
            Array.Copy(Baselines, grown, LineCount);
            Baselines = grown;
        }

        Baselines[LineCount++] = baseline;
    }

    public void AddGlyph(in GlyphQuad glyph)
    {
        if (GlyphCount == Glyphs.Length)
        {
            var grown = new GlyphQuad[GlyphCount * 2];
            Array.Copy(Glyphs, grown, GlyphCount);
            Glyphs = grown;
        }

        Glyphs[GlyphCount++] = glyph;
        Bounds = GlyphCount == 1
            ? Rect.FromMinMax(glyph.Min, glyph.Max)
            : Rect.FromMinMax(System.Numerics.Vector2.Min(Bounds.Min, glyph.Min), System.Numerics.Vector2.Max(Bounds.Max, glyph.Max));
    }
}
