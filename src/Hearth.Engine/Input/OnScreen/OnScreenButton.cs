using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.Input.OnScreen;

/// <summary>
/// A button on a UI element that holds a virtual button (by default "Jump") while pressed:
/// pointer down takes a hold (<see cref="VirtualButton.Press"/>), pointer up lets it go. The
/// press happens in the input phase, so <see cref="Input.GetButtonDown"/> reports it in the next
/// frame, like a key pressed between two frames; a tap shorter than a frame still counts. Keys
/// bound to the same button and other controls holding it combine. The element shrinks a little
/// while held.
/// </summary>
public sealed class OnScreenButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private VirtualButton? _button;
    private Vector3 _restScale = Vector3.One;

    /// <summary>The virtual button held; read when the control is enabled.</summary>
    public string ButtonName { get; set; } = "Jump";

    /// <summary>Scale of the element while held, relative to its scale at the press; default 0.92.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>True between a press on the element and its release.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld || _button is null)
        {
            return;
        }

        IsHeld = true;
        _button.Press();
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Let();

    /// <inheritdoc />
    protected internal override void OnEnable() => _button = World.Input.Button(ButtonName);

    /// <inheritdoc />
    protected internal override void OnDisable() => Let();

    private void Let()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        _button?.Release();
        Transform.LocalScale = _restScale;
    }
}
