using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>Pulls the camera in front of a wall that stands between it and the character.</summary>
public sealed class NewCam : Behaviour
{
    private const float WallGap = 0.2f;

    public GameObject? playerObject;
    public LayerMask occlusionLayerMask = LayerMask.Everything;
    public bool useOcclusion = true;

    protected override void LateUpdate()
    {
        if (!useOcclusion || !playerObject.IsAlive())
        {
            return;
        }

        var player = playerObject.Transform;
        if (!Physics.Linecast(player.Position, Transform.Position, out var hit, occlusionLayerMask))
        {
            return;
        }

        // Trigger volumes and the character's own body never hide her.
        if (hit.Collider.IsTrigger || hit.Transform.IsChildOf(player))
        {
            return;
        }

        Transform.Position = hit.Point + (WallGap * hit.Normal);
    }
}
