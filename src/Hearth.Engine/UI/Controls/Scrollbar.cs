using Hearth.Engine.Events;
using Hearth.Engine.Mathematics;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Controls;

/// <summary>
/// A scroll position 0..1 with a handle whose length is <see cref="Size"/> of the bar. A press
/// on the handle keeps its offset to the pointer; a press beside it centres the handle there.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private float _grabOffset;
    private RectTransform? _handleRect;
    private SlideDirection _direction;

    /// <summary>Runs with the new value whenever <see cref="Value"/> changes.</summary>
    public AuthoredEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle, placed by anchors on its parent (the slide area).</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Which way the value grows.</summary>
    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    /// <summary>The position, clamped to 0..1; a change runs <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the bar, clamped to 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            ShowValue();
        }
    }

    /// <summary>Sets the position (clamped) without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        if (!SlideAxis.TryGrab(_handleRect, Area, _direction, eventData.Position, out _grabOffset))
        {
            SetFromPointer(eventData);
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private RectTransform Area => _handleRect?.Parent as RectTransform ?? (RectTransform)Transform;

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!SlideAxis.Locate(Area, _direction, eventData.Position, out var along, out var length))
        {
            return;
        }

        var handleLength = length * _size;
        var travel = length - handleLength;
        if (travel <= 0f)
        {
            return;
        }

        var t = Mathf.Clamp01((along - _grabOffset - (handleLength * 0.5f)) / travel);
        Value = SlideAxis.IsReversed(_direction) ? 1f - t : t;
    }

    private void SetValue(float value, bool notify)
    {
        var clamped = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
        if (clamped == _value)
        {
            return;
        }

        _value = clamped;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void ShowValue()
    {
        if (_handleRect is null)
        {
            return;
        }

        var at = SlideAxis.IsReversed(_direction) ? 1f - _value : _value;
        var start = at * (1f - _size);
        SlideAxis.Span(_handleRect, _direction, start, start + _size);
    }
}
