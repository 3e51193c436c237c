using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The things chores swap between resting and carried. Resting ones start shown, except the
/// "delivered" ones (<see cref="TrayOnTable"/>, <see cref="BooksOnShelf"/>, <see cref="PotsClean"/>,
/// <see cref="BabyOnMat"/>); carried ones start hidden under the house until
/// <see cref="AttachCarriedTo"/> moves them into a character's hands.
/// </summary>
public sealed class HouseItems
{
    public required GameObject BabyInCot { get; init; }
    public required GameObject BabyOnMat { get; init; }
    public required GameObject BabyCarried { get; init; }
    public required GameObject TrayAtRest { get; init; }
    public required GameObject TrayCarried { get; init; }
    public required GameObject TrayOnTable { get; init; }
    public required GameObject LunchBoxAtRest { get; init; }
    public required GameObject LunchBoxCarried { get; init; }
    public required GameObject BooksPile { get; init; }
    public required GameObject BooksCarried { get; init; }
    public required GameObject BooksOnShelf { get; init; }
    public required GameObject PacifierAtRest { get; init; }
    public required GameObject PacifierCarried { get; init; }
    public required GameObject PotsDirty { get; init; }
    public required GameObject PotsClean { get; init; }

    private GameObject[]? _carried;

    /// <summary>The carried items, each placed for being held at a hand point.</summary>
    public IReadOnlyList<GameObject> Carried => _carried ??= [BabyCarried, TrayCarried, LunchBoxCarried, BooksCarried, PacifierCarried];

    /// <summary>
    /// Moves every carried item under <paramref name="hand"/> (see <see cref="CharacterFactory.HandOf"/>),
    /// keeping its placement relative to the hand, so it goes wherever that character goes.
    /// Their shown or hidden state is unchanged.
    /// </summary>
    public void AttachCarriedTo(Transform hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        foreach (var item in Carried)
        {
            item.Transform.SetParent(hand, worldPositionStays: false);
        }
    }
}
