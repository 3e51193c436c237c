/*
 * Clicks a button found by its label, one stage per Step call, with progress.Phase carrying the
 * stage between frames. The lookup and the press point check both come before any input is set, so
 * a failed click leaves no pointer button held. NotFound words the failure when the lookup finds
 * nothing.
 */
using System.Globalization;
using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary><c>click TEXT</c>: presses the labelled button in one frame and releases it in the next.</summary>
internal sealed record ClickCommand(string Label) : ScriptCommand
{
    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        var input = context.World.Input;
        switch (progress.Phase)
        {
            case 0:
                if (!UiQuery.FindButton(context.World, Label, out var button))
                {
                    return context.Fail(NotFound(context, Label));
                }

                if (!UiQuery.TryGetPressPoint(context.World, button, out var point, out var coveredBy))
                {
                    return context.Fail(coveredBy is null
                        ? "the button takes no pointer hits"
                        : string.Create(CultureInfo.InvariantCulture, $"the button is covered by '{coveredBy.Name}' at {point.X:0},{point.Y:0}"));
                }

                input.SetPointer(point);
                input.SetPointerButton(0, true);
                progress.Phase = 1;
                return CommandStep.NextFrame;
            case 1:
                // The target is not looked up again, so the release goes through even if the press
                // made the button disappear.
                input.SetPointerButton(0, false);
                progress.Phase = 2;
                // Done here would let the next command act before a frame has run with the button
                // up.
                return CommandStep.NextFrame;
            default:
                return CommandStep.Done;
        }
    }

    /// <summary>Why no button was found, with a hint when the text is on screen without one.</summary>
    internal static string NotFound(ScriptContext context, string label)
    {
        var reason = $"no interactable button labelled {ScreenDump.Quote(label)}";
        // Ignoring case lets the hint catch plain text such as 'Play' when the script says 'play'.
        return UiQuery.FindVisibleText(context.World, label, StringComparison.OrdinalIgnoreCase, out var text)
            ? $"{reason}; the text {ScreenDump.Quote(text.Value)} is on screen, but no interactable button carries it"
            : reason;
    }
}
