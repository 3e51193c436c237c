using System.Globalization;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Shows a stat bar's fill as a whole number from 0 to 100, counting along as the bar glides.</summary>
public sealed class StatNumber : Behaviour
{
    // Every value the label can show, so a gliding bar never builds a string per frame.
    private static readonly string[] Numbers = BuildNumbers();

    public Image Bar = null!;
    public Text Label = null!;

    private int _shown = -1;

    protected override void LateUpdate()
    {
        var value = Math.Clamp((int)MathF.Round(Bar.FillAmount * 100f), 0, 100);
        if (value != _shown)
        {
            _shown = value;
            Label.Value = Numbers[value];
        }
    }

    private static string[] BuildNumbers()
    {
        var numbers = new string[101];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
