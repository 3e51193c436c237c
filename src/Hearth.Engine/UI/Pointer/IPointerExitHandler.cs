namespace Hearth.Engine.UI.Pointer;

/// <summary>Told when the pointer leaves this object and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left; runs in the input phase.</summary>
    void OnPointerExit(PointerEventData eventData);
}
