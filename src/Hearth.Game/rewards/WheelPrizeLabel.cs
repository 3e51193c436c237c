using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Vantrel;

/// <summary>Shows the prize just won whenever the celebration appears.</summary>
public sealed class WheelPrizeLabel : Behaviour
{
    public Text? label;

    protected override void OnEnable()
    {
        if (label is not null && FortuneWheel.Instance is { } wheel)
        {
            label.Value = "+" + FortuneWheelConfig.GetValueFormated(wheel.SelectedPrize);
        }
    }
}
