using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Physics;

/// <summary>Where a UI element's rectangle stands in world space: its centre, its turned x axis and half its scaled size.</summary>
internal static class RectFrame
{
    public static void Require(Collider2D collider)
    {
        if (collider.Transform is not RectTransform)
        {
            throw new InvalidOperationException($"'{collider.Name}' needs a RectTransform to carry a {collider.GetType().Name}.");
        }
    }

    public static (Vector2 Center, Vector2 AxisX, Vector2 HalfSize) Of(Collider2D collider, Vector2 coverage)
    {
        // Without a rectangle the area is an empty point; waking without one already reported it.
        if (collider.Transform is not RectTransform rect)
        {
            var p = collider.Transform.Position;
            return (new Vector2(p.X, p.Y), Vector2.UnitX, Vector2.Zero);
        }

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
