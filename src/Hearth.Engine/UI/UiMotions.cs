using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.UI;

/// <summary>
/// What an <see cref="AuthoredTween"/> animates on a UI element, in the shape of
/// <see cref="TweenMotions"/>: the anchored position, the fade of its graphic or input group, and
/// the fill of its image. The element's components are looked up when the tween is built, so the
/// entry can be authored before them.
/// </summary>
public static class UiMotions
{
    /// <summary>Moves the anchored position (canvas units) to <paramref name="position"/>.</summary>
    public static Func<GameObject, float, Tween> AnchorTo(Vector2 position) =>
        (go, duration) => RectOf(go).TweenAnchorPos(position, duration);

    /// <summary>
    /// Fades the element to <paramref name="alpha"/>: its input group's alpha when it has one
    /// (so its children fade with it), else its graphic's own alpha.
    /// </summary>
    public static Func<GameObject, float, Tween> FadeTo(float alpha) =>
        (go, duration) =>
        {
            if (go.GetComponent<CanvasGroup>() is { } group)
            {
                return group.TweenAlpha(alpha, duration);
            }

            return (go.GetComponent<Graphic>() ?? throw new InvalidOperationException($"'{go.Name}' has no graphic or input group to fade."))
                .TweenAlpha(alpha, duration);
        };

    /// <summary>Fills the element's image to <paramref name="amount"/> (clamped to 0..1).</summary>
    public static Func<GameObject, float, Tween> FillTo(float amount) =>
        (go, duration) => (go.GetComponent<Image>() ?? throw new InvalidOperationException($"'{go.Name}' has no image to fill."))
            .TweenFill(amount, duration);

    private static RectTransform RectOf(GameObject go) =>
        go.Transform as RectTransform ?? throw new InvalidOperationException($"'{go.Name}' has no RectTransform to move.");
}
