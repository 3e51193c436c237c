namespace Hearth.Engine.UI.Pointer;

/// <summary>Receives every move of a press once it became a drag; makes the object the press's drag target.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging; the delta is the movement since the previous drag event (since the press for the first one), in screen pixels.</summary>
    void OnDrag(PointerEventData eventData);
}
