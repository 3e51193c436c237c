using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Physics;

/// <summary>
/// A 2D box that covers its UI element's rectangle, so a contact area stays on the picture it
/// belongs to while the element moves, scales or resizes. It lives in the same space as the
/// element's world position (overlay pixels for a screen canvas), like every other 2D shape
/// there. Needs a <see cref="RectTransform"/>.
/// </summary>
public sealed class RectBoxCollider2D : Collider2D
{
    /// <summary>Fraction of the rectangle's width and height the box covers, about the rectangle's centre; default 1 × 1.</summary>
    public Vector2 Coverage { get; set; } = Vector2.One;

    internal override Shape2D ComputeShape()
    {
        var (center, axis, halfSize) = RectFrame.Of(this, Coverage);
        return Shape2D.Box(center, axis, halfSize);
    }

    /// <inheritdoc />
    protected internal override void Awake() => RectFrame.Require(this);
}
