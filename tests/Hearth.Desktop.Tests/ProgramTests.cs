/*
 * Starts the desktop program as a separate process and judges it from outside: by exit code,
 * printed text, log and saved picture. The cases are a normal windowed run, a headless run, a
 * window without a usable display, and a refused command line. Each run keeps its data in a
 * temporary folder, so the files found there come from that run alone.
 */
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public class ProgramTests(ITestOutputHelper output, DisplayFixture display)
{
    [SkippableFact]
    public void Window_RunsThirtyFrames_AndSavesTheLastOneAtTheWindowSize()
    {
        display.Require(output);

        using var temp = new TempFolder();
        var shot = temp.File("shots", "last frame.png");

        var (code, stdout, stderr) = DesktopProcess.Run("--frames", "30", "--screenshot", shot, "--data-dir", temp.File("data"));

        // The exit code is checked first, with both streams in the message, since a failed run may
        // have left no picture or log to read.
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        var png = PngFile.Read(shot);
        Assert.Equal((WindowLoop.StartWidth, WindowLoop.StartHeight), (png.Width, png.Height));
        // The first scene's title card (or the consent card over it) fills the middle of the window.
        var card = Hearth.Game.Theme.Cream;
        // The theme colour has channels from 0 to 1, so each is scaled by 255 and rounded to match
        // the bytes in the picture.
        Assert.Equal(((int)MathF.Round(card.R * 255f), (int)MathF.Round(card.G * 255f), (int)MathF.Round(card.B * 255f)), png.Pixel(png.Width / 2, png.Height / 2));
        var log = File.ReadAllText(temp.File("data", "logs", "hearth.log"));
        Assert.Contains("Hearth closed after 30 frames.", log, StringComparison.Ordinal);
        // Either line will do, as the test machine may or may not have a sound device.
        Assert.Matches("No sound device is available; the game runs silent\\.|Sound plays on the default output device\\.", log);
    }

    [SkippableFact]
    public void Headless_RunsTenFramesWithoutADisplay()
    {
        using var temp = new TempFolder();

        // An empty display name shows that the headless run needs no display, even on a machine
        // that has one.
        var (code, stdout, stderr) = DesktopProcess.RunOnDisplay("", "--headless", "--frames", "10", "--data-dir", temp.Path);

        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.Contains("Hearth closed after 10 frames.", stdout, StringComparison.Ordinal);
        Assert.True(File.Exists(temp.File("logs", "hearth.log")));
    }

    /// <summary>
    /// One row leaves the display unset and the other names one that cannot be reached; each has
    /// its own reason. Both must end with code 1 and a message that mentions --headless.
    /// </summary>
    [SkippableTheory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":12345", "cannot connect to the X display ':12345'")]
    public void Window_WithoutAReachableDisplay_FailsWithExitCode1_InsteadOfCrashing(string display, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The X display errors are Linux's.");

        using var temp = new TempFolder();

        var (code, stdout, stderr) = DesktopProcess.RunOnDisplay(display, "--frames", "5", "--data-dir", temp.Path);

        Assert.True(code == 1, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.Contains(reason, stderr, StringComparison.Ordinal);
        Assert.Contains("--headless", stderr, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void ABadCommandLine_ExitsWith2_BeforeTouchingAnything()
    {
        using var temp = new TempFolder();
        var shot = temp.File("never.png");

        var (code, _, stderr) = DesktopProcess.Run("--headless", "--screenshot", shot, "--data-dir", temp.File("data"));

        Assert.Equal(2, code);
        Assert.Contains("cannot be used with --headless", stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(shot));
        // The missing data folder shows that the command line is refused before any folder or log
        // is created.
        Assert.False(Directory.Exists(temp.File("data")));
    }
}
