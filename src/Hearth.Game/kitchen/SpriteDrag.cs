/*
 * Holds the shared press, move and release steps for sprite draggers, whose isDragging and offset
 * stay with the caller and come in by reference, so one Down must precede the Drag calls that use
 * them.
 */
using System.Numerics;
using Hearth.Engine.Events;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>The one behaviour of the two world-sprite draggers: pick up on a press, follow the pointer under the main camera, report the drop.</summary>
internal static class SpriteDrag
{
    public static void Wake(Behaviour owner)
    {
        ColliderPointerRaycaster.EnsureFor(owner.World);
        SpritePointerRaycaster.EnsureFor(owner.World);
    }

    public static void Down(Transform sprite, bool isDraggable, AuthoredEvent picked, Vector2 pointer, ref bool isDragging, ref Vector3 offset)
    {
        if (!isDraggable)
        {
            return;
        }

        picked.Invoke();
        // Keeps the grab point: a sprite at X 2 pressed at X 1.5 gets offset 0.5, so a pointer at
        // X 3 puts it at 3.5. It is taken after picked has run, so a move made by a listener
        // counts.
        offset = sprite.Position - PointerWorld(pointer);
        isDragging = true;
    }

    public static void Drag(Transform sprite, bool isDraggable, bool isDragging, Vector3 offset, Vector2 pointer)
    {
        if (!isDragging || !isDraggable)
        {
            return;
        }

        var point = PointerWorld(pointer);
        // Z stays the sprite's own, so dragging does not change its depth.
        sprite.Position = new Vector3(point.X + offset.X, point.Y + offset.Y, sprite.Position.Z);
    }

    public static void Up(AuthoredEvent dropped, ref bool isDragging)
    {
        dropped.Invoke();
        isDragging = false;
    }

    private static Vector3 PointerWorld(Vector2 pointer) =>
        Camera.Main is { } camera ? camera.ScreenToWorldPoint(new Vector3(pointer, 0f)) : new Vector3(pointer, 0f);
}
