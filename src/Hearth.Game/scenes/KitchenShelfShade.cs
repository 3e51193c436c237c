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

    protected override void Update()
    {
        var live = BurgerSceneController.Live;
        var on = button is { Enabled: true };
        if (group is not null)
        {
            group.Alpha = on ? 1f : WaitingAlpha;
        }

        var done = live is not null && index < live.ButtonID;
        if (tick is not null && tick.ActiveSelf != done)
        {
            tick.SetActive(done);
        }
    }
}
