namespace Hearth.Engine.Physics;

/// <summary>
/// A 2D circle centred on its UI element's rectangle, its radius a fraction of the rectangle's
/// shorter half side, so it follows the element as a <see cref="RectBoxCollider2D"/> does.
/// Needs a <see cref="UI.RectTransform"/>.
/// </summary>
public sealed class RectCircleCollider2D : Collider2D
{
    /// <summary>Radius as a fraction of half the rectangle's shorter side (after scale); default 1.</summary>
    public float Coverage { get; set; } = 1f;

    internal override Shape2D ComputeShape()
    {
        var (center, _, halfSize) = RectFrame.Of(this, System.Numerics.Vector2.One);
        return Shape2D.Circle(center, MathF.Min(halfSize.X, halfSize.Y) * Coverage);
    }

    /// <inheritdoc />
    protected internal override void Awake() => RectFrame.Require(this);
}
