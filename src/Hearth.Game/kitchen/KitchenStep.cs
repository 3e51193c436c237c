using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// What one shelf step of a kitchen asks for, on its shelf button: the items it brings out and,
/// for each drag in order, the item and the contact area it goes to. A stirring step keeps its
/// item moving over its target until the shelf moves on. Read by the kitchen's autopilot.
/// </summary>
public sealed class KitchenStep : Behaviour
{
    public List<GameObject> items = [];
    public List<GameObject> drags = [];
    public List<GameObject> targets = [];
    public bool stir;
}
