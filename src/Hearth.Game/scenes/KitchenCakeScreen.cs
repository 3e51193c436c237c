/*
 * Gathers the handles of one built kitchen: required makes the compiler demand each of them at
 * creation, and the init-only setters stop a reference from being swapped later, though the
 * objects behind them can still change during play.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The parts of one built cake kitchen that tests, previews and the level reach for.</summary>
public sealed class KitchenCakeScreen
{
    public required GameObject Root { get; init; }
    public required Canvas Canvas { get; init; }
    public required CakeGamePlay Controller { get; init; }
    public required GameObject Batter { get; init; }
    public required GameObject Oven { get; init; }
    public required GameObject Decoration { get; init; }
    public required IReadOnlyDictionary<string, GameObject> Items { get; init; }
    public required IReadOnlyList<CakDecoration> Panels { get; init; }
    public required IReadOnlyList<KitchenCakeChoice> Choices { get; init; }
    public required CakeMoves Moves { get; init; }
    public required GameObject Finish { get; init; }
    public required GameObject EndCutscene { get; init; }
}
