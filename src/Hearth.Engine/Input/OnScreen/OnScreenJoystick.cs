using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.Input.OnScreen;

/// <summary>
/// A movement stick on a UI element (the ring): pressing inside it and dragging moves
/// <see cref="Knob"/> within <see cref="Radius"/> of the ring's centre and writes the knob's
/// offset, as -1..1 per axis (up is positive), to the virtual axes <see cref="HorizontalAxis"/> and
/// <see cref="VerticalAxis"/> through <see cref="VirtualAxis.SetVirtual"/>. The value is written in
/// the input phase, so the same frame's fixed steps and updates see it; keys bound to the same
/// axes add to it. Releasing (or disabling the stick) puts the knob back in the centre and the
/// axes back to 0 at once.
/// </summary>
public sealed class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;
    private Vector2 _value;

    /// <summary>The axis the sideways offset goes to; read when the stick is enabled.</summary>
    public string HorizontalAxis { get; set; } = "Horizontal";

    /// <summary>The axis the up-down offset goes to (up positive); read when the stick is enabled.</summary>
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>The knob moved with the pointer, a child of the ring; null moves nothing on screen.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob may travel from the centre, in canvas units; 0 or less uses half the ring's smaller side.</summary>
    public float Radius { get; set; }

    /// <summary>Offsets shorter than this fraction of the radius read as 0, so a resting thumb does not creep; default 0.08.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>The stick's value, each part -1..1, length at most 1; zero while not held.</summary>
    public Vector2 Value => _value;

    /// <summary>True between a press on the ring and its release.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        Follow(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsHeld)
        {
            Follow(eventData.Position);
        }
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Recentre();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        var input = World.Input;
        _horizontal = input.Axis(HorizontalAxis);
        _vertical = input.Axis(VerticalAxis);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        // A stick hidden mid-drag never sees its release; the character must not keep walking.
        if (IsHeld || _value != Vector2.Zero)
        {
            Recentre();
        }
    }

    private float TravelRadius(RectTransform ring)
    {
        if (Radius > 0f)
        {
            return Radius;
        }

        var size = ring.Size;
        return MathF.Max(1f, MathF.Min(size.X, size.Y) * 0.5f);
    }

    private void Follow(Vector2 screenPosition)
    {
        if (Transform is not RectTransform ring || !ring.ScreenPointToLocal(screenPosition, out var local))
        {
            return;
        }

        var radius = TravelRadius(ring);
        var offset = local - ring.LocalRect.Center;
        var length = offset.Length();
        if (length > radius)
        {
            offset *= radius / length;
            length = radius;
        }

        if (Knob is not null && !Knob.IsDestroyed)
        {
            Knob.AnchoredPosition = offset;
        }

        _value = length < DeadZone * radius ? Vector2.Zero : offset / radius;
        Write();
    }

    private void Recentre()
    {
        IsHeld = false;
        _value = Vector2.Zero;
        if (Knob is not null && !Knob.IsDestroyed)
        {
            Knob.AnchoredPosition = Vector2.Zero;
        }

        Write();
    }

    private void Write()
    {
        _horizontal?.SetVirtual(_value.X);
        _vertical?.SetVirtual(_value.Y);
    }
}
