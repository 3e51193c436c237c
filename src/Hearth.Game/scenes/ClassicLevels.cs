using System.Globalization;

namespace Hearth.Game;

/// <summary>
/// The ten kitchen levels in level order (index 0 is level 1): burger and kabab, beef, cake,
/// repeated, the last one the cake again; timed from level 3 on, 4:00 down to 2:30. Each level's
/// objective says what its kitchen asks.
/// </summary>
public static class ClassicLevels
{
    public const string Recipe = "Follow the shelf one step at a time: pour the filling into the pan, stir it, then build the burger on the plate.";

    public const string CakeRecipe = "Mix the batter, bake it, then cut, stack and decorate the cake your way.";

    public static readonly ClassicLevel[] All =
    [
        new("Burger Day", ClassicKitchen.BurgerAndKabab, 0, 0, 50, 0),
        new("Beef Curry", ClassicKitchen.Beef, 0, 0, 0, 0),
        new("Birthday Cake", ClassicKitchen.Cake, 4, 0, 0, 0),
        new("Kabab Lunch", ClassicKitchen.BurgerAndKabab, 3, 45, 80, 0),
        new("Sunday Beef", ClassicKitchen.Beef, 3, 30, 0, 0),
        new("Strawberry Cake", ClassicKitchen.Cake, 3, 15, 0, 0),
        new("Burger Party", ClassicKitchen.BurgerAndKabab, 3, 0, 120, 0),
        new("Spicy Beef", ClassicKitchen.Beef, 2, 45, 0, 0),
        new("Chocolate Cake", ClassicKitchen.Cake, 2, 30, 0, 0),
        new("Grand Cake", ClassicKitchen.Cake, 0, 0, 200, 5),
    ];

    /// <summary>The objective the level shows: its number and title, and what today's kitchen asks.</summary>
    public static string ObjectiveOf(int index)
    {
        var level = All[index];
        var head = string.Create(CultureInfo.InvariantCulture, $"Level {index + 1}: {level.Title}. ");
        return level.Kitchen switch
        {
            ClassicKitchen.BurgerAndKabab => head + Recipe,
            ClassicKitchen.Beef => head + KitchenBeefRecipe.Objective,
            _ => head + CakeRecipe,
        };
    }
}
