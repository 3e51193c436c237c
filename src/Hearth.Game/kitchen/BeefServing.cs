using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The beef kitchen's end once the shelf has slid away, beside its controller: the serving drag
/// the kitchen asks for, and the finishing button that leads on to the level's outcome. Read by
/// the kitchen's autopilot.
/// </summary>
public sealed class BeefServing : Behaviour
{
    public KitchenStep? serve;
    public GameObject? finish;
}
