using System.Text;

namespace Hearth.Desktop.Scripting;

/// <summary>Why a script stopped: the line, the command as written, the reason, and the screen at that moment.</summary>
internal sealed record ScriptFailure(int Line, string Command, string Reason, string Screen)
{
    /// <summary>The report for the terminal: "script line N: command: reason", then the screen, indented.</summary>
    public string Report()
    {
        var into = new StringBuilder();
        into.Append("script line ").Append(Line).Append(": ").Append(Command).Append(": ").Append(Reason).Append('\n');
        into.Append("on screen then:\n");
        foreach (var line in Screen.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            into.Append("  ").Append(line).Append('\n');
        }

        return into.ToString();
    }
}
