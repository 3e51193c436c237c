namespace Hearth.Engine.UI.Pointer;

/// <summary>Receives a click: a press and a release over this same object, without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>A click completed; runs in the input phase, after the pointer-up.</summary>
    void OnPointerClick(PointerEventData eventData);
}
