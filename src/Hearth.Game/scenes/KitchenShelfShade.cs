using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>Shows a shelf button's state: bright while it is the step to take, faded while it waits, and ticked once done.</summary>
public sealed class KitchenShelfShade : Behaviour
{
    public const float WaitingAlpha = 0.5f;

    public int index;
    public Button? button;
    public CanvasGroup? group;
    public GameObject? tick;

    /// <summary>The beef kitchen's controller when this shelf is the beef kitchen's; else the burger's counts.</summary>
    public BeafgamePlay? beef;

    protected override void Update()
    {
        var live = BurgerSceneController.Live;
        var on = button is { Enabled: true };
        if (group is not null)
        {
            group.Alpha = on ? 1f : WaitingAlpha;
        }

        var current = beef is not null ? beef.ButtonID : live?.ButtonID ?? -1;
        var done = index < current;
        if (tick is not null && tick.ActiveSelf != done)
        {
            tick.SetActive(done);
        }
    }
}
