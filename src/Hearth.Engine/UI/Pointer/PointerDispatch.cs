using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI.Pointer;

/// <summary>Finds pointer handlers on objects and calls them; only enabled handlers on active objects count.</summary>
internal static class PointerDispatch
{
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>The nearest object from <paramref name="start"/> upwards with a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        if (start is null || start.IsDestroyed)
        {
            return null;
        }

        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>True when <paramref name="target"/> is active and has an enabled component implementing <typeparamref name="T"/>.</summary>
    public static bool HasHandler<T>(GameObject target)
        where T : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls every live <typeparamref name="T"/> handler on <paramref name="target"/>; false when there was none.</summary>
    public static bool Execute<T>(World world, GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var called = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A handler may deactivate its own object: later handlers then receive nothing.
            if (components[i] is not T handler || !IsLive(components[i]) || !target.ActiveInHierarchy)
            {
                continue;
            }

            called = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                world.ReportException(e);
            }
        }

        return called;
    }

    /// <summary>Sends the event to the nearest handler from <paramref name="start"/> upwards; returns who took it.</summary>
    public static GameObject? ExecuteUpwards<T>(World world, GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(start);
        Execute(world, target, data, call);
        return target;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.Enabled);
}
