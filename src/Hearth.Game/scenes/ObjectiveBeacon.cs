using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Stands on whichever checkpoint is current (the active object tagged "AI"), so the radar's
/// objective pin moves on with the chain; with no checkpoint left its pin goes.
/// </summary>
public sealed class ObjectiveBeacon : Behaviour
{
    public MapMarker? marker;

    protected override void Update()
    {
        var target = GameObject.FindWithTag(MapLine.TargetTag);
        if (marker is not null)
        {
            marker.isActive = target is not null;
        }

        if (target is not null)
        {
            Transform.Position = target.Transform.Position;
        }
    }
}
