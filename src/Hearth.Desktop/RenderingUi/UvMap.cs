using System.Drawing;
using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Texture coordinates for points of an element: its draw rectangle (canvas units, y up) spread
/// over a sprite's part of the texture ((0, 0) top-left). Points past the rectangle, such as
/// the smoothed edge, clamp to the sprite so neighbours in an atlas never bleed in.
/// </summary>
internal readonly struct UvMap
{
    private readonly Vector2 _min;
    private readonly Vector2 _inverseSize;
    private readonly Vector2 _uvMin;
    private readonly Vector2 _uvSize;

    public UvMap(Rect local, RectangleF uv)
    {
        _min = local.Min;
        _inverseSize = new Vector2(local.Width > 0f ? 1f / local.Width : 0f, local.Height > 0f ? 1f / local.Height : 0f);
        _uvMin = new Vector2(uv.X, uv.Y);
        _uvSize = new Vector2(uv.Width, uv.Height);
    }

    /// <summary>Every point at the centre of the texture's first pixel: for the plain white texture.</summary>
    public static UvMap None => default;

    public Vector2 Map(Vector2 local)
    {
        var f = Vector2.Clamp((local - _min) * _inverseSize, Vector2.Zero, Vector2.One);
        return new Vector2(_uvMin.X + (f.X * _uvSize.X), _uvMin.Y + ((1f - f.Y) * _uvSize.Y));
    }
}
