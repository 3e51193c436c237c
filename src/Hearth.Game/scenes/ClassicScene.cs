namespace Hearth.Game;

/// <summary>The pieces of a built kitchen-levels scene that tests, previews and the autopilot reach for.</summary>
public sealed record ClassicScene(GR_GameController Controller, GameplayUi Ui, IReadOnlyList<KitchenScreen> Kitchens)
{
    /// <summary>The cake kitchens, by level index.</summary>
    public IReadOnlyDictionary<int, KitchenCakeScreen> Cakes { get; init; } = new Dictionary<int, KitchenCakeScreen>();

    private static int Current => GR_SaveData.instance.ClassingMode_CurrentLevel;

    /// <summary>The burger and kabab kitchen of the level being played.</summary>
    public KitchenScreen Kitchen
    {
        get
        {
            var levels = Controller.levels;
            var level = levels[Math.Clamp(Current, 0, levels.Count - 1)].LevelObject;
            for (var i = 0; i < Kitchens.Count; i++)
            {
                if (Kitchens[i].Root == level)
                {
                    return Kitchens[i];
                }
            }

            throw new InvalidOperationException("The level being played is not a burger and kabab kitchen.");
        }
    }

    /// <summary>The cake kitchen of the level being played, or null when it is another kitchen.</summary>
    public KitchenCakeScreen? Cake => Cakes.TryGetValue(Current, out var cake) ? cake : null;
}
