using System.Numerics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>
/// The beef recipe as the shelf leads it: the beef on the plate, six cuts, the salt, the spoon
/// into the bowl, then oil and beef, vegetables and seasonings into the pan, the stir, and after
/// the shelf has gone, the curry served into its bowl.
/// </summary>
internal static class KitchenBeefRecipe
{
    /// <summary>One piece an ingredient leaves in the pan, offset from the pan's food centre; faded ones blend into the curry.</summary>
    public sealed record Piece(Sprite Picture, Vector2 Offset, bool Fades);

    /// <summary>An ingredient poured into the pan: its item name, contact name, tween id, picture, counter slot, pan pieces and whether it is sprinkled.</summary>
    public sealed record Ingredient(string Name, string Contact, string Tween, Sprite Picture, int Slot, Piece[] Pieces, Hearth.Engine.Mathematics.Color? Sprinkles = null);

    public const int BeefStep = 0;
    public const int CutStep = 1;
    public const int SaltStep = 2;
    public const int SpoonStep = 3;
    public const int FryStep = 4;
    public const int VeggieStep = 5;
    public const int SpiceStep = 6;
    public const int StirStep = 7;

    public const string Objective = "Follow the shelf: cut and salt the beef, fry it with the vegetables and spices, then stir and serve.";

    public static IReadOnlyList<(string Word, Sprite Icon)> Steps() =>
    [
        ("Beef", Beef(KitchenBeefPicture.Beef)),
        ("Cut", KitchenArt.For(KitchenPicture.Knife)),
        ("Salt", Beef(KitchenBeefPicture.SaltShaker)),
        ("Scoop", Beef(KitchenBeefPicture.Spoon)),
        ("Fry", KitchenArt.For(KitchenPicture.Oil)),
        ("Veggies", Beef(KitchenBeefPicture.Onion)),
        ("Spices", KitchenArt.For(KitchenPicture.RedChili)),
        ("Stir", Beef(KitchenBeefPicture.WoodenSpoon)),
    ];

    public static Ingredient Oil() => new("Oil", "OilCollission", "OilMoveToPan", KitchenArt.For(KitchenPicture.Oil), 0,
        [new(KitchenArt.For(KitchenPicture.OilSheen), Vector2.Zero, false)]);

    public static Ingredient[] Veggies() =>
    [
        new("Onion", "FrontOnionColli", "OnionMoveToPan", Beef(KitchenBeefPicture.Onion), 0,
            [Fading(KitchenBeefPicture.OnionPiece, -110f, 10f), Fading(KitchenBeefPicture.OnionPiece, 10f, 30f), Fading(KitchenBeefPicture.OnionPiece, 100f, 0f)]),
        new("Tomato", "FrontTomatoColl", "TomatoMoveToPan", KitchenArt.For(KitchenPicture.Tomato), 1,
            [Fading(KitchenPicture.TomatoPiece, -70f, -14f), Fading(KitchenPicture.TomatoPiece, 50f, -16f), Fading(KitchenPicture.TomatoPiece, 110f, 22f)]),
        new("Green Chili", "FrontChiliCol", "GreenChiliMoveToPan", KitchenArt.For(KitchenPicture.GreenChili), 2,
            [Fading(KitchenPicture.ChiliPiece, -120f, 24f), Fading(KitchenPicture.ChiliPiece, -30f, -20f), Fading(KitchenPicture.ChiliPiece, 80f, 32f)]),
    ];

    public static Ingredient[] Spices() =>
    [
        new("Red Chili", "FrontLalMirchColl", "RedChiliMoveToPan", KitchenArt.For(KitchenPicture.RedChili), 0,
            [Kept(KitchenArt.For(KitchenPicture.RedDust), -60f, 6f)], Hearth.Engine.Mathematics.Color.FromHex("#E5533F")),
        new("Salt", "FrontSaltCollission", "SalatMoveToPan", KitchenArt.For(KitchenPicture.Salt), 1,
            [Kept(KitchenArt.For(KitchenPicture.SaltDots), 40f, 24f)], Hearth.Engine.Mathematics.Color.White),
        new("Black Pepper", "FrontBlackCollission", "BlackMoveToPan", Beef(KitchenBeefPicture.BlackPepper), 2,
            [Kept(Beef(KitchenBeefPicture.PepperDots), 70f, -6f)], Hearth.Engine.Mathematics.Color.FromHex("#3B302C")),
        new("Yogurt", "FrontYougartColl", "YougartMoveToPan", Beef(KitchenBeefPicture.Yogurt), 3,
            [Kept(Beef(KitchenBeefPicture.YogurtSwirl), -20f, -14f)]),
        new("Sauce", "FrontSauceCol", "SauceMoveToPan", Beef(KitchenBeefPicture.Sauce), 4,
            [Kept(Beef(KitchenBeefPicture.SauceSwirl), 30f, 14f)]),
    ];

    private static Sprite Beef(KitchenBeefPicture picture) => KitchenBeefArt.For(picture);

    private static Piece Fading(KitchenBeefPicture picture, float x, float y) => new(Beef(picture), new Vector2(x, y), true);

    private static Piece Fading(KitchenPicture picture, float x, float y) => new(KitchenArt.For(picture), new Vector2(x, y), true);

    private static Piece Kept(Sprite picture, float x, float y) => new(picture, new Vector2(x, y), false);
}
