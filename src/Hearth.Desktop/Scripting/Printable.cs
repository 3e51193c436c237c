using System.Globalization;
using System.Text;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// Text from a script or the screen made safe for a terminal or the log: control characters, line
/// separators and direction overrides come out as escapes, so a script cannot recolour the
/// terminal, move its cursor or forge a log line.
/// </summary>
internal static class Printable
{
    /// <summary><paramref name="text"/> with every such character written as \n, \r, \t or \uXXXX.</summary>
    public static string Escape(string text)
    {
        if (!NeedsEscape(text))
        {
            return text;
        }

        var into = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\n' => into.Append("\\n"),
                '\r' => into.Append("\\r"),
                '\t' => into.Append("\\t"),
                _ when IsUnsafe(c) => into.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)),
                _ => into.Append(c),
            };
        }

        return into.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (var c in text)
        {
            if (IsUnsafe(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsUnsafe(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
