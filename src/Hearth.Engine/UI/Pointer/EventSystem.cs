using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI.Pointer;

/// <summary>
/// Routes the pointer (button 0) to handlers, once a frame at <see cref="FramePhase.Input"/>:
/// enter and exit as the topmost hit changes; pointer-down to the nearest down handler from the
/// hit object up; begin-drag once the press moved <see cref="DragThreshold"/> pixels, then drag
/// events with the movement, to the nearest drag handler; on release pointer-up to the object
/// that took the press, a click when the release is over the same click target and no drag
/// began, then end-drag. Disabled handlers and inactive objects receive nothing.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    /// <summary>Distance in screen pixels a press must move before it becomes a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly World _world;
    private readonly List<IPointerRaycaster> _raycasters = [];
    private readonly PointerEventData _data = new();
    private readonly CanvasRaycaster _canvases;
    private GameObject? _pressClickTarget;
    private bool _pressActive;
    private bool _pausedAtPress;
    private Vector2 _lastDragPosition;

    private EventSystem(World world)
    {
        _world = world;
        _canvases = new CanvasRaycaster(world);
        AddRaycaster(_canvases);
    }

    /// <summary>The event system of the current world.</summary>
    public static EventSystem Current => Of(World.Current);

    /// <summary>Press movement in screen pixels before a drag begins; 10 by default.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The pointer as of the last input phase (the instance handlers receive).</summary>
    public PointerEventData Pointer => _data;

    /// <summary>The raycaster of the UI canvases.</summary>
    public CanvasRaycaster Canvases => _canvases;

    /// <summary>The event system of <paramref name="world"/>, made with the world's system table.</summary>
    public static EventSystem Of(World world) => world.Service(static w => new EventSystem(w));

    /// <summary>Adds a raycaster (3D objects, world sprites); used from the next hit test.</summary>
    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        if (_raycasters.Contains(raycaster))
        {
            return;
        }

        var at = _raycasters.Count;
        while (at > 0 && _raycasters[at - 1].Priority < raycaster.Priority)
        {
            at--;
        }

        _raycasters.Insert(at, raycaster);
    }

    /// <summary>Removes a raycaster.</summary>
    public void RemoveRaycaster(IPointerRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>The topmost hit of any raycaster at <paramref name="screenPosition"/> (pixels, y down).</summary>
    public bool Raycast(Vector2 screenPosition, out PointerHit hit)
    {
        for (var i = 0; i < _raycasters.Count; i++)
        {
            if (_raycasters[i].Raycast(screenPosition, out hit))
            {
                return true;
            }
        }

        hit = default;
        return false;
    }

    /// <summary>True when a UI graphic that takes hits lies under the pointer now (tested at the call).</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(_world.Input.PointerPosition);

    /// <summary>True when a UI graphic that takes hits lies under <paramref name="screenPosition"/>.</summary>
    public bool IsPointerOverUi(Vector2 screenPosition) => _canvases.Raycast(screenPosition, out _);

    /// <inheritdoc />
    public void Run(FramePhase phase)
    {
        var input = _world.Input;
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        _data.Button = 0;
        Raycast(_data.Position, out var hit);
        _data.CurrentHit = hit;
        UpdateHover(hit.Target);

        if (input.GetPointerButtonDown(0))
        {
            Press(hit);
        }
        else if (_pressActive)
        {
            // A pause (focus lost, a full-screen ad) that comes during a press releases every
            // button; that is no click. A press made while paused (on the ad itself) still clicks.
            if (_world.App.IsPaused && !_pausedAtPress)
            {
                _data.EligibleForClick = false;
            }

            // The release frame's movement still reaches the drag target before the release.
            Move();
            if (!input.GetPointerButton(0))
            {
                Release();
            }
        }

        if (input.ScrollDelta != 0f)
        {
            _data.ScrollDelta = input.ScrollDelta;
            PointerDispatch.ExecuteUpwards(_world, hit.Target, _data, PointerDispatch.Scroll);
            _data.ScrollDelta = 0f;
        }
    }

    private void Press(PointerHit hit)
    {
        var target = hit.Target;
        _data.PressPosition = _data.Position;
        _data.PressHit = hit;
        _data.RawPointerPress = target;
        _data.IsDragging = false;
        _data.EligibleForClick = true;
        _pausedAtPress = _world.App.IsPaused;
        _data.Delta = Vector2.Zero;
        _lastDragPosition = _data.Position;

        var pressed = PointerDispatch.ExecuteUpwards(_world, target, _data, PointerDispatch.Down);
        _pressClickTarget = PointerDispatch.FindHandler<IPointerClickHandler>(target);
        _data.PointerPress = pressed ?? _pressClickTarget;
        _data.PointerDrag = PointerDispatch.FindHandler<IDragHandler>(target);
        _pressActive = true;
    }

    private void Move()
    {
        var drag = _data.PointerDrag;
        if (drag is null || drag.IsDestroyed)
        {
            return;
        }

        var position = _data.Position;
        if (!_data.IsDragging)
        {
            if (Vector2.DistanceSquared(position, _data.PressPosition) < DragThreshold * DragThreshold)
            {
                return;
            }

            _data.IsDragging = true;
            _data.EligibleForClick = false;
            _data.Delta = position - _lastDragPosition;
            PointerDispatch.Execute(_world, drag, _data, PointerDispatch.BeginDrag);
            var press = _data.PointerPress;
            if (press is not null && press != drag)
            {
                // The drag takes the press over: the pressed control lets go now, without a click.
                PointerDispatch.Execute(_world, press, _data, PointerDispatch.Up);
                _data.PointerPress = null;
            }
        }

        if (position != _lastDragPosition)
        {
            _data.Delta = position - _lastDragPosition;
            _lastDragPosition = position;
            PointerDispatch.Execute(_world, drag, _data, PointerDispatch.Drag);
        }
    }

    private void Release()
    {
        _data.Delta = Vector2.Zero;
        var press = _data.PointerPress;
        if (press is not null)
        {
            PointerDispatch.Execute(_world, press, _data, PointerDispatch.Up);
        }

        var clickTarget = PointerDispatch.FindHandler<IPointerClickHandler>(_data.CurrentHit.Target);
        if (_data.EligibleForClick && _pressClickTarget is not null && clickTarget == _pressClickTarget)
        {
            PointerDispatch.Execute(_world, clickTarget, _data, PointerDispatch.Click);
        }

        if (_data.IsDragging)
        {
            PointerDispatch.Execute(_world, _data.PointerDrag, _data, PointerDispatch.EndDrag);
        }

        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.IsDragging = false;
        _data.EligibleForClick = false;
        _data.PressHit = default;
        _pressClickTarget = null;
        _pressActive = false;
    }

    private void UpdateHover(GameObject? target)
    {
        var previous = _data.PointerEnter;
        if (previous == target)
        {
            return;
        }

        var common = CommonAncestor(previous, target);
        if (previous is not null && !previous.IsDestroyed)
        {
            for (Transform? t = previous.Transform; t is not null && t != common; t = t.Parent)
            {
                PointerDispatch.Execute(_world, t.GameObject, _data, PointerDispatch.Exit);
            }
        }

        _data.PointerEnter = target;
        if (target is not null)
        {
            for (Transform? t = target.Transform; t is not null && t != common; t = t.Parent)
            {
                PointerDispatch.Execute(_world, t.GameObject, _data, PointerDispatch.Enter);
            }
        }
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null || a.IsDestroyed)
        {
            return null;
        }

        for (Transform? t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }
}
