using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slots of the selection screens' components. They belong to the running world
/// (the process, in the game), so tests running worlds side by side never share them.
/// </summary>
internal sealed class SelectionSlots
{
    public GR_LevelSelection? LevelSelection;
    public UnlockTimer? Timer;
    public GR_PlayerSelection? Selection;

    public static SelectionSlots Current => World.Current.Service(static _ => new SelectionSlots());
}
