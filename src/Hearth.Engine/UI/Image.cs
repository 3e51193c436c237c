using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.UI;

/// <summary>
/// A picture (or a plain colour without a sprite) on a rect transform, whole or filled. The
/// geometry helpers give the renderer what to draw, in canvas units relative to the pivot.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _cornerRadius;
    private float _outlineWidth;
    private Rendering.Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private FillOrigin _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private Color _outlineColor = Color.Black;

    /// <summary>The picture, or null for a plain coloured rectangle.</summary>
    public Rendering.Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                Touch();
            }
        }
    }

    /// <summary>Whole or filled.</summary>
    public ImageType Type
    {
        get => _type;
        set => Change(ref _type, value);
    }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Change(ref _fillMethod, value);
    }

    /// <summary>Where a filled image starts (see <see cref="UI.FillOrigin"/> for which values each method uses).</summary>
    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Change(ref _fillOrigin, value);
    }

    /// <summary>For radial fills: true turns clockwise as seen on screen.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Change(ref _fillClockwise, value);
    }

    /// <summary>How much of a filled image shows, 0..1; a value set outside is clamped (NaN counts as 0). A tween may animate it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Change(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Keep the sprite's proportions: draw the largest rectangle of its aspect centred in the element.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Change(ref _preserveAspect, value);
    }

    /// <summary>
    /// Radius of the rounded corners in canvas units; 0 (the default) keeps them square. A value
    /// below 0 or NaN counts as 0; a radius wider than half the shorter side draws as that half
    /// (see <see cref="GetCornerRadius"/>), which makes a pill or a circle. Takes effect at the next draw.
    /// </summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Change(ref _cornerRadius, NonNegative(value));
    }

    /// <summary>
    /// Width of the outline drawn just inside the edge, in canvas units, following the rounded
    /// corners; 0 (the default) draws none, below 0 or NaN counts as 0. It goes round the whole
    /// draw rectangle, also on a filled image, and is drawn over the picture. Takes effect at the next draw.
    /// </summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Change(ref _outlineWidth, NonNegative(value));
    }

    /// <summary>Colour of the outline (see <see cref="GetOutlineDrawColor"/>).</summary>
    public Color OutlineColor
    {
        get => _outlineColor;
        set => Change(ref _outlineColor, value);
    }

    /// <summary>The outline's colour to draw with: <see cref="OutlineColor"/> times the tint, alpha also times the input groups' alpha (not the body's alpha, so a clear image can carry a visible outline).</summary>
    public Color GetOutlineDrawColor(float groupAlpha)
    {
        var c = OutlineColor;
        var tint = TintColor;
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A * groupAlpha);
    }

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

    /// <summary>The corner radius the renderer draws, in canvas units: <see cref="CornerRadius"/> limited to half the draw rectangle's shorter side.</summary>
    public float GetCornerRadius()
    {
        var rect = GetDrawRect();
        var half = MathF.Max(0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        return MathF.Min(_cornerRadius, half);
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

    private static float NonNegative(float value) => float.IsNaN(value) ? 0f : Math.Max(0f, value);
}
