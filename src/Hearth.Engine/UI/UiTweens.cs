using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.UI;

/// <summary>Tweens of UI properties; each is killed when its target is destroyed.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position (canvas units) to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>Fills the image to <paramref name="end"/>, clamped to 0..1.</summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, Mathf.Clamp01(end), duration).SetTarget(image);

    /// <summary>Blends the graphic's colour to <paramref name="end"/>.</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Fades the graphic's own alpha to <paramref name="end"/>.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), end, duration).SetTarget(graphic);

    /// <summary>Fades an input group's alpha to <paramref name="end"/>.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);
}
