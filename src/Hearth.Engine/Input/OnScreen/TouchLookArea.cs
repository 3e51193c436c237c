using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.Input.OnScreen;

/// <summary>
/// A look area on a UI element (usually a clear image over part of the screen): dragging on it
/// adds the drag's movement, at <see cref="AxisPerPixel"/> per screen pixel, to the unbounded
/// virtual axes <see cref="HorizontalAxis"/> and <see cref="VerticalAxis"/> as a change for that
/// frame only (<see cref="VirtualAxis.AddFrameDelta"/>); the vertical axis grows as the finger moves
/// up. A frame without movement, and every frame without a drag, reads 0 from it. Other feeds of
/// the same axes (a desktop mouse drag) add to it rather than being overwritten.
/// </summary>
public sealed class TouchLookArea : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Axis units per screen pixel, matching the desktop mouse look: a 10-pixel move in one frame reads 1.</summary>
    public const float DefaultAxisPerPixel = 0.1f;

    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;

    /// <summary>The axis sideways movement goes to; read when the area is enabled.</summary>
    public string HorizontalAxis { get; set; } = "Mouse X";

    /// <summary>The axis up-down movement goes to (up positive); read when the area is enabled.</summary>
    public string VerticalAxis { get; set; } = "Mouse Y";

    /// <summary>Axis units per screen pixel of drag; default <see cref="DefaultAxisPerPixel"/>.</summary>
    public float AxisPerPixel { get; set; } = DefaultAxisPerPixel;

    /// <summary>True between a press on the area and its release.</summary>
    public bool IsDragging { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => IsDragging = true;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        var delta = eventData.Delta;
        _horizontal?.AddFrameDelta(delta.X * AxisPerPixel);

        // Screen y grows downwards; looking up should read positive.
        _vertical?.AddFrameDelta(-delta.Y * AxisPerPixel);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => IsDragging = false;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        var input = World.Input;
        _horizontal = input.Axis(HorizontalAxis);
        _vertical = input.Axis(VerticalAxis);
        _horizontal.Bounded = false;
        _vertical.Bounded = false;
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => IsDragging = false;
}
