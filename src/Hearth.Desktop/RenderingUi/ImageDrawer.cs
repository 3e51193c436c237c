using Hearth.Engine.UI;
using Raylib_cs;
using Image = Hearth.Engine.UI.Image;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Draws an image element: its shadow, then its body (plain colour or sprite, whole, cut to a
/// bar's fill, or a pie for radial fills) with rounded corners, then its outline. Every edge is
/// smoothed over one window pixel.
/// </summary>
internal sealed class ImageDrawer
{
    private readonly ShapeWriter _shapes = new();
    private readonly TextureCache _textures;

    public ImageDrawer(TextureCache textures)
    {
        _textures = textures;
    }

    /// <summary>Draws <paramref name="image"/> with <paramref name="shadow"/> (its enabled shadow, or null) under it.</summary>
    public void Draw(Image image, Shadow? shadow, in ScreenTransform t, float groupAlpha, Rect visible, int frame)
    {
        var ppu = t.PixelsPerUnit;
        var rect = image.GetDrawRect();
        if (!(ppu > 0f) || !(rect.Width > 0f) || !(rect.Height > 0f))
        {
            return;
        }

        var body = UiColors.ToBytes(image.GetDrawColor(groupAlpha));
        var outline = UiColors.ToBytes(image.GetOutlineDrawColor(groupAlpha));
        var outlineWidth = MathF.Min(image.OutlineWidth, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var hasOutline = outlineWidth > 0f && outline.A > 0;
        var shade = shadow is { Enabled: true } ? UiColors.Fade(UiColors.ToBytes(shadow.Color), body.A / 255f) : default;
        if (body.A == 0 && !hasOutline)
        {
            return;
        }

        var feather = 1f / ppu;
        var margin = feather + (shade.A > 0 ? (shadow!.Softness * 0.5f) + shadow.Offset.Length() : 0f);
        if (!ScreenTransform.Overlaps(t.Bounds(rect, margin), visible))
        {
            return;
        }

        var radius = image.GetCornerRadius();
        var box = new RoundedBox(rect.Center, rect.Size * 0.5f, radius, RoundedBox.SegmentsFor((radius + margin) * ppu));
        if (shade.A > 0)
        {
            // Under an opaque plain body moved less than half its blur, the shadow's solid middle never shows.
            var covered = body.A == 255 && image.Sprite is null && IsWhole(image) && shadow!.Offset.Length() <= (shadow.Softness * 0.5f) - feather;
            _shapes.Shadow(t, box.Moved(shadow!.Offset), shadow.Softness, feather, shade, covered);
        }

        if (body.A > 0)
        {
            Body(image, t, box, body, hasOutline ? 0f : feather, frame);
        }

        if (hasOutline)
        {
            var clear = UiColors.Fade(outline, 0f);
            _shapes.FillBand(t, box, -outlineWidth, outline, 0f, outline);
            _shapes.FillBand(t, box, 0f, outline, feather, clear);
            if (outlineWidth + feather < MathF.Min(box.HalfSize.X, box.HalfSize.Y))
            {
                _shapes.FillBand(t, box, -outlineWidth, outline, -outlineWidth - feather, clear);
            }
        }
    }

    private void Body(Image image, in ScreenTransform t, in RoundedBox box, Color color, float feather, int frame)
    {
        var sprite = image.Sprite;
        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : _textures.Get(sprite.Texture, frame);
        var uv = sprite is null ? UvMap.None : new UvMap(image.GetDrawRect(), sprite.UvRect);
        if (IsWhole(image))
        {
            _shapes.FillBox(t, box, 0f, color, feather, uv, texture);
        }
        else if (image.FillMethod == FillMethod.Radial360)
        {
            image.GetRadialArc(out var start, out var sweep);
            _shapes.FillPie(t, box, start, sweep, color, feather, uv, texture);
        }
        else if (image.FillAmount > 0f)
        {
            _shapes.FillCut(t, box, image.GetFilledRect(), color, feather, uv, texture);
        }
    }

    private static bool IsWhole(Image image) => image.Type != ImageType.Filled || image.FillAmount >= 1f;
}
