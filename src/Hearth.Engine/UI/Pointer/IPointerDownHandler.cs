namespace Hearth.Engine.UI.Pointer;

/// <summary>Receives the press of the pointer over the object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down; runs in the input phase, before Update.</summary>
    void OnPointerDown(PointerEventData eventData);
}
