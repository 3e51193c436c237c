using System.Numerics;

namespace Hearth.Game;

/// <summary>
/// The burger and kabab recipe as the shelf leads it: eight steps, the ingredients each brings
/// to the counter, what each leaves in the pan, and the two groups sent back to the shelf when
/// the step counter reaches 5 and 9.
/// </summary>
internal static class KitchenRecipe
{
    /// <summary>One piece an ingredient leaves in the pan, offset from the pan's food centre; faded ones blend into the mixture.</summary>
    public sealed record Piece(KitchenPicture Picture, Vector2 Offset, bool Fades);

    /// <summary>An ingredient poured on the stove: its item name, contact name, tween id, picture, counter slot and pan pieces.</summary>
    public sealed record Ingredient(string Name, string Contact, string Tween, KitchenPicture Picture, int Slot, Piece[] Pieces, bool Sprinkles = false);

    public sealed record Step(string Word, KitchenPicture Icon);

    public static readonly Step[] Steps =
    [
        new("Oil", KitchenPicture.Oil),
        new("Chicken", KitchenPicture.Chicken),
        new("Veggies", KitchenPicture.Tomato),
        new("Spices", KitchenPicture.RedChili),
        new("Stir", KitchenPicture.Spatula),
        new("Herbs", KitchenPicture.Coriander),
        new("Bun", KitchenPicture.BunWhole),
        new("Kabab", KitchenPicture.KababBowl),
    ];

    public const int StirStep = 4;
    public const int BunStep = 6;
    public const int KababStep = 7;

    public static readonly Ingredient Oil = new("Oil", "OilCollission", "OilMoveToPan", KitchenPicture.Oil, 0,
        [new(KitchenPicture.OilSheen, new(0f, 0f), false)]);

    public static readonly Ingredient Chicken = new("Chicken", "FrontChickenCol", "ChickenMoveToPan", KitchenPicture.Chicken, 1,
        [new(KitchenPicture.ChickenChunk, new(-90f, 8f), true), new(KitchenPicture.ChickenChunk, new(20f, 22f), true), new(KitchenPicture.ChickenChunk, new(100f, -6f), true)]);

    public static readonly Ingredient GreenChili = new("Green Chili", "FrontChiliCol", "GreenChiliMoveToPan", KitchenPicture.GreenChili, 2,
        [new(KitchenPicture.ChiliPiece, new(-40f, -14f), true), new(KitchenPicture.ChiliPiece, new(60f, 30f), true)]);

    public static readonly Ingredient Tomato = new("Tomato", "FrontTomatoColl", "TomatoMoveToPan", KitchenPicture.Tomato, 3,
        [new(KitchenPicture.TomatoPiece, new(-120f, -10f), true), new(KitchenPicture.TomatoPiece, new(40f, -20f), true)]);

    public static readonly Ingredient Daal = new("Daal", "FrontDallColli", "DaalMoveToPan", KitchenPicture.Daal, 4,
        [new(KitchenPicture.DaalDots, new(-60f, 28f), true), new(KitchenPicture.DaalDots, new(110f, 18f), true)]);

    public static readonly Ingredient RedChili = new("Red Chili", "FrontLalMirchColl", "RedChiliMoveToPan", KitchenPicture.RedChili, 0,
        [new(KitchenPicture.RedDust, new(-50f, 4f), true)], Sprinkles: true);

    public static readonly Ingredient Masala = new("Masala", "FrontMixMisalaCol", "MisalaMoveToPan", KitchenPicture.Masala, 1,
        [new(KitchenPicture.MasalaDust, new(60f, -4f), true)], Sprinkles: true);

    public static readonly Ingredient Salt = new("Salt", "FrontSaltCollission", "SalatMoveToPan", KitchenPicture.Salt, 2,
        [new(KitchenPicture.SaltDots, new(0f, 20f), false)], Sprinkles: true);

    public static readonly Ingredient Ketchup = new("Ketchup", "FrontKatchupColl", "KatchupMoveToPan", KitchenPicture.Ketchup, 3,
        [new(KitchenPicture.KetchupSwirl, new(10f, -10f), false)]);

    public static readonly Ingredient Coriander = new("Coriander", "FrontCorianderCol", "CorianderMoveToPan", KitchenPicture.Coriander, 0,
        [new(KitchenPicture.Leaves, new(0f, 20f), false)]);

    /// <summary>The ingredients of each pouring step, by step index.</summary>
    public static readonly Dictionary<int, Ingredient[]> Pours = new()
    {
        [0] = [Oil],
        [1] = [Chicken],
        [2] = [GreenChili, Tomato, Daal],
        [3] = [RedChili, Masala, Salt, Ketchup],
        [5] = [Coriander],
    };

    /// <summary>Sent back to the shelf at the fifth counted pour.</summary>
    public static readonly Ingredient[] FirstBack = [Oil, Chicken, GreenChili, Tomato, Daal];

    /// <summary>Sent back to the shelf at the ninth counted pour.</summary>
    public static readonly Ingredient[] SecondBack = [RedChili, Masala, Salt, Ketchup];
}
