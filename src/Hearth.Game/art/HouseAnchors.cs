using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Named places in the house, each an empty object standing on walkable floor where the mother
/// stands for a chore, turned to face what she works at (spawn points face into the room).
/// Checkpoints and their triggers are placed at these.
/// </summary>
public sealed class HouseAnchors
{
    private readonly Dictionary<string, Transform> _byName;

    internal HouseAnchors(Dictionary<string, Transform> byName)
    {
        _byName = byName;
        All = [.. byName.Values];
    }

    public Transform Cot => _byName[nameof(Cot)];
    public Transform ChangingTable => _byName[nameof(ChangingTable)];
    public Transform Stove => _byName[nameof(Stove)];
    public Transform Sink => _byName[nameof(Sink)];
    public Transform DiningTable => _byName[nameof(DiningTable)];
    public Transform BreakfastCounter => _byName[nameof(BreakfastCounter)];
    public Transform Bookshelf => _byName[nameof(Bookshelf)];
    public Transform BooksPile => _byName[nameof(BooksPile)];
    public Transform Desk => _byName[nameof(Desk)];
    public Transform LunchBoxSpot => _byName[nameof(LunchBoxSpot)];
    public Transform ChildSpot => _byName[nameof(ChildSpot)];
    public Transform Wardrobe => _byName[nameof(Wardrobe)];
    public Transform FrontDoor => _byName[nameof(FrontDoor)];
    public Transform Bath => _byName[nameof(Bath)];
    public Transform Sofa => _byName[nameof(Sofa)];
    public Transform PacifierSpot => _byName[nameof(PacifierSpot)];
    public Transform BabySpot => _byName[nameof(BabySpot)];
    public Transform MotherSpawn => _byName[nameof(MotherSpawn)];
    public Transform DogSpawn => _byName[nameof(DogSpawn)];
    public Transform ChildSpawn => _byName[nameof(ChildSpawn)];

    /// <summary>Every anchor, in the order built.</summary>
    public IReadOnlyList<Transform> All { get; }

    /// <summary>The anchor called <paramref name="name"/> (a property name above), or null.</summary>
    public Transform? Find(string name) => _byName.GetValueOrDefault(name);
}
