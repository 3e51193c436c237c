/*
 * Turns script source text into a Script holding one ScriptCommand per meaningful line, checking
 * names, counts, numbers and file paths before anything is played. Parse walks the lines;
 * ParseLine has Tokenizer split each one, picks the command by its first word and hands the
 * remaining tokens to small helpers that check them and extract values. Token offsets point into
 * the trimmed line, so that same string must travel with the tokens. The first problem throws
 * ScriptSyntaxException with the line number, which means a caller gets a whole script or none. No
 * state is kept between calls.
 */
using System.Globalization;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// Reads a script: one command a line; blank lines and lines starting with # are skipped.
/// Command words ignore case. A TEXT is either one quoted text or the rest of the line as written.
/// </summary>
internal static class ScriptParser
{
    /// <summary>The commands a script knows, for messages.</summary>
    public const string Commands = "wait, wait-until-text, click, drag, key, expect-scene, expect-text, screenshot, autopilot";

    /// <summary>Parses <paramref name="source"/>; throws <see cref="ScriptSyntaxException"/> naming the first bad line.</summary>
    public static Script Parse(string source, string name)
    {
        var commands = new List<ScriptCommand>();
        // Line endings are unified first so that a file with \r\n counts its lines the same way as
        // one with \n.
        var lines = source.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            // Skipped lines still advance i, so Line matches the file: a command after two comment
            // lines gets 3. The with copy keeps the concrete command type, which lets ParseLine
            // leave Line and Source unset.
            commands.Add(ParseLine(line, i + 1) with { Line = i + 1, Source = line });
        }

        return new Script(name, commands);
    }

    private static ScriptCommand ParseLine(string line, int number)
    {
        // The line is trimmed and not empty, so there is at least one token and tokens[0] exists.
        var tokens = Tokenizer.Split(line, number);
        var word = tokens[0];
        var args = tokens.GetRange(1, tokens.Count - 1);
        // A quoted first word maps to "", which matches no case, so "wait" in quotes is reported
        // as an unknown command.
        switch (word.Quoted ? "" : word.Value.ToLowerInvariant())
        {
            case "wait":
                Count(args, 1, 1, "wait SECONDS", number);
                // Zero is accepted here: such a wait is done on its first step without using a
                // frame.
                return new WaitCommand(Seconds(args[0], number));
            case "wait-until-text":
                return WaitUntilText(line, args, number);
            case "autopilot":
                Count(args, 1, 1, "autopilot on|off", number);
                return args[0] is { Quoted: false, Value: var mode } && (mode.Equals("on", StringComparison.OrdinalIgnoreCase) || mode.Equals("off", StringComparison.OrdinalIgnoreCase))
                    ? new AutoPilotCommand(mode.Equals("on", StringComparison.OrdinalIgnoreCase))
                    : throw new ScriptSyntaxException(number, $"autopilot is turned 'on' or 'off', not '{args[0].Value}'");
            case "click":
                return new ClickCommand(Text(line, args, "click TEXT", number));
            case "drag":
                return Drag(line, args, number);
            case "key":
                Count(args, 1, 2, "key NAME [SECONDS]", number);
                if (args[0].Quoted || !KeyNames.TryParse(args[0].Value, out var key))
                {
                    throw new ScriptSyntaxException(number, $"unknown key '{args[0].Value}' (keys are named like Space, Escape, Enter, W, Alpha1, Left, F5)");
                }

                // Without a time the command gets null instead of 0, since Positive refuses 0 when
                // it is written out.
                return new KeyCommand(key, args.Count == 2 ? Positive(args[1], number) : null);
            case "expect-scene":
                return new ExpectSceneCommand(Text(line, args, "expect-scene NAME", number));
            case "expect-text":
                return new ExpectTextCommand(Text(line, args, "expect-text TEXT", number));
            case "screenshot":
                return new ScreenshotCommand(ImagePath(Text(line, args, "screenshot FILE", number), number));
            default:
                // Slicing the line instead of using word.Value shows the word as typed, with any
                // quotes.
                throw new ScriptSyntaxException(number, $"unknown command '{line[word.Start..word.End]}' (commands: {Commands})");
        }
    }

    private static DragCommand Drag(string line, List<Token> args, int number)
    {
        var split = -1;
        for (var i = 0; i < args.Count; i++)
        {
            // Only a bare lowercase to separates the texts, so drag "Go to bed" to Slot 2 splits
            // once, giving Go to bed and Slot 2.
            if (!args[i].Quoted && args[i].Value == "to")
            {
                if (split >= 0)
                {
                    throw new ScriptSyntaxException(number, "drag has more than one 'to'; put the texts in quotes");
                }

                split = i;
            }
        }

        if (split < 0)
        {
            throw new ScriptSyntaxException(number, "drag needs: drag TEXT to TEXT");
        }

        // A to at either end leaves an empty range, which Text rejects as a missing text.
        var from = Text(line, args.GetRange(0, split), "drag TEXT to TEXT", number);
        var to = Text(line, args.GetRange(split + 1, args.Count - split - 1), "drag TEXT to TEXT", number);
        return new DragCommand(from, to);
    }

    // A trailing number after the text is the time limit; a text that ends in a number goes in quotes.
    private static WaitUntilTextCommand WaitUntilText(string line, List<Token> args, int number)
    {
        const string usage = "wait-until-text TEXT [SECONDS]";
        // At least two arguments are required so that a lone number is the text: wait-until-text 5
        // looks for "5" with the default limit, while wait-until-text Level 3 looks for "Level"
        // for 3 seconds.
        if (args.Count >= 2 && !args[^1].Quoted && IsNumber(args[^1].Value))
        {
            var seconds = Seconds(args[^1], number);
            if (seconds <= 0)
            {
                throw new ScriptSyntaxException(number, $"a text is waited for more than 0 seconds: {usage}");
            }

            return new WaitUntilTextCommand(Text(line, args.GetRange(0, args.Count - 1), usage, number), seconds);
        }

        return new WaitUntilTextCommand(Text(line, args, usage, number), WaitUntilTextCommand.DefaultSeconds);
    }

    /// <summary>
    /// Accepts the same number style as Seconds, without signs or exponents, so in wait-until-text
    /// Score -5 the -5 stays part of the text.
    /// </summary>
    private static bool IsNumber(string value) =>
        double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _);

    // One quoted text, or the words as they stand in the line (inner spacing kept).
    private static string Text(string line, List<Token> args, string usage, int number)
    {
        if (args.Count == 0)
        {
            throw new ScriptSyntaxException(number, $"missing text: {usage}");
        }

        string text;
        if (args.Count == 1 && args[0].Quoted)
        {
            text = args[0].Value;
        }
        else if (args.TrueForAll(static a => !a.Quoted))
        {
            // Cutting from the line instead of joining tokens keeps repeated spaces, and
            // backslashes stay literal because escapes are resolved only inside quotes.
            text = line[args[0].Start..args[^1].End];
        }
        else
        {
            throw new ScriptSyntaxException(number, $"put the whole text in quotes: {usage}");
        }

        // Only a quoted text can be blank here; spaces around a quoted text that has other content
        // are kept.
        return text.Trim().Length > 0 ? text : throw new ScriptSyntaxException(number, $"the text is empty: {usage}");
    }

    private static void Count(List<Token> args, int least, int most, string usage, int number)
    {
        if (args.Count < least || args.Count > most)
        {
            throw new ScriptSyntaxException(number, args.Count < least ? $"missing value: {usage}" : $"too many values: {usage}");
        }
    }

    private static double Seconds(Token token, int number)
    {
        // The invariant culture makes 0.5 read the same on every machine. The finite check is
        // needed because TryParse also accepts NaN and Infinity.
        if (token.Quoted || !double.TryParse(token.Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds))
        {
            throw new ScriptSyntaxException(number, $"'{token.Value}' is not a number of seconds (like 0.5 or 2)");
        }

        return seconds;
    }

    private static double Positive(Token token, int number)
    {
        var seconds = Seconds(token, number);
        return seconds > 0 ? seconds : throw new ScriptSyntaxException(number, "a key is held for more than 0 seconds; leave the time out for one frame");
    }

    // Only PNG files: a typo cannot overwrite some other kind of file.
    private static string ImagePath(string path, int number)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ScriptSyntaxException(number, $"a screenshot is saved as .png, not '{path}'");
        }

        try
        {
            // Called only for its exceptions, so a malformed path fails at parsing with a line
            // number; the path is returned as written, still relative if it was.
            _ = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ScriptSyntaxException(number, $"'{path}' is not a usable file path: {e.Message}");
        }

        return path;
    }
}
