using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Game;

/// <summary>
/// Lets the pointer reach 3D objects: a ray from the main camera through the pointer, against
/// solid colliders. Below the UI, so a button over the house still takes the press.
/// </summary>
internal sealed class ColliderPointerRaycaster : IPointerRaycaster
{
    public const int WorldPriority = 0;

    private ColliderPointerRaycaster()
    {
    }

    public int Priority => WorldPriority;

    /// <summary>Registers the world's one instance with its event system, on first use.</summary>
    public static void EnsureFor(World world) => world.Service(static w =>
    {
        var raycaster = new ColliderPointerRaycaster();
        EventSystem.Of(w).AddRaycaster(raycaster);
        return raycaster;
    });

    public bool Raycast(Vector2 screenPosition, out PointerHit hit)
    {
        var camera = Camera.Main;
        if (camera.IsAlive())
        {
            var ray = camera.ScreenPointToRay(new Vector3(screenPosition, 0f));
            if (Physics.Raycast(ray.Origin, ray.Direction, out var found, camera.FarClipPlane, LayerMask.Everything, QueryTriggerInteraction.Ignore))
            {
                hit = new PointerHit(found.GameObject, this, found.Distance, found.Point);
                return true;
            }
        }

        hit = default;
        return false;
    }
}
