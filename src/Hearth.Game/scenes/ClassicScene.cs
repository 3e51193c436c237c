namespace Hearth.Game;

/// <summary>The pieces of a built kitchen-levels scene that tests, previews and the autopilot reach for.</summary>
public sealed record ClassicScene(GR_GameController Controller, GameplayUi Ui, IReadOnlyList<KitchenScreen> Kitchens)
{
    /// <summary>The beef kitchens, in level order.</summary>
    public IReadOnlyList<KitchenBeefScreen> BeefKitchens { get; init; } = [];

    /// <summary>The cake kitchens, by level index.</summary>
    public IReadOnlyDictionary<int, KitchenCakeScreen> Cakes { get; init; } = new Dictionary<int, KitchenCakeScreen>();

    private static int Current => GR_SaveData.instance.ClassingMode_CurrentLevel;

    /// <summary>The burger kitchen of the level being played.</summary>
    public KitchenScreen Kitchen => Find(Kitchens, static k => k.Root);

    /// <summary>The beef kitchen of the level being played.</summary>
    public KitchenBeefScreen BeefKitchen => Find(BeefKitchens, static k => k.Root);

    /// <summary>The cake kitchen of the level being played, or null when it is another kitchen.</summary>
    public KitchenCakeScreen? Cake => Cakes.TryGetValue(Current, out var cake) ? cake : null;

    private T Find<T>(IReadOnlyList<T> screens, Func<T, Hearth.Engine.Objects.GameObject> root)
    {
        var level = Controller.levels[Math.Clamp(Current, 0, Controller.levels.Count - 1)].LevelObject;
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
