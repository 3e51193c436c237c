namespace Hearth.Game;

/// <summary>The pieces of a built kitchen-levels scene that tests, previews and the autopilot reach for.</summary>
public sealed record ClassicScene(GR_GameController Controller, GameplayUi Ui, IReadOnlyList<KitchenScreen> Kitchens)
{
    /// <summary>The beef kitchens, in level order.</summary>
    public IReadOnlyList<KitchenBeefScreen> BeefKitchens { get; init; } = [];

    /// <summary>The burger kitchen of the level being played.</summary>
    public KitchenScreen Kitchen => Find(Kitchens, static k => k.Root);

    /// <summary>The beef kitchen of the level being played.</summary>
    public KitchenBeefScreen BeefKitchen => Find(BeefKitchens, static k => k.Root);

    private T Find<T>(IReadOnlyList<T> screens, Func<T, Hearth.Engine.Objects.GameObject> root)
    {
        var level = Controller.levels[Math.Clamp(GR_SaveData.instance.ClassingMode_CurrentLevel, 0, Controller.levels.Count - 1)].LevelObject;
        for (var i = 0; i < screens.Count; i++)
        {
            if (root(screens[i]) == level)
            {
                return screens[i];
            }
        }

        throw new InvalidOperationException("The level being played is another kitchen.");
    }
}
