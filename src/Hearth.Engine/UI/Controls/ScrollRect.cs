using System.Numerics;
using Hearth.Engine.Events;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Controls;

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="Content"/> inside the
/// <see cref="Viewport"/>, which clips it when it carries a <see cref="RectMask"/>. Normalized
/// positions run 0..1 from the left and from the bottom (1 vertical is the top). Bound scroll
/// bars follow the content and move it. Inertia and the scroll bars' sizes update in LateUpdate,
/// on unscaled time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly Action<float> _onHorizontalBar;
    private readonly Action<float> _onVerticalBar;
    private RectTransform? _viewport;
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private Vector2 _lastPointer;
    private Vector2 _lastContentMin;
    private Vector2 _velocity;
    private Rect _shownView;
    private Rect _shownContent;
    private bool _dragging;

    /// <summary>Builds the component; bar listeners are made once here.</summary>
    public ScrollRect()
    {
        _onHorizontalBar = v => SetNormalized(0, v);
        _onVerticalBar = v => SetNormalized(1, v);
    }

    /// <summary>Runs with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public AuthoredEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>What scrolls; normally a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? (RectTransform)Transform;
        set => _viewport = value;
    }

    /// <summary>Scroll sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scroll up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How far the content may move; clamped by default.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    /// <summary>Keep moving after a drag is released, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per unit of wheel movement.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Current coasting speed in canvas units per second (viewport space).</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>The horizontal scroll bar, kept in step both ways.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => Bind(ref _horizontalBar, value, _onHorizontalBar);
    }

    /// <summary>The vertical scroll bar, kept in step both ways.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => Bind(ref _verticalBar, value, _onVerticalBar);
    }

    /// <summary>Both normalized positions; setting moves the content at once.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's, 1 with the right edges together (0 when the content fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom edge at the viewport's, 1 with the top edges together (0 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, not from where the threshold was crossed: the touched point stays under the finger.
        if (Content is null || !Viewport.ScreenPointToLocal(eventData.PressPosition, out _lastPointer))
        {
            return;
        }

        _dragging = true;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !Viewport.ScreenPointToLocal(eventData.Position, out var pointer))
        {
            return;
        }

        var delta = pointer - _lastPointer;
        _lastPointer = pointer;
        Scroll(delta);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        // Wheel up shows what lies above (or to the left), so the content moves the other way.
        var amount = -eventData.ScrollDelta * ScrollSensitivity;
        Scroll(Vertical ? new Vector2(0f, amount) : new Vector2(-amount, 0f));
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (!Bounds(out var view, out var content))
        {
            return;
        }

        var dt = World.Time.UnscaledDeltaTime;
        if (_dragging)
        {
            if (dt > 0f)
            {
                var speed = (content.Min - _lastContentMin) / dt;
                _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(1f, dt * 10f));
            }
        }
        else if (Inertia && _velocity != Vector2.Zero && dt > 0f)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 1f)
            {
                _velocity = Vector2.Zero;
            }

            var step = Allowed(_velocity * dt, view, content);
            _velocity = new Vector2(step.X == 0f ? 0f : _velocity.X, step.Y == 0f ? 0f : _velocity.Y);
            Move(step);
            Bounds(out view, out content);
        }

        _lastContentMin = content.Min;
        if (view != _shownView || content != _shownContent)
        {
            ShowOnBars(view, content);
        }
    }

    private void Scroll(Vector2 delta)
    {
        if (Bounds(out var view, out var content))
        {
            Move(Allowed(delta, view, content));
        }
    }

    // The part of a move the axes and the movement type allow, in viewport space.
    private Vector2 Allowed(Vector2 delta, Rect view, Rect content)
    {
        delta = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        if (MovementType == ScrollMovement.Clamped)
        {
            delta = new Vector2(
                ScrollBounds.ClampAxis(delta.X, view.XMin, view.XMax, content.XMin, content.XMax),
                ScrollBounds.ClampAxis(delta.Y, view.YMin, view.YMax, content.YMin, content.YMax));
        }

        return delta;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var content))
        {
            return 0f;
        }

        var slack = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        return slack <= 0f ? 0f : axis == 0 ? (view.XMin - content.XMin) / slack : (view.YMin - content.YMin) / slack;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var view, out var content))
        {
            return;
        }

        var slack = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (slack <= 0f)
        {
            return;
        }

        var delta = axis == 0
            ? new Vector2(view.XMin - (value * slack) - content.XMin, 0f)
            : new Vector2(0f, view.YMin - (value * slack) - content.YMin);
        Move(delta);
    }

    private void Move(Vector2 viewDelta)
    {
        var content = Content;
        if (content is null || viewDelta == Vector2.Zero)
        {
            return;
        }

        // From viewport units to the units of the content's parent, which its anchored position uses.
        var viewport = Viewport;
        var from = viewport.TransformPoint(Vector3.Zero);
        var to = viewport.TransformPoint(new Vector3(viewDelta, 0f));
        var parent = content.Parent;
        var shift = parent is null ? to - from : parent.InverseTransformPoint(to) - parent.InverseTransformPoint(from);
        content.AnchoredPosition += new Vector2(shift.X, shift.Y);
        if (Bounds(out var view, out var bounds))
        {
            ShowOnBars(view, bounds);
        }

        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void ShowOnBars(Rect view, Rect content)
    {
        _shownView = view;
        _shownContent = content;
        if (_horizontalBar is not null)
        {
            _horizontalBar.Size = content.Width > 0f ? view.Width / content.Width : 1f;
            _horizontalBar.SetValueWithoutNotify(GetNormalized(0));
        }

        if (_verticalBar is not null)
        {
            _verticalBar.Size = content.Height > 0f ? view.Height / content.Height : 1f;
            _verticalBar.SetValueWithoutNotify(GetNormalized(1));
        }
    }

    private bool Bounds(out Rect view, out Rect content) => ScrollBounds.Measure(Viewport, Content, out view, out content);

    private void Bind(ref Scrollbar? slot, Scrollbar? bar, Action<float> listener)
    {
        slot?.OnValueChanged.RemoveListener(listener);
        slot = bar;
        bar?.OnValueChanged.AddListener(listener);
        if (Bounds(out var view, out var content))
        {
            ShowOnBars(view, content);
        }
    }
}
