using System.Numerics;

namespace Hearth.Engine.UI;

/// <summary>
/// A picture (or a plain colour without a sprite) on a rect transform, whole or filled. The
/// geometry helpers give the renderer what to draw, in canvas units relative to the pivot.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture, or null for a plain coloured rectangle.</summary>
    public Rendering.Sprite? Sprite { get; set; }

    /// <summary>Whole or filled.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Where a filled image starts (see <see cref="UI.FillOrigin"/> for which values each method uses).</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>For radial fills: true turns clockwise as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1; a value set outside is clamped (NaN counts as 0). A tween may animate it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions: draw the largest rectangle of its aspect centred in the element.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the element to the sprite's pixel size (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.SetSize(new System.Numerics.Vector2(Sprite.Width, Sprite.Height));
        }
    }

    /// <summary>The area the picture covers relative to the pivot, after <see cref="PreserveAspect"/>.</summary>
    public Rect GetDrawRect()
    {
        var rect = RectTransform.LocalRect;
        if (!PreserveAspect || Sprite is null || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var aspect = Sprite.Width / Sprite.Height;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var center = rect.Center;
        return new Rect(center.X - (size.X * 0.5f), center.Y - (size.Y * 0.5f), size.X, size.Y);
    }

    /// <summary>
    /// The part of the draw rectangle that shows: the whole of it unless the image is filled
    /// horizontally or vertically, then the fill amount's share from the origin edge.
    /// </summary>
    public Rect GetFilledRect()
    {
        var rect = GetDrawRect();
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360)
        {
            return rect;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * _fillAmount;
            var x = FillOrigin == FillOrigin.Right ? rect.XMax - width : rect.X;
            return new Rect(x, rect.Y, width, rect.Height);
        }

        var height = rect.Height * _fillAmount;
        var y = FillOrigin == FillOrigin.Top ? rect.YMax - height : rect.Y;
        return new Rect(rect.X, y, rect.Width, height);
    }

    /// <summary>
    /// For a radial fill: the arc that shows, in degrees counter-clockwise from +x in canvas space
    /// (y up). The sweep is negative for a clockwise fill; a whole turn is ±360.
    /// </summary>
    public void GetRadialArc(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = 360f * (Type == ImageType.Filled ? _fillAmount : 1f);
        sweepDegrees = FillClockwise ? -sweep : sweep;
    }
}
