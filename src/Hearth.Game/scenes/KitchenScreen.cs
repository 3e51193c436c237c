/*
 * Carries references to the objects of one built kitchen, so code outside the builder need not
 * search the scene for them. It has no logic of its own: each member is required and init-only, so
 * a screen cannot be created with one left unset, nor have one replaced afterwards.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The parts of one built burger and kabab kitchen that tests, previews and the level reach for.</summary>
public sealed class KitchenScreen
{
    public required GameObject Root { get; init; }
    public required Canvas Canvas { get; init; }
    public required BurgerSceneController Controller { get; init; }
    public required IReadOnlyList<KitchenStep> Steps { get; init; }
    public required IReadOnlyDictionary<string, GameObject> Items { get; init; }
    public required GameObject Stove { get; init; }
    public required GameObject Knife { get; init; }
    public required GameObject PlateContact { get; init; }
    public required GameObject BurgerContact { get; init; }
    public required GameObject Mixture { get; init; }
    public required GameObject Patty { get; init; }
    public required ParticleSystem Steam { get; init; }
    public required GameObject EndCutscene { get; init; }
    public required KitchenChoicePanel Choice { get; init; }
}
