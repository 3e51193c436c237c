using System.Text;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// Splits a script line into words and quoted texts. A quote opens only at the start of a word;
/// inside quotes \" is a quote, \\ a backslash, \n a line break and \t a tab.
/// </summary>
internal static class Tokenizer
{
    /// <summary>The tokens of <paramref name="line"/>; throws <see cref="ScriptSyntaxException"/> for a broken quote.</summary>
    public static List<Token> Split(string line, int lineNumber)
    {
        var tokens = new List<Token>();
        var at = 0;
        while (true)
        {
            while (at < line.Length && char.IsWhiteSpace(line[at]))
            {
                at++;
            }

            if (at >= line.Length)
            {
                return tokens;
            }

            var start = at;
            if (line[at] != '"')
            {
                while (at < line.Length && !char.IsWhiteSpace(line[at]))
                {
                    at++;
                }

                tokens.Add(new Token(line[start..at], false, start, at));
                continue;
            }

            var value = new StringBuilder();
            at++;
            while (true)
            {
                if (at >= line.Length)
                {
                    throw new ScriptSyntaxException(lineNumber, "a quoted text has no closing quote");
                }

                var c = line[at++];
                if (c == '"')
                {
                    break;
                }

                if (c == '\\')
                {
                    value.Append(Escape(line, at++, lineNumber));
                    continue;
                }

                value.Append(c);
            }

            if (at < line.Length && !char.IsWhiteSpace(line[at]))
            {
                throw new ScriptSyntaxException(lineNumber, "put a space after the closing quote");
            }

            tokens.Add(new Token(value.ToString(), true, start, at));
        }
    }

    private static char Escape(string line, int at, int lineNumber)
    {
        var next = at < line.Length ? line[at] : '\0';
        return next switch
        {
            '"' => '"',
            '\\' => '\\',
            'n' => '\n',
            't' => '\t',
            _ => throw new ScriptSyntaxException(lineNumber, $"unknown escape \\{next} in a quoted text (use \\\" \\\\ \\n or \\t)"),
        };
    }
}
