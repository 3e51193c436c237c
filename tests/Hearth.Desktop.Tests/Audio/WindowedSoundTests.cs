using System.Globalization;
using Hearth.Desktop.Audio;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Audio;

[Collection(DisplayCollection.Name)]
public class WindowedSoundTests(ITestOutputHelper output, DisplayFixture display)
{
    [SkippableFact]
    public void AWindowedRunWithSoundPlaying_AllocatesNothingPerFrame()
    {
        display.Require(output);

        using var temp = new TempFolder();
        var theme = WavFile.Write(temp.File("theme.wav"), VoiceKinds.StreamFromSeconds + 1);
        var device = NullAlsaOutput.IsPossible;
        using var alsa = device ? new NullAlsaOutput() : null;
        SoundDemo? demo = null;
        string[] args = ["--frames", (SoundDemo.LastMeasured + 1).ToString(CultureInfo.InvariantCulture), "--data-dir", temp.File("data"), "--scene", SoundDemo.Scene];
        var options = HostOptionsParser.Parse(args, () => throw new InvalidOperationException("no default in tests")).Options! with
        {
            RegisterScenes = w => w.Scenes.Register(SoundDemo.Scene, () => demo = SoundDemo.Build(theme)),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        var log = File.ReadAllText(temp.File("data", "logs", "hearth.log"));
        Assert.Contains(device ? "Sound plays on the default output device." : "the game runs silent.", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" WRN ", log, StringComparison.Ordinal);
        output.WriteLine($"Frames {SoundDemo.FirstMeasured}..{SoundDemo.LastMeasured} in a window{(device ? " with sound on a null output" : ", silent")}: {demo!.AllocatedBytes} bytes allocated.");
        Assert.False(demo.PausedWhileMeasured, "The window lost focus during the measured frames (another window on the display?), so the world paused instead of playing.");
        Assert.Equal(0, demo.AllocatedBytes);
    }
}
