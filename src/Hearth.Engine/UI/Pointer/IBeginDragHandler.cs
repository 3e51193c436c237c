namespace Hearth.Engine.UI.Pointer;

/// <summary>Told when a press on this object's drag handler moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>A drag began; runs in the input phase, just before the first drag event.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
