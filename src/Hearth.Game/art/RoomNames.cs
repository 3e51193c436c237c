namespace Hearth.Game;

/// <summary>The rooms of the house; a door carries the name of the room it leads into from the hallway.</summary>
public static class RoomNames
{
    public const string Hallway = "Hallway";
    public const string LivingRoom = "LivingRoom";
    public const string Kitchen = "Kitchen";
    public const string Nursery = "Nursery";
    public const string Bedroom = "Bedroom";
    public const string ChildRoom = "ChildRoom";
    public const string Bathroom = "Bathroom";

    /// <summary>The front door, between the hallway and the garden.</summary>
    public const string FrontDoor = "FrontDoor";

    /// <summary>Every room, hallway first.</summary>
    public static readonly string[] All = [Hallway, LivingRoom, Kitchen, Bathroom, Nursery, Bedroom, ChildRoom];
}
