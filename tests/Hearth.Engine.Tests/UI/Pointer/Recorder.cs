/*
 * Turns the pointer callbacks a behaviour receives into an ordered list of short names, so that a
 * test can compare a whole gesture as one sequence. Drag movement and the dragging flag accumulate
 * separately, because the list doesn't show how many drag callbacks arrived.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.Tests.UI.Pointer;

/// <summary>Logs every pointer event it receives; repeated drag events are logged once.</summary>
internal sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Events { get; } = [];

    public Vector2 DragSum { get; private set; }

    public bool DraggingSeen { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Log("down");

    public void OnPointerUp(PointerEventData eventData) => Log("up");

    public void OnPointerClick(PointerEventData eventData) => Log("click");

    public void OnBeginDrag(PointerEventData eventData) => Log("begin");

    public void OnDrag(PointerEventData eventData)
    {
        DragSum += eventData.Delta;
        // Stays true once one drag callback has reported dragging.
        DraggingSeen |= eventData.IsDragging;
        Log("drag");
    }

    public void OnEndDrag(PointerEventData eventData) => Log("end");

    public void OnPointerEnter(PointerEventData eventData) => Log("enter");

    public void OnPointerExit(PointerEventData eventData) => Log("exit");

    private void Log(string name)
    {
        // Only adjacent drags collapse: drag, drag, exit, drag gives drag, exit, drag. The count
        // check keeps the last-item lookup off an empty list.
        if (name != "drag" || Events.Count == 0 || Events[^1] != "drag")
        {
            Events.Add(name);
        }
    }
}
