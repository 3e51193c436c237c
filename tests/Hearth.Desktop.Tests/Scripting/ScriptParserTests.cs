/*
 * Pins down the script language: which lines parse, what they become, and how a wrong line is
 * reported. Good lines are parsed alone and turned back into a short text by Show, so the expected
 * command fits beside its input in the test data. Bad lines are set inside a small script, so that
 * the reported line number is tested along with the reason. The last test covers what yields no
 * command: comments, blank lines and mixed line endings.
 */
using System.Globalization;
using Hearth.Desktop.Scripting;

namespace Hearth.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// Quotes are needed only where plain text would be ambiguous, as with the 'to' inside "Go to
    /// bed". Spaces within a text are kept, and a quote mark further along, as in 5" screen, is an
    /// ordinary character. For wait-until-text a last number is the time limit, 60 seconds if
    /// absent; a number standing alone is the text, so "wait-until-text 120" waits 60 seconds for
    /// "120".
    /// </summary>
    [Theory]
    [InlineData("click Play", "click [Play]")]
    [InlineData("click \"Watch Video\"", "click [Watch Video]")]
    [InlineData("click Watch  Video", "click [Watch  Video]")]
    [InlineData("  CLICK \t Play  ", "click [Play]")]
    [InlineData("click \"Say \\\"hi\\\" \\\\o/\"", "click [Say \"hi\" \\o/]")]
    [InlineData("click \"Watch\\nVideo\"", "click [Watch\nVideo]")]
    [InlineData("click 5\" screen", "click [5\" screen]")]
    [InlineData("drag \"Egg\" to \"Pan\"", "drag [Egg] to [Pan]")]
    [InlineData("drag Fried Egg to Pan", "drag [Fried Egg] to [Pan]")]
    [InlineData("drag \"Go to bed\" to Bin", "drag [Go to bed] to [Bin]")]
    [InlineData("key space", "key Space for a frame")]
    [InlineData("key W 0.5", "key W for 0.5")]
    [InlineData("key ESCAPE 2", "key Escape for 2")]
    [InlineData("wait 0.2", "wait 0.2")]
    [InlineData("wait .5", "wait 0.5")]
    [InlineData("wait 0", "wait 0")]
    [InlineData("wait-until-text Collect", "wait-until-text [Collect] for 60")]
    [InlineData("wait-until-text Not  now 90", "wait-until-text [Not  now] for 90")]
    [InlineData("wait-until-text \"Level 7\"", "wait-until-text [Level 7] for 60")]
    [InlineData("wait-until-text \"Level 7\" .5", "wait-until-text [Level 7] for 0.5")]
    [InlineData("wait-until-text 2:00 5", "wait-until-text [2:00] for 5")]
    [InlineData("wait-until-text 120", "wait-until-text [120] for 60")]
    [InlineData("autopilot on", "autopilot on")]
    [InlineData("AutoPilot OFF", "autopilot off")]
    [InlineData("expect-scene GR_Menu", "expect-scene [GR_Menu]")]
    [InlineData("expect-text Level #3", "expect-text [Level #3]")]
    [InlineData("screenshot \"out/menu shot.png\"", "screenshot [out/menu shot.png]")]
    [InlineData("screenshot shots/a.PNG", "screenshot [shots/a.PNG]")]
    public void A_good_line_becomes_its_command(string line, string expected)
    {
        var script = ScriptParser.Parse(line, "test.script");

        var command = Assert.Single(script.Commands);
        Assert.Equal(expected, Show(command));
        // Source keeps the line as written, quotes and letter case included, with only the outer
        // spaces removed.
        Assert.Equal(line.Trim(), command.Source);
    }

    /// <summary>
    /// Seconds are plain digits with a point: a sign, a unit, an exponent or a decimal comma is
    /// refused. Zero is refused for a held key and for a text's time limit, though a plain wait
    /// accepts it. Keys go by name only, so "key 5" is unknown. Each reason is just a part of the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("clik Play", "unknown command 'clik'")]
    [InlineData("\"click\" Play", "unknown command '\"click\"'")]
    [InlineData("click", "missing text: click TEXT")]
    [InlineData("click \"  \"", "the text is empty")]
    [InlineData("click \"Play", "no closing quote")]
    [InlineData("click \"Play\"now", "space after the closing quote")]
    [InlineData("click \"Watch\" Video", "put the whole text in quotes")]
    [InlineData("click \"a\\qb\"", "unknown escape \\q")]
    [InlineData("wait", "missing value: wait SECONDS")]
    [InlineData("wait 1 2", "too many values")]
    [InlineData("wait -1", "'-1' is not a number of seconds")]
    [InlineData("wait 2s", "'2s' is not a number of seconds")]
    [InlineData("wait 1e3", "is not a number of seconds")]
    [InlineData("wait 1,5", "is not a number of seconds")]
    [InlineData("drag Egg Pan", "drag needs: drag TEXT to TEXT")]
    [InlineData("drag Go to bed to Bin", "more than one 'to'")]
    [InlineData("drag to Pan", "missing text: drag TEXT to TEXT")]
    [InlineData("drag Egg to", "missing text: drag TEXT to TEXT")]
    [InlineData("key", "missing value: key NAME [SECONDS]")]
    [InlineData("key Spacebar", "unknown key 'Spacebar'")]
    [InlineData("key None", "unknown key 'None'")]
    [InlineData("key 5", "unknown key '5'")]
    [InlineData("key W 0", "more than 0 seconds")]
    [InlineData("key W 1 2", "too many values")]
    [InlineData("wait-until-text", "missing text: wait-until-text TEXT [SECONDS]")]
    [InlineData("wait-until-text Collect 0", "more than 0 seconds")]
    [InlineData("wait-until-text \"Collect\" Now 5", "put the whole text in quotes")]
    [InlineData("autopilot", "missing value: autopilot on|off")]
    [InlineData("autopilot yes", "'on' or 'off', not 'yes'")]
    [InlineData("autopilot \"on\"", "'on' or 'off'")]
    [InlineData("autopilot on now", "too many values")]
    [InlineData("expect-scene", "missing text")]
    [InlineData("expect-text", "missing text")]
    [InlineData("screenshot shot.jpg", "saved as .png")]
    public void A_bad_line_is_refused_with_its_number_and_the_reason(string line, string reason)
    {
        var source = $"# set up\n\nwait 1\n{line}\nclick Later";

        var error = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(source, "test.script"));

        Assert.Equal(4, error.Line);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_but_counted_whatever_the_line_endings()
    {
        var script = ScriptParser.Parse("# a day in the kitchen\r\n\r\n   click Go\r\n\t# not yet:\n  \nexpect-text Done\r", "day.script");

        Assert.Equal("day.script", script.Name);
        Assert.Collection(
            script.Commands,
            c => Assert.Equal((3, "click Go"), (c.Line, c.Source)),
            c => Assert.Equal((6, "expect-text Done"), (c.Line, c.Source)));
        // A script with nothing to do is valid and simply has no commands.
        Assert.Empty(ScriptParser.Parse("# only a comment\n\n", "empty.script").Commands);
    }

    /// <summary>
    /// Numbers are written in the invariant culture, so 0.5 does not turn into "0,5" on some
    /// machines. A key without a time has null HoldSeconds and reads "for a frame". A command type
    /// with no arm here falls back to ToString, which shows up as a failed comparison instead of an
    /// exception.
    /// </summary>
    private static string Show(ScriptCommand command) => command switch
    {
        WaitCommand w => string.Create(CultureInfo.InvariantCulture, $"wait {w.Seconds}"),
        ClickCommand c => $"click [{c.Label}]",
        DragCommand d => $"drag [{d.From}] to [{d.To}]",
        KeyCommand k => k.HoldSeconds is { } hold ? string.Create(CultureInfo.InvariantCulture, $"key {k.Key} for {hold}") : $"key {k.Key} for a frame",
        WaitUntilTextCommand u => string.Create(CultureInfo.InvariantCulture, $"wait-until-text [{u.Text}] for {u.Seconds}"),
        AutoPilotCommand a => a.On ? "autopilot on" : "autopilot off",
        ExpectSceneCommand s => $"expect-scene [{s.Name}]",
        ExpectTextCommand t => $"expect-text [{t.Text}]",
        ScreenshotCommand s => $"screenshot [{s.Path}]",
        _ => command.ToString(),
    };
}
