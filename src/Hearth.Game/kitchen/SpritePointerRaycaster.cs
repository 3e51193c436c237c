using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>Lets the pointer reach 2D shapes in the world: the point under the pointer as the main camera sees it, below the UI.</summary>
internal sealed class SpritePointerRaycaster : IPointerRaycaster
{
    private SpritePointerRaycaster()
    {
    }

    public int Priority => ColliderPointerRaycaster.WorldPriority;

    public static void EnsureFor(World world) => world.Service(static w =>
    {
        var raycaster = new SpritePointerRaycaster();
        EventSystem.Of(w).AddRaycaster(raycaster);
        return raycaster;
    });

    public bool Raycast(Vector2 screenPosition, out PointerHit hit)
    {
        if (Camera.Main is { } camera && camera.IsAlive())
        {
            var point = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
            if (Physics2D.OverlapPoint(new Vector2(point.X, point.Y)) is { } found)
            {
                hit = new PointerHit(found.GameObject, this, 0f, point);
                return true;
            }
        }

        hit = default;
        return false;
    }
}
