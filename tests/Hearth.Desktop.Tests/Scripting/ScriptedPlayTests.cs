/*
 * Checks scripted play end to end: each test gives the desktop host a script file and judges it by
 * the exit code, the error text, the log and the world left behind. The nested Run class does the
 * usual work in its constructor: it writes the script, runs the host headless in this process on
 * small scenes built with the ScriptStage helpers, and keeps the results for the assertions. Tests
 * of scripts that cannot be read call the host directly, because they expect it to return before
 * there is a world or a log to look at.
 */
using System.Numerics;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Runtime;
using Hearth.Engine.Scenes;
using Hearth.Engine.Storage;
using static Hearth.Desktop.Tests.Scripting.ScriptStage;

namespace Hearth.Desktop.Tests.Scripting;

public class ScriptedPlayTests
{
    private const string Play = "# from the first scene to the second\nclick Go\nwait 0.2\nexpect-scene Second\n";

    [Fact]
    public void A_script_that_holds_ends_the_headless_run_with_0()
    {
        // Four commands are expected in the log although the script has five lines, as the comment
        // is not counted.
        var run = new Run(Play + "expect-text Done\n");

        Assert.Equal(0, run.Code);
        Assert.Equal("Second", run.World!.Scenes.ActiveSceneName);
        // The wait of 0.2 s takes 12 frames at 60 a second; the other 2 pass in the rest of the
        // script.
        Assert.Equal(2 + 12, run.World.Time.FrameCount);
        Assert.Equal("", run.Errors);
        Assert.Contains("Script done: 4 commands in 14 frames.", run.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_expectation_exits_3_and_reports_the_line_and_the_screen()
    {
        var run = new Run(Play + "expect-text Nope\nwait 5\n");

        Assert.Equal(DesktopHost.ScriptFailed, run.Code);
        var lines = run.Errors.Split('\n');
        Assert.Equal("script line 5: expect-text Nope: no visible text \"Nope\"", lines[0]);
        Assert.Contains("  scene: Second", lines);
        Assert.Contains(lines, l => l.StartsWith("    \"Done\" at ", StringComparison.Ordinal));
        // The Go button belonged to the first scene, so none may be listed once the second is
        // active.
        Assert.Contains("  interactable buttons (0):", lines);
        // The count stays at 14, which shows that the "wait 5" after the failed line did not run.
        Assert.Equal(14, run.World!.Time.FrameCount);
        Assert.Contains("Script failed at line 5: expect-text Nope", run.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Running_out_of_frames_before_the_script_ends_fails_it()
    {
        var run = new Run(Play, "--frames", "5");

        Assert.Equal(DesktopHost.ScriptFailed, run.Code);
        Assert.StartsWith("script line 3: wait 0.2: the run reached --frames 5 before this command was done\n", run.Errors, StringComparison.Ordinal);
        Assert.Equal(5, run.World!.Time.FrameCount);
    }

    [Theory]
    [InlineData("click Go\nclick\n", "line 2: missing text: click TEXT")]
    [InlineData(null, "cannot read the script")]
    public void A_script_that_cannot_be_read_exits_2_before_anything_is_created(string? content, string reason)
    {
        using var temp = new TempFolder();
        var file = temp.File("play.script");
        // The null case leaves the file unwritten, to get the error for a script that cannot be
        // opened.
        if (content is not null)
        {
            File.WriteAllText(file, content);
        }

        var errors = new StringWriter();
        var options = Parse("--headless", "--script", file, "--data-dir", temp.File("data")) with { ErrorOutput = errors };

        Assert.Equal(Usage.BadArguments, DesktopHost.Run(options));
        Assert.StartsWith("hearth: ", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(file, errors.ToString(), StringComparison.Ordinal);
        // The data folder is a subfolder that the test does not create, so its absence shows that
        // the host stopped before writing there.
        Assert.False(Directory.Exists(temp.File("data")));
    }

    [Fact]
    public void Control_characters_from_the_script_and_the_screen_are_printed_escaped()
    {
        var run = new Run("wait 0.1\nexpect-text \u001b[2J\u0007Gone\u202E\n", "--scene", "Tinted");

        Assert.Equal(DesktopHost.ScriptFailed, run.Code);
        // U+202E is a format character, which char.IsControl does not report, so this exact text
        // is what checks its escaping.
        Assert.StartsWith("script line 2: expect-text \\u001B[2J\\u0007Gone\\u202E: no visible text \"\\u001B[2J\\u0007Gone\\u202E\"\n", run.Errors, StringComparison.Ordinal);
        Assert.Contains("    \"Done\\u001B[31m\" at ", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain(run.Errors, c => c != '\n' && char.IsControl(c));
        Assert.Contains("Script failed at line 2: expect-text \\u001B[2J\\u0007Gone", run.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_line_with_control_characters_is_reported_escaped()
    {
        using var temp = new TempFolder();
        var file = temp.File("play.script");
        File.WriteAllText(file, "clik\u001b]0;owned\u0007 Play\n");
        var errors = new StringWriter();

        Assert.Equal(Usage.BadArguments, DesktopHost.Run(Parse("--headless", "--script", file, "--data-dir", temp.File("data")) with { ErrorOutput = errors }));

        // The name ends at the space, so the message quotes the escaped first word without "Play".
        Assert.Contains("line 1: unknown command 'clik\\u001B]0;owned\\u0007'", errors.ToString(), StringComparison.Ordinal);
        // A carriage return is let through too, so that a Windows line end does not fail the
        // check.
        Assert.DoesNotContain(errors.ToString(), c => c != '\n' && c != '\r' && char.IsControl(c));
    }

    /// <summary>
    /// The delegate throws, so a test whose arguments make the parser ask for its default fails at
    /// once. Options is taken as not null, so the arguments must be valid.
    /// </summary>
    private static HostOptions Parse(params string[] args) => HostOptionsParser.Parse(args, () => throw new InvalidOperationException("no default in tests")).Options!;

    private static void RegisterScenes(World world)
    {
        // Clicking Go is what leads from First to Second, and "Done" there is the text the scripts
        // look for.
        world.Scenes.Register("First", () => Button(NewCanvas("First"), "Go", new Vector2(0, -200), () => SceneManager.LoadScene("Second")));
        world.Scenes.Register("Second", () => Label(NewCanvas("Second"), "Done", new Vector2(0, 100)));
        world.Scenes.Register("Tinted", () => Label(NewCanvas("Tinted"), "Done\u001b[31m", new Vector2(0, 100)));
    }

    /// <summary>One headless run of the host on the two fixture scenes, in this process.</summary>
    private sealed class Run
    {
        public Run(string script, params string[] more)
        {
            using var temp = new TempFolder();
            var file = temp.File("play.script");
            File.WriteAllText(file, script);
            var errors = new StringWriter();
            // The extra arguments come last, so a second --scene replaces First, as the Tinted
            // test needs.
            var options = Parse(["--headless", "--scene", "First", "--script", file, "--data-dir", temp.Path, .. more]) with
            {
                CreateStore = (_, _) => new MemoryKeyValueStore(),
                RegisterScenes = w =>
                {
                    // Keeps the world the host made, so that tests can read its scene and frame
                    // count after the run.
                    World = w;
                    RegisterScenes(w);
                },
                ErrorOutput = errors,
            };

            Code = DesktopHost.Run(options);
            Errors = errors.ToString();
            // The log lies under the data folder, which is the temporary one, so it has to be read
            // before temp is disposed at the end of the constructor.
            Log = File.ReadAllText(temp.File("logs", "hearth.log"));
        }

        public int Code { get; }

        /// <summary>
        /// Null until the host calls RegisterScenes, so tests may read it only when the run got
        /// that far.
        /// </summary>
        public World? World { get; private set; }

        public string Errors { get; }

        public string Log { get; }
    }
}
