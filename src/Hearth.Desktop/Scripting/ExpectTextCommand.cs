using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary><c>expect-text TEXT</c>: a visible text equals TEXT now, both trimmed, case-sensitive.</summary>
internal sealed record ExpectTextCommand(string Text) : ScriptCommand
{
    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        if (UiQuery.FindVisibleText(context.World, Text, out _))
        {
            return CommandStep.Done;
        }

        var reason = $"no visible text {ScreenDump.Quote(Text)}";
        var near = NearMiss(context);
        return context.Fail(near is null ? reason : $"{reason}; {ScreenDump.Quote(near)} is on screen, but the whole text must match, case included");
    }

    // A text that differs only in case or contains the wanted one: usually what the writer meant.
    private string? NearMiss(ScriptContext context)
    {
        var wanted = Text.Trim();
        var texts = new List<VisibleText>();
        UiQuery.VisibleTexts(context.World, texts);
        foreach (var text in texts)
        {
            if (text.Value.Contains(wanted, StringComparison.OrdinalIgnoreCase))
            {
                return text.Value;
            }
        }

        return null;
    }
}
