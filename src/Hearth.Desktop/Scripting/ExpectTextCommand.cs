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
        return context.Fail(WithNearMiss(context, Text, reason));
    }

    /// <summary><paramref name="reason"/>, pointing out a text on screen that differs only in case or contains <paramref name="text"/>.</summary>
    internal static string WithNearMiss(ScriptContext context, string text, string reason)
    {
        var near = NearMiss(context, text);
        return near is null ? reason : $"{reason}; {ScreenDump.Quote(near)} is on screen, but the whole text must match, case included";
    }

    // A text that differs only in case or contains the wanted one: usually what the writer meant.
    private static string? NearMiss(ScriptContext context, string text)
    {
        var wanted = text.Trim();
        var texts = new List<VisibleText>();
        UiQuery.VisibleTexts(context.World, texts);
        foreach (var seen in texts)
        {
            if (seen.Value.Contains(wanted, StringComparison.OrdinalIgnoreCase))
            {
                return seen.Value;
            }
        }

        return null;
    }
}
