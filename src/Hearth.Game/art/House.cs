using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The built house (see <see cref="HouseBuilder.Build"/>): its root object, the floor plan and
/// the navigation mesh built from it, the chore anchors, the movable items, the doors and the rooms.
/// </summary>
public sealed record House(GameObject Root, FloorPlan Plan, NavMeshData NavMesh, HouseAnchors Anchors, HouseItems Items, IReadOnlyList<HouseDoor> Doors, IReadOnlyList<HouseRoom> Rooms)
{
    /// <summary>The room called <paramref name="name"/> (see <see cref="RoomNames"/>).</summary>
    /// <exception cref="KeyNotFoundException">No room has that name.</exception>
    public HouseRoom Room(string name)
    {
        foreach (var room in Rooms)
        {
            if (room.Name == name)
            {
                return room;
            }
        }

        throw new KeyNotFoundException($"The house has no room '{name}'.");
    }

    /// <summary>The door into room <paramref name="name"/> from the hallway, or <see cref="RoomNames.FrontDoor"/>.</summary>
    /// <exception cref="KeyNotFoundException">No door has that name (the kitchen and living room share an open arch).</exception>
    public HouseDoor Door(string name)
    {
        foreach (var door in Doors)
        {
            if (door.Name == name)
            {
                return door;
            }
        }

        throw new KeyNotFoundException($"The house has no door '{name}'.");
    }
}
