using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slot of the level controller. It belongs to the running world (the process, in
/// the game), so tests running worlds side by side never reach each other's controller.
/// </summary>
internal sealed class ControllerSlots
{
    public GR_GameController? Controller;

    public static ControllerSlots Current => World.Current.Service(static _ => new ControllerSlots());
}
