using Hearth.Engine.Events;
using Hearth.Engine.Mathematics;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Controls;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the slider. The handle (and fill) are placed by anchors on their parent, the slide area.
/// A press on the handle keeps its offset to the pointer; a press beside it jumps there.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private float _grabOffset;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SlideDirection _direction;

    /// <summary>Runs with the new value whenever <see cref="Value"/> changes.</summary>
    public AuthoredEvent<float> OnValueChanged { get; } = new();

    /// <summary>The fill, stretched by anchors from the minimum edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>The handle, anchored at the value; its parent is the slide area the pointer maps onto.</summary>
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

    /// <summary>The value at the minimum edge; the value is clamped again when it changes.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>The value at the maximum edge; the value is clamped again when it changes.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>Round the value to whole numbers (halves to even).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>); a change runs <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Sets the value (clamped and rounded) without running <see cref="OnValueChanged"/>.</summary>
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

    private RectTransform Area => _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? (RectTransform)Transform;

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!SlideAxis.Locate(Area, _direction, eventData.Position, out var along, out var length))
        {
            return;
        }

        var t = Mathf.Clamp01((along - _grabOffset) / length);
        NormalizedValue = SlideAxis.IsReversed(_direction) ? 1f - t : t;
    }

    private void SetValue(float value, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = float.IsNaN(value) ? low : Mathf.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            clamped = Mathf.Clamp(Mathf.Round(clamped), MathF.Ceiling(low), MathF.Floor(high));
        }

        if (clamped == _value)
        {
            ShowValue();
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
        var n = NormalizedValue;
        var reversed = SlideAxis.IsReversed(_direction);
        if (_fillRect is not null)
        {
            SlideAxis.Span(_fillRect, _direction, reversed ? 1f - n : 0f, reversed ? 1f : n);
        }

        if (_handleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            SlideAxis.Span(_handleRect, _direction, at, at);
        }
    }
}
