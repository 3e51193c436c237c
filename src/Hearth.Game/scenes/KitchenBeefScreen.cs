/*
 * Holds references to the built kitchen's main objects and has no logic of its own. Its properties
 * are required and init-only, so the builder must set them all in the object initializer and none
 * can be reassigned later.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The parts of one built beef kitchen that tests, previews and the level reach for.</summary>
public sealed class KitchenBeefScreen
{
    public required GameObject Root { get; init; }
    public required Canvas Canvas { get; init; }
    public required BeafgamePlay Controller { get; init; }
    public required BeefServing Serving { get; init; }
    public required IReadOnlyList<KitchenStep> Steps { get; init; }
    /// <summary>
    /// The interface offers no way to change the map, though the objects in it stay mutable.
    /// </summary>
    public required IReadOnlyDictionary<string, GameObject> Items { get; init; }
    public required GameObject Stove { get; init; }
    public required GameObject Plate { get; init; }
    public required GameObject Bowl { get; init; }
    public required GameObject Shelf { get; init; }
    public required ParticleSystem Steam { get; init; }
    public required AnimationControll Pan { get; init; }
    public required GameObject EndCutscene { get; init; }
}
