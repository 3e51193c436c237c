using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>
/// Drags its object over the floor under the pointer: it keeps the depth and the grab offset
/// it had on screen when pressed, and always lands at a fixed carrying height.
/// </summary>
public sealed class MoveController : Behaviour, IPointerDownHandler, IDragHandler
{
    public const float DragHeight = 1.7f;

    public Vector3 dist;
    public Vector3 startPos;
    public float posX;
    public float posZ;
    public float posY;

    public void OnPointerDown(PointerEventData eventData)
    {
        var camera = Camera.Main;
        if (!camera.IsAlive())
        {
            return;
        }

        startPos = Transform.Position;
        dist = camera.WorldToScreenPoint(startPos);
        posX = eventData.Position.X - dist.X;
        posY = eventData.Position.Y - dist.Y;

        // The pointer has no depth of its own, so this is minus the grab depth.
        posZ = 0f - dist.Z;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var camera = Camera.Main;
        if (!camera.IsAlive())
        {
            return;
        }

        var screen = new Vector3(eventData.Position.X - posX, eventData.Position.Y - posY, 0f - posZ);
        var world = camera.ScreenToWorldPoint(screen);
        Transform.Position = new Vector3(world.X, DragHeight, world.Z);
    }

    protected override void OnEnable() => ColliderPointerRaycaster.EnsureFor(World);
}
