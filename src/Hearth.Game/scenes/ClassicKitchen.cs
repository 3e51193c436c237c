namespace Hearth.Game;

/// <summary>The three kitchens of the kitchen levels.</summary>
public enum ClassicKitchen
{
    BurgerAndKabab,
    Beef,
    Cake,
}
