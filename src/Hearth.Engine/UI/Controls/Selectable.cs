using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Controls;

/// <summary>
/// Base of the controls: the interactable flag (combined with the input groups above) and the
/// visual state shown by tinting the target graphic and, optionally, scaling while pressed.
/// A non-interactable control still takes pointer hits, so presses stop at it and do nothing.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IGroupListener
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private bool _scaled;
    private Vector3 _scaleAtPress;
    private Vector3 _pressScale;

    /// <summary>The control's own interactable flag; takes effect at once.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowState();
        }
    }

    /// <summary>The graphic tinted by the colour transition; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How the state shows (colour tint by default).</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>Tints per state.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Factor on the local x and y scale while pressed, with the scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>True while held down by the pointer.</summary>
    public bool IsPressed => _pressed;

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsHovered => _hovered;

    /// <summary>The state shown now.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True when the control reacts: its own flag, enabled and active, and every input group above allows it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.Resolve(Transform).Interactable;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            _pressed = true;
            ShowState();
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ShowState();
    }

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ShowState();
    }

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ShowState();
    }

    void IGroupListener.OnGroupsChanged() => ShowState();

    /// <inheritdoc />
    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <inheritdoc />
    protected internal override void OnEnable() => ShowState();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        RestoreScale();
        if ((Transition & SelectableTransition.ColorTint) != 0 && TargetGraphic is not null)
        {
            TargetGraphic.TintColor = Colors.Normal;
        }
    }

    /// <summary>Shows the current state on the target graphic and the scale.</summary>
    protected void ShowState()
    {
        if (IsDestroyed)
        {
            return;
        }

        var state = State;
        if ((Transition & SelectableTransition.ColorTint) != 0 && TargetGraphic is not null)
        {
            TargetGraphic.TintColor = Colors.For(state);
        }

        if (state == SelectionState.Pressed && (Transition & SelectableTransition.Scale) != 0)
        {
            if (!_scaled)
            {
                _scaleAtPress = Transform.LocalScale;
                _pressScale = new Vector3(_scaleAtPress.X * PressedScale, _scaleAtPress.Y * PressedScale, _scaleAtPress.Z);
                Transform.LocalScale = _pressScale;
                _scaled = true;
            }
        }
        else
        {
            RestoreScale();
        }
    }

    private void RestoreScale()
    {
        if (!_scaled)
        {
            return;
        }

        // Something else (a tween) scaling the control meanwhile wins over the press.
        if (Transform.LocalScale == _pressScale)
        {
            Transform.LocalScale = _scaleAtPress;
        }

        _scaled = false;
    }
}
