namespace Hearth.Engine.UI.Pointer;

/// <summary>Told when a drag that this object received ends.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended with the release; runs in the input phase, after the pointer-up and click.</summary>
    void OnEndDrag(PointerEventData eventData);
}
