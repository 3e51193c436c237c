using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>Shows a decoration button's state: bright while it is the one to press, faded while it waits or once used.</summary>
public sealed class KitchenCakeShade : Behaviour
{
    public const float WaitingAlpha = 0.5f;

    public Button? button;
    public CanvasGroup? group;

    protected override void Update()
    {
        if (group is not null)
        {
            group.Alpha = button is { Enabled: true } ? 1f : WaitingAlpha;
        }
    }
}
