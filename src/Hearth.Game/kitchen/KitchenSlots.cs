using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>The kitchen controllers' class-wide slots, kept per world like the level controller's.</summary>
internal sealed class KitchenSlots
{
    public BurgerSceneController? Burger;

    public static KitchenSlots Current => World.Current.Service(static _ => new KitchenSlots());
}
