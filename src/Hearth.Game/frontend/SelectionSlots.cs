using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slot of the character selection screen. It belongs to the running world (the
/// process, in the game), so tests running worlds side by side never share it.
/// </summary>
internal sealed class SelectionSlots
{
    public GR_PlayerSelection? Selection;

    public static SelectionSlots Current => World.Current.Service(static _ => new SelectionSlots());
}
