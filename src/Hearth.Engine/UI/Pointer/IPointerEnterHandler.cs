namespace Hearth.Engine.UI.Pointer;

/// <summary>Told when the pointer comes over this object or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered; runs in the input phase.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
