using Hearth.Engine.App;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Snaps one object onto another when an authored event asks for it.</summary>
public sealed class MoveObjects : Behaviour
{
    public Transform? movingObject;
    public Transform? stationaryObject;

    public void MoveStationaryObjectToMovingObject()
    {
        if (movingObject is null || stationaryObject is null)
        {
            Log.Error("MovingObject or StationaryObject is not assigned!");
            return;
        }

        stationaryObject.Position = movingObject.Position;
        stationaryObject.Rotation = movingObject.Rotation;
    }
}
