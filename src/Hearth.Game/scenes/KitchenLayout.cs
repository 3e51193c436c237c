using System.Numerics;

namespace Hearth.Game;

/// <summary>
/// Where everything stands in the burger and kabab kitchen, in canvas units from the bottom-left
/// of the 1920 × 1080 layout (centres of pictures). The top-left corner belongs to the level's
/// bar and the right edge to the shelf.
/// </summary>
internal static class KitchenLayout
{
    public const int KitchenSort = 2;
    public const int OnTopSort = 3;

    public const float CounterHeight = 330f;

    public static readonly Vector2 Stove = new(560f, 390f);
    public static readonly Vector2 Pan = new(520f, 530f);
    public static readonly Vector2 PanFood = new(490f, 560f);
    public static readonly Vector2 PanContact = new(420f, 180f);
    public static readonly Vector2 PourPoint = new(560f, 720f);
    public static readonly Vector2 Steam = new(490f, 590f);

    public static readonly Vector2 Plate = new(1240f, 470f);
    public static readonly Vector2 BurgerBottom = new(1240f, 500f);
    public static readonly Vector2 Patty = new(1240f, 560f);
    public static readonly Vector2 BurgerTop = new(1240f, 642f);
    public static readonly Vector2 AbovePlate = new(1150f, 700f);
    public static readonly Vector2 Knife = new(1460f, 300f);
    public static readonly Vector2 SpatulaHome = new(880f, 640f);
    public static readonly Vector2 Finish = new(1240f, 800f);

    /// <summary>Counter slots the shelf's items come out to, left to right.</summary>
    public static readonly Vector2[] Slots =
    [
        new(170f, 180f), new(390f, 180f), new(610f, 180f), new(830f, 180f), new(1050f, 180f),
    ];

    /// <summary>Where a dragged item may go, relative to the canvas centre: the kitchen, not the bar or the shelf.</summary>
    public static readonly Vector2 DragMin = new(-900f, -470f);
    public static readonly Vector2 DragMax = new(640f, 330f);

    /// <summary>The stirring spatula stays over the pan, relative to the canvas centre.</summary>
    public static readonly Vector2 StirMin = new(-600f, -30f);
    public static readonly Vector2 StirMax = new(-300f, 110f);

    // The shelf: four steps in view of eight; the controller scrolls it a step at a time.
    public const float ShelfWidth = 260f;
    public const float ShelfSlot = 200f;
    public const int ShelfVisible = 4;
    public static readonly Vector2 ShelfCentre = new(1920f - 40f - (ShelfWidth * 0.5f), 505f);
    public static readonly Vector2 ShelfButton = new(220f, 180f);

    public static Vector2 SlotOf(int index) => Slots[index];
}
