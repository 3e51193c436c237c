/*
 * Checks how the window tests get a display, from the decision to a real server. Decide and
 * FindOnPath are called with made-up values, and Require is tried on fixtures built from a given
 * plan, which leaves the fixture shared by the run alone. Two tests start a program as the X
 * server: one that exits at once, to see the failure turned into a skip or a fail, and the real
 * Xvfb, on which the game is then run as a child process. Tests that lack a program or platform
 * they need are skipped with a reason.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hearth.Desktop.Tests.Support;

public class DisplayFixtureTests
{
    private const string Xvfb = "/usr/bin/Xvfb";

    /// <summary>
    /// The rows follow the order of the choices in Decide: a set DISPLAY wins even when Xvfb is
    /// there, an empty one counts as unset, and "required" matters only when both are missing.
    /// Without X the desktop is used whatever the rest says.
    /// </summary>
    [SkippableTheory]
    [InlineData(true, ":5", Xvfb, true, DisplayAction.UseExisting, ":5")]
    [InlineData(true, ":5", null, false, DisplayAction.UseExisting, ":5")]
    [InlineData(true, "", Xvfb, false, DisplayAction.StartXvfb, Xvfb)]
    [InlineData(true, null, Xvfb, true, DisplayAction.StartXvfb, Xvfb)]
    [InlineData(true, null, null, false, DisplayAction.Skip, "DISPLAY is not set and Xvfb is not on PATH")]
    [InlineData(true, null, null, true, DisplayAction.Fail, "DISPLAY is not set and Xvfb is not on PATH")]
    [InlineData(false, null, null, true, DisplayAction.UseExisting, "the desktop")]
    internal void TheDisplayComesFromDisplay_ThenFromXvfb_ElseTheTestsSkipOrFailWhenRequired(
        bool usesX, string? display, string? xvfb, bool required, DisplayAction action, string detail)
    {
        Assert.Equal(new DisplayPlan(action, detail), DisplayPlan.Decide(usesX, display, xvfb, required));
    }

    [SkippableTheory]
    [InlineData(DisplayAction.UseExisting, "")]
    [InlineData(DisplayAction.Skip, "No display (no X here): the window test did not run.")]
    [InlineData(DisplayAction.Fail, "HEARTH_REQUIRE_DISPLAY=1 and there is no display: no X here.")]
    internal void AWindowTest_RunsIsSkippedWithTheReasonOrFails(DisplayAction action, string reason)
    {
        // For these three actions the constructor only stores the plan, so no server starts and
        // disposing leaves DISPLAY as it was. Display ":9" need not exist, since Require does not
        // connect to it.
        using var fixture = new DisplayFixture(new DisplayPlan(action, action == DisplayAction.UseExisting ? ":9" : "no X here"), required: action == DisplayAction.Fail);
        var lines = new LineOutput();

        switch (action)
        {
            case DisplayAction.UseExisting:
                fixture.Require(lines);
                Assert.Empty(lines.Lines);
                break;
            case DisplayAction.Skip:
                // The runner reports this exception's message as the skip reason.
                Assert.Equal(reason, Assert.Throws<Xunit.SkipException>(() => fixture.Require(lines)).Message);
                // The reason must reach the test's output as well as the exception.
                Assert.Equal([reason], lines.Lines);
                break;
            default:
                // Looks for the reason inside the message, which leaves room for text the
                // assertion library may add.
                Assert.Contains(reason, Assert.Throws<FailException>(() => fixture.Require(lines)).Message, StringComparison.Ordinal);
                break;
        }
    }

    [SkippableTheory]
    [InlineData(false, DisplayAction.Skip)]
    [InlineData(true, DisplayAction.Fail)]
    internal void AnXvfbThatExitsAtOnce_SkipsOrFailsWithItsReason(bool required, DisplayAction action)
    {
        // The Unix program "false" exits at once and prints nothing, so no display number can be
        // read from it.
        var broken = DisplayPlan.FindOnPath("false", Environment.GetEnvironmentVariable("PATH"));
        Skip.If(broken is null, "No 'false' program on PATH to stand in for a broken Xvfb.");

        // The start throws before DISPLAY is set, and the constructor turns the exception into a
        // Skip or Fail plan that carries its message.
        using var fixture = new DisplayFixture(new DisplayPlan(DisplayAction.StartXvfb, broken), required);

        Assert.Equal(action, fixture.Plan.Action);
        Assert.StartsWith("Xvfb gave no display number", fixture.Plan.Detail, StringComparison.Ordinal);
        Assert.False(fixture.Started);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void FindOnPath_TakesTheFirstExecutableFile_AndPassesOverPlainFilesAndFolders()
    {
        // Setting Unix file modes throws on Windows, so the test must leave before it gets there.
        Skip.If(OperatingSystem.IsWindows(), "Executable bits are a Unix matter.");

        using var temp = new TempFolder();
        string[] folders = [temp.File("a"), temp.File("b"), temp.File("c"), temp.File("d")];
        foreach (var folder in folders)
        {
            Directory.CreateDirectory(folder);
        }

        // A newly written file has no execute bit, so folder a is passed over for its mode; folder
        // b is passed over because File.Exists is false for a directory. Both c and d would do,
        // which shows that the order of PATH decides.
        File.WriteAllText(Path.Combine(folders[0], "Xvfb"), "not runnable");
        Directory.CreateDirectory(Path.Combine(folders[1], "Xvfb"));
        foreach (var runnable in new[] { Path.Combine(folders[2], "Xvfb"), Path.Combine(folders[3], "Xvfb") })
        {
            File.WriteAllText(runnable, "#!/bin/sh\n");
            File.SetUnixFileMode(runnable, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        // The empty first entry is dropped by the split; kept, it would combine to a bare "Xvfb",
        // looked up in the working folder.
        var path = string.Join(Path.PathSeparator, ["", .. folders]);

        Assert.Equal(Path.Combine(folders[2], "Xvfb"), DisplayPlan.FindOnPath("Xvfb", path));
        Assert.Null(DisplayPlan.FindOnPath("Xvfb", string.Join(Path.PathSeparator, folders[0], folders[1])));
        Assert.Null(DisplayPlan.FindOnPath("Xvfb", null));
        Assert.Null(DisplayPlan.FindOnPath("Xvfb", ""));
    }

    [SkippableFact]
    public void OurOwnXvfb_TakesAFreeDisplay_ThatTheGameOpensItsWindowOn_AndIsGoneAfterwards()
    {
        var xvfb = DisplayPlan.FindOnPath("Xvfb", Environment.GetEnvironmentVariable("PATH"));
        Skip.If(xvfb is null, "Xvfb is not installed: our own display was not tried.");

        using var temp = new TempFolder();
        var server = XvfbServer.Start(xvfb);
        // Drops the colon from the display name: ":99" gives the socket X99.
        var socket = $"/tmp/.X11-unix/X{server.Display[1..]}";
        try
        {
            Assert.True(File.Exists(socket) || Directory.Exists(Path.GetDirectoryName(socket)), $"no socket for {server.Display}");
            // The display is set in the child's environment only, and the limit of 3 frames makes
            // the game end by itself.
            var (code, stdout, stderr) = DesktopProcess.RunOnDisplay(server.Display, "--frames", "3", "--data-dir", temp.Path);
            Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        }
        finally
        {
            // Ends the server even when an assertion above fails. A using declaration would
            // dispose it too late for the socket check below.
            server.Dispose();
        }

        Assert.False(File.Exists(socket), $"{socket} was left behind");
    }

    private sealed class LineOutput : ITestOutputHelper
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Require writes through this overload, so braces in a reason are kept as plain text.
        /// </summary>
        public void WriteLine(string message) => Lines.Add(message);

        public void WriteLine(string format, params object[] args) => Lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    }
}
