namespace Hearth.Engine.UI.Pointer;

/// <summary>Receives wheel movement over the object.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned by the event's scroll delta; runs in the input phase.</summary>
    void OnScroll(PointerEventData eventData);
}
