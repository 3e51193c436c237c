using System.Text;

namespace Hearth.Desktop.Scripting;

/// <summary>Why a script stopped: the line, the command as written, the reason, and the screen at that moment.</summary>
internal sealed record ScriptFailure(int Line, string Command, string Reason, string Screen)
{
    /// <summary>
    /// The report for the terminal: "script line N: command: reason", then the screen, indented.
    /// The script's and the screen's own text never reach the terminal raw.
    /// </summary>
    public string Report()
    {
        var into = new StringBuilder();
        into.Append("script line ").Append(Line).Append(": ").Append(Printable.Escape(Command)).Append(": ").Append(Printable.Escape(Reason)).Append('\n');
        into.Append("on screen then:\n");
        foreach (var line in Screen.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            into.Append("  ").Append(Printable.Escape(line)).Append('\n');
        }

        return into.ToString();
    }
}
