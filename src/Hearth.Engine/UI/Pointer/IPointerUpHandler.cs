namespace Hearth.Engine.UI.Pointer;

/// <summary>Receives the release of a press that this object received, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer went up, or a drag elsewhere took the press away; runs in the input phase.</summary>
    void OnPointerUp(PointerEventData eventData);
}
