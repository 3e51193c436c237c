using System.Numerics;

namespace Hearth.Game;

/// <summary>
/// Where everything stands in the beef kitchen, in canvas units from the bottom-left of the
/// 1920 × 1080 layout (centres of pictures). The stove, the counter slots, the shelf and the
/// drag bounds are the burger kitchen's; the plate, the knife rack and the serving bowl are its own.
/// </summary>
internal static class KitchenBeefLayout
{
    public static readonly Vector2 Plate = new(1160f, 430f);
    public static readonly Vector2 BeefOnPlate = new(1160f, 480f);
    public static readonly Vector2 AboveBeef = new(1180f, 640f);
    public static readonly Vector2 ServingBowl = new(1330f, 215f);
    public static readonly Vector2 AboveBowl = new(1240f, 360f);
    public static readonly Vector2 StirHome = new(880f, 640f);
    public static readonly Vector2 Badge = new(790f, 560f);
    public static readonly Vector2 Finish = new(1160f, 800f);
    public static readonly Vector2 ShelfAway = new(2300f, 505f);

    // The knife rack: six knives one above the other right of the plate.
    public const float KnifeScale = 0.6f;
    public static readonly Vector2 FirstKnife = new(1470f, 420f);
    public const float KnifeRow = 72f;

    // The six cuts across the steak, left to right, from its centre.
    public const float CutSpacing = 40f;

    // The wooden spoon's round in the pan, from the pan's food centre.
    public static readonly Vector2[] StirRound =
    [
        new(-90f, 20f), new(0f, 50f), new(90f, 20f), new(0f, -20f),
        new(-90f, 20f), new(0f, 50f), new(90f, 20f), new(0f, 10f),
    ];

    public static Vector2 KnifeHome(int index) => FirstKnife + new Vector2(0f, index * KnifeRow);

    public static float CutX(int index) => (index - 2.5f) * CutSpacing;
}
