using System.Numerics;

namespace Hearth.Desktop.RenderingUi;

/// <summary>One glyph of laid-out text: its box relative to the element's pivot (canvas units, y up) and its part of the atlas.</summary>
internal struct GlyphQuad
{
    /// <summary>Lower-left corner.</summary>
    public Vector2 Min;

    /// <summary>Upper-right corner.</summary>
    public Vector2 Max;

    /// <summary>Atlas coordinates of the upper-left corner.</summary>
    public Vector2 UvMin;

    /// <summary>Atlas coordinates of the lower-right corner.</summary>
    public Vector2 UvMax;

    /// <summary>The line it sits on, counted from the top.</summary>
    public int Line;
}
