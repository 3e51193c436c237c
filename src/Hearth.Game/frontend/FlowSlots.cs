using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slots of the scene-flow components. They belong to the running world (the
/// process, in the game), so tests running worlds side by side never share them.
/// </summary>
internal sealed class FlowSlots
{
    public LoadingScene? Loading;
    public Transitions? Transitions;
    public GameManager? Holder;
    public GR_CashUpdate? CashLabel;
    public GR_MainMenu? MainMenu;

    public static FlowSlots Current => World.Current.Service(static _ => new FlowSlots());
}
