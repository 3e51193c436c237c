/*
 * Holds the fixed tables behind the decoration bar, shared by all kitchens. A category pairs looks
 * to choose from with the items that receive them: KitchenCakeChoice takes an Option by index,
 * always applies its tint, and swaps the picture only when the option has one. Positions in these
 * arrays therefore carry meaning, also for the autopilot's list of choices in the decoration
 * stage.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Game;

/// <summary>
/// The decoration categories, in the order the cake kitchen offers them: each has three choices
/// and three items put on the cake one after another in the chosen look.
/// </summary>
public static class KitchenCakeMenu
{
    /// <summary>A choice: its swatch, the picture it gives the items (null keeps each item's own) and their tint.</summary>
    public sealed record Option(string Name, Color Swatch, KitchenCakePicture? Picture, Color Tint);

    /// <summary>
    /// Picture is the look before any choice is made. A chosen picture replaces it but keeps the
    /// item's height and adapts the width, so items of different sizes stay in proportion.
    /// </summary>
    public sealed record Item(string Name, KitchenCakePicture Picture, Vector2 Offset, bool Flame = false, float Scale = 1f);

    /// <summary>
    /// Record equality compares the two arrays by reference, so categories with equal contents but
    /// separate arrays are not equal.
    /// </summary>
    public sealed record Category(string Title, Option[] Options, Item[] Items);

    /// <summary>
    /// Must stay above Categories: static fields are initialised in textual order, and further down
    /// it would still hold its default value while the options are built.
    /// </summary>
    private static readonly Color White = Color.White;

    /// <summary>
    /// Reordering categories or options changes what the autopilot picks, as PilotChoice [0, 1, 0,
    /// 2] goes by position: index 1 under Fruit is Cherries, which swaps the picture, and index 2
    /// under Candles is Gold, which only tints the candle. Candles thus needs at least three
    /// options.
    /// </summary>
    public static readonly Category[] Categories =
    [
        new(
            "Cream",
            [
                new("Strawberry", Color.FromHex("#F7A8C4"), null, Color.FromHex("#F9B8CF")),
                new("Chocolate", Color.FromHex("#9B6648"), null, Color.FromHex("#A8714F")),
                new("Mint", Color.FromHex("#A8E6CF"), null, Color.FromHex("#B4ECD6")),
            ],
            [
                new("Frosting", KitchenCakePicture.Frosting, new Vector2(0f, 10f)),
                new("Rosettes", KitchenCakePicture.Rosettes, new Vector2(0f, 112f)),
                new("Border", KitchenCakePicture.Border, new Vector2(0f, -96f)),
            ]),
        new(
            "Fruit",
            [
                new("Strawberries", Color.FromHex("#F2495C"), KitchenCakePicture.Strawberries, White),
                new("Cherries", Color.FromHex("#B5283A"), KitchenCakePicture.Cherries, White),
                new("Blueberries", Color.FromHex("#4F5FB8"), KitchenCakePicture.Blueberries, White),
            ],
            [
                new("Fruit Left", KitchenCakePicture.Strawberries, new Vector2(-118f, 128f), Scale: 0.75f),
                new("Fruit Middle", KitchenCakePicture.Strawberries, new Vector2(0f, 134f), Scale: 0.75f),
                new("Fruit Right", KitchenCakePicture.Strawberries, new Vector2(118f, 128f), Scale: 0.75f),
            ]),
        new(
            "Sprinkles",
            [
                new("Rainbow", Color.FromHex("#6FC7E8"), KitchenCakePicture.Sprinkles, White),
                new("Chocolate Chips", Color.FromHex("#6B3F2A"), KitchenCakePicture.ChocolateChips, White),
                new("Pearls", Color.FromHex("#F5E6B8"), KitchenCakePicture.Pearls, White),
            ],
            [
                new("Sprinkles Left", KitchenCakePicture.Sprinkles, new Vector2(-95f, 10f)),
                new("Sprinkles Right", KitchenCakePicture.Sprinkles, new Vector2(95f, 10f)),
                new("Sprinkles Front", KitchenCakePicture.Sprinkles, new Vector2(0f, -50f)),
            ]),
        new(
            "Candles",
            [
                new("Pink", Color.FromHex("#F7A8C4"), null, Color.FromHex("#F7A8C4")),
                new("Blue", Color.FromHex("#8CC8F0"), null, Color.FromHex("#8CC8F0")),
                new("Gold", Color.FromHex("#F6C945"), null, Color.FromHex("#F6C945")),
            ],
            [
                new("Candle Left", KitchenCakePicture.Candle, new Vector2(-60f, 186f), Flame: true),
                new("Candle Middle", KitchenCakePicture.Candle, new Vector2(0f, 200f), Flame: true),
                new("Candle Right", KitchenCakePicture.Candle, new Vector2(60f, 186f), Flame: true),
            ]),
    ];
}
