using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The coin prize wheel's spin button: one tap hides it and spins the wheel.</summary>
public sealed class Demo : Behaviour
{
    public Button? uiSpinButton;
    public CoinPrizeWheel? coinPrizeWheel;

    protected override void Start()
    {
        uiSpinButton?.OnClick.AddListener(() =>
        {
            uiSpinButton.GameObject.SetActive(false);
            if (coinPrizeWheel is null)
            {
                return;
            }

            coinPrizeWheel.OnSpinEnd(static piece => Log.Info(Line(piece)));
            coinPrizeWheel.Spin();
        });
    }

    /// <summary>The log line of a won piece.</summary>
    public static string Line(WheelPiece piece) =>
        " <b>Index:</b> " + piece.Index.ToString(CultureInfo.InvariantCulture) + "           <b>Label:</b> " + piece.Label
        + "\n <b>Amount:</b> " + piece.Amount.ToString(CultureInfo.InvariantCulture) + "      <b>Chance:</b> " + piece.Chance.ToString(CultureInfo.InvariantCulture) + "%";
}
