namespace Hearth.Game;

/// <summary>The pieces of a built kitchen-levels scene that tests, previews and the autopilot reach for.</summary>
public sealed record ClassicScene(GR_GameController Controller, GameplayUi Ui, IReadOnlyList<KitchenScreen> Kitchens)
{
    /// <summary>The kitchen of the level being played.</summary>
    public KitchenScreen Kitchen => Kitchens[Math.Clamp(GR_SaveData.instance.ClassingMode_CurrentLevel, 0, Kitchens.Count - 1)];
}
