using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Runtime;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>Runs the real host in this process on a fixture scene and reads back its last frame.</summary>
internal static class ShowcaseRun
{
    /// <summary>True when a window can be opened; otherwise says why on <paramref name="output"/>.</summary>
    public static void RequireDisplay(Xunit.Abstractions.ITestOutputHelper output) => DisplayFixture.ForRun.Require(output);

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="scene"/> and returns the saved last
    /// frame. Set HEARTH_UI_SHOTS to a folder to keep a copy named <paramref name="name"/>.png.
    /// </summary>
    public static PngFile Screenshot(string name, string scene, Action<World> register, int frames = 5)
    {
        using var temp = new TempFolder();
        var shot = temp.File(name + ".png");
        var options = HostOptionsParser.Parse(
            ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", temp.File("data"), "--scene", scene],
            () => throw new InvalidOperationException("no default data folder in tests")).Options! with
        {
            RegisterScenes = register,
        };

        var code = DesktopHost.Run(options);
        var log = File.ReadAllText(temp.File("data", "logs", "hearth.log"));
        Assert.True(code == 0, $"exit code {code}\n{log}");
        Assert.DoesNotContain(" ERR ", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" WRN ", log, StringComparison.Ordinal);
        if (Environment.GetEnvironmentVariable("HEARTH_UI_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, name + ".png"), overwrite: true);
        }

        return PngFile.Read(shot);
    }
}
