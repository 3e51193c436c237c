using System.Globalization;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Says what the coin prize wheel's spin won, once the wheel is at rest.</summary>
public sealed class PrizeWheelResult : Behaviour
{
    public CoinPrizeWheel? wheel;
    public Text? words;

    private WheelPiece? _told;

    protected override void Update()
    {
        if (wheel is null || words is null || wheel.IsSpinning || wheel.Winner is not { } won || ReferenceEquals(won, _told))
        {
            return;
        }

        // Only a finished spin has a winner; the words change once per spin.
        _told = won;
        words.Value = "You won " + won.Amount.ToString(CultureInfo.InvariantCulture) + " coins!";
        words.Color = Theme.Ink;
        words.Bold = true;
    }
}
