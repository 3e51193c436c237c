using System.Globalization;
using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// <c>wait-until-text TEXT [SECONDS]</c>: lets frames run until a visible text equals TEXT (as
/// <c>expect-text</c> matches), failing once SECONDS of host time have passed without it.
/// </summary>
internal sealed record WaitUntilTextCommand(string Text, double Seconds) : ScriptCommand
{
    /// <summary>How long it waits when the script gives no time, in seconds.</summary>
    public const double DefaultSeconds = 60;

    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        if (UiQuery.FindVisibleText(context.World, Text, out _))
        {
            return CommandStep.Done;
        }

        if (progress.Seconds >= Seconds - WaitCommand.Tolerance)
        {
            var reason = string.Create(CultureInfo.InvariantCulture, $"no visible text {ScreenDump.Quote(Text)} within {Seconds} s");
            return context.Fail(ExpectTextCommand.WithNearMiss(context, Text, reason));
        }

        progress.Seconds += frameSeconds;
        return CommandStep.NextFrame;
    }
}
