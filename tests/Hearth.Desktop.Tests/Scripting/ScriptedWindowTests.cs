using Hearth.Desktop.Hosting;
using Hearth.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Scripting;

// Its window opens on the shared display and would take the focus from another test's window,
// which pauses that world; so it never runs alongside them.
[Collection(DisplayCollection.Name)]
public class ScriptedWindowTests(ITestOutputHelper output, DisplayFixture display)
{
    [SkippableFact]
    public void In_a_window_a_script_saves_its_screenshot_after_drawing_and_a_failure_exits_3()
    {
        display.Require(output);

        using var temp = new TempFolder();
        var shot = temp.File("shots", "after a wait.png");
        var script = temp.File("window.script");
        File.WriteAllText(script, $"wait 0.1\nscreenshot \"{shot}\"\nclick Play\n");

        var (code, stdout, stderr) = DesktopProcess.Run("--script", script, "--data-dir", temp.File("data"));

        Assert.True(code == DesktopHost.ScriptFailed, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.Contains("script line 3: click Play: no interactable button labelled \"Play\"\non screen then:\n  scene: GR_Splash\n", stderr, StringComparison.Ordinal);
        var png = PngFile.Read(shot);
        Assert.Equal((WindowLoop.StartWidth, WindowLoop.StartHeight), (png.Width, png.Height));
    }
}
