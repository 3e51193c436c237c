using System.Numerics;
using Hearth.Engine.Events;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>Drags a world sprite with the pointer under the main camera, reporting pick-up and drop through authored events.</summary>
public sealed class Dragging_SpriteRenderer : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool isDraggable = true;
    public AuthoredEvent ItemPicked = new();
    public AuthoredEvent ItemDroped = new();

    public bool isDragging;
    public Vector3 offset;

    /// <summary>Stops the sprite being picked up again, for good.</summary>
    public void StopDragging() => isDraggable = false;

    public void OnPointerDown(PointerEventData eventData) => SpriteDrag.Down(Transform, isDraggable, ItemPicked, eventData.Position, ref isDragging, ref offset);

    public void OnDrag(PointerEventData eventData) => SpriteDrag.Drag(Transform, isDraggable, isDragging, offset, eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => SpriteDrag.Up(ItemDroped, ref isDragging);

    protected override void Awake() => SpriteDrag.Wake(this);
}
