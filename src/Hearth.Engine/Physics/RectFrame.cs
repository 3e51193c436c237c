using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Physics;

/// <summary>Where a UI element's rectangle stands in world space: its centre, its turned x axis and half its scaled size.</summary>
internal static class RectFrame
{
    public static (Vector2 Center, Vector2 AxisX, Vector2 HalfSize) Of(Collider2D collider, Vector2 coverage)
    {
        var rect = collider.Transform as RectTransform
            ?? throw new InvalidOperationException($"'{collider.Name}' needs a RectTransform for a {collider.GetType().Name}.");
        var local = rect.LocalRect;
        var center = rect.TransformPoint(new Vector3(local.Center + collider.Offset, 0f));
        var right = rect.Right;
        var axis = new Vector2(right.X, right.Y);
        axis = axis.LengthSquared() > 1e-10f ? Vector2.Normalize(axis) : Vector2.UnitX;
        var scale = rect.LossyScale;
        var half = local.Size * 0.5f * coverage * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return (new Vector2(center.X, center.Y), axis, half);
    }
}
